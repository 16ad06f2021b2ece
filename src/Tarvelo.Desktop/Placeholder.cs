/*
 * Draws an orange disc that answers input, as a sign that the stage works. It bounces on starting,
 * a pressed node bounces too, and back presses and received links are written to the log.
 */
using Tarvelo.Engine.Net;
using Tarvelo.Engine.Tweens;
using Tarvelo.Engine.Widgets;

namespace Tarvelo.Desktop;

/// <summary>Shown until the client has a root of its own.</summary>
sealed class Placeholder(Network network) : Node
{
    protected override void OnStart()
    {
        var disc = new Disc { BlocksInput = true }.Sized(400).Centered();
        Add(disc);
        disc.PunchScale(0.5f, 2);
        // A press can come without a node, and then nothing bounces.
        Stage!.Input.Pressed += node => node?.PunchScale(0.5f, 1);
        Stage.Input.BackPressed += () => Log.Info($"Back {Stage.Platform.OpenUrl("http://localhost/")}");
        Stage.LinkReceived += link => Log.Info(link);
        _ = network;
    }

    sealed class Disc : Node
    {
        protected override Drawing Drawing => Drawing.Cached;

        protected override void Draw(SkiaSharp.SKCanvas canvas)
        {
            using var paint = new SkiaSharp.SKPaint { Color = SkiaSharp.SKColors.Orange, IsAntialias = true };
            canvas.DrawOval(Bounds, paint);
        }
    }
}
