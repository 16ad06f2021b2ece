/*
 * Builds the end-of-game screen, with the two small subclasses choosing between its winning and
 * losing form. The constructor fixes everything that depends on the outcome: title, remark,
 * colours, shine and the last shortcut. The data arrives afterwards through the Show methods,
 * called by ResultScreenMediator, and clicks go back to it as events. Two separate types are
 * needed because each is bound to its own panel name.
 */
namespace Tarvelo.Client.Lobby;

sealed class WinnerScreenView() : ResultScreenView(won: true);

sealed class LostScreenView() : ResultScreenView(won: false);

/// <summary>How a table game ended: the prize that was won, or the fee that was lost.</summary>
abstract class ResultScreenView : PanelView
{
    readonly Label amount = Kit.Hero();
    readonly Avatar avatar = new(112);
    readonly Label name = Kit.Heading().FontSize(40);
    readonly Label tableIdText = Kit.Caption().FontSize(26);
    readonly Label balance = Kit.Amount().Right();
    /// <summary>
    /// Kept apart from Content because ShowPawn and LeaveRoomForFooter change the layout after it
    /// has been built.
    /// </summary>
    readonly ResultLayout layout;

    protected ResultScreenView(bool won)
    {
        Won = won;
        var playAgain = Kit.PrimaryButton(T("PLAY AGAIN"), () => PlayAgainButtonClick?.Invoke(), Icons.Replay, 140);
        if (won)
        {
            var shine = new Shine(32).Margined(bottom: 10);
            playAgain.Add(shine);
            // The repeating sweep is started from inside the delay, so the button stays plain when
            // the screen first appears.
            Jobs.After(2, () => Jobs.Every(4, () => shine.Sweep(2)));
        }
        else
        {
            // The lost fee fades from white to grey and is smaller than a default hero figure need
            // be, which keeps it from looking like a prize.
            amount.Style = Styles.Hero.At(140) with { Gradient = [Palette.White, Palette.Muted] };
        }

        balance.Colored(won ? Palette.Gain : Palette.Money);
        var home = Kit.SecondaryButton(T("HOME"), () => HomeButtonClick?.Invoke(), Icons.Home, 140);
        var remark = Kit.Body(won ? T("Added to your winning balance") : T("Entry fee lost. Better luck next time!"));
        var player = new Row(gap: 24)
        {
            avatar,
            new Column(0, Align.Center) { name, tableIdText }.Growing(),
            new Column(0, Align.Center) { Kit.Caption(T("New balance")).Right(), balance }.Wide(220),
        };
        // The last shortcut depends on the outcome, so a winner's screen can raise
        // RateUsButtonClick but not FeedBackButtonClick, and a loser's the reverse.
        Content = layout = new ResultLayout(won, won ? T("YOU WON!") : T("YOU LOST"),
            new Column { amount, remark.Colored(Palette.Cream).Center() },
            new Panel { player }.Padded(28, 20),
            new Row(gap: 24) { home.Wide(360), playAgain.Growing() },
            Kit.Evenly(
                Shortcut(Icons.Ranking, T("Leaderboard"), () => LeaderBoardButtonClick?.Invoke()),
                Shortcut(Icons.Headset, T("Help desk"), () => HelpDeskButtonClick?.Invoke()),
                won
                    ? Shortcut(Icons.Star, T("Rate us"), () => RateUsButtonClick?.Invoke())
                    : Shortcut(Icons.Chat, T("Feedback"), () => FeedBackButtonClick?.Invoke())));
    }

    public event Action? PlayAgainButtonClick;
    public event Action? HomeButtonClick;
    public event Action? LeaderBoardButtonClick;
    public event Action? HelpDeskButtonClick;
    public event Action? RateUsButtonClick;
    public event Action? FeedBackButtonClick;

    /// <summary>
    /// Set in the constructor and fixed from then on, so the mediator can rely on it from its first
    /// call.
    /// </summary>
    public bool Won { get; }

    /// <param name="rupees">Shown as the server sent it.</param>
    public void ShowResult(string rupees, string tableId) =>
        (amount.Text, tableIdText.Text) = (rupees.ToRupees(), T("Room Code: {0}", tableId));

    public void ShowPlayer(int avatarIndex, string displayName) => (avatar.Index, name.Text) = (avatarIndex, displayName);

    public void ShowPawn(PlayerColors colour) => layout.Pawn = colour;

    /// <summary>
    /// Separate from ShowResult because the wallet can be refreshed while the screen is open.
    /// </summary>
    public void ShowBalance(decimal total) => balance.Text = total.ToRupees();

    public void LeaveRoomForFooter() => layout.LeaveRoomForFooter();

    static Button Shortcut(string icon, Phrase title, Action clicked) => new(clicked)
    {
        new Surface(Finish.Row, 28)
        {
            new Row(12, Align.Center) { new Icon(icon, 48, Palette.Money), Kit.Body(title).FontSize(32).Colored(Palette.Cream) },
        }.Padded(16, 0).Tall(100),
    };
}
