using Tarvelo.Client.Server;

namespace Tarvelo.Client.Tournaments;

/// <summary>Says why a tournament was called off, and takes a player who is in the middle of it back to the lobby.</summary>
sealed class TournamentTerminatedCommand(IGameplayModel game, ITournamentModel tournaments, IPanelModel panelModel,
    TournamentScreens screens, PanelSignals panels, GameSignals signals, ServerSignals server, ISocketService socket) : Command
{
    bool IsOnRoundScreen => panelModel.CurrentScreen switch
    {
        PanelNames.TournamentRoundStartWaitingScreen or PanelNames.TournamentBingoScreen => true,
        PanelNames.GameplayScreen => game.gameMode == GameMode.tournament,
        PanelNames.TournamentLeaderboardScreen => panelModel.History is [.., { Name: PanelNames.TournamentBingoScreen }, _],
        _ => false,
    };

    protected override void Execute()
    {
        var terminated = Arg<TournamentTerminatedResVo>();
        game.StopAwaiting(terminated.tournamentId);
        if (terminated.tournamentId == game.CurrentTournamentData?.tournamentId && IsOnRoundScreen)
            LeaveRound();
        server.GetWallet.Dispatch(false);
        // A refund whose word of being shown was lost is told again, and is answered without a second showing.
        var refund = ShownOutcome.TournamentRefund(terminated.tournamentId);
        if (!game.WasShown(refund))
        {
            panels.OpenPanel.Dispatch(new AlertPopupVo { Title = T("Alert!"), Description = terminated.reason, ButtonText = T("Okay") });
            game.NoteShown(refund);
        }
        // Until it hears this, the server tells the refund again at each connection.
        socket.Send(SocketReqEndpoint.ResultShown, new ResultShownReqVo { tournamentId = terminated.tournamentId });
    }

    void LeaveRound()
    {
        tournaments.gameSceneLoadOperation?.Cancel();
        tournaments.gameSceneLoadOperation = null;
        signals.CloseGame.Dispatch();
        // If the table was discarded first, its dialog blames another player.
        panels.ClearLayer.Dispatch(Layers.Popups);
        screens.OpenLobby();
    }
}
