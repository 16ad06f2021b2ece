using System.Diagnostics;
using System.Runtime.CompilerServices;
using static Tarvelo.Engine.Scene.DrawingLimits;

namespace Tarvelo.Engine.Scene;

/// <summary>
/// A node's own drawing at device size, for the <see cref="Scale"/> at which it was drawn. <see cref="Bleed"/> is the pixels left
/// of and above the node's corner.
/// </summary>
sealed class Sprite(SKImage image, int bleed, object? key, float scale, StrongBox<long>? cost) : CachedImage(image, key)
{
    /// <summary>
    /// The time that drawing it took, in <see cref="Stopwatch"/> ticks on every core together, once it is drawn; timed only by a
    /// cache that hands over.
    /// </summary>
    public StrongBox<long>? Cost => cost;

    public float Scale => scale;

    public int Bleed => bleed;
}

/// <summary>
/// Makes sprites, and shares them through an <see cref="ImageCache"/> between the nodes, and the renderers, that draw the same.
/// One that <see cref="HandsOver"/> draws ahead for another on the same images, in the order that the other will need them: the
/// costly sprites that it lets go of are kept over what the other lets go of, the later the sooner among them, and are forgotten
/// by <see cref="ImageCache.ForgetDrawnAhead"/> unless taken meanwhile; the cheap ones it lets go of at once.
/// </summary>
sealed class SpriteCache(ImageCache images, bool ownsImages) : IDisposable
{
    readonly Rasterizer rasterizer = new();
    readonly List<Sprite> drawn = [];

    public ImageCache Images => images;

    public bool HandsOver { get; set; }

    /// <summary>How many sprites it has drawn rather than found.</summary>
    public int Drawn { get; private set; }

    public static int BleedOf(Node node, float scale) => (int)MathF.Ceiling(node.Bleed * scale);

    public static SKSizeI SizeOf(Node node, float scale)
    {
        var bleed = 2 * BleedOf(node, scale);
        return new SKSizeI(Pixels(node.Size.X), Pixels(node.Size.Y));

        int Pixels(float units) => Math.Clamp((int)MathF.Ceiling(units * scale - 0.01f) + bleed, 1, LongestSpriteSide);
    }

    /// <returns>A sprite whose pixels are there after <see cref="Finish"/>.</returns>
    public Sprite Acquire(Node node, float scale)
    {
        var key = node.DrawingKey is { } drawing ? new Key(node.GetType(), drawing, node.Size, scale) : null;
        return (key is null ? null : images.Take(key, this) as Sprite) ?? images.Add(Rasterize(node, scale, key), this);
    }

    /// <returns>Whether any sprite was drawn since the last call.</returns>
    public bool Finish()
    {
        rasterizer.Finish();
        if (drawn.Count == 0)
            return false;

        images.Ready(drawn);
        drawn.Clear();
        return true;
    }

    public void Release(Sprite? sprite)
    {
        if (sprite is not null)
            images.Release(sprite, ahead: HandsOver, first: HandsOver, kept: !HandsOver || sprite.Cost is not { } cost || cost.Value >= CheapestHandedSprite);
    }

    public void Dispose()
    {
        if (ownsImages)
            images.Dispose();
    }

    Sprite Rasterize(Node node, float scale, Key? key)
    {
        var (size, bleed, cost) = (SizeOf(node, scale), BleedOf(node, scale), HandsOver ? new StrongBox<long>() : null);
        var alpha = node.Drawing == Drawing.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var image = rasterizer.Begin(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, alpha), canvas =>
        {
            canvas.Translate(bleed, bleed);
            canvas.Scale(scale);
            Log.Guard("Node/Draw", () => node.Draw(canvas));
        }, cost);
        var sprite = new Sprite(image, bleed, key, scale, cost);
        drawn.Add(sprite);
        Drawn++;
        return sprite;
    }

    sealed record Key(Type Kind, object Drawing, Vector2 Size, float Scale);
}
