namespace Tarvelo.Client.Game;

/// <summary>Stands in the game scene for the game as a whole, and covers the board until the first turn.</summary>
sealed class GameManager : Node
{
    readonly Label timerText = Kit.Amount().FontSize(52).Center().Wide(72);

    public GameManager()
    {
        BlocksInput = true;
        Add(new Fill(Palette.Scrim));
        Add(new Surface(Finish.Selected, 56)
        {
            new Column(gap: 24)
            {
                new HoppingPawns(),
                Kit.Title(T("Waiting for players")).FontSize(52),
                Kit.Pill(new Icon(Icons.Timer, 48, Palette.Info), timerText),
            },
        }.Padded(72, 96, 72, 52).Centered());
    }

    public void ShowSecondsLeft(int seconds) => timerText.Text = $"{seconds}";

    public void HideWaitingForPlayers() => Visible = false;
}
