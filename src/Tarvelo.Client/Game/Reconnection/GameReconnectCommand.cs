using Tarvelo.Client.Server;

namespace Tarvelo.Client.Game;

/// <summary>Acts on the server's word of where the player stands. Its chain goes on only for a table that is being played.</summary>
sealed class GameReconnectCommand(IGameplayModel game, IServerModel server, PanelSignals panels, ICrashService crashes,
    IPanelModel panelModel, GameSignals signals, AppSignals app, ServerSignals requests, Analytics analytics,
    IAppflyerService attribution, IFireBaseEventsService appEvents, ISocketService socket) : ReconnectCommand(game, server, panels, crashes)
{
    const string ReconnectEvent = "af_ingame_reconnect";

    GameReconnectResVo Record => Arg<GameReconnectResVo>();

    protected override void Execute()
    {
        Panels.ClearLayer.Dispatch(Layers.Popups);
        Debugger.Log(DebugType.Command, nameof(GameReconnectCommand));
        app.GameReconnected.Dispatch();
        analytics.Send(ReconnectEvent);
        switch (Record)
        {
            case { status: "started", table: { } table } when table.CanBeShown(out var mode):
                Rejoin(table, mode);
                return;
            case { status: "waiting" } when GameExtensions.TryReadMode(Record.gameType, out var mode):
                RestoreTerms(mode, Record.winningAmount, Record.joinFee, Record.roomSize);
                Game.matchMakingUserDetails = Record.usernames;
                ResumeSearch(Record.timeout);
                break;
            case { status: "completed" } when Game.IsPlaying:
                CloseWithResult();
                break;
            case { status: "completed" } when Game.WasShown(ShownOutcome.TableResult(Record.tableId)):
                // The word that it was shown went into a dead link, and so may have the prize since the wallet was fetched.
                requests.GetWallet.Dispatch(false);
                Acknowledge();
                break;
            case { status: "completed", table: { } table } when table.CanBeShown(out var mode):
                Debugger.LogWarning(DebugType.Gameplay, $"Table is closed {Record.tableId}");
                (Game.CurrentTable, table.winningAmount) = (table, Record.winningAmount);
                RestoreTerms(mode, table.winningAmount, table.joinFee, Record.roomSize);
                ShowResult(table);
                break;
            case { status: "gameDiscarded" }:
                if (Game.IsMatching || (Game.IsPlaying && IsCurrentTable()))
                    app.GameDiscarded.Dispatch();
                else if (!Game.IsPlaying && Game.gameMode != GameMode.tournament)
                    TellRefund();
                break;
            case { status: "started" or "waiting" or "completed" }:
                Abandon();
                break;
            default:
                Crashes.Report($"Unknown status: {Record.status}");
                break;
        }

        // A start that expects to rejoin a game opens no lobby.
        if (panelModel.CurrentScreen is PanelNames.SplashScreen or PanelNames.LoginScreen or PanelNames.EnterOTPScreen)
            Panels.OpenScreen(PanelNames.LobbyScreen, showFooter: true);
        Fail();
    }

    void Rejoin(TableVo table, GameMode mode)
    {
        // The open board is seated for its own table, so another one needs a scene of its own.
        var showsAnotherTable = Game.IsPlaying && table.tableId != Game.TableId();
        if (showsAnotherTable)
            signals.CloseGame.Dispatch();
        Game.UpdateGameReconnectVoData(Record);
        Game.CurrentTable = table;
        Game.SetReconnected(true);
        RestoreTerms(mode, table.winningAmount, table.joinFee, Record.roomSize);
        attribution.CustomEvent(ReconnectEvent, false, 0);
        appEvents.LogEvent(ReconnectEvent, false, 0);
        if (showsAnotherTable)
            app.OpenGame.Dispatch(false);
    }

    void CloseWithResult()
    {
        if (!IsCurrentTable())
            return;
        Debugger.Log(DebugType.Gameplay, $"Table is closed {Record.tableId}");
        signals.CloseGame.Dispatch();
        ShowResult(Game.CurrentTable!);
    }

    void ShowResult(TableVo table)
    {
        var hasWon = Record.winner.Length > 0 && Record.winner == table.myPlayerId;
        if (hasWon)
            table.winningAmount = Record.winningAmount;
        requests.GetWallet.Dispatch(false);
        Panels.OpenScreen(hasWon ? PanelNames.WinnerScreen : PanelNames.LostScreen);
    }

    // The word that the table was called off went into a dead link, and the board has gone since: the player learns why the fee
    // came back, and the next start need not ask about that table. A round's fee is the tournament's, which says why it came back.
    void TellRefund()
    {
        requests.GetWallet.Dispatch(false);
        var refund = ShownOutcome.TableRefund(Record.tableId);
        var isNews = !Game.WasShown(refund);
        Acknowledge();
        // Shown already, its message was cleared with the popups before the player answered it, and would leave them on a
        // screen whose board has gone.
        var wasCleared = panelModel.CurrentScreen == PanelNames.GameplayScreen;
        if (!isNews && !wasCleared)
            return;
        Game.NoteShown(refund);
        Panels.Apologise(T("Other user didn't join the game. Please try again"), T("OK"), PanelNames.LobbyScreen);
    }

    /// <summary>Tells the server that the player has seen how the table ended, so that it need not tell it again.</summary>
    void Acknowledge()
    {
        socket.Send(SocketReqEndpoint.ResultShown, new ResultShownReqVo { tableId = Record.tableId });
        Game.LastTableId = "";
    }

    void Abandon()
    {
        Crashes.Report($"Unusable reconnect record: status '{Record.status}', table '{Record.tableId}', "
            + $"mode '{Record.table?.type ?? Record.gameType}'");
        signals.CloseGame.Dispatch();
        Panels.ApologiseForLostMatch();
    }

    bool IsCurrentTable()
    {
        if (Game.CurrentTable?.tableId == Record.tableId)
            return true;
        Debugger.LogError(DebugType.Gameplay,
            $"Current table ID {Game.TableId()} is not matching with the reconnected game table ID {Record.tableId}");
        return false;
    }
}
