/*
 * Checks the client's game state: the three dice slots, pawn colour, search timeouts, and what
 * entering or leaving a game resets. A second class covers the tournaments a player follows and
 * the endings already shown, both of which are kept in Preferences. Tests of stored state write
 * through one model and read through another on the same folder, or put text straight into the
 * preferences. xUnit creates a new instance of the class for each test, so the fields do not carry
 * state between tests.
 */
using CsCheck;

namespace Tarvelo.Tests.Model.Game;

public sealed class GameplayModelTests
{
    readonly Preferences preferences = new();
    readonly GameplayModel game;

    public GameplayModelTests() => game = new GameplayModel(preferences);

    [Fact]
    public void No_order_of_rolling_and_spending_loses_or_invents_a_die() => Gen.Select(Gen.Bool, Gen.Int[1, 6]).List.Sample(steps =>
    {
        // Each sample needs its own model, because CsCheck runs many lists and may run them in
        // parallel.
        var model = new GameplayModel(new Preferences());
        var held = new List<int>();
        foreach (var (rolls, die) in steps)
        {
            if (rolls)
            {
                model.AddRolledDice(die);
                // There are three slots, so a fourth die is dropped and the earlier ones stay.
                held = [.. held.Append(die).Take(3)];
            }
            else
            {
                // Spending returns the die if it is held and -1 if not; with two equal dice only
                // one is removed.
                Assert.Equal(held.Remove(die) ? die : -1, model.GetRolledDice(die));
            }

            // Both sides are sorted, since slots may change places after a die is spent.
            Assert.Equal(held.Order(), model.GetAllRolledDices().Where(slot => slot != -1).Order());
        }
    });

    [Fact]
    public void Dice_stand_in_rolling_order_until_one_is_spent()
    {
        game.AddRolledDice(6);
        game.AddRolledDice(2);
        Assert.Equal([6, 2, -1], game.GetAllRolledDices());

        game.GetRolledDice(2);
        game.AddRolledDice(4);
        // Once the 2 is spent and a 4 rolled, the free slot stands first and the 6 last, so a
        // slot's index no longer tells when its die was rolled.
        Assert.Equal([-1, 4, 6], game.GetAllRolledDices());
    }

    /// <summary>
    /// A 9 is a number but names no colour, and an empty text is neither, so in both cases the
    /// Green set beforehand must remain.
    /// </summary>
    [Theory]
    [InlineData("Red", PlayerColors.Red)]
    [InlineData("2", PlayerColors.Yellow)]
    [InlineData("9", PlayerColors.Green)]
    [InlineData("", PlayerColors.Green)]
    public void The_stored_colour_is_a_name_or_a_number_and_else_the_last_one_stays(string stored, PlayerColors colour)
    {
        game.PlayerColor = PlayerColors.Green;
        preferences.SetString("NormalLudoGotiColor", stored);

        Assert.Equal(colour, game.PlayerColor);
    }

    [Fact]
    public void A_tournaments_colour_applies_in_that_tournament_only()
    {
        preferences.SetString("NormalLudoGotiColor", "Red");
        // The tournament's own entry is stored under its id, so the current tournament must be set
        // before its colour can be found.
        preferences.SetString("cup", """{"TournamentId":"cup","GotiColour":"Yellow","EndTime":""}""");
        game.CurrentTournamentData = new TournamentDataVo { tournamentId = "cup" };

        game.SetGameMode(GameMode.tournament);
        Assert.Equal(PlayerColors.Yellow, game.PlayerColor);

        game.SetGameMode(GameMode.classic);
        Assert.Equal(PlayerColors.Red, game.PlayerColor);
    }

    [Fact]
    public void Entering_a_game_keeps_the_reconnection_and_leaving_drops_it()
    {
        game.CurrentTable = new TableVo();
        game.IsMatching = true;
        game.SetPlayerId("PL3");
        game.SetTurn("PL3");
        game.AddRolledDice(6);
        game.SetReconnected(true);
        game.UpdateGameReconnectVoData(new GameReconnectResVo());
        game.matchMakingUserDetails = [new UserDetails()];

        game.Clear(isOpeningGame: true);
        Assert.Equal(("True", "False"), (preferences.GetString("IsPlaying"), preferences.GetString("IsMatching")));
        Assert.True(game is { IsPlaying: true, IsReconnected: true, gameReconnectResVo: not null, matchMakingUserDetails.Count: 1 });
        // The turn was PL3's and the player id stays PL3, so the answer is false because the turn
        // itself was cleared.
        Assert.False(game.IsMyTurn());
        Assert.Equal([-1, -1, -1], game.GetAllRolledDices());

        // Opening the game has switched matching off, so it is set again to show that leaving a
        // game does not touch it.
        game.IsMatching = true;
        game.Clear(isOpeningGame: false);
        Assert.True(game is { IsPlaying: false, IsReconnected: false, gameReconnectResVo: null, matchMakingUserDetails.Count: 0 });
        Assert.True(game is { IsMatching: true, CurrentTable: not null, MyPlayerId: "PL3" });
    }

