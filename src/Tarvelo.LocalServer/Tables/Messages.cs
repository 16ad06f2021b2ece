namespace Tarvelo.LocalServer.Tables;

sealed record TableRequest(string? TableId);

sealed record ShownRequest(string? TableId, string? TournamentId);

sealed record JoinRequest(string? Currency, string? Type, decimal JoinFee, int RoomSize);

sealed record MoveRequest(string? TableId, string? Pawn, int Dice);

sealed record ChatRequest(string? TableId, string? Message);

sealed record EmojiRequest(string? TableId, int EmojiIndex);

sealed record PawnPosition(string Pawn, string Position);

sealed record MovedPawn(string Pawn, string Position, int UsedDice);

sealed record MovablePawn(string Pawn, IReadOnlyList<int> Dices);

static class Standing
{
    /// <summary>The reconnection record of a player who has nothing to return to.</summary>
    public static object None(bool forced) => new { isReconnected = false, forceReconnect = forced, status = "" };
}

/// <summary>A server event with its payload. The payload must not change afterwards: it may wait in a backlog.</summary>
readonly record struct TableEvent(string Name, object Payload);
