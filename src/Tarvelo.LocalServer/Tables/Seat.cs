using Tarvelo.LocalServer.Accounts;
using Tarvelo.LocalServer.Ludo;

namespace Tarvelo.LocalServer.Tables;

/// <summary>
/// One player's place at a table, and the stream of events to it. Moves are relative to the board that the client has, so
/// they wait in a backlog while it is not looking: before it is ready, while it rebuilds, and while it shows another table.
/// </summary>
sealed class Seat(LocalBackend server, Table table, int index, IPlayer player)
{
    readonly List<TableEvent> backlog = [];
    bool isWatching;

    public Table Table => table;
    public int Index => index;
    public IPlayer Player => player;
    public string PlayerId { get; } = Board.PlayerId(index);
    public bool IsHuman => player is Account;
    public bool IsReady { get; set; } = player is not Account;
    public bool HasLeft { get; set; }
    public bool IsLive => !HasLeft && !table.IsOver;

    /// <summary>The client has been sent the whole board and has not yet said that it shows it.</summary>
    public bool IsRebuilding { get; private set; }

    public bool HasRebuilt { get; private set; }

    /// <summary>
    /// The game ended for this seat, and its player may not know: they were offline, or the result or the refund of a paid table
    /// went out and the client has not yet said that it showed it, since a link that is held or silent looks sound.
    /// </summary>
    public bool IsOwedResult { get; set; }

    public void Send(TableEvent happening)
    {
        if (!IsHuman || HasLeft)
            return;
        if (isWatching)
            server.Sockets.Send(player.Id, happening.Name, happening.Payload);
        else
            backlog.Add(happening);
    }

    /// <summary>Sends what is not worth keeping for later, such as chat.</summary>
    public void SendIfWatching(TableEvent happening)
    {
        if (isWatching)
            Send(happening);
    }

    /// <summary>The last event of this seat's game. A client that shows another table, or none, is not troubled with it.</summary>
    public void SendLast(TableEvent happening)
    {
        if (!HasLeft && server.Hall.FocusOf(player.Id) == this)
        {
            Watch();
            Send(happening);
            IsOwedResult = !server.Sockets.IsOnline(player.Id) || table is PaidTable;
        }
        LookAway();
        backlog.Clear();
    }

    /// <summary>Lets the events flow, the backlog first. False when there was none.</summary>
    public bool Watch()
    {
        (isWatching, IsRebuilding) = (true, false);
        var hadBacklog = backlog.Count > 0;
        backlog.ForEach(Send);
        backlog.Clear();
        return hadBacklog;
    }

    public void LookAway() => isWatching = false;

    /// <summary>The board as it is now has gone out, so the backlog starts afresh from there.</summary>
    public void BeginRebuild(IEnumerable<TableEvent> first)
    {
        (isWatching, IsRebuilding, HasRebuilt) = (false, true, true);
        backlog.Clear();
        backlog.AddRange(first);
    }
}
