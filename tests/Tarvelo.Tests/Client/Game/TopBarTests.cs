/*
 * Checks the bar above the board: table name and ping, the sound and vibration switches, the
 * report button with its dialog, and quitting. The tests press the real buttons and then look at
 * texts, stored preferences, hit tests or requests on the wire.
 */
using Tarvelo.Client.Game;

namespace Tarvelo.Tests.Client.Game;

public sealed class TopBarTests : TableTest
{
    [Fact]
    public void The_bar_names_the_table_and_tells_a_perfect_ping_from_none()
    {
        Me.SitDown(GameMode.classic);
        Assert.True(App.Sees("CLASSIC MODE") && App.Sees(Me.Table.TableId));
        // The missing answer comes between two real ones, so 0 has to replace "--ms" and cannot be
        // taken for no answer.
        foreach (var (answer, shown) in new (long?, string)[] { (1234, "1,234ms"), (null, "--ms"), (0, "0ms") })
        {
            App.Wire.PingMilliseconds = answer;
            App.Until(() => App.Texts.Contains(shown), 8);
        }
    }

    [Fact]
    public void The_switches_flip_and_store_their_choices()
    {
        Me.SitDown();
        // Music is pressed twice and ends where it began, while the other two flip once: one
        // switch on and two off. The default of -1 below would give away a key that was not
        // stored.
        Array.ForEach([Icons.Speaker, Icons.Music, Icons.Vibrate, Icons.Music], App.Click);

        Assert.Equal([1, 0, 0], new[] { "Sound", "Audio", "Vibration" }.Select(key => App.Preferences.GetInt(key, -1)));
        Assert.NotNull(App.Find<Icon>(icon => icon.Glyph == Icons.SpeakerOff));
    }

    [Fact]
    public void A_sent_report_locks_its_button_for_two_minutes()
    {
        App.Backend.Config.TurnTime = TimeSpan.FromMinutes(5);
        Me.SitDown(GameMode.classic);
        var button = App.Find<GlossButton>(button => button.Name == "Report");
        // Plays the user who sends the report as soon as the dialog is asked for.
        App.Get<PanelSignals>().OpenPanel.AddListener(request => (request as ReportPopupVo)?.OnSendButtonClick!());
        App.Click(button);
        Assert.Equal("01:59", button.Text);

        // At 119.5 seconds the clock reads 00:00 but the button is still locked; it opens only
        // once the full 120 have passed.
        App.Pass(119.5f);
        Assert.Equal((false, "00:00"), (button.Interactable, button.Text.ToString()));
        App.Pass(0.6f);
        Assert.Equal((true, "Report"), (button.Interactable, button.Text.ToString()));
    }

    [Fact]
    public void A_report_typed_on_my_turn_leaves_my_clock_and_die_in_reach_and_outlasts_the_game()
    {
        Me.SitDown(GameMode.quick);
        App.Click("Report");
        App.WaitFor(PanelNames.ReportPopup);
        App.Type("The die would not roll");
        App.SavePicture("states/game-report-on-my-turn");

        // The open dialog must not cover this point of my own seat, nor the die that is clicked
        // next.
        Assert.Equal("LBSeat portrait", App.Stage.Root.HitTest(Board.Seats[SeatId.LBSeat].CanvasCenter - new Vector2(160, 0))?.Name);
        App.ClickAt(PlayerSeat.OwnDie);
        Me.CatchUp();
        Assert.Single(App.Wire.Sent("rollDice"));

        // Once the turn has passed, the dialog covers all again.
        Me.PlayUntil(() => Me.IsInStep && !Me.IsMyTurn);
        var report = App.Find<PanelView>(panel => panel.Name == PanelNames.ReportPopup);
        Assert.Contains(App.Stage.Root.HitTest(PlayerSeat.OwnDie), report.Subtree());

        Dealer.Win(App.Account);
        App.WaitFor(PanelNames.WinnerScreen);
        // The view was found before the game was won, so this shows that the same dialog outlives
        // the game with its text.
        Assert.Equal("The die would not roll", Assert.Single(report.Subtree().OfType<TextField>()).Text);
        App.Click("SEND");
        App.Until(() => App.Wire.RequestsTo("/bug-reports").Count == 1);
        Assert.Equal("The die would not roll", (string?)App.Wire.RequestsTo("/bug-reports")[0].Body["description"]);
    }

    [Fact]
    public void Quitting_is_offered_from_the_first_turn_on_and_its_question_goes_with_the_game()
    {
        // The delay leaves a gap between the opening of the screen and the first turn, in which
        // Back must not ask anything.
        App.Wire.Latency = TimeSpan.FromSeconds(0.5);
        Me.Search();
        App.Until(() => App.IsOpen(PanelNames.GameplayScreen));
        App.Back();
        Assert.False(App.IsOpen(PanelNames.ConfirmationPopup));

        Me.CatchUp();
        App.Click(Icons.Back);
        App.WaitForText("you will lose the game");
        // Removes the game's panel while the question is open. The question must go with it, and
        // as nobody confirmed it, no leaveTable may be sent.
        App.Stage.Enter(() => App.Get<PanelSignals>().RemovePanelByName.Dispatch(PanelNames.GameplayScreen));
        App.WaitUntilClosed(PanelNames.ConfirmationPopup, 0.2f);
        Assert.Empty(App.Wire.Sent("leaveTable"));
    }
}
