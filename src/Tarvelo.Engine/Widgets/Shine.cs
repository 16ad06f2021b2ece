namespace Tarvelo.Engine.Widgets;

/// <summary>A band of light that sweeps across the node's rounded rectangle. Lay it over what should gleam.</summary>
public sealed class Shine(float radius) : Node
{
    const float BandWidth = 150;

    static readonly SKShader Band = SKShader.CreateLinearGradient(
        new SKPoint(0, 0), new SKPoint(BandWidth, BandWidth * 0.4f), [0x00FFFFFF, 0x66FFFFFF, 0x00FFFFFF], SKShaderTileMode.Clamp);

    readonly SKPaint paint = new() { IsAntialias = true, Shader = Band };
    float progress;

    protected internal override Drawing Drawing => progress is > 0 and < 1 ? Drawing.Live : Drawing.None;

    public Tween Sweep(float seconds = 0.8f) => this.Animate(seconds, t => SetDrawn(ref progress, t)).Eased(Ease.InOutSine);

    /// <summary>Sweeps once every <paramref name="seconds"/>, the first time after <paramref name="delay"/>.</summary>
    public Shine Every(float seconds, float delay = 0.6f)
    {
        Jobs.After(delay, () => Jobs.Every(seconds, () => Sweep()));
        return this;
    }

    protected internal override void Draw(SKCanvas canvas)
    {
        var slant = Size.Y * 0.4f;
        var x = float.Lerp(-BandWidth * 1.2f, Size.X + slant, progress);
        canvas.ClipRect(new SKRect(x - slant, 0, x + BandWidth * 1.2f, Size.Y));
        canvas.Translate(x, 0);
        canvas.DrawRoundRect(SKRect.Create(-x, 0, Size.X, Size.Y), radius, radius, paint);
    }

    protected override void OnDestroy() => paint.Dispose();
}
