/*
 * Checks the parts of a player's seat: countdown ring and sound, dice chips, hearts, statistics,
 * score and the look of an empty seat. Most tests drive the seat or its player directly, with
 * calls such as StartTimer or SetLives, and read the nodes or texts that result. Where a test runs
 * its own countdown, it first sets a turn of five minutes, so that the server's turn does not end
 * in the middle.
 */
using Tarvelo.Client.Game;

namespace Tarvelo.Tests.Client.Game;

public sealed class SeatTests : TableTest
{
    [Fact]
    public void The_hurry_sound_comes_in_the_last_part_of_a_turn_and_only_once_a_game()
    {
        App.Backend.Config.TurnTime = TimeSpan.FromMinutes(5);
        Me.SitDown();
        var (player, heardAt) = (Board.Players["PL2"], new List<double>());
        App.Get<AudioSignals>().PlaySfx.AddListener(clip =>
        {
            // Other sounds pass through the same signal, so only the timer's clip is noted, with
            // the seconds left at that moment.
            if (clip == App.Get<IAudioModel>().TimerSound)
                heardAt.Add(player.Seat.Timer.SecondsLeft);
        });
        for (var turn = 0; turn < 2; turn++)
        {
            player.StartTimer(20);
            App.Until(() => player.Seat.Timer.IsTimeOut, 21);
            player.StopTimer();
        }

        // Two full countdowns give one entry, just under 5.5 seconds before the end of the first
        // turn that plays it.
        Assert.InRange(Assert.Single(heardAt), 5.4, 5.5);
    }

    [Fact]
    public void The_chips_show_just_the_dice_that_are_held()
    {
        Me.SitDown();
        var dice = Board.Players["PL1"].Seat.Dice;
        dice.ShowDice([6, 6, 3]);
        // The 5 is not held and changes nothing. Both sixes go and leave their chips at 0, while
        // the 3 keeps its place.
        Array.ForEach([6, 5, 6], dice.RemoveOccuredDiceValue);
        Assert.Equal([0, 0, 3], Chips());
        // The 4 is added and the chips close up to [3, 4, 0]. The 7 is no face of a die: its
        // animation still has to finish, but chips and face stay as they were.
        foreach (var value in new[] { 4, 7 })
        {
            var roll = dice.DiceAnimation(value, speed: 1);
            App.Until(() => roll.IsDone);
        }

        Assert.Equal([3, 4, 0], Chips());
        Assert.Equal(4, dice.Face);

        IEnumerable<int> Chips() => dice.Chips.Children.Cast<OccuredDice>().Select(chip => chip.DiceValue);
    }

    [Fact]
    public void The_ring_fills_as_the_turn_runs_out_and_its_end_leaves_a_white_0s_on_an_empty_ring()
    {
        App.Backend.Config.TurnTime = TimeSpan.FromMinutes(5);
        Me.SitDown();
        var player = Board.Players["PL2"];
        var ring = player.Seat.Timer.Subtree().OfType<RadialFill>().Single();
        // Single also fails if two labels of seconds are visible at once.
        Label Seconds() => player.Seat.Timer.Subtree().OfType<Label>().Single(label => label.IsShown && label.Opacity > 0);
        player.StartTimer(20);
        App.Pass(5);
        // 5 of 20 seconds are gone, so the ring should be about a quarter full. After 13 more, 2
        // seconds are left.
        Assert.InRange(ring.Amount, 0.2f, 0.3f);
        App.Pass(13);
        Assert.Equal(("2s", Ramp.Red.Base), (Seconds().ShownText, Seconds().Style.Color));

        player.StopTimer();
        App.Pass(0.2f);
        Assert.Equal((0f, "0s", Palette.White), (ring.Amount, Seconds().ShownText, Seconds().Style.Color));
    }

