using Tarvelo.Client.Server;

namespace Tarvelo.Client.Game;

/// <summary>
/// Once a result is on the screen, the next start need not ask for it, and the server need not tell it again: a result that it
/// sent may have gone into a link that was already dead. The word that it was shown can be lost too, so the app remembers it.
/// </summary>
sealed class ResultShownCommand(IGameplayModel game, ISocketService socket) : Command
{
    protected override void Execute()
    {
        var screen = Arg<IPanelVo>().Name;
        if (screen is PanelNames.WinnerScreen or PanelNames.LostScreen)
        {
            var tableId = game.CurrentTable?.tableId ?? game.LastTableId;
            socket.Send(SocketReqEndpoint.ResultShown, new ResultShownReqVo { tableId = tableId });
            game.NoteShown(ShownOutcome.TableResult(tableId));
            game.LastTableId = "";
        }
        else if (screen is PanelNames.TournamentWonScreen or PanelNames.TournamentLostScreen
            && game.CurrentTournamentData is { tournamentId: { Length: > 0 } tournamentId, roundInfo.roundNo: var roundNo })
        {
            socket.Send(SocketReqEndpoint.ResultShown, new ResultShownReqVo { tournamentId = tournamentId });
            game.NoteShown(ShownOutcome.TournamentResult(tournamentId, roundNo));
            game.StopAwaiting(tournamentId);
            game.LastTableId = "";
        }
    }
}
