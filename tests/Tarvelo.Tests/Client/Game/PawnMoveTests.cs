/*
 * Checks how moves told by the server are played on the board: hops, captures, stacking, arrival
 * at home, and how an animation ends when it is too long, stopped or names something unknown. The
 * first test goes through a real roll and move; most others hand a made-up response to the
 * MovePawn signal through Show. Show also counts the completion signals in completions, which
 * tells whether a move has finished and whether it did so just once. Layout then gives the widths
 * and offsets of the pawns on a cell.
 */
namespace Tarvelo.Tests.Client.Game;

public sealed class PawnMoveTests : TableTest
{
    /// <summary>
    /// Starts at 0 in each test, since xUnit makes a new instance for each case. Show adds a
    /// listener on every call, so a second call in one test would count each completion twice.
    /// </summary>
    int completions;

    [Theory]
    [InlineData(GameMode.classic, "B200")]
    [InlineData(GameMode.quick, "27")]
    public void A_pawn_hops_through_every_cell_and_then_sends_its_victim_back(GameMode mode, string start)
    {
        Me.SitDown(mode);
        Arrange(("PW1-1", "3"), ("PW2-1", "7"));
        Roll(4);
        var (pawn, passed, heard) = (Board.Pawns["PW1-1"], new List<string>(), new List<AudioClip>());
        // Listening starts after Arrange and Roll, so that their sounds stay out of the list.
        App.Get<AudioSignals>().PlaySfx.AddListener(heard.Add);
        // Notes the cell nearest to the pawn on each tick. Distinct then folds the repeats, so 3
        // to 7 must appear in full and in order; a pawn that slid past a cell would leave a gap.
        App.Ticked += () => passed.Add(Board.Cells.Values.MinBy(cell => Vector2.Distance(cell.Position, pawn.Position))!.Id);

        Me.Move("PW1-1", 4);
        Me.CatchUp();

        var clips = App.Get<IAudioModel>();
        Assert.Equal(["3", "4", "5", "6", "7"], passed.Distinct());
        Assert.Equal([.. Enumerable.Repeat(clips.PawnMovement, 4), clips.PawnKill], heard);
        Assert.Equal((start, 1), (Board.Pawns["PW2-1"].CurrentCellId, Board.Pawns["PW2-1"].Scale));
        Assert.Equal("true", App.Preferences.GetString("PawnGotKilled"));
    }

    [Fact]
    public void Stacked_pawns_shrink_close_ranks_and_can_each_be_clicked_while_they_pulse()
    {
        Me.SitDown(GameMode.quick, players: 4);
        // Eleven pawns on one cell shrink to 27 wide, against 60 for two and 80 for one, as the
        // second half of the test shows.
        Arrange([.. Board.Pawns.Keys.Take(11).Select(pawn => (pawn, "9"))]);
        Roll(2);
        App.Pass(0.4f);
        Assert.All(Board.Players["PL1"].Pawns,
            pawn => Assert.Equal((27, pawn), (pawn.Size.X, App.Stage.Root.HitTest(pawn.CanvasCenter))));

        // PW1-1 joins the two others on 10 and then goes on to 11, so the pair left behind must
        // move together and grow again.
        Show(0, ("PW1-1", "10", 0), ("PW1-2", "10", 0), ("PW1-3", "10", 0), ("PW1-1", "11", 0));
        App.Until(() => completions == 1);
        Assert.Equal([(60, new(-18, -7.5f)), (60, new(18, -7.5f))], Layout("10"));
        Assert.Equal([(80, new(0, -7.5f))], Layout("11"));
    }

    [Fact]
    public void Pawns_that_arrive_line_up_on_their_own_triangle()
    {
        Me.SitDown(GameMode.classic);
        Arrange(("PW1-2", "Home"), ("PW2-1", "Home"), ("PW1-1", "H104"));
        Show(0, ("PW1-1", "Home", 2));
        // Waiting until the effect is seen makes the later check that it is hidden worth
        // something.
        App.Until(() => Board.PawnReach.IsShown);
        App.Until(() => completions == 1);

        // Sorting by X mixes the owners: PL1's two pawns sit at 15 either side above 68, and PL2's
        // single pawn at the opposite side, -68.
        Assert.Equal([(50, new(-15, 68)), (50, new(0, -68)), (50, new(15, 68))], Layout("Home").OrderBy(pawn => pawn.Offset.X));
        Assert.False(Board.PawnReach.IsShown);
        Assert.Equal("true", App.Preferences.GetString("PawnReachedHome"));
    }

