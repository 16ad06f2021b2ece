/*
 * Handles the call to a tournament round from its arrival until the waiting screen opens or the
 * call lapses. Execute accepts at once if the player is expecting the round, and otherwise asks in
 * a popup. Accept leaves the current game or queue, waits for a loaded game scene to unload, and
 * goes on to OpenRound. The command is retained meanwhile, so a path that ends it must call
 * Release, as Decline, OpenRound and OnTerminated do.
 */
namespace Tarvelo.Client.Tournaments;

/// <summary>Calls the player to a round: asks, leaves whatever they were playing, and opens the round's waiting screen.</summary>
sealed class TournamentRoundWillStartCommand(Stage stage, IGameplayModel game, IPanelModel screens, PanelSignals panels,
    GameSignals signals, SocketSignals socket) : Command
{
    /// <summary>
    /// Taken off the popup's countdown, so that an unanswered question is declined before the round
    /// starts: a difference of 20.7 s gives (int)18.7, which is 18 s.
    /// </summary>
    const int MarginSeconds = 2;

    /// <summary>
    /// Stays null if the player was expected and no popup was opened.
    /// </summary>
    IPanelView? question;

    TournamentRoundWillStartVo Call => Arg<TournamentRoundWillStartVo>();

    /// <summary>
    /// The player has a table, belongs to this tournament and is on its bingo screen, so there is
    /// nothing to ask.
    /// </summary>
    bool IsExpected => game.CurrentTable is not null && game.CurrentTournamentData?.tournamentId == Call.tournamentData.tournamentId
        && screens.CurrentScreen == PanelNames.TournamentBingoScreen;

    protected override void Execute()
    {
        Retain();
        Debugger.Log(DebugType.Command, nameof(TournamentRoundWillStartCommand));
        Listen(socket.OnTournamentForceTerminated, OnTerminated);
        if (IsExpected)
            Accept();
        else
            Ask();
    }

    void Ask() => panels.OpenPanel.Dispatch(new ConfirmationPopupVo
    {
        Title = T("NOTIFICATiION"),
        Description = T(
            "<color=#E09F21>{0} has started.</color>\n\n"
            + "<color=#D33333>You will miss it,\nif you don't join now!</color>\n\n Do you want us to redirect?",
            Call.tournamentData.tournamentName),
        YesButtonText = T("PLAY"),
        NoButtonText = T("CANCEL"),
        CancelButtonShow = true,
        timeInSec = (int)(TimeUtils.GetTimeDif(TimeSpan.Zero, Call.tournamentData.roundInfo.startAt, stage.Clock).TotalSeconds
            - MarginSeconds),
        OnCreated = popup => question = popup,
        OnYesButtonClick = Accept,
        OnNoButtonClick = Decline,
        OnTimerComplete = Decline,
    });

    void Decline()
    {
        if (game.IsPlaying)
            signals.ChangeTable.Dispatch();
        Release();
    }

    void Accept()
    {
        // Both leave messages go out while the model still describes the old game; OpenRound
        // overwrites its table and mode.
        if (game.IsPlaying && game.MyPlayerId.Length > 0)
            socket.SendLeaveTable.Dispatch(new LeaveTableResVo { player = game.MyPlayerId });
        if (game.IsMatching)
            socket.SendLeaveWaitingTable.Dispatch();

        if (stage.Scenes.IsLoaded(SceneNames.Game))
        {
            // Listening starts before CloseGame is dispatched, so that an unload which follows at
            // once is not missed.
            Listen(stage.Scenes.Unloaded, _ => OpenRound());
            signals.CloseGame.Dispatch();
        }
        else
        {
            OpenRound();
        }
    }

    void OpenRound()
    {
        panels.ClearLayer.Dispatch(Layers.Popups);
        // Mode, table and tournament are in the model before the waiting screen opens.
        Call.table.type = nameof(GameMode.tournament);
        game.SetGameMode(GameMode.tournament);
        (game.CurrentTable, game.CurrentTournamentData) = (Call.table, Call.tournamentData);
        game.SetReconnected(false);
        panels.OpenScreen(PanelNames.TournamentRoundStartWaitingScreen);
        Release();
    }

    // Saying yes would give up a running game for a round that will not be played.
    void OnTerminated(TournamentTerminatedResVo terminated)
    {
        if (terminated.tournamentId != Call.tournamentData.tournamentId)
            return;
        // The pattern fails both for a question that was never asked and for a popup that is
        // already gone.
        if (question is PanelView { IsDestroyed: false })
            panels.RemovePanel.Dispatch(question);
        Release();
    }
}
