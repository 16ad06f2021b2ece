namespace Tarvelo.Model.Game;

/// <summary>How the parts of a game talk. Their commands are bound only while the game scene is loaded.</summary>
public sealed class GameSignals
{
    public readonly Signal StartGame = new();

    /// <summary>The number is how many events still wait in the queue, which sets the animation's speed.</summary>
    public readonly Signal<RollDiceResVo, int> RollDice = new();

    /// <inheritdoc cref="RollDice"/>
    public readonly Signal<MovePawnResVo, int> MovePawn = new();

    public readonly Signal<NextResVo> Next = new();

    /// <summary>
    /// The server has given this player the die while what came before is still being shown, which hurries to its end so that
    /// the turn is not shortened by it.
    /// </summary>
    public readonly Signal CatchUp = new();

    /// <summary>An event came from another table than ours.</summary>
    public readonly Signal ChangeTable = new();

    public readonly Signal UpdateTable = new();
    public readonly Signal CheckForPlayerLeftTable = new();
    public readonly Signal GameplayEventReceived = new();
    public readonly Signal<SkipTurnResVo> SkipTurn = new();
    public readonly Signal<GameCompletedResVo> GameCompleted = new();

    /// <summary>Carries the id of a cell whose pawns must be laid out again.</summary>
    public readonly Signal<string> RefreshCell = new();

    public readonly Signal<PlayerStartCellResVo> SetPlayersStartCell = new();
    public readonly Signal<PawnToCellVo> SetPawnStartCell = new();

    /// <summary>In degrees: 0, 90, 180 or 270.</summary>
    public readonly Signal<int> RotateTable = new();

    public readonly Signal<List<CanMovePawnsVo>> SetCanMovePawns = new();
    public readonly Signal<LeaveTableResVo> LeaveTable = new();
    public readonly Signal CloseGame = new();

    /// <summary>Releases the next queued event. Every command that answers one dispatches this exactly once.</summary>
    public readonly Signal ResCommandCompleted = new();

    public readonly Signal<MessgaeReqVo> SendMessgae = new();
    public readonly Signal<MessgaeResVo> DeliveredMessgae = new();
    public readonly Signal<EmojiReqVo> SendEmoji = new();
    public readonly Signal<EmojiResVo> DeliveredEmoji = new();
}
