/*
 * Decides what a tournament's reconnect record means for a player who may be idle, searching or in
 * a game. IsTournamentDataAvailable turns away unusable records and asks the server again where it
 * disagrees with the client; CheckforIsPlaying then weighs the record against the game in hand;
 * ReconnectGameModel acts on its status. The command retains itself, since a dialog or the
 * unloading of the game scene may lie between these steps. Release is reached only with a started
 * round whose table can be shown, and the other endings call Fail.
 */
using Tarvelo.Client.Server;

namespace Tarvelo.Client.Game;

/// <summary>Puts a returning player back in their tournament. Its chain goes on only for a round that is being played.</summary>
sealed class TournamentReconnectCommand(Stage stage, IGameplayModel game, ITournamentModel tournaments, IPanelModel panelModel,
    ISocketService socket, ICrashService crashes, IAppflyerService attribution, IFacebookService social, GameSignals signals,
    AppSignals app, PanelSignals panels, SocketSignals socketSignals, ServerSignals requests) : Command
{
    const string ReconnectEvent = "af_ingame_reconnect";

    /// <summary>
    /// Read only after IsTournamentDataAvailable has matched the type of the first argument. The
    /// later uses of tournamentData with "!" rest on that method too: it returns true only when the
    /// data is there.
    /// </summary>
    TournamentGameReconnectResVo Record => Arg<TournamentGameReconnectResVo>();

    bool IsGameOpen => stage.Scenes.IsLoaded(SceneNames.Game);

    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(TournamentReconnectCommand));
        Retain();
        if (!IsTournamentDataAvailable())
        {
            Fail();
            return;
        }

        panels.ClearLayer.Dispatch(Layers.Popups);
        CheckforIsPlaying();
    }

    bool IsTournamentDataAvailable()
    {
        if (Data is not [TournamentGameReconnectResVo record, ..])
        {
            Reset();
            return Ignore("Ignoring this as 'TournamentReconnectResVo' is null.");
        }

        Debugger.Log(DebugType.Command, "<SocketService/OnTournamentReconnect> "
            + $"gameModel.IsPlaying: [{game.IsPlaying}], gameModel.IsMatching: [{game.IsMatching}]");
        // Worked out before Reset, which may clear both flags. A player who was matching with no
        // game scene open still counts as busy below, though IsMatching is false by then.
        var isBusy = game.IsPlaying || game.IsMatching
            || panelModel.CurrentScreen is PanelNames.TournamentRoundStartWaitingScreen or PanelNames.TournamentBingoScreen;
        if (isBusy || record.isReconnected)
            Reset();

        if (record is { isReconnected: true, status.Length: > 0 })
            return record.tournamentData is not null || Ignore("Ignoring this as 'gameReconnectResVo.tournamentData' is null.");
        if (record.isReconnected || !isBusy)
        {
            return Ignore($"isReconnected [{record.isReconnected}], Ignoring this as 'gameReconnectResVo.status' is null or empty.",
                isBusy ? "OnTournamentReconnect" : "OnGameReconnect");
        }
        // From here the server says that the player is not reconnected while the client is busy.
        // Without a table there is nothing to ask about.
        if (game.CurrentTable is null)
            return Ignore("isReconnected [False], Ignoring this as 'gameplayModel.CurrentTable' is null.");
        AskOnceMore();
        return false;
    }

    /// <summary>
    /// Returns false in every case, so that a caller can log, lift the overlay and refuse the
    /// record in one return statement.
    /// </summary>
    bool Ignore(string reason, string handler = "OnTournamentReconnect")
    {
        Debugger.LogError(DebugType.Command, $"<SocketService/{handler}> {reason}");
        app.RemoveBlocker.Dispatch();
        return false;
    }

    /// <summary>We believed that we were in a round, and the server does not.</summary>
    void AskOnceMore()
    {
        if (game.CurrentTournamentData is { } current && !Record.forceReconnect)
        {
            socketSignals.ForcedJoinTournament.Dispatch(current.tournamentId);
            return;
        }

        // Reached with no current tournament, and also with a forced record, which has already
        // answered the question. The player goes to the lobby instead of asking again.
        Debugger.LogError(DebugType.Command, "System trying to forceReconnectTournament but current tournament data is null");
        signals.CloseGame.Dispatch();
        app.RemoveBlocker.Dispatch();
        panels.OpenScreen(PanelNames.LobbyScreen, showFooter: true);
    }

    void Reset()
    {
        // With the game scene open the flags stand. Once cleared, they send CheckforIsPlaying
        // straight to ReconnectGameModel.
        if (IsGameOpen)
            return;
        (game.IsPlaying, game.IsMatching) = (false, false);
        Debugger.Log("<SocketService/Reset> Resetting both 'gameModel.IsPlaying' and 'gameModel.IsMatching' to [False] "
            + "as game is not running currently.");
    }

    /// <summary>
    /// A game in progress outranks the record. In tournament A, a record of A leads to the table
    /// check, while one of B is declined and A is asked for again. In a game outside a tournament
    /// the player chooses.
    /// </summary>
    void CheckforIsPlaying()
    {
        var currentId = game.CurrentTournamentData?.tournamentId;
        if (!game.IsPlaying)
        {
            ReconnectGameModel();
        }
        else if (game.gameMode != GameMode.tournament || currentId is null)
        {
            app.GameReconnected.Dispatch();
            AskToSwitch();
        }
        else if (currentId == Record.tournamentData!.tournamentId)
        {
            CheckIfTableChanged();
        }
        else
        {
            Stay(() => socketSignals.ForcedJoinTournament.Dispatch(currentId));
        }
    }

    /// <summary>
    /// The command stays retained until a button is pressed. Play goes on to the table check;
    /// Cancel fails the chain and asks the server for the table that the player is at.
    /// </summary>
    void AskToSwitch() => panels.OpenPanel.Dispatch(new ConfirmationPopupVo
    {
        Title = T("NOTIFICATiION"),
        Description = T("Tournament has started.\n<color=red>You will miss it.\nIf you don't join now.</color>\n\n"
            + " Do you want us to redirect?"),
        YesButtonText = T("Play"),
        NoButtonText = T("Cancel"),
        CancelButtonShow = true,
        OnYesButtonClick = CheckIfTableChanged,
        OnNoButtonClick = () =>
            Stay(() => socket.Send(SocketReqEndpoint.ForceReconnect, new ForceReconnectReqVo { tableId = game.TableId() })),
    });

    // A forced record is itself an answer, and asking again could go on for ever.
    void Stay(Action askForOwnTable)
    {
        Fail();
        if (!Record.forceReconnect)
            askForOwnTable();
    }

    void CheckIfTableChanged()
    {
        // The scene is kept if it is not open, if the record names no table, or if the table is
        // the same. Only a different table, such as the next round's, needs the old board unloaded
        // first.
        if (!IsGameOpen || Record.table is not { tableId: { Length: > 0 } tableId } || tableId == game.TableId())
        {
            ReconnectGameModel();
            return;
        }

        Debugger.LogError(DebugType.Command, "Same tournament, round changed. Restart game scene");
        // Listens before the close is dispatched, so that the unloading cannot be missed. The
        // model is updated only once the old board is gone.
        Listen(stage.Scenes.Unloaded, _ => ReconnectGameModel());
        signals.CloseGame.Dispatch();
    }

    void ReconnectGameModel()
    {
        var tournament = Record.tournamentData!;
        if (Record.status == "completed" && IsResultShown(tournament.tournamentId, Record.roundFinished?.roundNo))
        {
            // The word that it was shown went into a dead link. A screen that shows it finds out the rank by itself.
            Debugger.Log(DebugType.Command, "TournamentReconnectCommand: the result is on the screen already");
            app.RemoveBlocker.Dispatch();
            socket.Send(SocketReqEndpoint.ResultShown, new ResultShownReqVo { tournamentId = tournament.tournamentId });
            game.StopAwaiting(tournament.tournamentId);
            // Its prize may have come after the wallet was last fetched, on the link that was lost.
            requests.GetWallet.Dispatch(false);
            Fail();
            return;
        }

        app.GameReconnected.Dispatch();
        attribution.CustomEvent(ReconnectEvent, false, 0);
        social.LogEvent(ReconnectEvent, false, 0);
        tournaments.selectedTounrnamentId = tournament.tournamentId;
        game.UpdateTournamentReconnectVoData(Record);
        // SyncTableCommand picks the tournament's record by this mode, so it must be set before
        // the board is rebuilt.
        game.SetGameMode(GameMode.tournament);
        Debugger.Log(DebugType.Command, $"Game reconnected and gameReconnectResVo is {Redaction.Scrub(Json.Write(Record))}");
        switch (Record.status)
        {
            case "started" when Record.table is { } table && table.CanBeShown(out _):
                Debugger.Log(tournament.tournamentName);
                TakeTable();
                Debugger.Log(DebugType.Command, $"Game status is started and CurrentTable is {table.tableId}");
                Release();
                return;
            // The guard above failed: the table is missing or cannot be shown. The player is told
            // that the match is lost rather than left on a board that cannot be built.
            case "started":
                crashes.Report($"Unusable table in a reconnect record of tournament '{tournament.tournamentId}'");
                signals.CloseGame.Dispatch();
                panels.ApologiseForLostMatch();
                break;
            case "waiting":
                // True when the round that the player finished is still the tournament's current
                // one. Finished 2 and current 2 gives the bingo screen; finished 1 and current 2,
                // or no finished round, gives the waiting screen for the round's start.
                WaitForRound(hasQualified: Record.roundFinished?.roundNo == tournament.roundInfo.roundNo);
                break;
            case "completed":
                Debugger.Log(DebugType.Command, "TournamentReconnectCommand Status is Completed ");
                // The seat of an earlier game says nothing about this round's winners; without one, the server is asked.
                if (!game.IsPlaying)
                    game.SetPlayerId("");
                app.RoundCompleted.Dispatch(Record.roundFinished ?? new() { roundNo = tournament.roundInfo.roundNo });
                break;
            default:
                crashes.Report($"Unknown status: {Record.status}");
                break;
        }

        // Every status that leaves the switch by break ends here, so the steps chained after this
        // command do not run for it.
        Fail();
    }

    /// <summary>
    /// Either sign is enough: a result screen now open for this tournament, or the game model's
    /// memory of having shown it. A record without a finished round is looked up as round 0.
    /// </summary>
    bool IsResultShown(string tournamentId, int? roundNo) =>
        (panelModel.CurrentScreen is PanelNames.TournamentLostScreen or PanelNames.TournamentWonScreen
            && game.CurrentTournamentData?.tournamentId == tournamentId)
        || game.WasShown(ShownOutcome.TournamentResult(tournamentId, roundNo ?? 0));

    void TakeTable()
    {
        // SyncTableCommand needs both: it compares the record's table id with the game's, and does
        // nothing to the board unless the reconnected flag is set.
        game.CurrentTable = Record.table;
        game.SetReconnected(true);
    }

    void WaitForRound(bool hasQualified)
    {
        TakeTable();
        panels.ClearLayer.Dispatch(Layers.Popups);
        signals.CloseGame.Dispatch();
        panels.OpenScreen(hasQualified ? PanelNames.TournamentBingoScreen : PanelNames.TournamentRoundStartWaitingScreen,
            showFooter: hasQualified);
    }
}
