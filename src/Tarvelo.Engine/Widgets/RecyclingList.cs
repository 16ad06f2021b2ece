namespace Tarvelo.Engine.Widgets;

/// <summary>A scrolling list of equal rows that builds only those in view and fills them again as it scrolls.</summary>
/// <param name="rowLength">The height of a row, or its width in a horizontal list.</param>
/// <param name="gap">The room between two rows.</param>
/// <param name="create">Makes an empty row.</param>
/// <param name="fill">Shows an item in a row. It must set everything, since the row may have shown another item before.</param>
/// <param name="horizontal">Lays the rows out side by side.</param>
public class RecyclingList<TItem, TRow>(
    float rowLength, float gap, Func<TRow> create, Action<TRow, TItem, int> fill, bool horizontal = false)
    : ScrollView(null, horizontal) where TRow : Node
{
    readonly List<TRow> rows = [];
    readonly List<int> indexes = [];
    TItem[] items = [];

    public IReadOnlyList<TItem> Items => items;

    /// <summary>The rows that show an item now, in no particular order.</summary>
    public IEnumerable<TRow> Rows => rows.Where(row => row.Visible);

    protected override float ContentLength => Math.Max(0, items.Length * Pitch - gap);

    float Pitch => rowLength + gap;

    /// <summary>Shows these items, keeping the scroll position unless <paramref name="fromStart"/>.</summary>
    public void Show(IEnumerable<TItem> shown, bool fromStart = false)
    {
        items = [.. shown];
        for (var i = 0; i < indexes.Count; i++)
            indexes[i] = -1;
        if (fromStart || Offset > MaxOffset + Pitch)
            JumpTo(fromStart ? 0 : MaxOffset);
        InvalidateLayout();
    }

    protected override void Arrange(Vector2 corner, Vector2 room)
    {
        var needed = Math.Min(items.Length, (int)(Vector2.Dot(Size, Axis) / Pitch) + 3);
        while (rows.Count < needed)
        {
            rows.Add(create());
            indexes.Add(-1);
            Insert(0, rows[^1]);
        }

        base.Arrange(corner, room);
        foreach (var row in rows)
            row.Place(corner, room * (Vector2.One - Axis) + Axis * rowLength);
    }

    // Item n always uses row n modulo the number of rows, so a row is filled again only when it wraps round.
    protected override void ShowOffset()
    {
        base.ShowOffset();
        var lead = Vector2.Dot(new Vector2(Padding.Left, Padding.Top), Axis);
        var first = Math.Clamp((int)((Offset - lead - gap) / Pitch), 0, Math.Max(0, items.Length - rows.Count));
        for (var index = first; index < first + rows.Count; index++)
        {
            var slot = index % rows.Count;
            rows[slot].Visible = index < items.Length;
            rows[slot].Position = Axis * (index * Pitch - Offset);
            if (index < items.Length && indexes[slot] != index)
                Refill(slot, index);
        }
    }

    void Refill(int slot, int index)
    {
        indexes[slot] = index;
        Log.Guard("RecyclingList/Fill", () => fill(rows[slot], items[index], index));
    }
}
