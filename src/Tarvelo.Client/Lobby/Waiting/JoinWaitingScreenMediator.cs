using Tarvelo.Client.Server;

namespace Tarvelo.Client.Lobby;

/// <summary>One search for a table: it ends in a game, in an offer to try again, or with the player leaving.</summary>
sealed class JoinWaitingScreenMediator(
    JoinWaitingScreenView view, PanelSignals panels, AppSignals app, ServerSignals requests, SocketSignals socketSignals,
    AudioSignals audio, ISocketService socket, IServerModel server, IGameplayModel game, IConfigModel config, IUserModel user,
    IAppModel appModel, PanelManager shell, LowBalanceDialogs lowBalance, Sounds sounds, Analytics analytics, Random random)
    : Mediator
{
    const float GraceSeconds = 5;
    const float OverdueCheckInterval = 7;
    const decimal HighestRetriedFee = 100;
    const string TableHasArrived = "Ignoring this as we have already received 'joinTableRes' response.";

    readonly List<Job> checks = [];
    PanelView? dialog;
    bool isAwaitingServer;
    bool isJoinTableResponseReceived;

    TableMode? Mode => TableMode.Of(game.gameMode);
    ProfileVo Profile => user.User.profile;

    protected override void OnRegister()
    {
        Defer(socket.ListenOrNull<TableTimeoutVo>(SocketResEndpoint.TableTimeout, OnTableTimeout));
        Defer(socket.Listen(SocketResEndpoint.CheckIfJoined, OnNotJoined));
        Defer(socket.Listen<TableVo>(SocketResEndpoint.FindTableRes, OnJoinTable));
        Defer(socket.Listen<NewUserJoinedModel>(SocketResEndpoint.NewUserJoinedTable, joined => ShowSeated(joined.usernames)));
        Listen(socketSignals.Error, OnSocketError);
        Listen(socketSignals.Connected, () => view.FreezeTimer = false);
        Listen(socketSignals.DisConnected, () => view.FreezeTimer = true);
        view.SearchTimerEnd += CheckIfJoined;
        view.BackClick += AskToExit;

        game.IsMatching = true;
        if (game.CanSendFindTableRequest)
            SendFindTableRequest();
        else
            isAwaitingServer = !game.IsReconnected;
        ShowSearch();
    }

    protected override void OnStart()
    {
        audio.StopMusic.Dispatch();
        sounds.PlayMusic(clips => clips.GameMusic);
        analytics.Send("af_matchmaking_screen");
        view.ShowFootnotes(Cheers.Pick(random), appModel.GetAppVersion());
        if (Mode is { Mode: not GameMode.furious4 } mode)
            analytics.Send($"{mode.EventPrefix}_gamesearched_Rs{decimal.Truncate(game.EntryAmount)}", game.EntryAmount);
        if (game.matchMakingUserDetails.Count > 0)
            ShowSeated(game.matchMakingUserDetails);
    }

    protected override void OnRemove()
    {
        Log.Info("<JoinWaitingScreenMediator/OnRemove>");
        // Once a table has arrived, the game scene closes the overlay.
        if (!isJoinTableResponseReceived)
            app.CloseLoading.Dispatch();
        // A reconnection replaces this screen with another, which has registered by now and carries the search on.
        if (!shell.Panels.Any(panel => panel is JoinWaitingScreenView))
            game.IsMatching = false;
    }

    void SendFindTableRequest()
    {
        (isAwaitingServer, game.CanSendFindTableRequest) = (true, false);
        requests.FindTable.Dispatch(new FindTableReqVo
        {
            type = game.gameMode.ToString().ToLowerInvariant(),
            joinFee = game.EntryAmount.ToFigure(),
            roomSize = game.GamePlayerCount,
        });
    }

    void ShowSearch()
    {
        var mode = Mode ?? TableMode.Classic;
        view.ShowGoal(mode, mode.Goal(config.AppData?.targetPawns ?? new(), game.GamePlayerCount));
        view.ShowStakes(game.WinAmount, game.EntryAmount, game.GamePlayerCount);
        view.ShowTable(game.GamePlayerCount, Profile.GetDisplayName(), Profile.GetAvatarIndex());
        view.StartTimer(game.FindTableTimeout);
    }

    void ShowSeated(List<UserDetails> seated)
    {
        Log.Info($"New user joined and total users joined are {seated.Count}");
        view.ShowOpponents(seated.FindAll(player => player.userId != Profile.userId));
    }

    void OnTableTimeout(TableTimeoutVo? deadline)
    {
        // The search is on either way: one whose deadline cannot be read lasts as long as its mode's searches do.
        if (string.IsNullOrEmpty(deadline?.timeout))
        {
            Log.Error("<JoinWaitingScreenMediator/OnTableTimeoutResponse> Table timeOut can't be null.");
            game.SetTimeout((Mode ?? TableMode.Classic).MatchingTimeout(game));
        }
        else
        {
            var serverSeconds = (float)server.TimeUntil(deadline.timeout).TotalSeconds;
            Log.Info($"<JoinWaitingScreenMediator/OnTableTimeoutResponse> timeOut: {serverSeconds}");
            game.SetTimeout(serverSeconds + GraceSeconds);
        }

        isAwaitingServer = false;
        var seconds = game.FindTableTimeout;
        Log.Info($"<JoinWaitingScreenMediator/Fake timeout set as > timeOut: {seconds}");
        view.StartTimer(seconds);
        checks.Add(Jobs.After(seconds / 2, CheckIfJoined));
    }

    void CheckIfJoined()
    {
        socket.Send(SocketReqEndpoint.CheckIfJoined, new TableIdSpecificVo());
        if (view.SearchTimer <= 0)
            checks.Add(Jobs.After(OverdueCheckInterval, CheckIfJoined));
    }

    void OnNotJoined()
    {
        // Failing would close the popups of a deposit. The checks go on, so it comes once the wallet has closed.
        if (shell.Panels.Any(panel => panel.vo is WalletScreenVo))
            return;

        checks.ForEach(check => check.Stop());
        checks.Clear();
        if (view.SearchTimer <= 0 && !view.IsDestroyed)
            OnSearchFailed();
    }

    // Removing the screen ends its countdown and its checks.
    void OnJoinTable(TableVo table)
    {
        if (view.IsDestroyed)
            return;

        Log.Info("<JoinWaitingScreenMediator/OnJoinTableResponse>");
        isJoinTableResponseReceived = true;
        CloseDialog();
        // A reconnection that found this table running is opening it, and rebuilds the board from its record once that is set
        // out; a check of the search that crossed the record answers with the same table, which must not cancel the rebuild.
        if (!IsBeingRejoined(table))
        {
            app.ShowLoading.Dispatch();
            game.CurrentTable = table;
            game.SetReconnected(false);
            if (GenericUtility.TryParseEnum(table.type, out GameMode mode))
                game.SetGameMode(mode);
            app.OpenGame.Dispatch(false);
        }
        if (!view.IsDestroyed)
            panels.RemovePanel.Dispatch(view);
    }

    bool IsBeingRejoined(TableVo table) =>
        game.IsReconnected && game.gameReconnectResVo?.table?.tableId is { Length: > 0 } rejoined && rejoined == table.tableId;

    void OnSearchFailed()
    {
        Log.Error("<JoinWaitingScreenMediator/OnTimerEndPopUp>");
        if (game.EntryAmount > HighestRetriedFee)
        {
            EndSearch();
            panels.OpenScreen(PanelNames.OngoingSearchScreen);
        }
        else
        {
            Fail(T("Opponent not found.\n\nPlease try again!"));
        }
    }

    /// <summary>The search is over without a table: the player is told why, and may search again or go home.</summary>
    void Fail(Phrase reason)
    {
        EndSearch();
        Ask(T("JOINING FAILED"), reason, (T("TRY AGAIN"), TryAgain), (T("HOME"), GoHome));
        analytics.Send("af_join_failed");
    }

    void EndSearch()
    {
        view.StopTimer();
        checks.ForEach(check => check.Stop());
        checks.Clear();
        game.IsMatching = false;
        panels.ClearLayer.Dispatch(Layers.Popups);
    }

    void TryAgain()
    {
        if (isJoinTableResponseReceived)
        {
            Log.Info($"<JoinWaitingScreenMediator/TryAgainClick> {TableHasArrived}");
            return;
        }
        game.IsMatching = true;
        SendFindTableRequest();
        game.SetTimeout((Mode ?? TableMode.Classic).MatchingTimeout(game));
        ShowSearch();
    }

    void GoHome()
    {
        if (isJoinTableResponseReceived)
            Log.Info($"<JoinWaitingScreenMediator/HomeButtonClick> {TableHasArrived}");
        else
            panels.OpenScreen(PanelNames.LobbyScreen, showFooter: true);
    }

    // EXIT waits for the server's deadline of the search, or for a reconnection that found the search running; a search that
    // the server refused, or whose deadline never came and whose own countdown is over, can be left too.
    void AskToExit()
    {
        if ((!isAwaitingServer || view.SearchTimer <= 0) && dialog is not { IsDestroyed: false } && !view.FreezeTimer)
            Ask(T("EXIT"), T("ARE YOU SURE\nYOU WANT TO EXIT?"), (T("Yes"), Exit), (T("No"), null));
    }

    void Exit()
    {
        if (isJoinTableResponseReceived)
            return;
        socketSignals.SendLeaveWaitingTable.Dispatch();
        audio.StopMusic.Dispatch();
        sounds.PlayMusic(clips => clips.AppMusic);
    }

    void OnSocketError(SocketErrorVo error)
    {
        if (error.cause != SocketReqEndpoint.FindTableReq)
            return;
        isAwaitingServer = false;
        if (isJoinTableResponseReceived || view.IsDestroyed)
            return;

        // The server keeps no search that it refused: the screen that the wallet brings back after a deposit asks anew.
        if (error.message.Contains("Wallet balance is not enough"))
        {
            game.CanSendFindTableRequest = true;
            lowBalance.OfferToAddMoney(view);
        }
        else
        {
            Fail(Refusals.Reason(error.message));
        }
    }

    void Ask(Phrase title, Phrase text, (Phrase Text, Action Click) yes, (Phrase Text, Action? Click) no)
    {
        var request = new ConfirmationPopupVo
        {
            Title = title,
            Description = text,
            YesButtonText = yes.Text,
            OnYesButtonClick = yes.Click,
            NoButtonText = no.Text,
            OnNoButtonClick = no.Click,
            CancelButtonShow = true,
            NotCancelable = true,
        };
        panels.OpenPanel.Dispatch(request);
        // Looked up at once, because the table may arrive before the dialog's first frame.
        dialog = shell.Panels.LastOrDefault(panel => panel.vo == request);
    }

    void CloseDialog()
    {
        if (dialog is { IsDestroyed: false })
            panels.RemovePanel.Dispatch(dialog);
    }
}
