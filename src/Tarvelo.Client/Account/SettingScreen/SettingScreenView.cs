/*
 * Lays out the settings screen and turns its clicks into events. Group, Line, Page and Social
 * build the repeated pieces, and the page and social buttons pass their enum value along, so one
 * event serves a whole set of them. The three switches are public, because the mediator both
 * listens to them and sets them. The version label stays blank until ShowVersion is called.
 */
namespace Tarvelo.Client.Account;

enum SitePage { AboutUs, PrivacyPolicy, TermsAndConditions, RefundAndCancellation }

enum SocialPage { Youtube, Instagram, Facebook, Twitter, ShareChat }

sealed class SettingScreenView : PanelView
{
    readonly Label version = Kit.Caption().Center();

    /// <summary>
    /// The switches already exist when this runs, since property initializers come before the
    /// constructor's body.
    /// </summary>
    public SettingScreenView() => Content = Kit.Screen(T("SETTINGS"), OnBackClick, Kit.ScrollingPage(
        Group(
            Line(Icons.Speaker, Ramp.Orange, T("Sound"), Sound.Named(nameof(Sound))),
            Line(Icons.Music, Ramp.Red, T("Music"), Music.Named(nameof(Music))),
            Line(Icons.Vibrate, Ramp.Green, T("Vibration"), Vibration.Named(nameof(Vibration))),
            new Button(() => LanguageButtonClick?.Invoke()) { Line(Icons.Translate, Ramp.Blue, T("Language"), new LanguageChangeView()) }),
        Group(
            Page(Icons.Info, T("About us"), SitePage.AboutUs),
            Page(Icons.Shield, T("Privacy policy"), SitePage.PrivacyPolicy),
            Page(Icons.File, T("Terms and conditions"), SitePage.TermsAndConditions),
            Page(Icons.Receipt, T("Refund and cancellation"), SitePage.RefundAndCancellation)),
        Kit.Section(T("FOLLOW US")),
        new Row(48, Align.Center)
        {
            Social(Icons.Youtube, Ramp.Red, SocialPage.Youtube),
            Social(Icons.Instagram, Ramp.Violet, SocialPage.Instagram),
            Social(Icons.Facebook, Ramp.Blue, SocialPage.Facebook),
            Social(Icons.Twitter, Ramp.Secondary, SocialPage.Twitter),
            Social(Icons.ShareChat, Ramp.Orange, SocialPage.ShareChat),
        },
        Kit.Evenly(
            Kit.SecondaryButton(T("LOGOUT"), () => LogoutButtonClick?.Invoke(), Icons.SignOut),
            new GlossButton(Ramp.Red, T("QUIT"), () => QuitButtonClick?.Invoke(), Icons.Power)).Margined(top: 16),
        version));

    public event Action? LanguageButtonClick;
    public event Action<SitePage>? PageClick;
    public event Action<SocialPage>? SocialClick;
    public event Action? LogoutButtonClick;
    public event Action? QuitButtonClick;

    /// <summary>
    /// The empty collection expression creates a new Switch, one for each property.
    /// </summary>
    public Switch Sound { get; } = [];
    public Switch Music { get; } = [];
    public Switch Vibration { get; } = [];

    public void ShowVersion(string number) => version.Text = T("Version {0}", number);

    /// <summary>
    /// Puts a divider before every line, then skips the first one, so lines A and B become A,
    /// divider, B, and an empty group stays empty.
    /// </summary>
    static Panel Group(params IEnumerable<Node> lines) =>
        new Panel { new Column { lines.SelectMany(line => (Node[])[Kit.Divider(), line]).Skip(1) } }.Padded(32, 8);

    static Row Line(string icon, Ramp ramp, Phrase title, Node trailing) =>
        new Row(gap: 28) { new IconTile(icon, ramp, 84), Kit.Body(title).FontSize(40).Growing(), trailing }.Tall(136);

    /// <summary>
    /// Not static like Line, because the click raises this view's own event.
    /// </summary>
    Button Page(string icon, Phrase title, SitePage page) =>
        new(() => PageClick?.Invoke(page)) { Line(icon, Ramp.Violet, title, new Icon(Icons.OpenLink, 40, Palette.Muted)) };

    GlossButton Social(string icon, Ramp ramp, SocialPage page) => Kit.IconButton(icon, () => SocialClick?.Invoke(page), ramp, 124);
}
