using Tarvelo.Client.Server;

namespace Tarvelo.Client.Game;

/// <summary>
/// Once a result is on the screen, the next start need not ask for it, and the server need not tell it again: a result that it
/// sent may have gone into a link that was already dead.
/// </summary>
sealed class ResultShownCommand(IGameplayModel game, ISocketService socket) : Command
{
    protected override void Execute()
    {
        var screen = Arg<IPanelVo>().Name;
        if (screen is PanelNames.WinnerScreen or PanelNames.LostScreen)
        {
            socket.Send(SocketReqEndpoint.ResultShown, new ResultShownReqVo { tableId = game.CurrentTable?.tableId ?? game.LastTableId });
            game.LastTableId = "";
        }
        else if (screen is PanelNames.TournamentWonScreen or PanelNames.TournamentLostScreen)
        {
            var tournamentId = game.CurrentTournamentData?.tournamentId ?? game.AwaitedTournament?.tournamentId;
            socket.Send(SocketReqEndpoint.ResultShown, new ResultShownReqVo { tournamentId = tournamentId });
            if (tournamentId is { Length: > 0 })
                game.ShownTournamentResult = new(tournamentId, game.CurrentTournamentData?.roundInfo.roundNo ?? 0);
            (game.LastTableId, game.AwaitedTournament) = ("", null);
        }
    }
}