    [Fact]
    public void The_watchdog_ends_a_long_animation_and_lays_out_the_pawns_that_it_sends_home()
    {
        Me.SitDown(GameMode.classic);
        Arrange(("PW1-1", "H105"), ("PW1-2", "H105"), ("PW1-3", "H105"), ("PW1-4", "2"));
        Board.Players["PL1"].UpdateDice([1, 1, 5]);
        Show(0, ("PW1-1", "Home", 0), ("PW1-2", "Home", 1), ("PW1-3", "Home", 0), ("PW1-4", "7", 5));
        // The limit of 5.2 seconds fails the test if the watchdog does not cut the four moves
        // short.
        App.Until(() => completions == 1, 5.2f);
        App.Frame();
        var snapped = Layout("Home");
        // Gives any leftover of the animation time to show itself: a shifted pawn or a second
        // completion would fail the checks below.
        App.Pass(6);

        Assert.Equal([(50, new(-30, 68)), (50, new(0, 68)), (50, new(30, 68))], snapped);
        Assert.Equal(snapped, Layout("Home"));
        Assert.Equal(["PW1-4"], Board.Cells["7"].PawnIds);
        // The moves use a 1 and a 5 out of [1, 1, 5], so one 1 must remain; taking a die twice
        // would leave none.
        Assert.Equal([1], Board.Players["PL1"].Seat.Dice.OccuredDiceValue);
        Assert.Equal((1, false, 1), (completions, Board.PawnReach.IsShown, Board.Pawns["PW1-3"].Scale));
    }

    [Theory]
    [InlineData("PW1-2", "99")]
    [InlineData("PW9-9", "5")]
    public void A_move_that_names_something_unknown_loses_no_pawn_and_completes_once(string pawn, string cell)
    {
        Me.SitDown();
        Show(0, ("PW1-1", "3", 2), (pawn, cell, 4));
        // Longer than the watchdog needs, so a second completion would be counted too.
        App.Pass(12);

        Assert.Equal(1, completions);
        Assert.Equal(["PW1-1"], Board.Cells["3"].PawnIds);
        Assert.Equal(["PW1-2", "PW1-3", "PW1-4"], Board.Cells["1"].PawnIds);
    }

    [Fact]
    public void A_stopped_move_neither_completes_nor_lands_on_the_rebuilt_board()
    {
        Me.SitDown();
        Show(0, ("PW1-1", "7", 6));
        App.Pass(0.3f);
        Board.StopAnimations();
        // The pawn was on its way to 7. Neither the stopped animation nor its watchdog may take it
        // from 20 in the 6 seconds that follow.
        Board.PlacePawn(Board.Pawns["PW1-1"], Board.Cells["20"]);
        App.Pass(6);

        Assert.Equal([(80, new(0, -7.5f))], Layout("20"));
        Assert.Empty(Board.Cells["7"].PawnIds);
        Assert.Equal(0, completions);
    }

    [Theory]
    [InlineData(1, 1.3f)]
    [InlineData(2, 0.64f)]
    [InlineData(5, 0.475f)]
    public void A_capture_plays_faster_while_events_wait(int waiting, float gameSeconds)
    {
        Me.SitDown();
        Arrange(("PW2-1", "5"));
        // Short frames keep the timing finer than the window of 0.03 seconds either side. With one
        // event waiting, the capture must be unfinished at 1.27 seconds and done at 1.33.
        App.FrameTime = TimeSpan.FromMilliseconds(5);
        Show(waiting, ("PW2-1", "27", 0));
        App.Pass(gameSeconds - 0.03f);
        Assert.Equal(0, completions);
        App.Pass(0.06f);
        Assert.Equal(1, completions);
    }

    void Show(int waiting, params (string Pawn, string Cell, int Die)[] moves)
    {
        Signals.ResCommandCompleted.AddListener(() => completions++);
        var shown = moves.Select(move => new MovePawnVo { pawn = move.Pawn, position = move.Cell, usedDice = move.Die });
        App.Stage.Enter(() => Signals.MovePawn.Dispatch(new MovePawnResVo { movedPawns = [.. shown] }, waiting));
    }

    /// <summary>
    /// Offsets are relative to the cell's position, in the order of PawnIds; a test that expects
    /// another order has to sort.
    /// </summary>
    List<(float Size, Vector2 Offset)> Layout(string cell) =>
        [.. Board.Cells[cell].PawnIds.Select(id => Board.Pawns[id])
            .Select(pawn => (pawn.Width!.Value, pawn.Position - Board.Cells[cell].Position))];
}
