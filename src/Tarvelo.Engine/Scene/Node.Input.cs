namespace Tarvelo.Engine.Scene;

public enum PointerAction { Enter, Leave, Down, Up, Click, DragStart, Drag, DragEnd }

public enum Cursor { Arrow, Hand, Text }

public partial class Node
{
    /// <summary>The node takes the pointer within its rectangle, so nothing beneath it does.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>False lets the pointer pass through the node and all that is in it.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>How far beyond its rectangle the node can be hit.</summary>
    public float HitSlop { get; set; }

    protected internal virtual Cursor Cursor => Cursor.Arrow;

    /// <summary>The topmost node that takes the pointer at a point given in the parent's coordinates.</summary>
    public Node? HitTest(Vector2 point)
    {
        if (!IsShown || !TakesInput || !Matrix3x2.Invert(LocalTransform, out var inverse))
            return null;

        var local = Vector2.Transform(point, inverse);
        var inside = Contains(local);
        if (Clips && !inside)
            return null;

        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].HitTest(local) is { } hit)
                return hit;
        }

        return inside && BlocksInput ? this : null;
    }

    protected virtual bool Contains(Vector2 local) => SKRect.Inflate(Bounds, HitSlop, HitSlop).Contains(local.X, local.Y);

    /// <param name="action">What the pointer did.</param>
    /// <param name="point">Where, on the canvas.</param>
    protected internal virtual void OnPointer(PointerAction action, Vector2 point) { }

    /// <summary>Whether the node takes over a press, on itself or a descendant, that has moved by <paramref name="delta"/>.</summary>
    protected internal virtual bool WantsDrag(Vector2 delta) => false;

    /// <returns>False to leave the wheel to the node's parent.</returns>
    protected internal virtual bool OnWheel(Vector2 notches) => false;
}
