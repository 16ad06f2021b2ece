/*
 * Loads the app's configuration from the server and hands it to the config model. The base class
 * runs the request through Send and calls back into the other overrides to judge and use the
 * reply.
 */
using Tarvelo.Client.Server;

namespace Tarvelo.Client.SignIn;

sealed class GetConfigCommand(IBackendService backend, RetryDialog dialog, IConfigModel config, IServerModel server,
    IPingPongService connection, ICrashService crash) : RetryingRequestCommand<AppDataVo>(backend, dialog)
{
    protected override void Execute()
    {
        // The result is only logged; the request below does not wait for it.
        connection.TestConnection(isAvailable => Debugger.Log($" config requested, is internet available {isAvailable}"));
        base.Execute();
    }

    protected override void Send(Action<ResponseVo> onReply)
    {
        var url = server.Settings.ConfigUrl();
        Debugger.Log($"req end point{url}");
        GetUrl(url, onReply);
    }

    /// <summary>
    /// Comparing the JSON text finds a reply in which nothing differs from a fresh AppDataVo.
    /// </summary>
    protected override bool IsEmpty(AppDataVo appData) => Json.Write(appData) == Json.Write(new AppDataVo());

    protected override void OnLoaded(AppDataVo appData)
    {
        // Filled in before the model receives the data, so that it gets a bonus in either case.
        if (appData.Bonuses.signupBonus is null)
        {
            appData.Bonuses.signupBonus = new SignupBonus { main = "10", bonus = "490" };
            Debugger.LogError(DebugType.Command, "OnConfigResponse: 'signupBonus' is null!");
        }

        config.Initialse(appData);
        config.Initialize();
    }

    protected override void OnFailed(ResponseVo reply)
    {
        Debugger.LogError(DebugType.Command, $"OnConfigResponse: {reply}");
        // The exception is never thrown; it only carries the reply to the crash service.
        crash.CaptureException(new Exception($"Config not accessible & response is {reply}"));
    }
}
