/*
 * Decides when the blocking overlay is up, by turning socket, app, game and panel signals into
 * calls of Show and Hide. A request to leave or a reconnection raises it, and the matching answer
 * lowers it. The field isLinkDown overrules both: while it is set, Show puts up the offline
 * message whatever it is given, and Hide does nothing. A handler that ends the offline state must
 * therefore clear the flag before it calls either.
 */
namespace Tarvelo.Client.Server;

sealed class BlockerScreenMediator(BlockerScreenView view, SocketSignals signals, AppSignals app, GameSignals gameSignals,
    PanelSignals panels, ISocketService socket, IGameplayModel game) : Mediator
{
    /// <summary>
    /// Each entry ends one subscription to the socket; the array is empty while there is none.
    /// </summary>
    Action[] socketListeners = [];
    bool isLinkDown;

    static Phrase Disconnected => T("No internet! \n\nPlease check your internet connection. \n\nWaiting for internet");
    static Phrase Connected => T("Connected!");
    static Phrase Reconnecting => T("Looking for a match in progress");

    protected override void OnRegister()
    {
        Listen(signals.Connected, OnSocketConnected);
        Listen(signals.DisConnected, OnSocketDisconnected);
        Listen(signals.Error, OnSocketError);
        Listen(signals.Refused, OnSocketRefused);
        Listen(signals.ReconnectGame, _ => Show("OnReconnectGameResponse", Reconnecting));
        Listen(app.GameReconnected, () => Hide("OnGameReconnected", "Reconnected to your in-progress match"));
        Listen(signals.SendLeaveWaitingTable, () => Show("OnLeaveWaitingTableRequest", T("Leaving")));
        Listen(app.LeaveWaitingTable, _ => Hide("OnLeaveWaitingTable"));
        Listen(signals.SendLeaveTable, _ => Show("OnLeaveTableRequest", T("Leaving the match")));
        Listen(gameSignals.LeaveTable, _ => Hide("OnLeaveTable"));
        Listen(app.RemoveBlocker, () => Hide("OnRemoveBlocker"));
        Listen(panels.OpenPanel, OnOpenPanel);
        // Handed over as a method, so it ends whichever subscriptions exist when it runs, not
        // those of this moment.
        Defer(StopListeningToSocket);
    }

    void OnSocketConnected()
    {
        // Cleared first, or Hide below would return early and Show would put up the offline
        // message instead.
        isLinkDown = false;
        // Two connections without a loss between them would otherwise leave each answer with two
        // listeners.
        StopListeningToSocket();
        socketListeners =
        [
            socket.Listen(SocketResEndpoint.LeaveWaitingTableRes, () => Hide("OnLeaveWaitingTableResponse")),
            socket.Listen(SocketResEndpoint.LeaveTableRes, () => Hide("OnLeaveTableResponse")),
        ];
        Debugger.Log("<BlockerScreenMediator/OnSocketConnected> "
            + $"gameModel.IsPlaying: [{game.IsPlaying}], gameModel.IsMatching: [{game.IsMatching}]");
        // A game or a search keeps the overlay up until a later signal reports how the
        // reconnection went; with neither, the screen beneath is uncovered at once.
        if (game.IsPlaying || game.IsMatching)
            Show(nameof(OnSocketConnected), Connected + "\n\n" + Reconnecting);
        else
            Hide(nameof(OnSocketConnected), Connected.ToString());
    }

    void OnSocketDisconnected()
    {
        StopListeningToSocket();
        isLinkDown = true;
        Show(nameof(OnSocketDisconnected), Disconnected);
    }

    // Nothing will reconnect, and the alert that leads to a new sign-in must not lie under the overlay.
    void OnSocketRefused()
    {
        isLinkDown = false;
        Hide(nameof(OnSocketRefused));
    }

    void OnSocketError(SocketErrorVo error)
    {
        // Just one kind of error lowers the overlay: a leave request that failed because its table
        // is gone, which leaves nothing to wait for. The other branches log and leave the overlay
        // as it is.
        if (error.cause.Length == 0)
            Debugger.LogError("<Blocker/OnSocketError> Ignoring this as 'socketErrorVo.cause' is null.");
        else if (!error.cause.Contains(SocketReqEndpoint.LeaveWaitingTableReq) && !error.cause.Contains(SocketReqEndpoint.LeaveTableReq))
            Debugger.LogError("<Blocker/OnSocketError> ?");
        else if (error.message.Length == 0)
            Debugger.LogError($"<Blocker/HandleSocketError> Ignoring '{error.cause}' as 'socketErrorVo.message' is null.");
        else if (!error.IsTableGone)
            Debugger.LogError($"<Blocker/HandleSocketError> Ignoring '{error.cause}' as this is not an endgame scenario.");
        else
            Hide("HandleSocketError", error.cause);
    }

    // A logout closes the socket for good, so nothing else would take the overlay off the sign-in screen.
    void OnOpenPanel(IPanelVo request)
    {
        if (request.Name != PanelNames.LoginScreen)
            return;
        isLinkDown = false;
        Hide("OnLogout");
    }

    void Show(string handler, Phrase message)
    {
        Debugger.Log($"<Blocker/{handler}> [True] > {message}");
        // During a loss, a message such as "Leaving" gives way to the offline one, with its
        // picture.
        view.Show(isLinkDown ? Disconnected : message, isLinkDown);
    }

    // A leave request that times out during a loss must not uncover a board that cannot be played.
    void Hide(string handler, string? reason = null)
    {
        if (isLinkDown)
            return;
        Debugger.Log($"<Blocker/{handler}> [False]{(reason is null ? "" : " > " + reason)}");
        view.Hide();
    }

    void StopListeningToSocket()
    {
        Array.ForEach(socketListeners, stop => stop());
        // Emptied so that a loss followed by a connection, which both call this, does not end the
        // same subscriptions twice.
        socketListeners = [];
    }
}
