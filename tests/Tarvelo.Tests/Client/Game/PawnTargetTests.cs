/*
 * Checks that a click near a movable pawn finds it even where pawns crowd a cell. One test clicks
 * and follows the move to the server and back; the other asks BoardView.Targets directly about
 * points around two cells and a base slot.
 */
using Tarvelo.Client.Game;

namespace Tarvelo.Tests.Client.Game;

public sealed class PawnTargetTests : TableTest
{
    [Fact]
    public void A_click_in_the_middle_of_a_crowded_start_cell_moves_one_of_my_pawns()
    {
        Me.SitDown(GameMode.quick);
        Arrange(("PW2-1", "1"));
        Roll(2);
        App.SavePicture("states/game-crowded-cell");

        App.ClickAt(Board.Cells["1"].CanvasCenter);
        Me.CatchUp();

        var sent = Assert.Single(App.Wire.Sent("movePawn"))!;
        // Which of my four pawns moves is left open, but not PW2-1, which shares the cell.
        Assert.StartsWith("PW1-", (string?)sent["pawn"]);
        Assert.Equal("3", Board.Pawns[(string)sent["pawn"]!].CurrentCellId);
    }

    [Fact]
    public void Every_place_of_a_movable_pawn_takes_clicks_across_88_units_and_the_nearer_place_wins()
    {
        Me.SitDown(GameMode.classic);
        Arrange(("PW1-1", "1"), ("PW1-2", "1"), ("PW2-1", "1"), ("PW1-3", "2"));
        // The 6 makes PW1-4 in the base movable, so that its slot takes clicks as well.
        Roll(6, 2);
        var targets = App.Find<BoardView>().Targets;
        var (one, two) = (Board.Cells["1"].CanvasCenter, Board.Cells["2"].CanvasCenter);
        var (along, across) = (Vector2.Normalize(two - one), Vector2.Normalize(two - one).Turned(1));
        // A target reaches 44 units each way, so 43 hits and 46 misses. The slot's corner at (43,
        // -43) counts too, which a circle of that radius would leave out. Null stands for no pawn.
        var slot = Board.Pawns["PW1-4"].CanvasCenter;
        (string Where, Vector2 Point, string? Cell)[] cases =
        [
            ("the middle of a crowded cell", one, "1"),
            ("the edge of the target, across the track", one + 43 * across, "1"),
            ("just beyond it", one + 46 * across, null),
            ("nearer the cell itself", one + 30 * along, "1"),
            ("nearer the next cell", one + 40 * along, "2"),
            ("a corner of a slot in the base", slot + new Vector2(43, -43), "B100"),
            ("between two slots of the base", slot + new Vector2(58, 0), null),
        ];

        foreach (var (where, point, cell) in cases)
            Assert.True(cell == targets.PawnAt(point)?.CurrentCellId, $"{where}: {targets.PawnAt(point)?.Id ?? "none"}");
        foreach (var pawn in new[] { "PW1-1", "PW1-2" }.Select(id => Board.Pawns[id]))
            Assert.Same(pawn, App.Stage.Root.HitTest(pawn.CanvasCenter));
    }
}
