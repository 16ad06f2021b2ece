using Tarvelo.Client.Server;

namespace Tarvelo.Client.SignIn;

/// <summary>
/// Asks for a one-time code and opens the screen that takes it, without waiting for the server. A refusal in words, such as too many
/// codes asked for the number, is shown over that screen, since no code is on its way.
/// </summary>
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
                Refuse(reply);
        });
        analytics.Send("af_otp_screen");
        panels.OpenPanel.Dispatch(new EnterOTPScreenVo(mobileNo));
        Release();
    }

    void Refuse(ResponseVo reply)
    {
        Debugger.LogWarning($"Returned: {reply}");
        if (string.IsNullOrEmpty(reply.message))
            return;
        panels.OpenPanel.Dispatch(new AlertPopupVo
        {
            Title = reply.statusCode == StatusCode.TooManyRequests ? T("Too many tries") : T("Could not send the code"),
            Description = reply.message,
            ButtonText = T("OK"),
        });
    }
}
