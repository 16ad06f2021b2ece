/*
 * Checks the Ludo rules without a server or a clock: the board's paths, legal moves, captures,
 * scoring, turn order and the bot's choices. The Game helper sets up a position for seats 0 and 1
 * from text such as "PW1-1=51 PW1-2=3", the test rolls chosen dice, and Play makes a move that
 * must be legal. Pawns are placed by cell, and Board.StepOf turns a cell into the steps its own
 * seat has taken, so the same cell means different progress for each seat. A property test at the
 * end plays random games to their finish.
 */
using CsCheck;
using Tarvelo.LocalServer.Ludo;

namespace Tarvelo.Tests.LocalServer.Ludo;

public sealed class LudoRulesTests
{
    static readonly Rules Classic = Rules.Classic(4);
    static readonly Rules Timed = Rules.Timed(TimeSpan.FromMinutes(3));

    /// <summary>
    /// Step 0 is the base, 1 to 51 the track, 52 to 56 the home stretch and 57 the finish. The
    /// track has 52 cells and numbering wraps: seat 1 starts on 27, and its step 51 falls on 26 +
    /// 51 - 52 = 25.
    /// </summary>
    [Theory]
    [InlineData(0, "B100", "1", "51", "H101")]
    [InlineData(1, "B200", "27", "25", "H201")]
    [InlineData(2, "B300", "14", "12", "H301")]
    [InlineData(3, "B400", "40", "38", "H401")]
    public void Each_path_runs_from_its_base_round_the_track_to_the_finish(
        int seat, string home, string start, string last, string stretch)
    {
        var path = Enumerable.Range(0, 58).Select(step => Board.CellId(seat, step)).ToArray();

        Assert.Equal([home, start, last, stretch, "Home"], new[] { path[0], path[1], path[51], path[52], path[57] });
        Assert.Distinct(path);
    }

    /// <summary>
    /// A 6 brings a pawn out and allows another roll, but a third 6 in a row voids all three. The
    /// finish needs an exact die: H103 is step 54, so 3 reaches 57 and 4 goes too far. Two held
    /// sixes are listed as one move.
    /// </summary>
    [Theory]
    [InlineData("B100", "5", "")]
    [InlineData("B100", "6 2", "6:1")]
    [InlineData("10", "6 2", "6:16 2:12")]
    [InlineData("10", "6 6 2", "6:16 2:12")]
    [InlineData("10", "6 6 6", "")]
    [InlineData("49", "4", "4:H102")]
    [InlineData("H103", "3", "3:Home")]
    [InlineData("H103", "4", "")]
    [InlineData("H103", "6 1", "1:H104")]
    public void The_dice_decide_where_a_pawn_may_go(string cell, string dice, string moves)
    {
        var game = Game(Classic, $"PW1-1={cell}");

        foreach (var die in dice.Split(' '))
        {
            Assert.Equal(Phase.Roll, game.Phase);
            game.Roll(int.Parse(die));
        }

        var found = game.LegalMoves.Where(move => move.Pawn.Id == "PW1-1").Select(move => $"{move.Die}:{Board.CellId(0, move.To)}");
        Assert.Equal(moves, string.Join(' ', found));
    }

    /// <summary>
    /// Each pawn moves 2 cells onto a rival. On an open cell, classic rules send the rival to its
    /// base and quick rules to its starting cell, 27. Cells 9, 14 and 48 are safe, so both pawns
    /// stay there and no roll is earned.
    /// </summary>
    [Theory]
    [InlineData(true, "5", "7", "B200")]
    [InlineData(false, "5", "7", "27")]
    [InlineData(true, "7", "9", "9")]
    [InlineData(true, "12", "14", "14")]
    [InlineData(true, "46", "48", "48")]
    public void A_capture_sends_the_pawn_back_and_earns_a_roll_unless_the_cell_is_safe(
        bool classic, string from, string on, string after)
    {
        var game = Game(classic ? Classic : Rules.Quick(1), $"PW1-1={from} PW2-1={on}");

        game.Roll(2);
        Play(game, "PW1-1", 2);

        Assert.Equal(after, game.Pawns.Single(pawn => pawn.Id == "PW2-1").Cell);
        Assert.Equal(after == on ? Phase.Spent : Phase.Roll, game.Phase);
    }

    /// <summary>
    /// From cell 51 a 6 reaches the finish, which earns a roll, but the held 2 has to be played
    /// before that roll is given.
    /// </summary>
    [Fact]
    public void Held_dice_are_spent_one_at_a_time_before_an_earned_roll()
    {
        var game = Game(Classic, "PW1-1=51 PW1-2=3");
        game.Roll(6);
        game.Roll(2);

        Play(game, "PW1-1", 6);
        Assert.Equal(Phase.Move, game.Phase);
        Assert.Equal([2], game.Held);

        Play(game, "PW1-2", 2);
        Assert.Equal((Phase.Roll, 0), (game.Phase, game.Turn));
    }

