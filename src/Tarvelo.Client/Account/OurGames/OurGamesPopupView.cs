namespace Tarvelo.Client.Account;

sealed class OurGamesPopupView : PopupView
{
    const float RowHeight = 200;
    const float Gap = 20;

    readonly RecyclingList<OurGame, OurGameCell> list;

    public OurGamesPopupView()
    {
        list = new(RowHeight, Gap, () => new OurGameCell(game => GameClick?.Invoke(game)), (row, game, _) => row.Show(game));
        Content = new Dialog(T("MORE GAMES"), () => CloseButtonClick?.Invoke(), list);
    }

    public event Action? CloseButtonClick;
    public event Action<OurGame>? GameClick;

    /// <summary>A long list is cut through a row, which shows that it scrolls.</summary>
    public void ShowGames(List<OurGame> games) => list.Tall(Math.Clamp(games.Count, 1, 5.5f) * (RowHeight + Gap) - Gap).Show(games);
}

sealed class OurGameCell : Well
{
    readonly Picture icon = new Picture().Sized(148);
    readonly Label name = Kit.Heading().FontSize(40).Wrapped(2);
    readonly GlossButton button;
    OurGame game = new();

    public OurGameCell(Action<OurGame> clicked) : base(36)
    {
        button = Kit.PrimaryButton(default, () => clicked(game), height: 96).Wide(250);
        Add(new Row(gap: 24) { icon, name.Growing(), button }.Padded(26, 0));
    }

    public void Show(OurGame shown)
    {
        (game, name.Text) = (shown, shown.name);

        // The id is the server's: it picks among our pictures and never becomes a path by itself.
        icon.Art = Art.Names().FirstOrDefault(art => art == $"OurGames/{game.iconId}", "die-cube");
        (button.Text, button.Ramp) = game.canDownload ? (T("Download"), Ramp.Primary) : (T("Notify Me"), Ramp.Gold);
    }
}
