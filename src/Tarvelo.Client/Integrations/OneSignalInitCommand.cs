/*
 * Hands the signed-in player's profile to the push service, joining country code and number into
 * one phone string.
 */
namespace Tarvelo.Client.Integrations;

/// <summary>The last step of the login chain.</summary>
sealed class OneSignalInitCommand(IOneSignalService push, IUserModel userModel) : Command
{
    protected override void Execute()
    {
        var profile = userModel.User.profile;
        push.Login(profile.name, profile.email, profile.username, profile.mobileNo.countryCode + profile.mobileNo.number);
    }
}