    /// <summary>
    /// Nothing but a pawn in its base is left after the 6, so the held 2 has no move, and the
    /// earned roll is given with the 2 still held.
    /// </summary>
    [Fact]
    public void A_die_that_no_pawn_can_use_does_not_cost_an_earned_roll()
    {
        var game = Game(Classic, "PW1-1=51");
        game.Roll(6);
        game.Roll(2);

        Play(game, "PW1-1", 6);

        Assert.Equal(Phase.Roll, game.Phase);
        Assert.Equal([2], game.Held);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, null)]
    public void A_race_is_won_with_the_configured_number_of_pawns(int pawnsToWin, int? winner)
    {
        var game = Game(Rules.Quick(pawnsToWin), "PW1-1=H105");

        game.Roll(1);
        Play(game, "PW1-1", 1);

        Assert.Equal(winner, game.Winner);
    }

    /// <summary>
    /// A pawn scores one point less than its step, and 56 more for arriving. Cell 7 is step 33 for
    /// seat 1, worth 32, and cell 30 is step 4, worth 3. The capture takes the 32 away and adds 2
    /// to seat 0.
    /// </summary>
    [Fact]
    public void Points_count_steps_and_arrivals_and_a_capture_takes_the_steps_away()
    {
        var game = Game(Timed, "PW1-1=Home PW1-2=5 PW2-1=7 PW2-2=30");
        Assert.Equal((56 + 56 + 4, 32 + 3), (game.Score(0), game.Score(1)));

        game.Roll(2);
        Play(game, "PW1-2", 2);
        game.EndOnPoints();

        Assert.Equal((118, 3, 0), (game.Score(0), game.Score(1), game.Winner));
    }

    /// <summary>
    /// Seats 0 and 1 sit opposite each other, so clockwise is 0, 2, 1, 3. Seats 0, 2 and 1 lose
    /// their third life in the third round, and seat 3 wins with one left before its turn comes.
    /// </summary>
    [Fact]
    public void Turns_go_clockwise_and_the_third_missed_one_costs_the_seat()
    {
        var game = new LudoGame(Classic, [0, 1, 2, 3], 0);
        List<int> turns = [];

        while (game.Phase != Phase.Over)
        {
            turns.Add(game.Turn);
            game.MissTurn();
        }

        Assert.Equal([0, 2, 1, 3, 0, 2, 1, 3, 0, 2, 1], turns);
        Assert.Equal([0, 0, 0, 1], game.Lives);
        Assert.Equal(3, game.Winner);
    }

    /// <summary>
    /// With a die of 2, the expected moves capture on 7, go from H104 to the finish, and reach the
    /// safe cell 48 with rivals close behind.
    /// </summary>
    [Theory]
    [InlineData("PW1-1=5 PW1-2=30 PW2-1=7", "PW1-1")]
    [InlineData("PW1-1=5 PW1-2=H104", "PW1-2")]
    [InlineData("PW1-1=46 PW1-2=49 PW2-1=43 PW2-2=42", "PW1-1")]
    public void A_bot_captures_goes_home_and_runs_for_cover(string pawns, string chosen)
    {
        var game = Game(Classic, pawns);

        game.Roll(2);

        Assert.Equal(chosen, BotStrategy.Choose(game, new Random(1)).Pawn.Id);
    }

    /// <summary>
    /// The generated seed drives both the dice and the bot, so a failing sample can be played
    /// again. The action bound turns a game that never ends into a failure. EndOnPoints is not
    /// called, so timed games too must end by bringing pawns home.
    /// </summary>
    [Fact]
    public void Every_game_ends_and_rivals_never_share_an_open_cell() =>
        Gen.Select(Gen.Int, Gen.Int[0, 2], Gen.Int[2, 4]).Sample((seed, mode, players) =>
        {
            var random = new Random(seed);
            var rules = new[] { Classic, Rules.Quick(2), Timed }[mode];
            var game = new LudoGame(rules, [.. Enumerable.Range(0, players)], 0);
            for (var actions = 0; game.Phase != Phase.Over; actions++)
            {
                if (game.Phase == Phase.Roll)
                    game.Roll(random.Next(1, 7));
                else if (game.Phase == Phase.Move)
                    game.Play(BotStrategy.Choose(game, random));
                else
                    game.PassTurn();

                Assert.True(actions < 20_000 && game.Held.Count <= 3);
                var open = game.Pawns.Where(pawn => pawn.TrackCell is { } cell && !Board.IsSafe(cell)).GroupBy(pawn => pawn.Cell);
                Assert.DoesNotContain(open, cell => cell.DistinctBy(pawn => pawn.Seat).Count() > 1);
            }

            Assert.Equal(rules.PawnsToWin, game.PawnsOf(game.Winner!.Value).Count(pawn => pawn.Cell == "Home"));
        }, iter: 40);

    /// <summary>
    /// Seat 0 has the first turn. Pawns that the text leaves out stay where the rules put them.
    /// </summary>
    static LudoGame Game(Rules rules, string pawns)
    {
        var game = new LudoGame(rules, [0, 1], 0);
        foreach (var place in pawns.Split(' ').Select(text => text.Split('=')))
        {
            var pawn = game.Pawns.Single(pawn => pawn.Id == place[0]);
            pawn.Step = Board.StepOf(pawn.Seat, place[1]);
        }

        return game;
    }

    /// <summary>
    /// Single throws unless exactly one legal move fits, so each call also checks that the move is
    /// allowed.
    /// </summary>
    static void Play(LudoGame game, string pawn, int die) =>
        game.Play(game.LegalMoves.Single(move => move.Pawn.Id == pawn && move.Die == die));
}
