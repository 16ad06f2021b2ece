namespace Tarvelo.Engine.Scene;

// A sprite copied through a tint runs each of its pixels through a colour matrix, several times the cost of a plain copy. What
// stays tinted, a button under the pointer or one that is disabled, is tinted once and then copied like any other.
public sealed partial class Renderer
{
    readonly Dictionary<(Sprite, Tint), SKImage> tinted = [];
    readonly HashSet<(Sprite, Tint)> tintedInUse = [];
    readonly SKPaint tinting = new();

    /// <returns>The item's sprite with its tint, when it is copied as it is and has a tint.</returns>
    SKImage? TintedSprite(in Item item)
    {
        if (item.Tint == Tint.None || item.Sprite is not { } sprite || sprite.Scale != item.Scale || !item.IsUpright)
            return null;

        if (!tinted.TryGetValue((sprite, item.Tint), out var image))
        {
            using var surface = SKSurface.Create(sprite.Image.Info);
            surface.Canvas.Clear();
            tinting.ColorFilter = Tints[(int)item.Tint];
            surface.Canvas.DrawImage(sprite.Image, 0, 0, default, tinting);
            tinted[(sprite, item.Tint)] = image = surface.Snapshot();
        }

        return image;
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

        foreach (var (key, image) in tinted)
        {
            if (!tintedInUse.Contains(key))
            {
                image.Dispose();
                tinted.Remove(key);
            }
        }

        tintedInUse.Clear();
    }

    void ForgetTinted()
    {
        foreach (var image in tinted.Values)
            image.Dispose();
        tinted.Clear();
    }
}
