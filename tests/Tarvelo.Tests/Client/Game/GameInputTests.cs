/*
 * Checks which clicks during a game reach the server and which are swallowed, for the die, the
 * pawns, the Skip button and the chat and emoji trays. A test seats the player with Me.SitDown,
 * may set up pawns and dice through Arrange and Roll of the base class, and then clicks through
 * App. The outcome is read from two sides: App.Wire.Sent lists the requests that went out, and
 * Board or GameInput tells what is on screen. App.Pass, App.Until and Me.CatchUp move the game on
 * between the steps, so their order and lengths matter.
 */
using Tarvelo.Client.Game;

namespace Tarvelo.Tests.Client.Game;

public sealed class GameInputTests : TableTest
{
    [Fact]
    public void A_pawn_with_two_dice_offers_both_on_screen_and_a_double_click_sends_one_move()
    {
        Me.SitDown(GameMode.classic, players: 4);
        Arrange(("PW1-1", "38"), ("PW1-2", "4"), ("PW2-1", "30"), ("PW2-2", "Home"), ("PW3-1", "9"), ("PW4-1", "9"), ("PW4-2", "H403"));
        Roll(6, 3);
        // The first choice of dice is opened and dismissed by a click on the middle of the board.
        // That must send nothing, and must not stop the other pawn from opening its own choice
        // later.
        App.Click("PW1-2");
        App.ClickAt(BoardGeometry.Center);
        Assert.False(Board.DiceValueContainer!.IsShown);
        App.Pass(8);
        App.Click("PW1-1");
        App.Pass(0.2f);
        App.SavePicture(PanelNames.GameplayScreen);

        var options = Board.DiceValueContainer.Subtree().OfType<Die>().ToList();
        // Order() sorts the faces because their order on screen is not under test.
        Assert.Equal([3, 6], options.Select(die => die.Face).Order());
        Assert.All(options, die => Assert.InRange(die.CanvasCenter.X, 42, 1080 - 42));
        Assert.Empty(App.Wire.Sent("movePawn"));

        // Holding the wire keeps the move unanswered, so the second click on the 3 and the click
        // on another pawn both come while it is pending. Single below fails if either of them
        // sends a move.
        App.Wire.IsHolding = true;
        var three = options.Single(die => die.Face == 3).CanvasCenter;
        App.ClickAt(three);
        App.ClickAt(three);
        App.Click("PW1-2");
        App.Wire.IsHolding = false;
        Me.CatchUp();

        var sent = Assert.Single(App.Wire.Sent("movePawn"))!;
        Assert.Equal(("PW1-1", 3), ((string?)sent["pawn"], (int)sent["dice"]!));
        Assert.False(Board.DiceValueContainer.IsShown);
    }

    [Fact]
    public void Clicks_that_do_not_fit_the_phase_or_the_listed_pawns_send_nothing()
    {
        Me.SitDown(GameMode.classic);
        Arrange(("PW1-1", "5"), ("PW1-2", "6"));
        // No roll has been made yet, so this pawn must not react although a 2 could move it later.
        App.ClickAt(Board.Pawns["PW1-1"].CanvasCenter);
        Assert.True(App.Sees("Roll the dice"));
        Roll(2);
        App.Click("MyDice");
        // PW1-3 was not placed by Arrange and gets no ring for a 2, so this click must be ignored,
        // like the second click on the die before it.
        App.ClickAt(Board.Pawns["PW1-3"].CanvasCenter);

        Assert.True(App.Sees("Move your pawn"));
        Assert.Equal(["PW1-1", "PW1-2"], Board.Pawns.Values.Where(pawn => pawn.Ring.IsShown).Select(pawn => pawn.Id));
        Assert.Single(App.Wire.Sent("rollDice"));
        Assert.Empty(App.Wire.Sent("movePawn"));
    }

    [Fact]
    public void A_skip_is_confirmed_first_and_its_question_goes_when_the_turn_runs_out()
    {
        // Set before SitDown and in place of the base class's 30 seconds, so that the turn runs
        // down soon.
        App.Backend.Config.TurnTime = TimeSpan.FromSeconds(10);
        Me.SitDown(GameMode.classic);
        App.Backend.Tables.ScriptDice(1, 1);
        App.Click("Skip");
        App.WaitForText("Only 3 skip chances left!");
        App.Click("YES");
        // The confirmed skip costs a life, from 3 to 2, which is why the next question speaks of 2
        // chances.
        App.Until(() => Board.Players["PL1"].Seat.Lives == 2);
        Me.PlayUntilAsked();

        App.Click("Skip");
        App.WaitForText("Only 2 skip chances left!");
        // The second question is left unanswered. Below 1.5 seconds the button is already locked,
        // and the popup has to close by itself; the one skipTurn counted is that of the first,
        // confirmed skip.
        App.Until(() => Board.Players["PL1"].Seat.Timer.SecondsLeft < 1.5);
        Assert.False(App.Find<GlossButton>(button => button.Name == "Skip").Interactable);
        App.WaitUntilClosed(PanelNames.ConfirmationPopup, 2);
        Assert.Single(App.Wire.Sent("skipTurn"));
    }

