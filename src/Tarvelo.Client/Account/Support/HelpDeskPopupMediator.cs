/*
 * Opens a mail or a chat with support, using addresses from the configuration that are read at
 * click time. Both buttons go through Contact, which differs only in the address and the way to
 * open it.
 */
namespace Tarvelo.Client.Account;

sealed class HelpDeskPopupMediator(HelpDeskPopupView view, PanelSignals panels, IConfigModel config, IUserModel user, ILinkOpener links,
    UniWeb web, ToastMessage toast, Sounds sounds) : Mediator
{
    protected override void OnRegister()
    {
        view.EmailButtonClick += () => Contact("OnEmailClicked", config.AppData?.contactEmail, address => links.Open($"mailto:{address}"));
        view.ChatButtonClick += () => Contact("OnChatClicked", config.AppData?.chatSupportLink, OpenChat);
        view.CloseClick += () =>
        {
            sounds.Click();
            Log.Info("Close button clicked");
            panels.Close(view);
        };
    }

    /// <summary>
    /// A null or empty address, which is also the result when AppData is null, shows a toast
    /// instead of calling open.
    /// </summary>
    void Contact(string logLine, string? address, Action<string> open)
    {
        sounds.Click();
        Log.Info(logLine);
        if (string.IsNullOrEmpty(address))
            toast.Show(T("Coming Soon"));
        else
            open(address);
    }

    void OpenChat(string link)
    {
        var profile = user.User.profile;
        // The name follows the link with nothing between, so the link must end where that value
        // starts. Escaping keeps a name such as a&b in one piece, as a%26b.
        web.Open_WebView($"{link}{Uri.EscapeDataString(profile.username)}&user_phone={Uri.EscapeDataString(profile.mobileNo.number)}");
    }
}
