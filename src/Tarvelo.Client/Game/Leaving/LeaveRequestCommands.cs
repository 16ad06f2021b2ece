using Tarvelo.Client.Server;

namespace Tarvelo.Client.Game;

/// <summary>
/// Asks to leave the running table. However the wait ends, the connection overlay goes with it. A server that refused the leave,
/// or that answered a ping sent after it and never the leave, will not move this board again, so the player is let out.
/// </summary>
sealed class LeaveTableReqCommand(Stage stage, ISocketService socket, IGameplayModel game, AppSignals app, SocketSignals signals,
    GameSignals gameSignals, PanelSignals panels, ServerSignals server) : SocketCommand(stage)
{
    bool isRefused;
    bool isServerHeard;

    protected override void Execute()
    {
        Retain();
        Debugger.Log(DebugType.Command, nameof(LeaveTableReqCommand));
        base.Execute();
        Defer(app.RemoveBlocker.Dispatch);
        Defer(socket.Listen(SocketResEndpoint.LeaveTableRes, Release));
        Defer(socket.Listen(SocketResEndpoint.Pong, () => isServerHeard = true));
        Listen(signals.Error, error => isRefused |= error.IsTableGone || error.cause == SocketReqEndpoint.LeaveTableReq);
        socket.SendForTable(SocketReqEndpoint.LeaveTableReq, game);
        socket.Send(SocketReqEndpoint.Ping);
    }

    protected override void OnTimeout()
    {
        base.OnTimeout();
        Release();

        // A result that was only queued would have closed the game by now. This one never arrived, and the board is dead. On a
        // link that carries nothing, the leave may yet arrive, and the board waits for what it brings.
        if ((isRefused || isServerHeard) && game.IsPlaying)
        {
            gameSignals.CloseGame.Dispatch();
            server.GetWallet.Dispatch(false);
            panels.ApologiseForResult();
        }
    }
}

/// <summary>
/// Asks to leave a search. Without an answer the player is let go all the same. A table that came first may open a board, and
/// however the wait then ends, even with the board closed under it, the leave's overlay goes with it.
/// </summary>
sealed class LeaveWaitingTableReqCommand(Stage stage, ISocketService socket, IGameplayModel game, AppSignals app, SocketSignals signals,
    ServerSignals server) : SocketCommand(stage)
{
    bool isAnswered;

    protected override void Execute()
    {
        Retain();
        Debugger.Log(DebugType.Command, nameof(LeaveWaitingTableReqCommand));
        app.ShowLoading.Dispatch();
        Defer(app.RemoveBlocker.Dispatch);
        Defer(socket.Listen<LeaveWaitingTableResVo>(SocketResEndpoint.LeaveWaitingTableRes, answer => Answer(answer)));
        socket.Send(SocketReqEndpoint.LeaveWaitingTableReq);
        base.Execute();
    }

    protected override void OnTimeout()
    {
        if (game.IsPlaying)
        {
            Release();
            return;
        }

        Debugger.LogWarning(DebugType.Socket,
            "Didn't receive Leave Waiting Table Res table for my player and triggered dummy leave table");
        // A leave that went with the link leaves the fee the server's to settle meanwhile: it may drop the search and give the fee
        // back. The wallet is then asked again once the link is back.
        var isLinkDown = !socket.IsConnected;
        Answer(new LeaveWaitingTableResVo { status = true }, release: !isLinkDown);
        if (isLinkDown)
        {
            Listen(signals.Connected, () =>
            {
                server.GetWallet.Dispatch(false);
                Release();
            });
        }
    }

    // The server's own answer may yet come while the wallet waits for the link: the player has been let go once already.
    void Answer(LeaveWaitingTableResVo answer, bool release = true)
    {
        if (!isAnswered)
        {
            isAnswered = true;
            app.LeaveWaitingTable.Dispatch(answer);
            app.CloseLoading.Dispatch();
        }

        if (release)
            Release();
    }
}

sealed class LeaveWaitingTableResCommand(IPanelModel panelModel, GameSignals signals, PanelSignals panels) : Command
{
    protected override void Execute()
    {
        var hasLeft = Arg<LeaveWaitingTableResVo>().status;
        Debugger.Log(DebugType.Command, $"LeaveWaitingTableResCommand: {hasLeft}");
        if (!hasLeft || panelModel.CurrentScreen != PanelNames.JoinWaitingScreen)
            return;
        signals.CloseGame.Dispatch();
        panels.OpenScreen(PanelNames.LobbyScreen, showFooter: true);
    }
}
