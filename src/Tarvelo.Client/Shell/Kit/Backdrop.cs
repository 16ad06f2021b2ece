namespace Tarvelo.Client.Shell;

/// <summary>The night sky behind every screen. With a <paramref name="burst"/>, rays of that colour spread over it.</summary>
sealed class Backdrop(SKColor? burst = null, float burstY = 740) : Node
{
    protected override Drawing Drawing => Drawing.Opaque;

    protected override object DrawingKey => (burst, burstY);

    protected override void Draw(SKCanvas canvas)
    {
        using var sky = Paints.Brush(Bounds, [0xFF231A6E, 0xFF171658, 0xFF10123F, 0xFF090A2A]);
        canvas.DrawPaint(sky);

        var center = new SKPoint(Size.X / 2, burst is null ? 380 : burstY);
        canvas.Glow(center, burst is null ? 720 : 1000, burst?.Faded(0.7f) ?? 0x806A3BE0);
        canvas.Rangoli(center, 540, 0x14FFFFFF);
        if (burst is { } color)
            canvas.Rays(center, 1250, color.Faded(0.55f));

        // Scattered by two irrational steps, so the stars look random and never move.
        for (var star = 1; star <= 36; star++)
        {
            var size = 3 + star % 4;
            var (x, y) = (star * 0.7548777f % 1 * Size.X, star * star * 0.5698403f % 1 * Size.Y);
            canvas.FillRound(SKRect.Create(x, y, size, size), size, 0x30FFFFFF);
        }
    }
}
