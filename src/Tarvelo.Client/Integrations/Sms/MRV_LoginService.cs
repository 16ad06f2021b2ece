using System.Text.RegularExpressions;

namespace Tarvelo.Client.Integrations;

/// <summary>A desktop has no number of its own to offer, and the only SMS that reach it are the local server's.</summary>
sealed partial class MRV_LoginService(LocalSmsInbox inbox) : MRV_ILoginService
{
    Action<string>? otpCallback;

    public void Initialize() => inbox.Open(OnOtpReceived);

    public void RequestMobileNumber(Action<string> mobileNumberCallback) => mobileNumberCallback("");

    public void BindOtpListener(Action<string> callback)
    {
        otpCallback += callback;
        Log.Info("<MRV_LoginService/BindOtpListener>");
    }

    public void UnbindOtpListener(Action<string> callback)
    {
        otpCallback -= callback;
        Log.Info("<MRV_LoginService/UnbindOtpListener>");
    }

    public void OnOtpReceived(string? otp)
    {
        if (SixDigits().Match(otp ?? "") is not { Success: true } code)
            return;

        var waiting = otpCallback;
        otpCallback = null;
        waiting?.Invoke(code.Value);
    }

    [GeneratedRegex("([0-9]{6})")]
    private static partial Regex SixDigits();
}
