/*
 * Lays out the setup screen shared by the three modes, each of which has a small subclass so that
 * it can be bound to its own panel. The constructor builds the fixed parts and leaves the size
 * tabs and fee chips empty. TableSetupMediator fills them with ShowTableSizes and ShowFees, then
 * updates prize, goal and wallet as the player's choices come back to it as events.
 */
namespace Tarvelo.Client.Lobby;

sealed class PlayClassicScreenView() : TableSetupView(TableMode.Classic);

sealed class PlayCounterScreenView() : TableSetupView(TableMode.Quick);

sealed class FuriousFourSelectionView() : TableSetupView(TableMode.FuriousFour);

/// <summary>Where the player picks a table's size, its entry fee and a pawn colour.</summary>
abstract class TableSetupView : PanelView
{
    const float ChipGap = 14;

    readonly GoalBanner goal = new();
    readonly Node sizes = [];
    readonly Row chips = new Row(ChipGap, Align.Center).Padded(Metrics.Margin, 20);
    readonly PrizeCard prize = new(amountSize: 190);
    readonly Label split = Kit.Caption().Colored(Palette.Cream).Center();
    readonly ButtonEffectView findRoomEffect = new(32);
    readonly WalletPill wallet;
    readonly Well splitWell;

    protected TableSetupView(TableMode mode)
    {
        Mode = mode;
        wallet = new WalletPill(() => OnClickWalletEvent?.Invoke());
        splitWell = new Well { split }.Padded(20, 0).Tall(92);
        var pawns = new PawnPicker(colour => OnColorToggleClick?.Invoke(colour));
        var findRoom = Kit.PrimaryButton(T("FIND ROOM"), () => ClickFindRoomBtn?.Invoke(), Icons.Search, 140).Wide(740);
        findRoom.Add(findRoomEffect.Margined(bottom: 10));

        // The fee row's negative side margins cancel the page padding, letting chips scroll to the
        // screen edge, while the row's own padding keeps the first chip in line with the rest.
        Content = Kit.Screen(mode.Title, OnBackClick, new Column(gap: 18)
        {
            goal.Margined(bottom: 8),
            Kit.Section(T("SELECT PLAYERS")),
            sizes.Margined(bottom: 8),
            Kit.Section(T("ENTRY FEE")),
            new ScrollView(chips, horizontal: true).Margined(-Metrics.Margin, -16, -Metrics.Margin, -4),
            prize.Growing().Margined(bottom: 8),
            Kit.Section(T("CHOOSE YOUR PAWN")),
            pawns.Tall(236).Margined(bottom: 8),
            splitWell.Margined(bottom: 8),
            findRoom,
        }.Padded(Metrics.Margin, 32), wallet);
    }

    public event Action? ClickFindRoomBtn;
    public event Action? OnClickWalletEvent;
    public event Action<PlayerColors>? OnColorToggleClick;
    public event Action<int>? PlayersToggleClick;
    public event Action<decimal>? FeeToggleClick;

    public TableMode Mode { get; }
    /// <summary>
    /// The order matters: PlayInTurn receives the prize card's effect ahead of the button's.
    /// </summary>
    public ButtonEffectView[] ButtonEffects => [prize.Effect, findRoomEffect];

    /// <summary>Offers these table sizes, with the last one chosen.</summary>
    public void ShowTableSizes(int[] offered)
    {
        var titles =
            offered.Select(players => (T("{0} PLAYERS", players), (string?)(players == 2 ? Icons.Users : Icons.UsersFour)));
        // Selected is set before Chosen has a handler, so the caller is not told of the initial
        // choice and must apply it itself.
        var tabs = new Tabs(titles, 116) { Selected = offered.Length - 1 };
        tabs.Chosen += index => PlayersToggleClick?.Invoke(offered[index]);
        sizes.Add(tabs);
    }

    /// <summary>Offers these fees, with the first one chosen. Chips shrink to fit, and scroll when they cannot.</summary>
    public void ShowFees(IReadOnlyList<decimal> fees)
    {
        var group = new ToggleGroup();
        // Solves n chips plus n - 1 gaps for the chip size. With 1000 of usable width, 5 fees give
        // 1014 / 5 - 14 = 188.8, cut to 188; 6 give 155, raised to 172, and the row scrolls.
        var size = Math.Clamp((Metrics.Canvas.X - 2 * Metrics.Margin + ChipGap) / fees.Count - ChipGap, 172, 188);
        chips.Add(fees.Select((fee, index) => group.Add(new FeeChip(fee, index, size))));
        group.Selected = 0;
        // Attached after the first chip is selected, so that selection raises no FeeToggleClick;
        // the mediator chooses the first fee itself.
        group.Chosen += index => FeeToggleClick?.Invoke(fees[index]);
    }

    public void ShowGoal(Phrase text) => goal.Show(Mode, text);

    public void ShowPrize(Phrase amount, decimal fee, int players)
    {
        prize.Show(amount, fee, players);
        prize.Bounce();
    }

    /// <summary>
    /// The text turns to the loss colour when the wallet does not cover the fee.
    /// </summary>
    public void ShowSplit(EntryFeeSplit parts) => split.Colored(parts.IsCovered ? Palette.Cream : Palette.Loss).Text = parts.Text;

    public void ShowWallet(decimal total) => wallet.Amount = total.ToFigure();

    /// <summary>
    /// Hides the two parts that concern the player's money; the fee chips and the prize stay.
    /// </summary>
    public void ShowForTestUser() => wallet.Visible = splitWell.Visible = false;
}
