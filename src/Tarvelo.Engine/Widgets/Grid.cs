/*
 * Measures a grid by its largest visible child, but arranges it by dividing the given room evenly;
 * hidden children take no cell.
 */
namespace Tarvelo.Engine.Widgets;

/// <summary>Equal cells, filled row by row.</summary>
public class Grid(int columns, float gap = 0) : Node
{
    protected override Vector2 MeasureContent(float width)
    {
        var (cell, cellWidth) = (Vector2.Zero, (width - gap * (columns - 1)) / columns);
        foreach (var child in Children.Where(child => child.Visible))
            cell = Vector2.Max(cell, child.Measure(cellWidth));

        var cells = Cells();
        // Three columns of 50 with a gap of 10 make 3 * 60 - 10 = 170.
        return Vector2.Max(Vector2.Zero, (cell + new Vector2(gap)) * cells - new Vector2(gap));
    }

    protected override void Arrange(Vector2 corner, Vector2 room)
    {
        var pitch = (room + new Vector2(gap)) / Vector2.Max(Cells(), Vector2.One);
        foreach (var (index, child) in Children.Where(child => child.Visible).Index())
            child.Place(corner + pitch * new Vector2(index % columns, index / columns), pitch - new Vector2(gap));
    }

    /// <summary>
    /// Rounds the rows up: seven children in three columns need 9 / 3 = 3 rows.
    /// </summary>
    Vector2 Cells() => new(columns, (Children.Count(child => child.Visible) + columns - 1) / columns);
}
