namespace Tarvelo.Client.Game;

/// <summary>Only notes the skip: the board follows it through the next turn.</summary>
sealed class SkipTurnResCommand : Command
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(SkipTurnResCommand));
        Debugger.Log(DebugType.Gameplay, $"Skipped Player Turn ID {Arg<SkipTurnResVo>().playerId}");
    }
}