    /// <summary>
    /// A negative length becomes 0 for the search itself, while a game type turns it into 60. NaN,
    /// infinity and 3e38, which is finite but far too long, give 60 in both.
    /// </summary>
    [Theory]
    [InlineData(45, 45)]
    [InlineData(-3, 0)]
    [InlineData(float.NaN, 60)]
    [InlineData(float.PositiveInfinity, 60)]
    [InlineData(3e38f, 60)]
    public void A_search_lasts_as_long_as_it_is_given_unless_that_is_no_length(float given, float lasts)
    {
        game.SetTimeout(given);
        game.SetGameTypes([new() { type = "quick", matchingTimeout = given }]);

        Assert.Equal(lasts, game.FindTableTimeout);
        // NaN compares false with zero and so takes the 60 here as well.
        Assert.Equal(given > 0 ? lasts : 60, game.GameTypes["quick"].matchingTimeout);
    }

    [Fact]
    public void Game_types_are_merged_and_a_zero_timeout_becomes_a_minute()
    {
        game.SetGameTypes([new() { type = "classic", matchingTimeout = 30 }, new() { type = "quick", matchingTimeout = 20 }]);
        game.SetGameTypes([new() { type = "quick" }]);

        // The second list lacks classic, which keeps its 30. Its quick entry has no timeout, and
        // that counts as 60 instead of keeping the earlier 20.
        Assert.Equal((30, 60), (game.GameTypes["classic"].matchingTimeout, game.GameTypes["quick"].matchingTimeout));
    }
}

public sealed class FollowedTournamentsTests
{
    /// <summary>
    /// The nested initialiser sets roundNo on the roundInfo that the new object already holds; it
    /// does not create one.
    /// </summary>
    static TournamentDataVo Round(string id, int roundNo) => new() { tournamentId = id, roundInfo = { roundNo = roundNo } };

    [Fact]
    public void Each_paid_tournament_is_followed_until_it_ends_over_restarts()
    {
        using var folder = new TempFolder();
        using (var preferences = new Preferences(folder["preferences.json"]))
        {
            var game = new GameplayModel(preferences);
            game.Follow("T1", "2026-01-01T10:00:00Z");
            game.Follow("T2", "2026-01-01T10:02:00Z");
            // Following a tournament again must not overwrite its start time, and awaiting round 2
            // changes only the round number. The empty id further down is ignored.
            game.Follow("T1", "ignored");
            game.Await(Round("T1", 2));
            game.Follow("", "2026-01-01T10:04:00Z");
        }

        // The first preferences are disposed by now, so this instance has just the file to read
        // from.
        using (var preferences = new Preferences(folder["preferences.json"]))
        {
            var game = new GameplayModel(preferences);
            Assert.Equal([new("T1", 2, "2026-01-01T10:00:00Z"), new("T2", 0, "2026-01-01T10:02:00Z")],
                game.AwaitedTournaments.OrderBy(each => each.tournamentId));
            game.StopAwaiting("T1");
            Assert.Equal(["T2"], game.AwaitedTournaments.Select(each => each.tournamentId));
        }
    }

    [Fact]
    public void A_file_from_before_keeps_its_awaited_round_and_its_shown_result()
    {
        using var folder = new TempFolder();
        // In the older form each key holds one JSON object as text, whereas now several
        // tournaments and endings can be kept.
        File.WriteAllText(folder["preferences.json"], """
            {"AwaitedTournament":"{\"tournamentId\":\"T1\",\"roundNo\":2,\"startAt\":\"\"}",
             "ShownTournamentResult":"{\"tournamentId\":\"T0\",\"roundNo\":3,\"startAt\":\"\"}"}
            """);
        using var preferences = new Preferences(folder["preferences.json"]);
        var game = new GameplayModel(preferences);

        Assert.Equal([new AwaitedRoundVo("T1", 2)], game.AwaitedTournaments);
        Assert.True(game.WasShown(ShownOutcome.TournamentResult("T0", 3)));
        // Adding to both records must keep what came from the old keys, and afterwards neither old
        // key may remain.
        game.Follow("T2", "");
        game.NoteShown(ShownOutcome.TableResult("58271013"));
        Assert.Equal(["T1", "T2"], game.AwaitedTournaments.Select(each => each.tournamentId));
        Assert.True(game.WasShown(ShownOutcome.TournamentResult("T0", 3)));
        Assert.False(preferences.HasKey("AwaitedTournament") || preferences.HasKey("ShownTournamentResult"));
    }

    [Fact]
    public void Only_the_latest_shown_endings_are_remembered_and_each_for_what_it_was()
    {
        var game = new GameplayModel(new Preferences());
        game.NoteShown(ShownOutcome.TableRefund("first"));
        // The refund plus ShownKept results is one more than is kept, so the refund falls out and
        // result 0 is now the oldest.
        for (var table = 0; table < GameplayModel.ShownKept; table++)
            game.NoteShown(ShownOutcome.TableResult($"{table}"));

        Assert.False(game.WasShown(ShownOutcome.TableRefund("first")));
        Assert.True(game.WasShown(ShownOutcome.TableResult("0")));
        Assert.True(game.WasShown(ShownOutcome.TableResult($"{GameplayModel.ShownKept - 1}")));
        // The same id counts separately as a result, a refund and a tournament result.
        Assert.False(game.WasShown(ShownOutcome.TableRefund("0")));
        Assert.False(game.WasShown(ShownOutcome.TournamentResult("0", 1)));
    }
}
