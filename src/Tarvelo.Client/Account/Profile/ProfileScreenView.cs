/*
 * Shows the player's profile: portrait and names, three figures, the personal details with their
 * edit buttons, and the ways to the histories. The constructor lays the page out once, and the
 * Show methods then only change the texts, marks and buttons held in fields, so they can be called
 * again whenever the profile changes. Clicks leave as events, and the mediator decides what they
 * open.
 */
namespace Tarvelo.Client.Account;

sealed class ProfileScreenView : PanelView
{
    readonly Avatar avatar = new(300);
    readonly Label displayName = Kit.Title().FontSize(68).With(label => label.TextAlign = Align.Start);
    readonly Label username = Kit.Body().Colored(Palette.Cream);
    readonly StatTile totalMatches = new(Icons.Dice, Ramp.Blue, T("Games played"));
    readonly StatTile winMatches = new(Icons.Trophy, Ramp.Orange, T("Games won"));
    readonly StatTile moneyEarned = new(Icons.Coins, Ramp.Green, T("Money earned"));
    readonly Label name = Kit.Body();
    readonly Label mobile = Kit.Body();
    readonly Label email = Kit.Body();
    /// <summary>
    /// The margin is the 72 wide icon tile plus the gap of 24 in a Line, which sets the note under
    /// the address and not under the icon.
    /// </summary>
    readonly Label emailNote = Kit.Caption().Wrapped(2).Margined(left: 96);
    readonly Icon emailMark = new(Icons.CloseCircle);
    /// <summary>
    /// The text and the button start as they are for a KYC not submitted, and stay so if the first
    /// status is an unknown one.
    /// </summary>
    readonly Label kycText = Kit.Body(T("Complete your KYC"));
    /// <summary>
    /// This button and the next are made in the constructor because their handlers use the view's
    /// events, which a field initializer may not refer to.
    /// </summary>
    readonly GlossButton editEmail;
    readonly GlossButton kyc;

    public ProfileScreenView()
    {
        // Looks the same as the pencil beside the name, so the given name is what tells the two
        // apart.
        editEmail = Kit.IconButton(Icons.Pencil, () => EditEmailClick?.Invoke(), size: 76).Named("EditEmail");
        kyc = Kit.GoldButton(T("VERIFY"), () => KYCButtonClick?.Invoke(), height: 84).Wide(220);
        // Portrait and pencil are one button of the avatar's own size, so a tap anywhere on the
        // picture opens the choice of avatars.
        var portrait = new Button(() => ProfileSelectClick?.Invoke())
        {
            avatar,
            new IconTile(Icons.Pencil, Ramp.Primary, 72, round: true).Aligned(Align.End, Align.End),
        }.Sized(300).Named("ChangeAvatar");
        var editName = Kit.IconButton(Icons.Pencil, () => EditNameClick?.Invoke(), size: 76).Named("EditName");

        Content = Kit.Screen(T("PROFILE"), OnBackClick, Kit.ScrollingPage(
            new Card(Ramp.Violet, Pattern.Rays)
            {
                new Row(gap: 40) { portrait, new Column(0, Align.Center) { displayName, username }.Growing() },
            }.Padded(48, 60).With(card => card.Focus = new Vector2(0.2f, 0.5f)),
            Kit.Evenly(totalMatches, winMatches, moneyEarned),
            new Panel
            {
                new Column(gap: 20)
                {
                    Line(Icons.User, Ramp.Violet, T("Name"), name, editName),
                    Kit.Divider(),
                    Line(Icons.Mobile, Ramp.Blue, T("Mobile number"), mobile),
                    Kit.Divider(),
                    new Column(gap: 4) { Line(Icons.Mail, Ramp.Orange, T("E-mail"), email, emailMark, editEmail), emailNote },
                    Kit.Divider(),
                    Line(Icons.IdCard, Ramp.Green, T("KYC"), kycText, kyc),
                },
            }.Padded(32, 28),
            Kit.MenuRow(Icons.History, Ramp.Blue, T("Game history"), T("Every game you have played"), () => GameHistoryClick?.Invoke()),
            Kit.MenuRow(Icons.Gift, Ramp.Red, T("Referral history"), T("Friends who joined with your code"),
                () => RefferralHistoryClick?.Invoke())));
    }

