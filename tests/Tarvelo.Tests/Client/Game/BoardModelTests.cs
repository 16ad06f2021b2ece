/*
 * Checks the paths that pawns walk, first as cell names and then as places on a rotated BoardView,
 * and how a pawn's id leads to its owner.
 */
using Tarvelo.Client.Game;

namespace Tarvelo.Tests.Client.Game;

public sealed class BoardModelTests
{
    readonly BoardModel board = new();

    /// <summary>
    /// The cells left include the start and not the target, so 52 to 2 enters "1 2" and leaves "52
    /// 1". A target behind the start gives nothing. In the last row the walk counts from B100, and
    /// 52 is not among the cells left.
    /// </summary>
    [Theory]
    [InlineData("PL2", "52", "2", "1 2", "52 1")]
    [InlineData("PL1", "B100", "3", "1 2 3", "B100 1 2")]
    [InlineData("PL3", "H303", "Home", "H304 H305 Home", "H303 H304 H305")]
    [InlineData("PL4", "37", "H402", "38 H401 H402", "37 38 H401")]
    [InlineData("PL1", "9", "9", "", "")]
    [InlineData("PL1", "9", "4", "", "")]
    [InlineData("PL1", "50", "H201", "", "")]
    [InlineData("PL1", "52", "1", "B100 1", "B100")]
    public void A_walk_names_the_cells_entered_and_the_cells_left(string player, string from, string to, string entered, string left)
    {
        Assert.Equal(entered, string.Join(' ', board.GetPath(player, from, to)));
        Assert.Equal(left, string.Join(' ', board.GetPreviousPath(player, from, to)));
    }

    [Theory]
    [InlineData("PL1", 0)]
    [InlineData("PL3", 90)]
    [InlineData("PL2", 180)]
    [InlineData("PL4", 270)]
    [InlineData("PL1", 45)]
    public void At_its_angle_a_path_starts_at_the_bottom_left_and_goes_from_neighbour_to_neighbour(string player, int angle)
    {
        var view = new BoardView();
        view.RotateCells(90);
        // The second turn must replace the first, not add to it. For PL1, 45 must give the same
        // places as 0.
        view.RotateCells(angle);
        var cells = view.Cells.ToDictionary(cell => cell.Id);
        var path = board.PlayersPaths[player].ConvertAll(id => cells[id].Position / BoardGeometry.CellSize);

        Assert.Equal(58, path.Distinct().Count());
        Assert.Equal([new(-4.5f, 4.5f), new(-1, 6), new(0, 2), new Vector2(0, 0)], [path[0], path[1], path[56], path[57]]);
        // Leaves out the longer hops at either end, out of the base (about 3.8 cells) and into the
        // last cell (2). The limit of 1.5 admits a diagonal step of about 1.41.
        Assert.All(Enumerable.Range(1, 55), step => Assert.InRange(Vector2.Distance(path[step], path[step + 1]), 1, 1.5f));
    }

    /// <summary>
    /// "PW12-1" must not pass for PL1 by its first digit.
    /// </summary>
    [Theory]
    [InlineData("PW4-1", "PL4")]
    [InlineData("PW5-1", "")]
    [InlineData("PW12-1", "")]
    [InlineData("", "")]
    public void A_pawn_belongs_to_the_player_that_its_prefix_names(string pawn, string owner) =>
        Assert.Equal(owner, Pawn.GetPlayerId(pawn));
}
