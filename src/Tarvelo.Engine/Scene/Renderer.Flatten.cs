using System.Runtime.InteropServices;

namespace Tarvelo.Engine.Scene;

// The tree is flattened to the list of what draws, in order. A subtree in which nothing has changed since the last frame, under a
// parent that hands down what it did then, comes out as it did: its items are taken over from the last list, sprites and all, and
// are neither walked nor compared again. So a frame costs what changed in it, not what the screen holds.
public sealed partial class Renderer
{
    /// <summary>What a subtree came to in a renderer's list, and what it inherited from its parent there.</summary>
    internal struct Flattened
    {
        public Renderer? By;
        public int Frame, First, End;
        public Matrix3x2 Transform;
        public SKRectI Clip;
        public float Opacity;
        public Tint Tint;
        public bool Finding;
    }

    List<Found> foundBefore = [];
    int flattenings;

    // The stage's version that the last list was made at, when this frame may keep subtrees from it.
    int? keepsSince;

    void BeginFlattening(int? since)
    {
        (found, foundBefore) = (foundBefore, found);
        found.Clear();
        (keepsSince, flattenings) = (since, flattenings + 1);
    }

    /// <param name="found">Where the subtrees drawn as one are listed, if anywhere.</param>
    /// <param name="rooted">The node stands at its parent's place, as the head of a subtree drawn as one does in its own picture.</param>
    /// <param name="keeper">The renderer whose last list the unchanged subtrees are taken from, if any.</param>
    static void Flatten(
        Node node, in Item parent, bool reordered, List<Item> into, List<Found>? found = null, bool rooted = false, Renderer? keeper = null)
    {
        if (!node.Visible || node.Opacity <= 0.002f || node.Scale == 0)
            return;

        reordered |= node.Reordered;
        if (keeper is not null && !reordered && keeper.Keep(node, parent, into, found))
            return;

        var item = parent with
        {
            Node = node,
            Transform = rooted ? parent.Transform : node.LocalTransform * parent.Transform,
            Opacity = rooted ? parent.Opacity : parent.Opacity * Math.Min(node.Opacity, 1),
            Tint = node.Tint == Tint.None || rooted ? parent.Tint : node.Tint,
            Reordered = reordered,
        };

        if (node.Clips)
        {
            item.Clip = SKRectI.Intersect(item.Clip, SKRectI.Round(item.Matrix.MapRect(node.Bounds)));
            if (item.Clip.IsEmpty)
                return;
        }

        var first = into.Count;
        if (node.Drawing != Drawing.None && node.Size is { X: > 0, Y: > 0 })
        {
            var reach = item.Matrix.MapRect(SKRect.Inflate(node.Bounds, node.Bleed, node.Bleed));
            var slack = 2 + MathF.Abs(item.Transform.M11 / item.Scale) + MathF.Abs(item.Transform.M12 / item.Scale);
            item.Area = SKRectI.Intersect(item.Clip, SKRectI.Ceiling(SKRect.Inflate(reach, slack, slack), outwards: true));
            if (!item.Area.IsEmpty)
                into.Add(item);
        }

        var asOne = found is not null && node.DrawnAsOne && !item.IsUpright && item.Tint == Tint.None;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Flatten(children[i], item, reordered, into, asOne ? null : found, keeper: keeper);
        if (asOne && into.Count > first)
            found!.Add(new Found(node, item, first, into.Count));

        if (keeper is not null && !reordered)
        {
            node.Flattened = new Flattened
            {
                By = keeper,
                Frame = keeper.flattenings,
                First = first,
                End = into.Count,
                Transform = parent.Transform,
                Clip = parent.Clip,
                Opacity = parent.Opacity,
                Tint = parent.Tint,
                Finding = found is not null,
            };
        }
    }

    /// <returns>Whether the node's subtree was taken over from the last list.</returns>
    bool Keep(Node node, in Item parent, List<Item> into, List<Found>? found)
    {
        ref var last = ref node.Flattened;
        if (keepsSince is not { } since || last.By != this || last.Frame != flattenings - 1 || node.ChangedAt > since
            || last.Finding != found is not null || last.Transform != parent.Transform || last.Clip != parent.Clip
            || last.Opacity != parent.Opacity || last.Tint != parent.Tint)
        {
            return false;
        }

        var before = CollectionsMarshal.AsSpan(previous);
        var shift = into.Count - last.First;
        for (var i = last.First; i < last.End; i++)
        {
            // Moved, not copied: what is left in the last list is what has gone from the screen.
            ref var old = ref before[i];
            var item = old with { Kept = true };
            item.Node!.DisplayIndex = into.Count;
            into.Add(item);
            (old.Node, old.Sprite) = (null, null);
        }

        foreach (var layer in CollectionsMarshal.AsSpan(foundBefore))
        {
            if (found is not null && layer.First >= last.First && layer.End <= last.End)
                found.Add(layer with { First = layer.First + shift, End = layer.End + shift });
        }

        (last.Frame, last.First, last.End) = (flattenings, last.First + shift, last.End + shift);
        return true;
    }
}
