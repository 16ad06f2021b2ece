namespace Tarvelo.Engine.Widgets;

/// <summary>A band of light that sweeps across the node's rounded rectangle. Lay it over what should gleam.</summary>
public sealed class Shine : Node
{
    const float BandWidth = 150, Slant = 0.4f;

    readonly Band band;

    public Shine(float radius) => Add(band = new Band(radius) { AlignX = Align.Start, Opacity = 0 });

    public Tween Sweep(float seconds = 0.8f) => this.Animate(seconds, Show).Eased(Ease.InOutSine).Ambient();

    /// <summary>Sweeps once every <paramref name="seconds"/>, the first time after <paramref name="delay"/>.</summary>
    public Shine Every(float seconds, float delay = 0.6f)
    {
        Jobs.After(delay, () => Jobs.Every(seconds, () => Sweep()));
        return this;
    }

    protected override Vector2 MeasureContent(float width) => Vector2.Zero;

    void Show(float progress)
    {
        var width = Size.Y * Slant + BandWidth * 1.2f;
        (band.Width, band.Opacity) = (width, progress is > 0 and < 1 ? 1 : 0);
        band.Position = new Vector2(float.Lerp(-width, Size.X, progress), 0);
    }

    // A node of its own, so that a frame draws again only the strip that it covers.
    sealed class Band(float radius) : Node
    {
        static readonly SKShader Light = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(BandWidth, BandWidth * Slant), [0x00FFFFFF, 0x66FFFFFF, 0x00FFFFFF], SKShaderTileMode.Clamp);

        readonly SKPaint paint = new() { IsAntialias = true, Shader = Light };

        protected internal override Drawing Drawing => Drawing.Live;

        protected internal override void Draw(SKCanvas canvas)
        {
            var lean = Size.Y * Slant;
            canvas.ClipRect(Bounds);
            canvas.Translate(lean, 0);
            canvas.DrawRoundRect(SKRect.Create(-Position.X - lean, 0, Parent!.Size.X, Size.Y), radius, radius, paint);
        }

        protected override void OnDestroy() => paint.Dispose();
    }
}
