using System.Runtime.InteropServices;
using static Tarvelo.Engine.Scene.DrawingLimits;

namespace Tarvelo.Engine.Scene;

// A subtree drawn as one keeps its items in the frame's list, where they are compared and given sprites as any other, but is
// painted from a picture of them at rest: stretching each of a popup's layers, filtered, costs several times one picture's worth.
public sealed partial class Renderer
{
    // Room for what lies outside the head's own rectangle: a layer is cut to what its items cover.
    static readonly SKRectI Unbounded = new(-8192, -8192, 16384, 16384);

    List<Found> found = [];
    readonly List<Layer> asOne = [];
    readonly Dictionary<Node, Layer> layers = [];
    readonly List<Item> layerItems = [];
    readonly List<Node> gone = [];

    // What was held back from the last frame, to be drawn in this one.
    SKRectI held;

    /// <summary>A subtree drawn as one, this frame: its head, as it inherits, and its items, items[First..End).</summary>
    readonly record struct Found(Node Head, Item Item, int First, int End);

    /// <summary>A subtree drawn as one, with its picture when it has one.</summary>
    sealed class Layer(ImageCache images) : IDisposable
    {
        CachedImage? picture;

        /// <summary>What the picture shows, in its own pixels.</summary>
        public readonly List<Item> Drawn = [];

        public Item Item;
        public int First, End;

        /// <summary>The frame's pixels that its items cover.</summary>
        public SKRectI Area;

        /// <summary>Where the picture lies in the head's own coordinates, in pixels.</summary>
        public SKRectI Bounds;

        public SKImage? Image => picture?.Image;

        public bool Seen, Held, WasHeld;

        /// <returns>A new picture of the size, in place of the last.</returns>
        public SKImage Make(int width, int height)
        {
            Dispose();
            picture = images.Add(new CachedImage(SKImage.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul))));
            return picture.Image;
        }

        public void Dispose()
        {
            images.Release(picture);
            picture = null;
        }
    }

    // After the comparison, which has given every item its sprite.
    void Compose()
    {
        asOne.Clear();
        foreach (var layer in layers.Values)
            layer.Seen = false;

        var all = CollectionsMarshal.AsSpan(items);
        foreach (var (head, item, first, end) in found)
        {
            if (!layers.TryGetValue(head, out var layer))
                layers[head] = layer = new Layer(sprites.Images);

            (layer.Seen, layer.Item, layer.First, layer.End, layer.Area) = (true, item, first, end, SKRectI.Empty);
            foreach (ref var member in all[first..end])
                layer.Area = Union(layer.Area, member.Area);

            // A frame that has drawn the sprites of what has just come, a popup say, is not also made to put it together and
            // stretch it: it shows from the next frame, once.
            layer.Held = layer.Image is null && drewSprites && !layer.WasHeld;
            if (layer.Held)
                (layer.WasHeld, held) = (true, Union(held, layer.Area));
            else if (!PutTogether(layer, head))
                layer.Dispose();
            asOne.Add(layer);
        }

        foreach (var (head, layer) in layers)
        {
            if (!layer.Seen)
                gone.Add(head);
        }

        foreach (var head in gone)
        {
            layers[head].Dispose();
            layers.Remove(head);
        }

        gone.Clear();
    }

    /// <returns>Whether the layer has a picture of what its items show now.</returns>
    bool PutTogether(Layer layer, Node head)
    {
        var scale = viewport.Scale;
        var root = new Item { Transform = Matrix3x2.CreateScale(scale), Clip = Unbounded, Scale = scale, Opacity = 1 };
        layerItems.Clear();
        Flatten(head, root, reordered: false, layerItems, rooted: true);

        var bounds = SKRectI.Empty;
        foreach (ref var item in CollectionsMarshal.AsSpan(layerItems))
        {
            // Its sprite is the frame's; what the frame does not show, the picture leaves out.
            var node = item.Node!;
            if (node.DisplayIndex >= items.Count || items[node.DisplayIndex].Node != node)
            {
                (item.Node, item.Area) = (null, SKRectI.Empty);
                continue;
            }

            item.Sprite = items[node.DisplayIndex].Sprite;
            bounds = Union(bounds, item.Area);
        }

        var size = (long)bounds.Width * bounds.Height;
        if (bounds.IsEmpty || size > LargestLayer)
            return false;

        // Its layers cost little to stretch while it is small, and a picture of it would cost as much as it ever does.
        if (layer.Image is null && (long)layer.Area.Width * layer.Area.Height * SmallestLayerShare < size)
            return false;

        var image = layer.Image;
        if (image is null || layer.Bounds != bounds)
        {
            if (image is null || layer.Bounds.Size != bounds.Size)
                image = layer.Make(bounds.Width, bounds.Height);

            layer.Drawn.Clear();
            layer.Bounds = bounds;
        }

        // Only what changed is drawn again, such as a shine that sweeps across a button.
        var dirty = Changed(layer.Drawn, layerItems, bounds);
        if (dirty.IsEmpty)
            return true;

        // Up to the first live drawing, which is app code and runs here, it is all copies of sprites, which every core may make.
        var live = 0;
        while (live < layerItems.Count && layerItems[live] is var item && (item.Node is null || item.Sprite is not null))
            live++;
        Rasterizer.Paint(image, SKRectI.Create(dirty.Left - bounds.Left, dirty.Top - bounds.Top, dirty.Width, dirty.Height), canvas =>
        {
            using var copying = new SKPaint();
            canvas.Translate(-bounds.Left, -bounds.Top);
            for (var i = 0; i < live; i++)
            {
                if (layerItems[i] is { Node: not null } item && item.Area.IntersectsWith(dirty))
                    DrawItem(canvas, item, copying);
            }
        });

        if (live < layerItems.Count)
        {
            using var pixels = image.PeekPixels();
            using var surface = SKSurface.Create(pixels);
            var canvas = surface.Canvas;
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.ClipRect(dirty);
            foreach (ref var item in CollectionsMarshal.AsSpan(layerItems)[live..])
            {
                if (item.Node is not null && item.Area.IntersectsWith(dirty))
                    DrawItem(canvas, item, paint);
            }
        }

        layer.Drawn.Clear();
        layer.Drawn.AddRange(layerItems);
        return true;

        // Where the picture no longer shows what its items do: all of it unless they are the same nodes, in the same order.
        static SKRectI Changed(List<Item> before, List<Item> now, SKRectI whole)
        {
            if (before.Count != now.Count)
                return whole;

            var dirty = SKRectI.Empty;
            for (var i = 0; i < now.Count; i++)
            {
                var (old, item) = (before[i], now[i]);
                if (old.Node != item.Node)
                    return whole;
                if (item.Node is not null && (item.Sprite is null || old.Sprite != item.Sprite || !old.LooksLike(item)))
                    dirty = Union(Union(dirty, old.Area), item.Area);
            }

            return dirty;
        }
    }

    static SKRectI Union(SKRectI a, SKRectI b) => a.IsEmpty ? b : b.IsEmpty ? a : SKRectI.Union(a, b);

    void DrawLayer(SKCanvas canvas, Layer layer)
    {
        var saved = canvas.Save();
        canvas.ClipRect(layer.Area);
        canvas.Concat(layer.Item.Matrix);
        canvas.Scale(1 / viewport.Scale);
        canvas.DrawImage(layer.Image, layer.Bounds.Left, layer.Bounds.Top, Smooth, Fading(layer.Item, paint));
        canvas.RestoreToCount(saved);
    }

    void ForgetLayers()
    {
        foreach (var layer in layers.Values)
            layer.Dispose();
        layers.Clear();
        asOne.Clear();
    }
}
