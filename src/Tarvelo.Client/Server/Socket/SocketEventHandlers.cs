namespace Tarvelo.Client.Server;

/// <summary>The server events that belong to no screen: each becomes a change of a model or a signal.</summary>
sealed class SocketEventHandlers(Stage stage, IServerModel server, IGameplayModel game, IPanelModel panelModel, SocketSignals signals,
    AppSignals app, PanelSignals panels)
{
    // The lobby chain leaves the lobby closed while the stored flag says that a game is about to be rejoined.
    bool lobbyWasSkipped;

    bool IsGameRunning => stage.Scenes.IsLoaded(SceneNames.Game);

    /// <summary>An earlier run of the app sat at a table and never showed how it ended.</summary>
    bool MissedResult => game is { CurrentTable: null, LastTableId.Length: > 0 };

    TournamentDataVo? AwaitedTournament =>
        panelModel.CurrentScreen is PanelNames.TournamentRoundStartWaitingScreen or PanelNames.TournamentBingoScreen
            ? game.CurrentTournamentData
            : null;

    /// <summary>
    /// After a restart, the tournament whose round was last waited for, or that was paid for and has begun since, until it has
    /// ended for the player.
    /// </summary>
    string? RememberedTournamentId =>
        game.CurrentTable is null && !IsGameRunning && game.AwaitedTournament is { } awaited
        && (awaited.roundNo > 0 || server.TimeUntil(awaited.startAt) <= TimeSpan.Zero)
            ? awaited.tournamentId
            : null;

    /// <summary>Returns what ends the listening.</summary>
    public Action[] ListenTo(ISocketService socket) =>
    [
        socket.Listen<ServerTimeResVo>(SocketResEndpoint.ServerTime, OnServerTimeReceived),
        socket.ListenOrNull<GameReconnectResVo>(SocketResEndpoint.ReconnectGameRes, offer => OnGameReconnect(socket, offer)),
        socket.Listen<JoinWaitingReconnectResVo>(SocketResEndpoint.ReconnectJoinWaiting, signals.JoinWaitingReconnect.Dispatch),
        socket.ListenOrNull<ForceLogoutResVo>(SocketResEndpoint.ForceLogout, logout => signals.ForceLogout.Dispatch(logout ?? new())),
        socket.Listen<OnlineuserCountResVo>(SocketResEndpoint.OnlineUserCountRes, online => server.OnlineUserCount = online.count),
        socket.Listen<TournamentRoundWillStartVo>(SocketResEndpoint.TournamentRoundWillStart,
            signals.JoinWaitingTournamentRound.Dispatch),
        socket.Listen<TournamentDetailUpdatedVo>(SocketResEndpoint.TournamentUpdated, app.RefreshTournamentUI.Dispatch),
        socket.ListenOrNull<TournamentGameReconnectResVo>(SocketResEndpoint.ReconnectTournamentRes,
            signals.ReconnectTournament.Dispatch),
        socket.Listen<TournamentWillStartResVo>(SocketResEndpoint.TournamentWillStartRes,
            signals.TournamentWillStartNotification.Dispatch),
        socket.Listen<TournamentTerminatedResVo>(SocketResEndpoint.TournamentTerminatedRes,
            signals.OnTournamentForceTerminated.Dispatch),
    ];

    void OnServerTimeReceived(ServerTimeResVo clock)
    {
        if (!TimeUtils.TryParseIso(clock.time, out var time))
        {
            Debugger.LogError(DebugType.Socket, "Dropped 'serverTime': it holds no time");
            return;
        }

        server.ServerTime = time.UtcDateTime;
        server.ServerTimezone = time - stage.Clock.GetUtcNow();
        Debugger.Log(DebugType.Socket, $"Server timezone: {server.ServerTimezone}");
    }

    void OnGameReconnect(ISocketService socket, GameReconnectResVo? offer)
    {
        var (wasPlaying, wasMatching) = (game.IsPlaying, game.IsMatching);
        Debugger.Log($"<SocketService/OnGameReconnect> gameModel.IsPlaying: [{wasPlaying}], gameModel.IsMatching: [{wasMatching}]");
        Reset();
        if (offer is { forceReconnect: true } && !IsGameRunning)
            game.LastTableId = "";

        if (offer is null)
        {
            Decline("Ignoring this as 'gameReconnectResVo' is null.");
        }
        else if (offer.isReconnected && offer.status.Length > 0)
        {
            lobbyWasSkipped = false;
            signals.ReconnectGame.Dispatch(offer);
        }
        else if (offer is { isReconnected: false, forceReconnect: false } && AwaitedTournament is { } awaited)
        {
            // It has ended or was called off unheard, and its next round would be awaited for ever.
            signals.ForcedJoinTournament.Dispatch(awaited.tournamentId);
        }
        else if (offer is { isReconnected: false } && (offer.forceReconnect || !MissedResult)
            && RememberedTournamentId is { Length: > 0 } remembered)
        {
            // A round's table is asked for first, as any table is; when it is gone too, what is left is to ask for the tournament.
            Debugger.Log($"<SocketService/OnGameReconnect> Asking for tournament {remembered}, round {game.AwaitedTournament?.roundNo}");
            signals.ForcedJoinTournament.Dispatch(remembered);
        }
        else if (offer.isReconnected || !(wasPlaying || wasMatching || MissedResult))
        {
            Decline($"isReconnected [{offer.isReconnected}], Ignoring this as 'gameReconnectResVo.status' is null or empty.");
        }
        else
        {
            AskOnceMore(socket, offer, wasMatching);
        }
    }

    /// <summary>We believed that we were at a table, and the server does not.</summary>
    void AskOnceMore(ISocketService socket, GameReconnectResVo offer, bool wasMatching)
    {
        Debugger.LogError($"current table is {game.CurrentTable?.tableId}, ismathcing  {wasMatching}");
        // After a restart only the stored id is left of a game whose result was lost with the link.
        var tableId = game.CurrentTable?.tableId ?? (wasMatching ? "" : game.LastTableId);
        if (game.CurrentTable is null && !wasMatching && tableId.Length == 0)
        {
            Decline("isReconnected [False], Ignoring this as 'gameModel.CurrentTable' is null.");
        }
        else if (offer.forceReconnect)
        {
            Debugger.LogError(DebugType.Service,
                $"Limiting force reconnect, current response is {Redaction.Scrub(Json.Write(offer))}");
            GiveUp();
        }
        else
        {
            socket.Send(SocketReqEndpoint.ForceReconnect, new ForceReconnectReqVo { tableId = tableId });
        }
    }

    void Decline(string reason)
    {
        Debugger.LogError($"<SocketService/OnGameReconnect> {reason}");
        GiveUp();
    }

    void GiveUp()
    {
        app.RemoveBlocker.Dispatch();
        if (lobbyWasSkipped && panelModel.IsSigningIn)
        {
            panels.OpenPanel.Dispatch(new ScreenVo(PanelNames.LobbyScreen) { ShowFooter = true });
            app.CloseLoading.Dispatch();
        }

        lobbyWasSkipped = false;
    }

    void Reset()
    {
        if (IsGameRunning || panelModel.CurrentScreen == PanelNames.JoinWaitingScreen)
            return;

        lobbyWasSkipped |= game.IsPlaying;
        (game.IsPlaying, game.IsMatching) = (false, false);
        Debugger.Log("<SocketService/Reset> Resetting both 'gameModel.IsPlaying' and 'gameModel.IsMatching' to [False] "
            + "as game is not running currently.");
    }
}
