/*
 * Plays a flash and its sparks from a single progress value. Switch stops what is still running,
 * moves the effect and lets a tween drive Show from 0 to 1, and Show works out the sparks, and the
 * flash of an effect that plays once, from that value alone. Capture and Respawn hide themselves
 * at the end; Arrival loops, with separate tweens for its flash, until Switch turns it off. One
 * instance can therefore be played again and again.
 */
namespace Tarvelo.Client.Game;

/// <summary>A flash with sparks that fly out of it, shown at a place on the board.</summary>
sealed class Effect : Node
{
    const string Spikes =
        "M0 -98L19 -50L58 -78L51 -31L98 -28L60 4L90 44L41 38L38 92L4 55L-30 96L-36 44L-88 56L-58 10L-100 -20L-50 -28L-64 -78L-20 -52Z";

    readonly Node flash;
    readonly Node[] sparks;
    readonly float reach;
    readonly float seconds;
    readonly bool lasts;

    Effect(Node flash, Func<int, Node> spark, int count, float reach, float seconds, bool lasts = false)
    {
        (this.flash, this.reach, this.seconds, this.lasts) = (flash, reach, seconds, lasts);
        sparks = [.. Enumerable.Range(0, count).Select(i => spark(i).At(0, 0))];
        this.At(0, 0).Hidden().Add([flash.At(0, 0), .. sparks]);
    }

    public static Effect Capture() => new(new Drawn(PaintBurst, key: "capture").Sized(190), Star, 8, 130, 0.6f);

    public static Effect Respawn() => new(new Drawn(PaintRipple, key: "respawn").Sized(150), Star, 5, 80, 0.7f);

    /// <summary>Goes on until it is switched off.</summary>
    public static Effect Arrival() => new(new Drawn(PaintRays, key: "arrival").Sized(340), Star, 12, 210, 0.9f, lasts: true);

    /// <summary>An effect that plays once is left to fade out when it is switched off.</summary>
    public void Switch(bool isOn, Vector2 position = default)
    {
        if (!isOn)
        {
            // An effect that plays once keeps its visibility here, and its tween must run on,
            // because its completion is what hides it.
            Visible &= !lasts;
            if (lasts)
                Jobs.StopTweens();
            return;
        }

        // A play still under way would go on moving the same sparks, and its completion would hide
        // the new one.
        Jobs.StopTweens();
        (Position, Visible) = (position, true);
        // Sets the starting state at once, so that the end of the last play does not show for a
        // moment.
        Show(0);
        var play = this.Animate(seconds, Show).Eased(Ease.Linear).OnComplete(() => Visible = false);
        if (!lasts)
            return;

        play.Looped();
        (flash.Scale, flash.Rotation) = (0, 0);
        // The flash of a lasting effect grows once, outside the loop, so it does not start from
        // nothing in each round.
        flash.ScaleTo(1, 0.3f);
        // Each round jumps from 180 degrees back to 0, which goes unseen as long as the flash
        // looks the same after half a turn.
        this.Animate(4, t => flash.Rotation = 180 * t).Eased(Ease.Linear).Looped();
    }

    void Show(float t)
    {
        // Full size is reached halfway, at t = 0.5, and fading starts soon after, at about 0.55.
        if (!lasts)
            (flash.Scale, flash.Opacity) = (0.35f + 0.65f * Ease.OutCubic.Apply(Math.Min(1, 2 * t)), Math.Min(1, 2.2f * (1 - t)));

        for (var i = 0; i < sparks.Length; i++)
        {
            // Lasting sparks run in three groups a third of a round apart, so some are always on
            // their way: at t = 0.8, spark 1 has wrapped round to 0.13.
            var age = lasts ? (t + i % 3 / 3f) % 1 : t;
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + 0.3f) / sparks.Length);
            // Odd sparks fly just 0.8 as far, so those of a capture end at 130 and 104 in turn.
            sparks[i].Position = new Vector2(cos, sin) * reach * Ease.OutCubic.Apply(age) * (i % 2 == 0 ? 1 : 0.8f);
            // Opaque for the first two thirds of the flight, then gone by its end.
            sparks[i].Opacity = Math.Min(1, 3 * (1 - age));
        }
    }

    static Node Star(int index) => new Picture("star").Sized(index % 2 == 0 ? 44 : 30);

    static void PaintBurst(SKCanvas canvas, SKRect area)
    {
        canvas.Translate(area.Middle());
        // The larger burst comes first, so the smaller lies on it. The spikes reach 100 from the
        // centre; at 0.9 that is 90 of the 95 available, which leaves room for the white edge.
        foreach (var (scale, ramp) in new[] { (0.9f, Ramp.Orange), (0.62f, Ramp.Gold) })
        {
            canvas.Save();
            canvas.Scale(scale);
            canvas.Shape($"{Spikes}", [Palette.White], stroke: 9);
            canvas.Shape($"{Spikes}", ramp.Face);
            canvas.Restore();
        }

        canvas.Glow(default, 44, Palette.White);
    }

    static void PaintRipple(SKCanvas canvas, SKRect area)
    {
        canvas.Glow(area.Middle(), area.Width / 2, Palette.Focus.Faded(0.7f));
        canvas.EdgeRound(area.Inset(8), area.Width, 10, Palette.Focus);
        canvas.EdgeRound(area.Inset(11), area.Width, 4, Palette.White);
    }

    static void PaintRays(SKCanvas canvas, SKRect area)
    {
        canvas.Glow(area.Middle(), area.Width / 2, Palette.Money);
        canvas.Rays(area.Middle(), area.Width / 2, Palette.White, 12);
        canvas.Glow(area.Middle(), area.Width / 3, Palette.White);
    }
}
