namespace Tarvelo.Model.Integrations;

/// <summary>Spares the player typing at sign-in: the device's own number, and the code in an incoming SMS.</summary>
public interface MRV_ILoginService
{
    void Initialize();

    /// <summary>Calls back exactly once, with an empty text when there is no number to offer.</summary>
    void RequestMobileNumber(Action<string> mobileNumberCallback);

    /// <summary>Calls back at most once, with the first six digits in a row of an SMS.</summary>
    void BindOtpListener(Action<string> otpCallback);

    /// <summary>Drops only this callback: after a resend, the new code screen binds before the old one has gone.</summary>
    void UnbindOtpListener(Action<string> otpCallback);

    /// <summary>Delivers the text of an SMS.</summary>
    void OnOtpReceived(string? otp);
}
