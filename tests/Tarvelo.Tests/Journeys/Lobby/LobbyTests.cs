/*
 * Checks the lobby as a signed-in player meets it: the panels and balance, the mode cards, the
 * sound drawer, the featured tournaments or recent winners, and the contest button. A test starts
 * from Journey.InLobby, whose arrange callback sets up the backend where the lobby needs other
 * settings or tournaments. It then clicks or pushes server messages, and reads the result from
 * shown texts, models, logged events and requests.
 */
using Tarvelo.Client.Lobby;

namespace Tarvelo.Tests.Journeys;

public sealed class LobbyTests
{
    [Fact]
    public void The_lobby_shows_the_player_and_follows_the_wallet_and_the_online_count()
    {
        using var app = Journey.InLobby();
        app.Pass(1);
        app.SavePicture(PanelNames.LobbyScreen);
        Assert.Equal([PanelNames.LobbyScreen, PanelNames.FooterPanel], app.OpenPanels);
        Assert.Contains("Aarav", app.Texts);
        Assert.Contains("550", app.Texts);
        Assert.Contains("af_home_screen", app.EventsLogged());

        app.Wire.Push("onlineUserCountRes", new { count = 1284 });
        app.Player.Balances = new(Main: 12.5m, Winning: 100);
        app.Stage.Enter(() => app.Get<ServerSignals>().GetWallet.Dispatch(false));
        // The balance shown is the sum of the parts, 12.5 + 100. It is awaited because the new
        // balances reach the lobby only through the wallet request dispatched above.
        app.WaitForText("112.5");
        Assert.Contains("ONLINE PLAYERS : 1284", app.Texts);

        // The back key has nothing to close here, so the same two panels must remain.
        app.Back();
        Assert.Equal([PanelNames.LobbyScreen, PanelNames.FooterPanel], app.OpenPanels);
    }

    // Seen when a tournament's reconnection opened its round while a card was pressed: the board was then rebuilt from no record.
    [Fact]
    public void A_modes_card_pressed_while_a_game_opens_leaves_the_games_mode_alone()
    {
        using var app = Journey.InLobby();
        var game = app.Get<IGameplayModel>();
        app.Stage.Enter(() =>
        {
            // Mode and playing flag are set while the lobby is still the open screen, which is the
            // short moment in which a card can still be pressed.
            game.SetGameMode(GameMode.tournament);
            game.IsPlaying = true;
        });

        app.Click("FURIOUS 4");
        app.Pass(1);
        Assert.Equal(GameMode.tournament, game.gameMode);
        Assert.True(app.IsOpen(PanelNames.LobbyScreen));
        // The press has to be dropped before its event is logged, not just before the mode is
        // changed.
        Assert.DoesNotContain("af_click_furious4", app.EventsLogged());
    }

    [Fact]
    public void A_mode_that_is_switched_off_only_says_so()
    {
        using var app = Journey.InLobby(arrange: app =>
        {
            var config = app.Backend.Config;
            config.ClassicMode = config.QuickMode = config.Furious4Mode = config.TournamentMode = false;
        });
        app.SavePicture("states/lobby-modes-off");

        (string, string)[] modes =
            [("CLASSIC", "Classic mode"), ("QUICK", "Quick mode"), ("FURIOUS 4", "Furious 4"), ("TOURNAMENTS", "Tournament")];
        foreach (var (card, name) in modes)
        {
            app.Click(card);
            app.WaitForText($"{name} is under maintenance");
            app.Pass(5);
        }

        Assert.True(app.IsOpen(PanelNames.LobbyScreen));
        // The tournaments card logs its click even when its mode is off, while the other three log
        // nothing.
        Assert.Equal(["af_click_tournaments"], app.EventsLogged().Where(name => name.StartsWith("af_click")));
    }

    [Fact]
    public void The_drawer_flips_the_sound_switches_and_remembers_them()
    {
        using var app = Journey.InLobby();
        var audio = app.Get<IAudioModel>();
        app.Click("Sound");
        app.Pass(0.5f);
        app.Click(app.Find<ControlsDrawer>().Music);
        app.Click(app.Find<ControlsDrawer>().Vibration);
        app.Pass(0.5f);
        app.SavePicture("states/lobby-drawer");
        // The first two flags say muted and the third says on, so switching music and vibration
        // off turns one to true and the other to false. Sound was not touched.
        Assert.Equal((false, true, false), (audio.IsSoundMuted, audio.IsMusicMuted, audio.Isvibration));
        app.Click(Icons.Close);
        app.Until(() => !app.Sees("Vibration"));

        app.Restart();
        app.WaitFor(PanelNames.LobbyScreen);
        app.Click("Sound");
        var drawer = app.Find<ControlsDrawer>();
        // After the restart the switches are read as IsOn, so the same state now appears as sound
        // on, music off and vibration off.
        Assert.Equal((true, false, false), (drawer.Sound.IsOn, drawer.Music.IsOn, drawer.Vibration.IsOn));
    }

