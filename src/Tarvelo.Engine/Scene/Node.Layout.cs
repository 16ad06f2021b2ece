namespace Tarvelo.Engine.Scene;

// Layout has two passes: a node is measured for a width, then placed. Both skip whatever has not changed.
public partial class Node
{
    float measuredFor = float.NaN;
    Vector2 measured;
    bool needsArranging = true;

    /// <summary>A fixed width, or null to follow the content and the alignment.</summary>
    public float? Width { get; set => SetLayout(ref field, value); }

    public float? Height { get; set => SetLayout(ref field, value); }

    public float MaxWidth { get; set => SetLayout(ref field, value); } = float.PositiveInfinity;

    public float MaxHeight { get; set => SetLayout(ref field, value); } = float.PositiveInfinity;

    public Edges Margin { get; set => SetLayout(ref field, value); }

    public Edges Padding { get; set => SetLayout(ref field, value); }

    public Align AlignX { get; set => SetLayout(ref field, value); }

    public Align AlignY { get; set => SetLayout(ref field, value); }

    /// <summary>The node's share of the spare room in a row or a column.</summary>
    public float Grow { get; set => SetLayout(ref field, value); }

    /// <summary>The top left corner that layout gave the node, within its parent.</summary>
    public Vector2 Location { get; private set => SetTransform(ref field, value); }

    /// <summary>The size that layout gave the node.</summary>
    public Vector2 Size { get; private set; }

    public SKRect Bounds => new(0, 0, Size.X, Size.Y);

    /// <summary>The size that the node wants, margin included, when it may be at most <paramref name="width"/> wide.</summary>
    public Vector2 Measure(float width)
    {
        if (width == measuredFor)
            return measured;

        var room = Math.Min(Width ?? width - Margin.Total.X, MaxWidth) - Padding.Total.X;
        var content = Width is null || Height is null ? MeasureContent(Math.Max(0, room)) + Padding.Total : default;
        measuredFor = width;
        measured = new Vector2(Math.Min(Width ?? content.X, MaxWidth), Math.Min(Height ?? content.Y, MaxHeight)) + Margin.Total;
        return measured;
    }

    /// <summary>Puts the node into a part of its parent, by its alignment.</summary>
    public void Place(Vector2 corner, Vector2 room)
    {
        corner += new Vector2(Margin.Left, Margin.Top);
        var inner = Vector2.Max(room - Margin.Total, Vector2.Zero);
        var (fillsX, fillsY) = (AlignX == Align.Stretch && Width is null, AlignY == Align.Stretch && Height is null);

        var wanted = fillsX && fillsY ? inner : Measure(AlignX == Align.Origin ? float.PositiveInfinity : room.X) - Margin.Total;
        var size = new Vector2(fillsX ? Math.Min(inner.X, MaxWidth) : wanted.X, fillsY ? Math.Min(inner.Y, MaxHeight) : wanted.Y);
        Location = corner + new Vector2(Offset(AlignX, inner.X, size.X), Offset(AlignY, inner.Y, size.Y));

        if (size != Size)
        {
            Size = size;
            needsArranging = true;
            Repaint();
        }

        if (!needsArranging)
            return;

        needsArranging = false;
        Arrange(new Vector2(Padding.Left, Padding.Top), Vector2.Max(size - Padding.Total, Vector2.Zero));
    }

    protected virtual Vector2 MeasureContent(float width)
    {
        var size = Vector2.Zero;
        foreach (var child in children)
        {
            if (child.Visible && child.AlignX != Align.Origin)
                size = Vector2.Max(size, child.Measure(width));
        }

        return size;
    }

    protected virtual void Arrange(Vector2 corner, Vector2 room)
    {
        foreach (var child in children)
        {
            if (child.Visible)
                child.Place(corner, room);
        }
    }

    protected void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            node.measuredFor = float.NaN;
            node.needsArranging = true;
        }

        Stage?.Invalidate(this);
    }

    protected bool SetLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        field = value;
        InvalidateLayout();
        return true;
    }

    static float Offset(Align align, float room, float size) => align switch
    {
        Align.Start => 0,
        Align.End => room - size,
        Align.Origin => -size / 2,
        _ => (room - size) / 2,
    };
}
