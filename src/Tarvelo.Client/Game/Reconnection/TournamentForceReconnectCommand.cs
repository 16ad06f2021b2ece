using Tarvelo.Client.Server;

namespace Tarvelo.Client.Game;

/// <summary>Asks to be let into a tournament's running round, and says so when the answer is no or does not come.</summary>
sealed class TournamentForceReconnectCommand(Stage stage, ISocketService socket, IGameplayModel game, SocketSignals signals,
    AppSignals app, GameSignals gameSignals, PanelSignals panels) : SocketCommand(stage)
{
    bool isExplained;

    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, "TournamentReconnectionCommand Called");
        Retain();
        base.Execute();
        Listen(signals.ReconnectTournament, OnAnswer);
        Listen(signals.OnTournamentForceTerminated, terminated => isExplained |= terminated.tournamentId == Arg<string>());
        socket.Send(SocketReqEndpoint.ForceReconnectTournament, new TournamentForceReconnectReqVo { tournamentId = Arg<string>() });
    }

    protected override void OnTimeout()
    {
        base.OnTimeout();
        signals.ForceReconnectFailed.Dispatch();
        Debugger.LogError(DebugType.Command, "TournamentReconnectionCommand => Command TimeOut called");
        // The wait is over, and the overlay that it kept goes with it. A round's board that it kept has nothing left to show the
        // player: an id that the server cannot match, or an answer that is lost, would leave it frozen under the overlay for ever.
        // While the link is down, the next connection's record says where the player is, and the board waits for it.
        app.RemoveBlocker.Dispatch();
        if (IsGameOpen && socket.IsConnected)
        {
            gameSignals.CloseGame.Dispatch();
            panels.ApologiseForLostMatch();
        }
        else
        {
            panels.OpenPanel.Dispatch(new AlertPopupVo
            {
                Title = T("Timeout"),
                Description = T("Please check your internet connection."),
                ButtonText = T("Okay"),
            });
        }

        Release();
    }

    // The round's board that the overlay kept while the answer was awaited has closed, its result shown: nothing is left to return
    // to, and an answer that comes late is heard as any connection's record.
    protected override void OnGameUnloaded() => app.RemoveBlocker.Dispatch();

    void OnAnswer(TournamentGameReconnectResVo? answer)
    {
        // The server says no with an empty record. One that does not read, or that has the player back but not where, came
        // damaged: it is no answer, and what the player is doing, a round's board among it, stays until one comes or the wait ends.
        if (answer is null or { isReconnected: true, status: null or "" })
            return;
        if (string.IsNullOrEmpty(answer.status))
        {
            game.StopAwaiting(Arg<string>());
            // The server has said why already, and a second dialog would hide its reason.
            if (isExplained)
            {
                Release();
                return;
            }
            panels.OpenPanel.Dispatch(new AlertPopupVo
            {
                Title = T("Alert!"),
                Description = T("You can't enter the tournament!"),
                ButtonText = T("Okay"),
                OnButtonClick = () => panels.OpenScreen(PanelNames.TournamentLobbyScreen),
            });
        }

        Release();
    }
}
