namespace Tarvelo.Model.Tournaments;

/// <summary>
/// The tournament, and the round of it, that the player was last waiting for; round 0 is its start, which a player who has paid
/// waits for, with the time of it.
/// </summary>
public sealed record AwaitedRoundVo(string tournamentId, int roundNo, string startAt = "");