    /// <summary>
    /// The buttons look these events up at the time of the click, so handlers may be added after
    /// the view is built, and a click with none does nothing.
    /// </summary>
    public event Action? KYCButtonClick;
    public event Action? RefferralHistoryClick;
    public event Action? GameHistoryClick;
    public event Action? ProfileSelectClick;
    public event Action? EditEmailClick;
    public event Action? EditNameClick;

    /// <summary>
    /// Replaces the e-mail note along with everything else, so a note set through ShowEmailNote
    /// lasts until the next call.
    /// </summary>
    public void ShowProfile(ProfileVo profile)
    {
        (avatar.Index, displayName.Text, username.Text) = (profile.GetAvatarIndex(), profile.GetDisplayName(), profile.username);
        // Compares the texts that were just set, so it must come after them. A username equal to
        // the display name is hidden, not shown twice.
        username.Visible = username.Text != displayName.Text;
        (totalMatches.Figure, winMatches.Figure) = ($"{profile.statistics.totalMatches}", $"{profile.statistics.winMatches}");
        moneyEarned.Figure = profile.statistics.moneyEarned.ToRupees();
        // A country code of 91 gives "+ 91", a space and then the number.
        mobile.Text = $"+ {profile.mobileNo.countryCode} {profile.mobileNo.number}";
        ShowEntry(name, profile.name, T("Add your name"));
        ShowEntry(email, profile.email, T("Add your e-mail"));

        // This one flag decides the mark, the edit button and the note, which therefore agree.
        var verified = profile.isEmailVerified;
        (emailMark.Glyph, emailMark.Color) = verified ? (Icons.CheckCircle, Palette.Gain) : (Icons.CloseCircle, Palette.Loss);
        // A verified address can no longer be edited from this screen.
        editEmail.Visible = !verified;
        // Verified is tested first, then an empty address; what is left is an address that still
        // waits for its confirmation.
        ShowEmailNote(verified ? T("Email is verified")
            : profile.email == "" ? T("Your email is not verified. Please update your email.")
            : T("Verification e-mail has been sent to your registered email ID. Please check your inbox."));
    }

    /// <summary>
    /// Also called by the mediator with the message that answers a request for verification.
    /// </summary>
    public void ShowEmailNote(Phrase note) => emailNote.Text = note;

    /// <summary>An unknown status leaves the line as it is.</summary>
    public void ShowKyc(string status) => (kycText.Text, kyc.Interactable) = status switch
    {
        KycStatus.NotSubmitted => (T("Complete your KYC"), true),
        KycStatus.UnderReview => (T("KYC under review"), false),
        KycStatus.Completed => (T("KYC completed"), false),
        KycStatus.Rejected => (T("KYC rejected"), true),
        KycStatus.Failed => (T("KYC failed"), true),
        _ => (kycText.Text, kyc.Interactable),
    };

    /// <summary>
    /// Sets the colour on both paths, so that a label that showed the greyed prompt turns white
    /// once there is a value.
    /// </summary>
    static void ShowEntry(Label label, string value, Phrase whenEmpty) =>
        label.Colored(value == "" ? Palette.Disabled : Palette.White).Text = value == "" ? whenEmpty : value;

    /// <summary>
    /// The middle column grows, which pushes the trailing nodes to the far end; there may be none,
    /// as for the mobile number. The gap of -4 draws the caption and the value closer together.
    /// </summary>
    static Row Line(string icon, Ramp ramp, Phrase caption, Label value, params IEnumerable<Node> trailing) =>
        new(gap: 24) { new IconTile(icon, ramp, 72), new Column(-4, Align.Center) { Kit.Caption(caption), value }.Growing(), trailing };
}
