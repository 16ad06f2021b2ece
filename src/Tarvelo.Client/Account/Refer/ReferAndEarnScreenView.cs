/*
 * Builds the screen where a player sees, copies and shares the referral code. The constructor puts
 * a poster with the code button above the three steps, the invite button, the two totals and the
 * link to the history. Clicks leave as events, while ShowCode and ShowTotals bring the data in.
 */
namespace Tarvelo.Client.Account;

sealed class ReferAndEarnScreenView : PanelView
{
    readonly Label code = Kit.Title().FontSize(72);
    /// <summary>
    /// Both tiles show a dash until ShowTotals is called, so a missing reply does not look like
    /// zero.
    /// </summary>
    readonly StatTile totalReferral = new(Icons.Users, Ramp.Blue, T("Friends joined"), "–");
    readonly StatTile totalEarned = new(Icons.Rupee, Ramp.Green, T("Rupees earned"), "–");

    public ReferAndEarnScreenView()
    {
        // The lambda reads the event at click time, so handlers added after construction still
        // run, and a click with no handler does nothing.
        var codeButton = new Button(() => ReferralCodeClick?.Invoke())
        {
            new Surface(Finish.GoldWell, 36)
            {
                new Row(gap: 20)
                {
                    new Column(-8) { Kit.Caption(T("YOUR REFERRAL CODE")).Center(), code }.Growing(),
                    new IconTile(Icons.Copy, Ramp.Secondary, 80),
                },
            }.Padded(128, 20, 28, 12),
        };
        // Kept as a property because the mediator captures this node for the invitation; it must
        // be set before Content, which places it first on the page.
        Poster = new Card(Ramp.Violet, Pattern.Rays)
        {
            new Column(gap: 8)
            {
                new Picture("refer").Sized(500, 376),
                Kit.Title(T("Ludo is better with friends")),
                Kit.Paragraph(T("Invite them to Tarvelo and earn for each one who joins.")).Center().Margined(bottom: 16),
                codeButton,
            },
        }.Padded(48, 32, 48, 44).With(card => card.Focus = new Vector2(0.5f, 0.28f));

        Content = Kit.Screen(T("REFER & EARN"), OnBackClick, Kit.ScrollingPage(
            Poster,
            Kit.Evenly(
                Step(Icons.Share, Ramp.Blue, T("Share your code")),
                Step(Icons.UserPlus, Ramp.Orange, T("A friend signs up")),
                Step(Icons.Gift, Ramp.Red, T("You earn a reward"))),
            Kit.PrimaryButton(T("INVITE FRIENDS"), () => InviteButtonClick?.Invoke(), Icons.Share, 140),
            Kit.Evenly(totalReferral, totalEarned),
            Kit.MenuRow(Icons.History, Ramp.Violet, T("Referral history"), T("Friends who joined with your code"),
                () => ReferralHistoryClicked?.Invoke())));
    }

    public event Action? InviteButtonClick;
    public event Action? ReferralCodeClick;
    public event Action? ReferralHistoryClicked;

    /// <summary>The picture that goes out with an invitation.</summary>
    public Node Poster { get; }

    public void ShowCode(string referral) => code.Text = referral;

    public void ShowTotals(ReferDetailsResponseVo totals) =>
        (totalReferral.Figure, totalEarned.Figure) = (totals.totalReferral, totals.totalAmount);

    static Column Step(string icon, Ramp ramp, Phrase text) =>
        new(gap: 12) { new IconTile(icon, ramp), Kit.Body(text).FontSize(30).Colored(Palette.Cream).Center().Wrapped(2) };
}