    [Fact]
    public void A_skip_on_a_table_that_does_not_seat_me_asks_nothing_and_sends_nothing()
    {
        Me.SitDown(GameMode.classic);
        App.Get<IGameplayModel>().SetPlayerId("");

        App.Click("Skip");
        // A second passes so that a popup or a request that comes late would still be caught.
        App.Pass(1);

        Assert.False(App.IsOpen(PanelNames.ConfirmationPopup));
        Assert.Empty(App.Wire.Sent("skipTurn"));
    }

    [Fact]
    public void A_message_and_an_emoji_go_to_the_table_and_rest_their_pickers()
    {
        Me.SitDown(GameMode.quick, players: 4, PlayerColors.Red);
        var input = App.Find<GameInput>();
        App.Click(Icons.Smiley);
        // Opening the chat tray closes the emoji tray, hence the expected pair (true, false).
        App.Click(Icons.Chat);
        App.Pass(0.3f);
        Assert.Equal((true, false), (input.Chat.IsShown, input.Emoji.IsShown));
        App.SavePicture("states/game-chat");
        App.Click("Good luck!");
        App.Click(Icons.Smiley);
        App.Pass(0.3f);
        App.SavePicture("states/game-emoji");
        App.Click("Emoji1");
        // Of these four only two may show: the index 13 and the sender PL9, who has no seat here,
        // yield no bubble, while 12 is still accepted. The tags in PL2's message must appear as
        // plain text.
        App.Wire.Push("deliverMessage", new { sender = "PL2", message = "<b>Play fast, please</b>" });
        App.Wire.Push("deliverEmoji", new { sender = "PL3", emojiIndex = 12 });
        App.Wire.Push("deliverEmoji", new { sender = "PL4", emojiIndex = 13 });
        App.Wire.Push("deliverMessage", new { sender = "PL9", message = "Nobody" });
        App.Pass(0.5f);
        App.SavePicture("states/game-bubbles");

        Assert.Equal("Good luck!", (string?)Assert.Single(App.Wire.Sent("sendMessage"))!["message"]);
        Assert.Equal(1, (int)Assert.Single(App.Wire.Sent("sendEmoji"))!["emojiIndex"]!);
        Assert.Equal(["PL1 Good luck!", "PL1 emoji/1", "PL2 <b>Play fast, please</b>", "PL3 emoji/12"], Bubbles());
        // False of an "or" demands that both toggles are locked. The next check makes sure that
        // the bubbles leave the die clickable.
        Assert.False(input.Chat.Toggle.Interactable || input.Emoji.Toggle.Interactable);
        Assert.Equal("MyDice", App.Stage.Root.HitTest(PlayerSeat.OwnDie)?.Name);

        App.Pass(3);
        Assert.Empty(Bubbles());
        Assert.True(input.Chat.Toggle.Interactable && input.Emoji.Toggle.Interactable);
    }

    [Fact]
    public void An_open_tray_leaves_my_die_and_the_pawns_that_I_must_move_in_reach()
    {
        Me.SitDown(GameMode.quick, players: 4);
        var input = App.Find<GameInput>();
        App.Backend.Tables.ScriptDice(2);
        App.Click(Icons.Chat);
        App.Pass(0.3f);
        // One click on the die closes the tray and rolls: one roll, no message, tray hidden.
        App.ClickAt(PlayerSeat.OwnDie);
        Assert.Equal((1, 0, false), (App.Wire.Sent("rollDice").Count, App.Wire.Sent("sendMessage").Count, input.Chat.IsShown));

        // A tray opened while the die rolls would hide the pawns on the start cell, and gives way once they may move.
        App.Click(Icons.Smiley);
        // Without this precondition the click on the cell below would prove nothing, as the tray
        // might not have been in the way.
        Assert.True(input.Emoji.Covers(Board.Cells["1"].CanvasCenter));
        Me.CatchUp();
        Assert.False(input.Emoji.IsShown);
        App.ClickAt(Board.Cells["1"].CanvasCenter);
        Me.CatchUp();

        Assert.Single(App.Wire.Sent("movePawn"));
        Assert.Empty(App.Wire.Sent("sendEmoji"));
    }

    [Fact]
    public void A_press_beside_an_open_tray_closes_it_and_reaches_what_lies_beneath()
    {
        Me.SitDown(GameMode.quick, players: 4);
        var input = App.Find<GameInput>();
        App.Click(Icons.Smiley);
        App.Pass(0.3f);
        // A single click has to do both things: close the tray and open the statistics of the seat
        // beneath.
        App.Click("RTSeat portrait");

        Assert.False(input.Emoji.IsShown);
        Assert.True(Board.Seats[SeatId.RTSeat].ShowsStatistics);
    }

    /// <summary>
    /// Describes each visible bubble by its first child: the text of a Label, or else the art of a
    /// Picture, where any other node would fail the cast. The result follows the order of players
    /// and then of the node tree, and the caller's expected list relies on it.
    /// </summary>
    IEnumerable<string> Bubbles() =>
        from player in Board.Players.Values
        from bubble in player.Seat.Subtree().OfType<Bubble>()
        where bubble.IsShown
        select $"{player.PlayerId} {(bubble.Children[0] as Label)?.ShownText ?? ((Picture)bubble.Children[0]).Art}";
}
