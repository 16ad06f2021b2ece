/*
 * Turns a tournament into the objects that HTTP answers and socket messages carry, without
 * changing it. Item serves the lists and the join, Data describes one round to a returning player,
 * and Change is what the desk broadcasts when the number of players moves. Amounts of money go out
 * as text and times through ToIso, so a new field should follow suit. RankOf and PrizeOf also
 * serve the routes directly.
 */
using Tarvelo.LocalServer.Core;

namespace Tarvelo.LocalServer.Tournaments;

/// <summary>A tournament in the protocol's words.</summary>
static class TournamentWire
{
    /// <summary>
    /// The order of the status arms matters: a tournament that was called off reads "terminated"
    /// whatever else holds, and "live" is reached only by an active one without a current round.
    /// </summary>
    public static object Item(this Tournament tournament) => new
    {
        id = tournament.Id,
        name = tournament.Shape.Name,
        alias = tournament.Shape.Name,
        noPlayersPerGame = tournament.Shape.TableSize,
        joinFee = tournament.Shape.Fee.ToText(),
        status = tournament switch
        {
            { Record.IsTerminated: true } => "terminated",
            { IsActive: false } => "completed",
            { Current: null } => "live",
            _ => "started",
        },
        createdAt = tournament.Record.CreatedAt.ToIso(),
        registerTill = tournament.RegisterTill.ToIso(),
        startAt = tournament.Record.StartAt.ToIso(),
        endAt = tournament.EndAt.ToIso(),
        maxNoPlayers = tournament.Shape.Players,
        minNoPlayers = tournament.Shape.TableSize,
        noJoinedPlayers = tournament.Joined,
        remainingUsers = tournament.Remaining,
        isRepeatable = true,
        isActive = tournament.IsActive,
        isDeleted = false,
        currentRoundNo = tournament.Record.Rounds.Count,
        totalRounds = tournament.TotalRounds,
        winnerCount = tournament.Shape.Winners,
        winningPrizes = tournament.WinningPrizes(),
        totalAmount = tournament.Record.Pool.ToText(),
        dynamicLink = $"app://tarvelo?PlayTournament={tournament.Id}",
    };

    /// <summary>
    /// The round is passed in, since a stored result may concern one that is long over. Its end is
    /// computed: a start at 12:00:00 with 120 seconds of play gives 12:02:00. Here remainingUsers
    /// counts the lines of that round, not those still in now.
    /// </summary>
    public static object Data(this Tournament tournament, Round round) => new
    {
        tournamentId = tournament.Id,
        tournamentName = tournament.Shape.Name,
        winnerCount = tournament.Shape.Winners,
        maxNoPlayers = tournament.Shape.Players,
        noJoinedPlayers = tournament.Joined,
        winningPrizes = tournament.WinningPrizes(),
        totalAmount = tournament.Record.Pool.ToText(),
        noPlayersPerGame = tournament.Shape.TableSize,
        joinFee = tournament.Shape.Fee.ToText(),
        roundInfo = new
        {
            startAt = round.StartAt.ToIso(),
            endAt = (round.StartAt + tournament.Shape.RoundTime).ToIso(),
            roundNo = round.No,
            totalRounds = tournament.TotalRounds,
            remainingUsers = round.Lines.Count,
        },
    };

    /// <summary>Whether the tournament is over for this player, and with what.</summary>
    public static object Verdict(this Tournament tournament, string userId) => new
    {
        finished = tournament.EntryOf(userId) is { Rank: > 0 },
        tournamentId = tournament.Id,
        tournamentName = tournament.Shape.Name,
        rank = tournament.RankOf(userId),
        prize = tournament.PrizeOf(userId),
        noPlayersPerGame = tournament.Shape.TableSize,
    };

    /// <summary>
    /// Broadcast rather than sent to one player, so it holds nothing that depends on who reads it.
    /// </summary>
    public static object Change(this Tournament tournament) => new
    {
        tournamentId = tournament.Id,
        joinedPlayer = tournament.Joined,
        winningAmount = tournament.Record.Pool.ToText(),
        totalRounds = tournament.TotalRounds,
    };

    /// <summary>
    /// 0 means either no entry or still in; use EntryOf to tell the two apart.
    /// </summary>
    public static int RankOf(this Tournament tournament, string userId) => tournament.EntryOf(userId)?.Rank ?? 0;

    public static string PrizeOf(this Tournament tournament, string userId) => (tournament.EntryOf(userId)?.Prize ?? 0).ToText();

    /// <summary>
    /// The amount is for each rank, not for the whole band: by SplitPrizes, a pool of 40 with 4
    /// winners gives ranks 3 and 4 each 5.
    /// </summary>
    static object WinningPrizes(this Tournament tournament) =>
        tournament.Prizes.Select(band => new { band.MinRank, band.MaxRank, amount = band.Amount.ToText(), band.Percentage });
}
