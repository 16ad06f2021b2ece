namespace Tarvelo.Model.Tournaments;

/// <summary>The tournament, and the round of it, that the player was last waiting for.</summary>
public sealed record AwaitedRoundVo(string tournamentId, int roundNo);
