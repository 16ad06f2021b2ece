using System.Diagnostics;
using System.Runtime.CompilerServices;
using static Tarvelo.Engine.Scene.DrawingLimits;

namespace Tarvelo.Engine.Scene;

/// <summary>
/// A node's own drawing at device size, for the <see cref="Scale"/> at which it was drawn. <see cref="Bleed"/> is the pixels left
/// of and above the node's corner.
/// </summary>
sealed class Sprite(SKImage image, int bleed, object? key, float scale, StrongBox<long> cost)
{
    /// <summary>The time that drawing it took, in <see cref="Stopwatch"/> ticks on every core together, once it is drawn.</summary>
    public StrongBox<long> Cost => cost;

    public SKImage Image => image;

    public float Scale => scale;

    public int Bleed => bleed;

    public object? Key => key;

    public int Users { get; set; }

    public long Bytes { get; } = 4L * image.Width * image.Height;
}

/// <summary>
/// Makes sprites, shares them between nodes that draw the same, and keeps recently used ones within a budget. A cache that
/// <see cref="HandsOver"/> passes the shared sprites that it lets go of to whichever cache, on any thread, next needs the same:
/// so a warm-up draws ahead what the window will soon show.
/// </summary>
sealed class SpriteCache : IDisposable
{
    readonly Rasterizer rasterizer = new();
    readonly Dictionary<object, Sprite> shared = [];
    readonly List<Sprite> spare = [];
    long spareBytes;
    bool takesHanded = true;
    bool drew;

    /// <summary>Once set, this cache takes none that were handed over, so that a warm-up does not take back what it drew ahead.</summary>
    public bool HandsOver
    {
        get;
        set => (field, takesHanded) = (value, takesHanded && !value);
    }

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
        if (key is null || !shared.TryGetValue(key, out var sprite))
        {
            sprite = (key is null || !takesHanded ? null : Handed.Take(key)) ?? Rasterize(node, scale, key);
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

    /// <returns>Whether any sprite was drawn since the last call.</returns>
    public bool Finish()
    {
        rasterizer.Finish();
        var any = drew;
        drew = false;
        return any;
    }

    public void Release(Sprite? sprite)
    {
        if (sprite is null || --sprite.Users > 0)
            return;

        if (sprite.Key is null)
        {
            sprite.Image.Dispose();
            return;
        }

        if (HandsOver && sprite.Cost.Value >= CheapestHandedSprite)
        {
            shared.Remove(sprite.Key);
            Handed.Add(sprite);
            return;
        }

        spare.Add(sprite);
        spareBytes += sprite.Bytes;
        Trim(SpareSpriteBytes);
    }

    public void Dispose() => Trim(0);

    /// <summary>Forgets the sprites handed over and never taken.</summary>
    /// <returns>Whether there were any.</returns>
    public static bool ForgetHanded() => Handed.Forget();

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

    Sprite Rasterize(Node node, float scale, Key? key)
    {
        var (size, bleed, cost) = (SizeOf(node, scale), BleedOf(node, scale), new StrongBox<long>());
        drew = true;
        var alpha = node.Drawing == Drawing.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var image = rasterizer.Begin(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, alpha), canvas =>
        {
            canvas.Translate(bleed, bleed);
            canvas.Scale(scale);
            Log.Guard("Node/Draw", () => node.Draw(canvas));
        }, cost);
        return new Sprite(image, bleed, key, scale, cost);
    }

    sealed record Key(Type Kind, object Drawing, Vector2 Size, float Scale);

    // The first are kept, since a warm-up hands sprites over in the order that they will be needed.
    static class Handed
    {
        static readonly Dictionary<object, Sprite> Sprites = [];
        static long bytes;

        public static void Add(Sprite sprite)
        {
            lock (Sprites)
            {
                if (bytes + sprite.Bytes <= HandedSpriteBytes && Sprites.TryAdd(sprite.Key!, sprite))
                {
                    bytes += sprite.Bytes;
                    return;
                }
            }

            sprite.Image.Dispose();
        }

        public static Sprite? Take(object key)
        {
            lock (Sprites)
            {
                if (!Sprites.Remove(key, out var sprite))
                    return null;
                bytes -= sprite.Bytes;
                return sprite;
            }
        }

        public static bool Forget()
        {
            lock (Sprites)
            {
                foreach (var sprite in Sprites.Values)
                    sprite.Image.Dispose();
                var any = Sprites.Count > 0;
                Sprites.Clear();
                bytes = 0;
                return any;
            }
        }
    }
}
