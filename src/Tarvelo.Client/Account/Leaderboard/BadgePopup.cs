/*
 * Shows every badge with the number of games it starts from, in a dialog whose close button
 * reaches the mediator as an event and closes the popup.
 */
namespace Tarvelo.Client.Account;

sealed class BadgePopupView : PopupView
{
    public BadgePopupView() => Content = new Dialog(T("BADGES"), () => CloseButtonClick?.Invoke(),
        Kit.Paragraph(T("The more games you play in a day, a week or a month, the higher your badge on that board.")).Center(),
        new Grid(3, gap: 20) { Badge.All.Select(Tile) });

    public event Action? CloseButtonClick;

    /// <summary>
    /// FromGames is the lower bound of the badge: a value of 10 reads "10+ games".
    /// </summary>
    static Well Tile(Badge badge) => new Well(32)
    {
        new Column
        {
            new Picture(badge.Art).Sized(150, 160).Margined(bottom: 12),
            Kit.Amount(badge.Name).FontSize(34).Center(),
            Kit.Caption(T("{0}+ games", badge.FromGames)).Center(),
        },
    }.Padded(12, 28);
}

sealed class BadgePopupMediator(BadgePopupView view, PanelSignals panels) : Mediator
{
    protected override void OnRegister() => view.CloseButtonClick += () => panels.Close(view);
}