    [Fact]
    public void Each_second_of_a_countdown_is_drawn_once_whatever_the_seat_or_the_turn()
    {
        App.Backend.Config.TurnTime = TimeSpan.FromMinutes(5);
        Me.SitDown(players: 4);
        // Draws on each tick, since otherwise the renderer's count would not follow the countdown.
        App.Ticked += () => App.Host.Draw();

        // The server's own turn would count down meanwhile.
        foreach (var player in Board.Players.Values)
            player.StopTimer();
        App.Pass(1);

        // The order matters: the first countdown draws the sprites, and the same seconds at
        // another seat, or again at the first, must then need no new ones.
        Assert.NotEqual(0, SpritesDrawnInTurnOf("PL2"));
        Assert.Equal(0, SpritesDrawnInTurnOf("PL3"));
        Assert.Equal(0, SpritesDrawnInTurnOf("PL2"));

        int SpritesDrawnInTurnOf(string seat)
        {
            var (player, before) = (Board.Players[seat], App.Host.Renderer.SpritesDrawn);
            player.StartTimer(4);
            App.Until(() => player.Seat.Timer.IsTimeOut, 5);
            player.StopTimer();
            // The reset after the stop falls within the measured span, so its sprites count for
            // this turn and not for the next.
            App.Pass(0.2f);
            return App.Host.Renderer.SpritesDrawn - before;
        }
    }

    [Fact]
    public void The_empty_seats_of_a_game_for_two_look_like_seats()
    {
        Me.SitDown(players: 2);
        App.SavePicture("states/game-for-two");

        var empty = Board.Seats.Values.Where(seat => !seat.IsShown).Select(seat => seat.SeatBlocker).ToList();
        Assert.Equal(2, empty.Count);
        Assert.All(empty, blocker =>
        {
            Assert.True(blocker.IsShown);
            Assert.Contains(blocker.Subtree(), node => node is Surface { Finish: Finish.Panel });
            Assert.Contains(blocker.Subtree(), node => node is Label { ShownText: "Empty seat" });
        });
    }

    [Fact]
    public void A_spent_life_is_hidden_in_its_place()
    {
        Me.SitDown();
        foreach (var seat in new[] { Board.Seats[SeatId.LBSeat], Board.Seats[SeatId.RTSeat] })
        {
            var hearts = seat.Subtree().OfType<Icon>().Where(icon => icon.Glyph == Icons.Heart).ToList();
            // ToList fixes the positions before a life is lost; a lazy query would compare the
            // later positions with themselves.
            var places = hearts.Select(heart => heart.CanvasCenter).ToList();
            seat.SetLives(1);
            App.Pass(0.1f);

            // Lost hearts fade to opacity 0 but keep their room, so the remaining one does not
            // shift.
            Assert.Equal([1f, 0f, 0f], hearts.Select(heart => heart.Opacity));
            Assert.Equal(places, hearts.Select(heart => heart.CanvasCenter));
        }
    }

    [Fact]
    public void A_portrait_opens_its_statistics_and_a_click_elsewhere_closes_them()
    {
        Me.SitDown(GameMode.furious4, colour: PlayerColors.Yellow);
        var seat = Board.Seats[SeatId.RTSeat];
        seat.SetPlayerStatsData("Chandrasekhar", 1000, 234);
        App.Click("RTSeat portrait");
        // 49 and 50 lie on either side of a tier's limit. The -1 comes right after 1000 and must
        // show the same King.
        foreach (var (wins, tier) in new[] { (49, "Soldier"), (50, "Master"), (1500, "Emperor"), (1000, "King"), (-1, "King") })
        {
            seat.SetPlayerBadge(wins);
            Assert.Contains(tier, App.Texts);
        }

        // The name is cut to ten letters, and 1234 is 1000 + 234. Superset lets other texts be on
        // screen too.
        Assert.Superset(new HashSet<string> { "Chandrasek", "1234", "234" }, App.Texts.ToHashSet());
        App.SavePicture("states/game-statistics");
        App.ClickAt(new Vector2(200, 1300));
        Assert.False(seat.ShowsStatistics);
    }

    [Fact]
    public void A_timed_game_shows_changes_of_score_and_counts_its_last_seconds()
    {
        // Turn and game last equally long, so no change of turn disturbs the countdown.
        App.Backend.Config.Furious4Time = App.Backend.Config.TurnTime = TimeSpan.FromSeconds(70);
        Me.SitDown(GameMode.furious4, colour: PlayerColors.Green);
        var seat = Board.Seats[SeatId.LTSeat];
        seat.SetScore("40");
        Assert.Contains("+40", App.Texts);
        App.WaitForText("1:05");
        App.WaitForText("0:09", 60);
        seat.SetScore("35");
        App.Pass(0.4f);
        App.SavePicture("states/game-last-seconds");

        // The fall from 40 to 35 shows as -5. The lone "9" is a text of its own beside the clock's
        // 0:09.
        Assert.Superset(new HashSet<string> { "9", "-5", "35" }, App.Texts.ToHashSet());
    }
}
