namespace Tarvelo.Model.Game;

/// <summary>The base of the in-game payloads, so that one queue can hold them all.</summary>
public abstract class ResVo;

public sealed class NextResVo : ResVo
{
    /// <summary>Null when the payload names no table.</summary>
    public string? tableId;

    /// <summary>Whose turn it is.</summary>
    public string player = "";

    /// <summary>"rollDice" or "movePawn".</summary>
    public string action = "";

    /// <summary>The moves allowed; null when the server sent no list.</summary>
    public List<CanMovePawnsVo>? canMovePawns;

    /// <summary>When the turn ends, in server time.</summary>
    public string timeout = "";

    /// <summary>The remaining lives of PL1 to PL4.</summary>
    public List<int> lives = [];

    public override string ToString() => $"{player}'s turn, Action: {action}, Timeout: {timeout}, {Json.Write(this)}";
}

public sealed class CanMovePawnsVo
{
    public string pawn = "";

    /// <summary>The dice values with which the pawn may move.</summary>
    public List<int> dices = [];
}

public sealed class RollDiceResVo : ResVo
{
    public int dice;
    public string tableId = "";
    public string playerId = "";

    public override string ToString() => $"Rolled dice :{playerId}- {dice}";
}

public sealed class MovePawnResVo : ResVo
{
    /// <summary>The mover and whatever it captured, in the order in which they are shown.</summary>
    public List<MovePawnVo> movedPawns = [];

    /// <summary>Null when the server keeps no score.</summary>
    public PlayerScore? scores;

    public override string ToString() => string.Concat(movedPawns);
}

public sealed class MovePawnVo
{
    public string pawn = "";

    /// <summary>The cell where the pawn ends: "1" to "52", "H203", "Home", or a base such as "B300".</summary>
    public string position = "";

    public int usedDice;

    public override string ToString() => $"Pawn ID : {pawn} | Position : {position} | UsedDice : {usedDice}";
}

public sealed class PlayerScore
{
    public int PL1, PL2, PL3, PL4;
}

public sealed class SkipTurnResVo
{
    public string playerId = "";
}