    [Fact]
    public void The_featured_strip_fetches_the_next_page_at_its_end_and_a_card_chooses_its_tournament()
    {
        using var app = Journey.InLobby(arrange: app =>
        {
            app.Backend.Tournaments.RunsProgramme = false;
            // The cups start an hour apart and the strip asks for them by start time, four at a
            // time. Cups 1 to 4 therefore fill the first page and Cup 5 is alone on the second.
            for (var cup = 1; cup <= 5; cup++)
                app.Backend.Tournaments.Schedule(new($"Cup {cup}", 10, 2, 8, 1, true), TimeSpan.FromHours(cup));
        });
        app.WaitForText("Cup 4");
        Assert.False(app.Sees("Cup 5"));

        // Six scrolls go well past the end of five cards. Still only two requests are expected
        // below, so a page of one card out of four must not lead to a third fetch.
        for (var page = 0; page < 6; page++)
            app.Scroll(1, over: app.Find<FeaturedStrip>());
        app.Click("Cup 5");

        var query = $"?joinable=true&featured=true&userId={app.Account.Id}&skip={{0}}&count=4&sortBy=startAt";
        // The second request skips the four cups already fetched. The list is compared whole, so a
        // repeated or additional page fails too.
        Assert.Equal([query.Replace("{0}", "0"), query.Replace("{0}", "4")],
            app.Wire.RequestsTo("/tournaments").Select(sent => sent.Url.Query));
        Assert.Equal("Cup 5", app.Get<ITournamentModel>().selectedTournament!.name);
    }

    [Fact]
    public void Without_featured_tournaments_the_recent_winners_run_by()
    {
        using var app = Journey.InLobby(arrange: app => app.Backend.Tournaments.RunsProgramme = false);
        app.WaitForText(" won ₹");
        Assert.False(app.Sees("FEATURED TOURNAMENTS"));

        // The names test the label's rules: Chandrashekhar has 14 letters and is cut to its first
        // 10, an empty name gives way to the username, and the tag in "<b>ludo" is shown as plain
        // characters.
        app.Wire.Push("recentWinners", new
        {
            winners = new[]
            {
                new { name = "Chandrashekhar", username = "u1", amount = 100, gameType = "classic" },
                new { name = "", username = "<b>ludo", amount = 200, gameType = "quick" },
                new { name = "Meera", username = "u3", amount = 50, gameType = "furious4" },
                new { name = "Asha", username = "u4", amount = 70, gameType = "tournament" },
            },
        });
        app.Pass(8);
        app.SavePicture("states/lobby-ticker");

        // Only classic and quick have names of their own in English; any other mode stands as the server sends it.
        Assert.Contains("Chandrashe won ₹100 in Classic | <b>ludo won ₹200 in Quick | Meera won ₹50 in furious4 | Asha won ₹70 in tournament",
            string.Concat(app.Texts));
        // The label is kept so that the same one can be measured twice: after 8 seconds it is
        // within the screen, and 15 seconds later its centre has passed the left edge.
        var first = app.Find<Label>(label => label.ShownText.StartsWith("Chandrashe"));
        Assert.InRange(first.CanvasCenter.X, 300, 1000);
        app.Pass(15);
        Assert.True(first.CanvasCenter.X < 0);
    }

    /// <summary>
    /// The contest is active in both rows, so only the empty address keeps the second from opening
    /// anything.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/contest", 1)]
    [InlineData("", 0)]
    public void The_contest_button_opens_its_link_when_there_is_one(string url, int opened)
    {
        using var app = Journey.InLobby(arrange: app => app.Backend.Config.EditDocument = document =>
            document["contestDetails"] = new System.Text.Json.Nodes.JsonObject { ["isActive"] = true, ["contestUrl"] = url });

        app.Click("Contest");

        // With a count of 0 the expected list is empty, so one assertion serves both rows.
        Assert.Equal(Enumerable.Repeat(url, opened), app.Host.OpenedUrls);
    }
}
