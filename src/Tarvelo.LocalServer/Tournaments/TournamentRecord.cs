using Tarvelo.LocalServer.Core;

namespace Tarvelo.LocalServer.Tournaments;

/// <summary>The facts of a tournament. It is stored once a person has a result in it.</summary>
sealed record TournamentRecord(string Id, TournamentShape Shape, decimal Pool, DateTimeOffset CreatedAt, DateTimeOffset StartAt)
    : IStored
{
    public List<Entry> Entries { get; init; } = [];
    public List<Round> Rounds { get; init; } = [];

    /// <summary>Set when the last round is over, or the tournament is called off.</summary>
    public DateTimeOffset? EndedAt { get; set; }
    public bool IsTerminated { get; set; }
}

/// <summary>A person's registration. The rank is 0 while they are still in.</summary>
sealed record Entry(string UserId, DateTimeOffset JoinedAt)
{
    public int Rank { get; set; }
    public decimal Prize { get; set; }

    /// <summary>The rank is given, and the player's client has not yet said that it showed it: it is told at every connection.</summary>
    public bool IsOwed { get; set; }
}

/// <param name="Lines">One for each player; in the order of their ranks once the round is settled.</param>
sealed record Round(int No, DateTimeOffset StartAt, List<RoundLine> Lines)
{
    public DateTimeOffset? SettledAt { get; set; }
}

sealed record RoundLine(string UserId)
{
    /// <summary>Empty for a table of bots, which is never played out.</summary>
    public string TableId { get; set; } = "";
    public string PlayerId { get; set; } = "";
    public int Score { get; set; }
    public bool WonTable { get; set; }
    public decimal Prize { get; set; }
}

/// <summary>
/// A person answered the call to a round of a tournament, so their client knows of it. It outlives a tournament that is not
/// stored, since a restart forgets the tables.
/// </summary>
sealed record RoundAnswer(string TournamentId, string UserId) : IStored
{
    public string Id => $"{TournamentId} {UserId}";
}

/// <summary>
/// A person's tournament fee came back. Until their client says that it showed why, they may not know, and are told at every
/// connection.
/// </summary>
sealed record RefundNotice(string TournamentId, string UserId, string TournamentName, string Reason) : IStored
{
    public string Id => $"{TournamentId} {UserId}";
    public bool IsHeard { get; set; }
}
