/*
 * Keeps the list of waiting tables current while its screen is open, and lets the player join one.
 * Registering starts a server subscription through the PubSubMatchingList signal, which
 * PubSubOngoingGamesCommand turns into a socket request; removal ends it. Incoming lists are
 * checked, sorted around the player's chosen fee and handed to the view. A click on a row goes
 * through the shared FindRoomGate.
 */
using Tarvelo.Client.Server;

namespace Tarvelo.Client.Lobby;

sealed class OngoingSearchMediator(
    OngoingSearchView view, PanelSignals panels, AppSignals app, SocketSignals socketSignals, ISocketService socket,
    IServerModel server, IGameplayModel game, FindRoomGate gate) : Mediator
{
    bool isLinked;

    protected override void OnRegister()
    {
        // The listener is in place before the subscription is requested, so the first reply finds
        // a handler.
        Defer(socket.Listen<List<OngoingGamesDetails>>(SocketResEndpoint.GetMatchingTables, OnMatchingTables));
        Subscribe(true);
        Listen(socketSignals.Connected, () => Subscribe(true));
        Listen(socketSignals.DisConnected, () => Subscribe(false));
        view.PlayClicked += Play;
        view.closeButtonClicked += Close;
    }

    protected override void OnRemove() => Subscribe(false);

    /// <summary>
    /// Sets isLinked before dispatching, so the flag and the last request agree. A reconnection
    /// passes through here again and renews the subscription.
    /// </summary>
    void Subscribe(bool on) => app.PubSubMatchingList.Dispatch(isLinked = on);

    // While the link is down the close button does nothing; the next connection brings it back.
    void Close()
    {
        if (isLinked)
            panels.OpenScreen((TableMode.Of(game.gameMode) ?? TableMode.Classic).SetupScreen);
    }

    void OnMatchingTables(List<OngoingGamesDetails> tables)
    {
        // One null table or unreadable fee drops the whole message and leaves the previous rows on
        // screen. An empty list passes the test and brings up the empty state.
        if (tables.TrueForAll(table => table?.joinFee.TryToAmount(out _) == true))
            view.Show([.. Sort(tables, game.EntryAmount).Select(table => (table, ModeOf(table), server.TimeUntil(table.timeout)))]);
        else
            Debugger.LogError(DebugType.Socket, $"Dropped '{SocketResEndpoint.GetMatchingTables}': a fee is not a number");
    }

    /// <summary>The player's own fee first, then higher ones, then lower ones; without it, a lower one leads.</summary>
    static List<OngoingGamesDetails> Sort(List<OngoingGamesDetails> tables, decimal fee)
    {
        // OrderBy is stable, so tables within a group keep the server's order. With a fee of 50,
        // the list 100, 20, 50 becomes 50, 100, 20.
        var sorted = tables.OrderBy(table => table.EntryAmount == fee ? 0 : table.EntryAmount > fee ? 1 : 2).ToList();
        if (sorted.Count < 2 || sorted[0].EntryAmount == fee)
            return sorted;

        // Takes the first lower fee in list order. With a fee of 50, the list 100, 20, 10 becomes
        // 20, 100, 10. If there is none, cheaper is null and the final sort changes nothing.
        var cheaper = sorted.Find(table => table.EntryAmount < fee);
        Log.Error($"current table {fee.ToFigure()}doesn't exist hence adding top item ==>{cheaper?.joinFee}");
        return [.. sorted.OrderBy(table => table != cheaper)];
    }

    static TableMode? ModeOf(OngoingGamesDetails table)
    {
        var mode = TableMode.Of(table.type);
        if (mode is null)
            Log.Error($"{table.type} is not a game mode");
        return mode;
    }

    void Play(OngoingGamesDetails table)
    {
        // A retry can arrive after the screen has gone, hence the check on the view.
        if (!view.IsDestroyed && TableMode.Of(table.type) is { } mode)
            gate.Enter(mode, table.EntryAmount, players: mode == TableMode.FuriousFour ? 4 : 2, view, retry: () => Play(table));
    }
}
