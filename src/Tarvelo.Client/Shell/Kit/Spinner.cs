/*
 * Two pictures of waiting that keep themselves moving: each OnUpdate works out a pose from the
 * elapsed seconds and then asks the stage for another frame. Time wraps round, so a long wait does
 * not make the numbers grow.
 */
namespace Tarvelo.Client.Shell;

/// <summary>A turning arc: something is under way.</summary>
sealed class Spinner : RadialFill
{
    public Spinner(float size = 72, SKColor? color = null) : base(color ?? Palette.Money, Math.Min(size * 0.13f, 14))
    {
        Width = Height = size;
        Amount = 0.72f;
    }

    protected override void OnUpdate(float seconds)
    {
        Rotation = (Rotation + 380 * seconds) % 360;
        Stage?.RequestFrame();
    }
}

/// <summary>The four pawns hopping in turn: the game's picture of a wait.</summary>
sealed class HoppingPawns : Row
{
    float time;

    public HoppingPawns(float size = 120) : base(size * 0.12f, Align.Center)
    {
        foreach (var color in (string[])["blue", "red", "yellow", "green"])
            Add(new Picture($"pawn-{color}").Sized(size * 0.875f, size));
    }

    protected override void OnUpdate(float seconds)
    {
        time = (time + seconds) % 1.2f;
        for (var i = 0; i < Children.Count; i++)
        {
            // Hops start 0.2 s apart and last 0.45 s. The fourth pawn lands at 0.6 + 0.45 = 1.05
            // s, which leaves 0.15 s of rest before the loop restarts.
            var hop = Math.Clamp((time - i * 0.2f) / 0.45f, 0, 1);
            // The product peaks at 0.25 halfway through, so a pawn rises 0.35 of its height, and
            // it is back at 0 at both ends.
            Children[i].Position = new Vector2(0, -1.4f * Children[i].Size.Y * hop * (1 - hop));
        }

        Stage?.RequestFrame();
    }
}
