/*
 * Sets a node's properties in place and hands the same node back, so calls can be chained inside a
 * tree being built. Every method ends in With, which keeps the caller's own node type through the
 * chain. The values go through the node's usual setters, so a later call that sets the same
 * property replaces the earlier value.
 */
namespace Tarvelo.Engine.Scene;

/// <summary>Lets a layout be written as one nested expression.</summary>
public static class NodeExtensions
{
    public static T With<T>(this T node, Action<T> change) where T : Node
    {
        change(node);
        return node;
    }

    /// <summary>
    /// Null clears a fixed side, which then follows the content or the alignment again.
    /// </summary>
    public static T Sized<T>(this T node, float? width, float? height) where T : Node =>
        node.With(n => (n.Width, n.Height) = (width, height));

    public static T Sized<T>(this T node, float side) where T : Node => node.Sized(side, side);

    public static T Wide<T>(this T node, float width) where T : Node => node.With(n => n.Width = width);

    public static T Tall<T>(this T node, float height) where T : Node => node.With(n => n.Height = height);

    public static T Padded<T>(this T node, float all) where T : Node => node.Padded(all, all);

    public static T Padded<T>(this T node, float horizontal, float vertical) where T : Node =>
        node.Padded(horizontal, vertical, horizontal, vertical);

    public static T Padded<T>(this T node, float left, float top, float right, float bottom) where T : Node =>
        node.With(n => n.Padding = new Edges(left, top, right, bottom));

    /// <summary>
    /// Sides left out become 0 rather than keeping their value, and a lone number is the left side
    /// only: Margined(8) gives 8, 0, 0, 0, whereas Padded(8) pads all four.
    /// </summary>
    public static T Margined<T>(this T node, float left = 0, float top = 0, float right = 0, float bottom = 0) where T : Node =>
        node.With(n => n.Margin = new Edges(left, top, right, bottom));

    /// <summary>
    /// Leaving out y resets AlignY to Stretch, which fills the height only while Height is null.
    /// </summary>
    public static T Aligned<T>(this T node, Align x, Align y = Align.Stretch) where T : Node =>
        node.With(n => (n.AlignX, n.AlignY) = (x, y));

    public static T Centered<T>(this T node) where T : Node => node.Aligned(Align.Center, Align.Center);

    /// <summary>Puts the node's centre on a point of its parent.</summary>
    public static T At<T>(this T node, float x, float y) where T : Node => node.Aligned(Align.Origin, Align.Origin).Moved(x, y);

    /// <summary>
    /// Replaces the offset rather than adding to it, so after At it changes the point itself.
    /// </summary>
    public static T Moved<T>(this T node, float x, float y) where T : Node => node.With(n => n.Position = new Vector2(x, y));

    public static T Growing<T>(this T node, float share = 1) where T : Node => node.With(n => n.Grow = share);

    public static T Hidden<T>(this T node) where T : Node => node.With(n => n.Visible = false);

    public static T Faded<T>(this T node, float opacity) where T : Node => node.With(n => n.Opacity = opacity);

    public static T Named<T>(this T node, string name) where T : Node => node.With(n => n.Name = name);
}
