using Tarvelo.LocalServer.Core;

namespace Tarvelo.LocalServer.Records;

/// <summary>A decided table game, from which histories, statistics and leaderboards are drawn.</summary>
/// <param name="Id">The table's id, which players see as its code.</param>
/// <param name="Mode">"classic", "quick" or "furious4".</param>
/// <param name="Players">Everyone who paid the fee, bots and leavers included.</param>
sealed record FinishedGame(string Id, string Mode, decimal Fee, DateTimeOffset At, IReadOnlyList<PlayerOutcome> Players) : IStored
{
    public PlayerOutcome? OutcomeOf(string userId) => Players.FirstOrDefault(player => player.UserId == userId);
}

sealed record PlayerOutcome(string UserId, bool Won, decimal Prize, string PlayerId = "");
