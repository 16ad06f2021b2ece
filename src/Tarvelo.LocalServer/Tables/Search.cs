/*
 * Holds the state of one waiting table, which Matchmaker fills, times and closes, and shapes it
 * for clients.
 */
using Tarvelo.LocalServer.Accounts;
using Tarvelo.LocalServer.Core;

namespace Tarvelo.LocalServer.Tables;

/// <summary>A table that is still filling up. Nobody has paid yet.</summary>
sealed class Search(TableTerms terms, int size, DateTimeOffset timeout)
{
    public TableTerms Terms => terms;
    public int Size => size;
    public List<IPlayer> Players { get; } = [];
    public DateTimeOffset Timeout { get; set; } = timeout;
    public IDisposable? Alarm { get; set; }

    /// <summary>
    /// Read from Players on each enumeration, so copy it before changing that list in a loop.
    /// </summary>
    public IEnumerable<Account> Humans => Players.OfType<Account>();

    public object Usernames() =>
        Players.Select(player => new { name = player.Name, avatarIndex = player.Avatar, userId = player.Id });

    public object Row() => new { type = terms.Mode, joinFee = terms.Fee.ToText(), timeout = Timeout.ToIso() };
}
