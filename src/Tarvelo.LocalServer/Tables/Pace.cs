using Tarvelo.LocalServer.Ludo;

namespace Tarvelo.LocalServer.Tables;

/// <summary>How long the client takes to show things. Turn clocks and bots wait for it, so its queue stays short.</summary>
static class Pace
{
    public static readonly TimeSpan Opening = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan Roll = TimeSpan.FromSeconds(1.35);

    public static TimeSpan Of(Move move) => TimeSpan.FromSeconds(
        (move.From == Board.Base ? 0.55 : 0.05 + 0.15 * move.Die) + 1.35 * move.Captures.Count + (move.Arrives ? 2 : 0));

    public static TimeSpan Thinking(Random random, bool hasChoice) =>
        TimeSpan.FromMilliseconds(hasChoice ? random.Next(450, 1100) : random.Next(300, 650));
}
