/*
 * Carries the phone number to the code entry screen.
 */
namespace Tarvelo.Client.SignIn;

sealed class EnterOTPScreenVo(string mobileNo) : ScreenVo(PanelNames.EnterOTPScreen)
{
    public string MobileNo => mobileNo;
}
