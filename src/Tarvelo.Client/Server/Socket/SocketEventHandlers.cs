namespace Tarvelo.Client.Server;

/// <summary>The server events that belong to no screen: each becomes a change of a model or a signal.</summary>
sealed class SocketEventHandlers(Stage stage, IServerModel server, IGameplayModel game, IPanelModel panelModel, SocketSignals signals,
    AppSignals app, PanelSignals panels, GameSignals gameSignals)
{
    /// <summary>How long the overlay waits for an answer about the game before the question goes out again.</summary>
    public const float AnswerPatience = 10;

    /// <summary>How many times a connection asks again for a game whose answer never came, before it lets the player out.</summary>
    public const int AsksAgain = 2;

    // The lobby chain leaves the lobby closed while the stored flag says that a game is about to be rejoined.
    bool lobbyWasSkipped;

    // An answer that is lost or comes too damaged to read would leave the overlay up for good, so it is waited for only so long.
    Job? answerWait;
    int asksLeft;

    // The tournaments asked for on this connection: each once, and the next only when those before it have been settled.
    readonly HashSet<string> askedTournaments = [];
    bool hasHeardStanding;

    bool IsGameRunning => stage.Scenes.IsLoaded(SceneNames.Game);

    /// <summary>An earlier run of the app sat at a table and never showed how it ended.</summary>
    bool MissedResult => game is { CurrentTable: null, LastTableId.Length: > 0 };

    TournamentDataVo? AwaitedTournament =>
        panelModel.CurrentScreen is PanelNames.TournamentRoundStartWaitingScreen or PanelNames.TournamentBingoScreen
            ? game.CurrentTournamentData
            : null;

    /// <summary>
    /// After a restart, of the tournaments whose round was waited for, or that were paid for and have begun since, until each has
    /// ended for the player, the one that began first. The others are asked for once it has been settled.
    /// </summary>
    string? RememberedTournamentId =>
        game.CurrentTable is null && !IsGameRunning
            ? game.AwaitedTournaments
                .Where(awaited => awaited.roundNo > 0 || server.TimeUntil(awaited.startAt) <= TimeSpan.Zero)
                .OrderByDescending(awaited => awaited.roundNo > 0)
                .ThenBy(awaited => server.TimeUntil(awaited.startAt))
                .FirstOrDefault()?.tournamentId
            : null;

    /// <summary>Returns what ends the listening.</summary>
    public Action[] ListenTo(ISocketService socket) =>
    [
        ListenForConnection(socket),
        socket.Listen<ServerTimeResVo>(SocketResEndpoint.ServerTime, OnServerTimeReceived),
        socket.ListenOrNull<GameReconnectResVo>(SocketResEndpoint.ReconnectGameRes, offer =>
        {
            StopWaiting();
            OnGameReconnect(socket, offer);
        }),
        socket.Listen<JoinWaitingReconnectResVo>(SocketResEndpoint.ReconnectJoinWaiting, signals.JoinWaitingReconnect.Dispatch),
        socket.ListenOrNull<ForceLogoutResVo>(SocketResEndpoint.ForceLogout, logout => signals.ForceLogout.Dispatch(logout ?? new())),
        socket.Listen<OnlineuserCountResVo>(SocketResEndpoint.OnlineUserCountRes, online => server.OnlineUserCount = online.count),
        socket.Listen<TournamentRoundWillStartVo>(SocketResEndpoint.TournamentRoundWillStart,
            signals.JoinWaitingTournamentRound.Dispatch),
        socket.Listen<TournamentDetailUpdatedVo>(SocketResEndpoint.TournamentUpdated, app.RefreshTournamentUI.Dispatch),
        socket.ListenOrNull<TournamentGameReconnectResVo>(SocketResEndpoint.ReconnectTournamentRes, offer =>
        {
            StopWaiting();
            hasHeardStanding = true;
            if (offer?.tournamentData?.tournamentId is { Length: > 0 } told)
                askedTournaments.Add(told);
            signals.ReconnectTournament.Dispatch(offer);
        }),
        socket.Listen<TournamentWillStartResVo>(SocketResEndpoint.TournamentWillStartRes,
            signals.TournamentWillStartNotification.Dispatch),
        socket.Listen<TournamentTerminatedResVo>(SocketResEndpoint.TournamentTerminatedRes,
            signals.OnTournamentForceTerminated.Dispatch),
    ];

    Action ListenForConnection(ISocketService socket)
    {
        void OnConnected()
        {
            asksLeft = AsksAgain;
            hasHeardStanding = false;
            askedTournaments.Clear();
            if (game.IsPlaying || game.IsMatching)
                WaitForAnswer(socket, AskedTableId(game.IsMatching));
        }

        void OnPanelOpened(IPanelVo panel)
        {
            if (panel.Name == PanelNames.LobbyScreen && socket.IsConnected)
                FollowNextTournament();
        }

        signals.Connected.AddListener(OnConnected);
        signals.DisConnected.AddListener(StopWaiting);
        panels.OpenPanel.AddListener(OnPanelOpened);
        return () =>
        {
            signals.Connected.RemoveListener(OnConnected);
            signals.DisConnected.RemoveListener(StopWaiting);
            panels.OpenPanel.RemoveListener(OnPanelOpened);
            StopWaiting();
        };
    }

    /// <summary>
    /// Back in the lobby from the end of one tournament that this connection learnt of, a player who paid for more than one learns
    /// of the next that has begun.
    /// </summary>
    void FollowNextTournament()
    {
        if (hasHeardStanding && askedTournaments.Count > 0
            && !game.AwaitedTournaments.Any(awaited => askedTournaments.Contains(awaited.tournamentId))
            && RememberedTournamentId is { } next)
        {
            AskForTournament(next);
        }
    }

    void AskForTournament(string tournamentId)
    {
        askedTournaments.Add(tournamentId);
        signals.ForcedJoinTournament.Dispatch(tournamentId);
    }

    /// <summary>After a restart only the stored id is left of a game whose result was lost with the link.</summary>
    string AskedTableId(bool wasMatching) => game.CurrentTable?.tableId ?? (wasMatching ? "" : game.LastTableId);

    void WaitForAnswer(ISocketService socket, string tableId)
    {
        StopWaiting();
        answerWait = stage.Jobs.After(AnswerPatience, () => OnNoAnswer(socket, tableId));
    }

    void StopWaiting()
    {
        answerWait?.Stop();
        answerWait = null;
    }

    void OnNoAnswer(ISocketService socket, string tableId)
    {
        answerWait = null;
        if (asksLeft-- > 0)
        {
            Debugger.LogError(DebugType.Socket, $"No answer about the game in progress, asking again for table '{tableId}'");
            AskFor(socket, tableId);
            return;
        }

        Debugger.LogError(DebugType.Socket, $"No answer about the game in progress after {AsksAgain + 1} questions, giving up");
        Reset();
        if (IsGameRunning)
            gameSignals.CloseGame.Dispatch();
        GiveUp();
        panels.ApologiseForLostMatch();
    }

    void AskFor(ISocketService socket, string tableId)
    {
        socket.Send(SocketReqEndpoint.ForceReconnect, new ForceReconnectReqVo { tableId = tableId });
        WaitForAnswer(socket, tableId);
    }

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
        hasHeardStanding = true;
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
            AskForTournament(awaited.tournamentId);
        }
        else if (offer is { isReconnected: false } && (offer.forceReconnect || !MissedResult)
            && RememberedTournamentId is { Length: > 0 } remembered)
        {
            // A round's table is asked for first, as any table is; when it is gone too, what is left is to ask for the tournament.
            Debugger.Log($"<SocketService/OnGameReconnect> Asking for tournament {remembered}");
            AskForTournament(remembered);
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
        var tableId = AskedTableId(wasMatching);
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
            AskFor(socket, tableId);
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
