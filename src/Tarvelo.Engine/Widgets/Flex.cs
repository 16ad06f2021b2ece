/*
 * Row and Column lay out in two steps: they fill a buffer with one length for each child, then
 * PlaceAlong walks the line and places the children by it. Children that don't grow are measured
 * first, and Share divides what is left by Grow. The buffer is indexed like Children, so a child
 * that is hidden or out of line keeps its slot with a length of 0.
 */
namespace Tarvelo.Engine.Widgets;

/// <summary>Lays its children out in a line. Growing children share the room that the others leave.</summary>
public abstract class Flex(float gap, Align justify) : Node
{
    public float Gap { get; set => SetLayout(ref field, value); } = gap;

    /// <summary>Where the children sit when none grows. <see cref="Align.Stretch"/> spreads them out.</summary>
    public Align Justify { get; set => SetLayout(ref field, value); } = justify;

    /// <summary>
    /// Three children in line at a gap of 10 need 20; the lower bound keeps an empty line at 0
    /// instead of minus one gap.
    /// </summary>
    private protected float Gaps => Gap * Math.Max(0, CountInLine() - 1);

    /// <summary>
    /// A visible child with Align.Origin stays out of the line: it adds no length or gap, and
    /// PlaceAlong gives it the whole room.
    /// </summary>
    private protected static bool IsInLine(Node child) => child.Visible && child.AlignX != Align.Origin;

    /// <summary>Places the children, given the length of each along the line.</summary>
    private protected void PlaceAlong(Vector2 axis, Vector2 corner, Vector2 room, ReadOnlySpan<float> lengths)
    {
        var spare = Vector2.Dot(room, axis) - Gaps;
        foreach (var length in lengths)
            spare -= length;

        // With 30 to spare and four children in line, Stretch adds 10 to each gap. A line that is
        // too long keeps its plain gap.
        var step = Gap + (Justify == Align.Stretch ? Math.Max(0, spare) / Math.Max(1, CountInLine() - 1) : 0);
        // The switch binds tighter than the product, so it yields the distance to move along the
        // axis. A negative spare under Center overflows equally at both ends.
        var next = corner + axis * Justify switch { Align.Center => spare / 2, Align.End => spare, _ => 0 };
        for (var i = 0; i < lengths.Length; i++)
        {
            if (IsInLine(Children[i]))
            {
                Children[i].Place(next, room * (Vector2.One - axis) + axis * lengths[i]);
                next += axis * (lengths[i] + step);
            }
            else if (Children[i].Visible)
            {
                Children[i].Place(corner, room);
            }
        }
    }

    /// <summary>Gives the growing children their shares of <paramref name="spare"/>.</summary>
    private protected void Share(float spare, Span<float> lengths)
    {
        var shares = 0f;
        for (var i = 0; i < lengths.Length; i++)
            shares += IsInLine(Children[i]) ? Children[i].Grow : 0;

        // A spare of 90 between Grow 1 and Grow 2 gives 30 and 60; a negative spare gives 0.
        for (var i = 0; i < lengths.Length; i++)
        {
            if (IsInLine(Children[i]) && Children[i].Grow > 0)
                lengths[i] = Math.Max(0, spare) * Children[i].Grow / shares;
        }
    }

    int CountInLine()
    {
        var count = 0;
        for (var i = 0; i < Children.Count; i++)
            count += IsInLine(Children[i]) ? 1 : 0;
        return count;
    }
}

public class Column(float gap = 0, Align justify = Align.Start) : Flex(gap, justify)
{
    protected override Vector2 MeasureContent(float width)
    {
        var size = new Vector2(0, Gaps);
        for (var i = 0; i < Children.Count; i++)
        {
            // A growing child counts here with its measured height, though Arrange sets its height
            // from the spare room alone.
            var child = IsInLine(Children[i]) ? Children[i].Measure(width) : default;
            size = new Vector2(Math.Max(size.X, child.X), size.Y + child.Y);
        }

        return size;
    }

    protected override void Arrange(Vector2 corner, Vector2 room)
    {
        Span<float> heights = stackalloc float[Children.Count];
        var spare = room.Y - Gaps;
        for (var i = 0; i < heights.Length; i++)
            spare -= heights[i] = IsInLine(Children[i]) && Children[i].Grow == 0 ? Children[i].Measure(room.X).Y : 0;

        Share(spare, heights);
        PlaceAlong(Vector2.UnitY, corner, room, heights);
    }
}

/// <summary>A row that is too narrow squeezes the children that have no fixed width, the widest most.</summary>
public class Row(float gap = 0, Align justify = Align.Start) : Flex(gap, justify)
{
    protected override Vector2 MeasureContent(float width)
    {
        Span<float> widths = stackalloc float[Children.Count];
        Divide(width, widths);

        var size = new Vector2(Gaps, 0);
        for (var i = 0; i < widths.Length; i++)
        {
            var child = IsInLine(Children[i]) ? Children[i].Measure(widths[i]) : default;
            // An unlimited width gives growing children an infinite share, so their measured width
            // is counted instead.
            size = new Vector2(size.X + (float.IsFinite(widths[i]) ? widths[i] : child.X), Math.Max(size.Y, child.Y));
        }

        return size;
    }

    protected override void Arrange(Vector2 corner, Vector2 room)
    {
        Span<float> widths = stackalloc float[Children.Count];
        Divide(room.X, widths);
        PlaceAlong(Vector2.UnitX, corner, room, widths);
    }

    void Divide(float width, Span<float> widths)
    {
        var (used, squeezable) = (Gaps, 0f);
        for (var i = 0; i < widths.Length; i++)
        {
            used += widths[i] = IsInLine(Children[i]) && Children[i].Grow == 0 ? Children[i].Measure(width).X : 0;
            // Squared widths are the weights of the squeeze; a child with a fixed width weighs
            // nothing.
            squeezable += Children[i].Width is null ? widths[i] * widths[i] : 0;
        }

        // Widths of 300 and 100 in a room of 300 are 100 over, and the weights 90000 and 10000
        // take off 90 and 10, leaving 210 and 90. The total in used is not lowered, so Share then
        // sees a negative spare and growing children get 0.
        for (var i = 0; used > width && squeezable > 0 && i < widths.Length; i++)
        {
            if (Children[i].Width is null)
                widths[i] = Math.Max(0, widths[i] - (used - width) * widths[i] * widths[i] / squeezable);
        }

        Share(width - used, widths);
    }
}

/// <summary>Takes up the spare room of a row or a column.</summary>
public sealed class Spacer : Node
{
    public Spacer(float share = 1) => Grow = share;
}
