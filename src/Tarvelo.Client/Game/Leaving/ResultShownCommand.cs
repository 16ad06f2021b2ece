namespace Tarvelo.Client.Game;

/// <summary>Once a result is on the screen, the next start need not ask for it.</summary>
sealed class ResultShownCommand(IGameplayModel game) : Command
{
    protected override void Execute()
    {
        var screen = Arg<IPanelVo>().Name;
        if (screen is PanelNames.WinnerScreen or PanelNames.LostScreen or PanelNames.TournamentWonScreen or PanelNames.TournamentLostScreen)
            game.LastTableId = "";
        if (screen is PanelNames.TournamentWonScreen or PanelNames.TournamentLostScreen)
            game.AwaitedTournament = null;
    }
}
