namespace Tarvelo.Testing;

// The steps of a sign-in.
sealed partial class Journey
{
    /// <summary>The terms are accepted and nobody is signed in.</summary>
    public static Journey AtLogin(Action<Journey>? arrange = null)
    {
        var journey = new Journey(arrange: app =>
        {
            app.Preferences.SetString("Accept", "1");
            arrange?.Invoke(app);
        });
        journey.WaitFor(PanelNames.LoginScreen);
        return journey;
    }

    /// <summary>Types the number into the login screen and presses Enter. Left alone, the SMS then completes the sign-in.</summary>
    public void AskForCode(string mobileNo = MobileNo)
    {
        WaitFor(PanelNames.LoginScreen);
        Type(mobileNo);
        Press(Key.Enter);
        WaitFor(PanelNames.EnterOTPScreen);
    }
}
