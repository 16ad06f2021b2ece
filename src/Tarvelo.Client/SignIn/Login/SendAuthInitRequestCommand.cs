using Tarvelo.Client.Server;

namespace Tarvelo.Client.SignIn;

/// <summary>Asks for a one-time code and opens the screen that takes it, without waiting for the server.</summary>
sealed class SendAuthInitRequestCommand(IBackendService backend, Analytics analytics, PanelSignals panels) : RequestCommand(backend)
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(SendAuthInitRequestCommand));
        var mobileNo = Arg<string>();
        PostUnauthorized(RestEndpoint.AuthInit, new AuthInitRequestVo { mobileNo = mobileNo }, reply =>
        {
            if (reply.IsSuccess)
                Debugger.Log("Auth init was successful");
            else
                Debugger.LogWarning($"Returned: {reply}");
        });
        analytics.Send("af_otp_screen");
        panels.OpenPanel.Dispatch(new EnterOTPScreenVo(mobileNo));
        Release();
    }
}
