/*
 * Builds the whole page once, in the constructor, and keeps the labels that change as fields for
 * ShowBalances and OfferAddMoney to fill. Clicks leave as events that are looked up when a button
 * is pressed, so the mediator can subscribe after the page is built. OnStart adds a backdrop if
 * the wallet was opened by a request that carries a WalletScreenVo.
 */
namespace Tarvelo.Client.Wallet;

sealed class WalletScreenView : PanelView
{
    readonly Label total = Kit.Hero().With(label => label.TextAlign = Align.Start);
    readonly Label mainBalance = Balance(Palette.Money);
    readonly Label winBalance = Balance(Palette.Gain);
    readonly Label bonusBalance = Balance(Palette.Info);
    readonly Label bonusNote = Kit.Body().FontSize(34).Wrapped(3);
    readonly Label conditionText = Kit.Caption().Aligned(Align.End, Align.Start).Margined(top: 6, right: 18).Colored(Palette.White);
    /// <summary>
    /// Holds the button together with its condition text, so OfferAddMoney hides both at once. A
    /// condition of -1 hides them, 0 shows the button without a text, and 3 shows it with "3".
    /// </summary>
    readonly Node addMoney;

    public WalletScreenView()
    {
        // Must be built before Content, which takes it as a child.
        addMoney = [Kit.PrimaryButton(T("ADD MONEY"), () => AddAmountClick?.Invoke(), Icons.Plus, 136), conditionText];
        Content = Kit.Screen(T("MY WALLET"), OnBackClick, Kit.Page(
            TotalCard().Growing(),
            Kit.Evenly(
                Tile(Icons.Wallet, Ramp.Gold, T("Main balance"), mainBalance, T("Money you added")),
                Tile(Icons.Trophy, Ramp.Primary, T("Winning balance"), winBalance, T("Ready to withdraw")),
                Tile(Icons.Gift, Ramp.Blue, T("Bonus balance"), bonusBalance, T("Used for entry fees"))),
            Kit.Evenly(addMoney, Kit.GoldButton(T("WITHDRAW"), () => WithdrawClick?.Invoke(), Icons.Bank, 136)),
            Kit.MenuRow(Icons.Receipt, Ramp.Blue, T("Transactions"), T("Every rupee in and out"),
                () => TransactionHistoryClick?.Invoke()),
            Kit.MenuRow(Icons.Percent, Ramp.Violet, T("TDS"), T("Tax deducted from your winnings"), () => TdsClick?.Invoke()),
            Kit.Section(T("HOW THE BONUS WORKS")),
            new Card(Ramp.Blue)
            {
                new Row(gap: 24) { new Picture("gift").Sized(220), bonusNote.Growing() }.Padded(32, 0),
            }.Tall(290).With(card => card.Focus = new Vector2(0.16f, 0.5f))));
    }

    /// <summary>
    /// Raised with a null check, so a click does nothing while no handler is attached.
    /// </summary>
    public event Action? AddAmountClick;
    public event Action? WithdrawClick;
    public event Action? TransactionHistoryClick;
    public event Action? TdsClick;

    /// <summary>
    /// Sets every balance from one wallet, so the total and its parts come from the same state.
    /// With a bonusCommission of 10 the note says that 10% will be used.
    /// </summary>
    public void ShowBalances(WalletVo wallet, int bonusCommission)
    {
        total.Text = wallet.totalAmount.ToRupees();
        mainBalance.Text = wallet.main.ToRupees();
        winBalance.Text = wallet.winning.ToRupees();
        bonusBalance.Text = wallet.bonus.ToRupees();
        bonusNote.Text = T("While joining a game,\n{0}% will be used from your BONUS BALANCE", bonusCommission);
    }

    /// <param name="condition">See <see cref="AddMoneyGate.Condition"/>.</param>
    public void OfferAddMoney(int condition) =>
        (addMoney.Visible, conditionText.Text) = (condition >= 0, condition > 0 ? $"{condition}" : "");

    protected override void OnStart()
    {
        // This request leaves the caller's screen open beneath.
        if (vo is WalletScreenVo)
            Insert(0, new Backdrop());
    }

    /// <summary>
    /// MinScale lets a long amount shrink to fit its tile: 0.45 of the font size 58 is about 26.
    /// </summary>
    static Label Balance(SKColor color) => Kit.Amount().FontSize(58).Colored(color).Center().With(label => label.MinScale = 0.45f);

    /// <summary>
    /// The label is made by the caller and stays in a field, which is how ShowBalances reaches it
    /// inside the tile. The fixed height of the amount keeps the hints of the three tiles level.
    /// </summary>
    static Panel Tile(string glyph, Ramp ramp, Phrase title, Label amount, Phrase hint) => new Panel
    {
        new Column
        {
            new IconTile(glyph, ramp, 100, round: true).Margined(bottom: 14),
            Kit.Body(title).FontSize(32).Center(),
            amount.Tall(76),
            Kit.Caption(hint).FontSize(26).Center(),
        },
    }.Padded(16, 30);

    /// <summary>
    /// The growing text column pushes the purse to the right end, and the focus at 0.77 of the
    /// width falls on that side.
    /// </summary>
    Card TotalCard() => new Card(Ramp.Violet)
    {
        new Row(gap: 8)
        {
            new Column(4, Align.Center)
            {
                Kit.Overline(T("TOTAL BALANCE")),
                total,
            }.Growing(),
            new Picture("purse").Sized(400, 334),
        }.Padded(48, 0, 28, 0),
    }.With(card => card.Focus = new Vector2(0.77f, 0.5f));
}
