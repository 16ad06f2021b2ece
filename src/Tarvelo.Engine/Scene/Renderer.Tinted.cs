namespace Tarvelo.Engine.Scene;

// A sprite copied through a tint runs each of its pixels through a colour matrix, several times the cost of a plain copy. What
// stays tinted, a button under the pointer or one that is disabled, is tinted once and then copied like any other.
public sealed partial class Renderer
{
    // The tinted copies that this renderer holds: those that its items show.
    readonly Dictionary<(Sprite, Tint), CachedImage> tinted = [];
    readonly HashSet<(Sprite, Tint)> tintedInUse = [];
    readonly SKPaint tinting = new();

    /// <returns>The item's sprite with its tint, when it is copied as it is and has a tint.</returns>
    SKImage? TintedSprite(in Item item)
    {
        if (item.Tint == Tint.None || item.Sprite is not { } sprite || sprite.Scale != item.Scale || !item.IsUpright)
            return null;

        if (!tinted.TryGetValue((sprite, item.Tint), out var copy))
            tinted[(sprite, item.Tint)] = copy = sprites.Images.CopyOf(sprite, (int)item.Tint) ?? sprites.Images.Add(Tinted(sprite, item.Tint));

        return copy.Image;
    }

    CachedImage Tinted(Sprite sprite, Tint tint)
    {
        using var surface = SKSurface.Create(sprite.Image.Info);
        surface.Canvas.Clear();
        tinting.ColorFilter = Tints[(int)tint];
        surface.Canvas.DrawImage(sprite.Image, 0, 0, default, tinting);
        return new CopiedImage(surface.Snapshot(), sprite, (int)tint);
    }

    // After the comparison: what no item shows with its tint any more is let go.
    void ForgetTintedOutOfUse()
    {
        if (tinted.Count == 0)
            return;

        foreach (var item in items)
        {
            if (item.Tint != Tint.None && item.Sprite is { } sprite)
                tintedInUse.Add((sprite, item.Tint));
        }

        foreach (var (key, copy) in tinted)
        {
            if (!tintedInUse.Contains(key))
            {
                sprites.Images.Release(copy);
                tinted.Remove(key);
            }
        }

        tintedInUse.Clear();
    }

    void ForgetTinted()
    {
        foreach (var copy in tinted.Values)
            sprites.Images.Release(copy);
        tinted.Clear();
    }
}
