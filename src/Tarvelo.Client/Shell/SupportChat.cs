namespace Tarvelo.Client.Shell;

/// <summary>Opens the support chat for whoever is signed in.</summary>
sealed class SupportChat(Settings settings, IUserModel user, UniWeb web)
{
    public void Open()
    {
        Log.Info("OnChatClicked");
        var profile = user.User.profile;
        web.Open_WebView(settings.Links.SupportChat(profile.username, profile.mobileNo.number));
    }
}
