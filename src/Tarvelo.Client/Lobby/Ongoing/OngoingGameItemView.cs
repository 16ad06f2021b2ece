/*
 * Shows one waiting table as a row with its art, mode, remaining time, fee and a PLAY button.
 * OngoingSearchView creates the rows once and calls Show again for each new list, so Show has to
 * overwrite everything the previous table left behind.
 */
namespace Tarvelo.Client.Lobby;

sealed class OngoingGameItemView : Surface
{
    readonly Picture art = new Picture().Sized(200, 140);
    readonly Label type = Kit.Heading().FontSize(42);
    readonly Label timer = Kit.Body().FontSize(32).Colored(Palette.Muted);
    readonly Label betAmount = Kit.Amount().FontSize(50);
    readonly GlossButton playButton;
    /// <summary>
    /// The button's callback reads this field at the moment of the click, so replacing it in Show
    /// redirects the button without rebuilding it.
    /// </summary>
    OngoingGamesDetails table = new();

    public OngoingGameItemView(Action<OngoingGamesDetails> playClicked) : base(Finish.Row, 36)
    {
        (Height, Padding) = (164, new Edges(16, 0, 28, 0));
        playButton = Kit.PrimaryButton(T("PLAY"), () => playClicked(table), height: 96).Wide(200);
        Add(new Row(gap: 16)
        {
            art,
            new Column(0, Align.Center) { type, new Row(gap: 8) { new Icon(Icons.Timer, 34, Palette.Muted), timer } }.Growing(),
            new Picture("coin").Sized(56),
            betAmount.Wide(170),
            playButton,
        });
    }

    /// <param name="mode">Null for a mode that this version does not know, and so cannot join.</param>
    public void Show(OngoingGamesDetails details, TableMode? mode, TimeSpan left)
    {
        table = details;
        (type.Text, betAmount.Text, art.Art) = (details.type, details.joinFee, mode?.Art);
        // An unknown mode also leaves the art null and the type in the muted colour, but the row
        // stays visible.
        playButton.Interactable = mode is not null;
        // The text is a snapshot taken when Show runs. A table whose time is up, with left at zero
        // or below, reads 00:00 and no negative time.
        timer.Text = left > TimeSpan.Zero ? left.ToMinutesAndSeconds() : "00:00";
        type.Colored(mode?.Mode switch
        {
            GameMode.classic => Palette.Info,
            GameMode.quick => Palette.Gain,
            GameMode.furious4 => Ramp.Orange.Base,
            _ => Palette.Muted,
        });
    }
}
