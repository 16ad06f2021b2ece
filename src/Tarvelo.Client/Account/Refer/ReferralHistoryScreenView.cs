/*
 * Shows the paged list of referred friends, with a RefferalHistoryCellView as the row for a
 * referral and an empty state that invites the player to share the code.
 */
namespace Tarvelo.Client.Account;

sealed class ReferralHistoryScreenView : PanelView
{
    public ReferralHistoryScreenView()
    {
        // The clock comes from the stage, so a row can only be filled while this view is on one.
        List = new(150, () => new RefferalHistoryCellView(), (row, referral, _) => row.Show(referral, Stage!.Clock),
            Kit.EmptyState(T("No Referrals Yet..!!"), T("Share your code, and the friends who join will show up here."), art: "refer"));
        Content = Kit.Screen(T("REFERRAL HISTORY"), () => CloseClick?.Invoke(), List.Margined(top: 16));
    }

    public event Action? CloseClick;

    public PagedListView<ReferralHistoryVo, RefferalHistoryCellView> List { get; }
}

sealed class RefferalHistoryCellView : Surface
{
    readonly Label name = Kit.Body().FontSize(40);
    readonly Label date = Kit.Caption().Center().Wrapped(2);
    readonly Label amount = Kit.Amount().Colored(Palette.Gain).Right();

    public RefferalHistoryCellView() : base(Finish.Row, 36) =>
        Add(new Row(gap: 24) { new IconTile(Icons.UserPlus, Ramp.Violet), name.Growing(), date.Wide(200), amount.Wide(190) }.Padded(32, 0));

    /// <summary>
    /// Sets all three labels at once, so a cell shown for a second referral keeps nothing of the
    /// first.
    /// </summary>
    public void Show(ReferralHistoryVo referral, TimeProvider clock) =>
        (name.Text, date.Text, amount.Text) =
            (referral.userName, HistoryDates.RowDate(referral.createdAt, clock), referral.amount.ToRupees());
}
