using Tarvelo.LocalServer.Accounts;
using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Records;

namespace Tarvelo.LocalServer.Tables;

/// <summary>Tells a client that has been away, or that is unsure, where its player stands.</summary>
sealed class Reconnection(LocalBackend server, TableIntents intents)
{
    public void Map()
    {
        server.Sockets.Connected += Greet;
        server.Sockets.On<TableRequest>("forceReconnect", ForceReconnect);
        server.Sockets.On<TableRequest>("getLastGameEvent", SendLastEvent);
        server.Sockets.On<TableRequest>("checkIfJoined", CheckIfJoined);
        server.Sockets.On<ShownRequest>("resultShown", ResultShown);
    }

    void Greet(Account account)
    {
        var last = server.Hall.FocusOf(account.Id);
        if ((last is { IsLive: true } ? last : server.Hall.PaidSeatOf(account.Id)) is { } playing)
            playing.Table.SendStanding(playing, forced: false);
        else if (server.Matchmaker.SearchOf(account.Id) is { } search)
            server.Matchmaker.SendStanding(account, search, forced: false);
        else if ((last is { IsOwedResult: true } ? last : server.Tournaments.SeatOf(account.Id)) is { } seat)
            seat.Table.SendStanding(seat, forced: false);
        else if (!server.Tournaments.SendOwedResult(account))
            SendNothingFound(account, forced: false);
    }

    /// <summary>The client has shown the result of a table, or the player's outcome in a tournament: a result or a refund.</summary>
    void ResultShown(Account account, ShownRequest request)
    {
        if (request.TournamentId is { Length: > 0 } tournamentId)
            server.Tournaments.ResultShown(account, tournamentId);
        if (server.Hall.RecentSeat(account.Id, request.TableId) is { } seat)
            seat.IsOwedResult = false;
    }

    // A link can die unnoticed, so a result may be lost without being owed: the client then names the table that it still shows.
    void ForceReconnect(Account account, TableRequest request)
    {
        if (request.TableId is { Length: > 0 } tableId)
        {
            if ((server.Hall.RecentSeat(account.Id, tableId) ?? server.Tournaments.SeatAt(account.Id, tableId)) is { } named)
                named.Table.SendStanding(named, forced: true);
            else if (server.Games.Find(tableId) is { } game && game.OutcomeOf(account.Id) is { } outcome)
                SendStoredResult(game, outcome);
            else if (!server.Tournaments.SendStoredResult(account, (_, line) => line.TableId == tableId))
                server.SendDiscarded(account.Id, tableId, forced: true);
        }
        else if (server.Matchmaker.SearchOf(account.Id) is { } search)
        {
            server.Matchmaker.SendStanding(account, search, forced: true);
        }
        else if (server.Hall.FocusOf(account.Id) is { Table: PaidTable } last && (last.IsLive || !last.IsReady))
        {
            last.Table.SendStanding(last, forced: true);
        }
        else
        {
            SendNothingFound(account, forced: true);
        }
    }

    void SendLastEvent(Account account, TableRequest request)
    {
        if (server.Hall.LiveSeat(account.Id, request.TableId) is not { } seat)
            return;
        server.Hall.Focus(seat);
        if (!seat.Watch() && seat.Table.HasBegun)
            seat.Send(seat.Table.Next());
        seat.Table.MarkReady(seat);
    }

    /// <summary>Asked without a table id during a search, and with one by a board whose first turn is overdue.</summary>
    void CheckIfJoined(Account account, TableRequest request)
    {
        if (server.Hall.LiveSeat(account.Id, request.TableId) is { } waiting)
            intents.Attend(waiting);
        else if (request.TableId is { Length: > 0 } tableId)
            server.Sockets.Send(account.Id, "discardGame", new { tableId });
        else if (server.Hall.PaidSeatOf(account.Id) is { } seat)
            server.Sockets.Send(account.Id, "joinTableRes", server.TableOf(seat));
        else
            server.Sockets.Send(account.Id, "notJoined", new { });
    }

    // After a restart the table is gone, but what it decided stands.
    void SendStoredResult(FinishedGame game, PlayerOutcome outcome) => server.Sockets.Send(outcome.UserId, "reconnectGame", new
    {
        isReconnected = true,
        forceReconnect = true,
        status = "completed",
        tableId = game.Id,
        winner = game.Players.First(player => player.Won).PlayerId,
        winningAmount = game.Players.Sum(player => player.Prize).ToText(),
        roomSize = game.Players.Count,
        table = new { tableId = game.Id, type = game.Mode, myPlayerId = outcome.PlayerId, joinFee = game.Fee.ToText() },
    });

    void SendNothingFound(Account account, bool forced) =>
        server.Sockets.Send(account.Id, "reconnectGame", Standing.None(forced));
}
