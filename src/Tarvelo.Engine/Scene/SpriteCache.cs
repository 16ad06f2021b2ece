namespace Tarvelo.Engine.Scene;

/// <summary>
/// A node's own drawing at device size, for the <see cref="Scale"/> at which it was drawn. <see cref="Bleed"/> is the pixels left
/// of and above the node's corner.
/// </summary>
sealed class Sprite(SKImage image, int bleed, object? key, float scale)
{
    public SKImage Image => image;

    public float Scale => scale;

    public int Bleed => bleed;

    public object? Key => key;

    public int Users { get; set; }

    public long Bytes { get; } = 4L * image.Width * image.Height;
}

/// <summary>Makes sprites, shares them between nodes that draw the same, and keeps recently used ones within a budget.</summary>
sealed class SpriteCache : IDisposable
{
    const long SpareBytes = 12 << 20;
    const int LongestSide = 8192;

    readonly Rasterizer rasterizer = new();
    readonly Dictionary<object, Sprite> shared = [];
    readonly List<Sprite> spare = [];
    long spareBytes;

    public static int BleedOf(Node node, float scale) => (int)MathF.Ceiling(node.Bleed * scale);

    public static SKSizeI SizeOf(Node node, float scale)
    {
        var bleed = 2 * BleedOf(node, scale);
        return new SKSizeI(Pixels(node.Size.X), Pixels(node.Size.Y));

        int Pixels(float units) => Math.Clamp((int)MathF.Ceiling(units * scale - 0.01f) + bleed, 1, LongestSide);
    }

    /// <returns>A sprite whose pixels are there after <see cref="Finish"/>.</returns>
    public Sprite Acquire(Node node, float scale)
    {
        var key = node.DrawingKey is { } drawing ? new Key(node.GetType(), drawing, node.Size, scale) : null;
        if (key is null || !shared.TryGetValue(key, out var sprite))
        {
            sprite = new Sprite(Rasterize(node, scale), BleedOf(node, scale), key, scale);
            if (key is not null)
                shared[key] = sprite;
        }
        else if (sprite.Users == 0)
        {
            spare.Remove(sprite);
            spareBytes -= sprite.Bytes;
        }

        sprite.Users++;
        return sprite;
    }

    public void Finish() => rasterizer.Finish();

    public void Release(Sprite? sprite)
    {
        if (sprite is null || --sprite.Users > 0)
            return;

        if (sprite.Key is null)
        {
            sprite.Image.Dispose();
            return;
        }

        spare.Add(sprite);
        spareBytes += sprite.Bytes;
        Trim(SpareBytes);
    }

    public void Dispose() => Trim(0);

    void Trim(long budget)
    {
        while (spareBytes > budget)
        {
            var oldest = spare[0];
            spare.RemoveAt(0);
            spareBytes -= oldest.Bytes;
            shared.Remove(oldest.Key!);
            oldest.Image.Dispose();
        }
    }

    SKImage Rasterize(Node node, float scale)
    {
        var (size, bleed) = (SizeOf(node, scale), BleedOf(node, scale));
        var alpha = node.Drawing == Drawing.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        return rasterizer.Begin(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, alpha), canvas =>
        {
            canvas.Translate(bleed, bleed);
            canvas.Scale(scale);
            Log.Guard("Node/Draw", () => node.Draw(canvas));
        });
    }

    sealed record Key(Type Kind, object Drawing, Vector2 Size, float Scale);
}
