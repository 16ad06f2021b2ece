/*
 * Registers the sign-in feature with the context: panel names are paired with their views and
 * mediators, and server signals with commands.
 */
namespace Tarvelo.Client.SignIn;

static class SignInBindings
{
    public static void Bind(Context context)
    {
        // Both referral commands take this in their constructors.
        context.Share<ReferralDialogs>();

        context.Panel<SplashScreenView, SplashScreenMediator>(PanelNames.SplashScreen);
        context.Panel<LoginScreenView, LoginScreenMediator>(PanelNames.LoginScreen);
        context.Panel<EnterOTPScreenView, EnterOTPScreenMediator>(PanelNames.EnterOTPScreen);
        context.Panel<WelcomeBonusPopupView, WelcomeBonusPopupMediator>(PanelNames.WelcomeBonus);

        // The senders only dispatch these signals; which command runs is decided here.
        var server = context.Get<ServerSignals>();
        context.On(server.AuthInit).Run<SendAuthInitRequestCommand>();
        context.On(server.AuthVerify).Run<SendAuthVerifyRequestCommand>();
        context.On(server.SendReferralCode).Run<SendReferralCodeCommand>();
    }
}
