/*
 * Drives the client through the settings screen, the how-to-play pages, the help desk, the problem
 * report and the list of other games. A test brings a Journey to the lobby, the login or, through
 * OnSettings, the settings, then clicks controls by their text, icon or name. It checks what came
 * out at the far end: links opened by the host, the clipboard, requests on the wire, or replies of
 * the local server. Clicks build on one another, since each acts on the panel that the one before
 * left on show.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Tarvelo.Tests.Journeys;

public sealed class SettingsAndHelpTests
{
    [Fact]
    public void The_switches_and_the_language_outlast_a_restart()
    {
        using var app = OnSettings();
        Assert.True(app.Sees("Version 1.0.0"));
        // Music is clicked twice and the others once, so Music must come back on and Sound and
        // Vibration off. Mixed values show that each switch is kept on its own.
        foreach (var name in (string[])["Sound", "Music", "Vibration", "Music"])
            app.Click(app.Find<Switch>(each => each.Name == name));
        app.Click("Language");
        Assert.True(app.Sees("भाषा"));

        app.Restart();
        app.WaitFor(PanelNames.LobbyScreen);
        // The lobby is in Hindi after the restart, so the gear is found by its icon and not by the
        // English word that OnSettings clicks.
        app.Click(Icons.Gear);
        app.WaitFor(PanelNames.SettingScreen);
        Assert.Equal([false, true, false], app.Shown.OfType<Switch>().Select(each => each.IsOn));
        app.Click("भाषा");
        Assert.True(app.Sees("Language"));
    }

    [Fact]
    public void Every_link_leads_to_a_page_of_the_local_server()
    {
        using var app = OnSettings();
        string[] buttons =
        [
            "About us", "Privacy policy", "Terms and conditions", "Refund and cancellation",
            Icons.Youtube, Icons.Instagram, Icons.Facebook, Icons.Twitter, Icons.ShareChat,
        ];
        // The order counts: the five social buttons come last, and the check of the last five
        // logged events relies on that.
        Array.ForEach(buttons, app.Click);
        var links = app.Settings.Links;

        // Nine buttons must open nine different addresses, so two buttons that share a page fail
        // here.
        Assert.Equal(buttons.Length, app.Host.OpenedUrls.Distinct().Count());
        // The game, store and support links have no button in the list above, so they are added to
        // pass the same check.
        Assert.All([.. app.Host.OpenedUrls, links.gameLink, links.storeURL, links.SupportChat("asha", "9")], link =>
        {
            Assert.StartsWith(app.Settings.ServerSettings.localApiURL, link);
            // Only the path and query are sent, straight to the local server, which must answer
            // each with 200.
            Assert.Equal(200, app.Server.Send("GET", new Uri(link).PathAndQuery).Status);
        });
        Assert.Equal(["af_youtube", "af_instagram", "af_facebook", "af_twitter", "af_sharechat"], app.EventsLogged().TakeLast(5));
    }

    [Fact]
    public void Quitting_takes_a_yes_and_a_no_leaves_the_way_back_as_it_was()
    {
        using var app = OnSettings();
        app.Click("QUIT");
        app.Click("NO");
        app.WaitFor(PanelNames.SettingScreen);
        // One step back from the settings must reach the lobby, which the next click proves by
        // finding its Settings button. A dialog left behind in the way back would take this step
        // instead.
        app.Back();
        app.Click("Settings");
        Assert.False(app.Host.HasQuit);

        app.Click("QUIT");
        app.Click("YES");
        Assert.True(app.Host.HasQuit);
    }

    [Fact]
    public void How_to_play_tells_the_configured_goal_and_backs_out_one_step_at_a_time()
    {
        using var app = Journey.InLobby();
        app.Click("How to play");
        app.WaitFor(PanelNames.HowToPlayScreen);
        app.Scroll(40);
        app.SavePicture("states/HowToPlayScreen-basics");

        (string Topic, string Rule)[] topics =
        [
            ("CLASSIC", "all 4  gotis to home before your 3"),
            ("QUICK", "all 2  gotis to home before your 1"),
            ("FURIOUS 4", $"a pawn at home is {Tarvelo.LocalServer.Ludo.Rules.HomeBonus} more"),
            ("TIPS & TRICKS", "Spread out"),
        ];
        // Every topic is left by one step back, which brings the list of topics up again for the
        // next click. The topic is also the assertion's message, so a failure tells which page was
        // wrong.
        foreach (var (topic, rule) in topics)
        {
            app.Click(topic);
            Assert.True(app.Sees(rule) && app.Sees("Video Coming Soon"), topic);
            app.Pass(3);
            // The first four letters name the picture: "FURIOUS 4" gives "furi" and "TIPS &
            // TRICKS" gives "tips".
            app.SavePicture($"states/HowToPlayScreen-{topic[..4].ToLowerInvariant()}");
            app.Back();
        }

        app.Click("Tournament rules");
        app.WaitFor(PanelNames.TournamentRulesPopup);
        // The first step back closes the rules popup, the second leaves the how-to-play screen for
        // the lobby.
        app.Back();
        app.Back();
        app.WaitFor(PanelNames.LobbyScreen);
    }

    /// <summary>
    /// With 0 the music is playing, so the video sends a mute (true) and the way back an unmute
    /// (false). With 1 the player has muted it already and no signal may be sent, or closing the
    /// video would start music that was off.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { true, false })]
    [InlineData(1, new bool[0])]
    public void A_video_hushes_the_music_but_never_turns_it_on(int isMuted, bool[] expected)
    {
        const string Video = "https://video.example/watch?v=abc";
        using var app = Journey.InLobby(arrange: app =>
        {
            app.Preferences.SetInt("Audio", isMuted);
            app.Backend.Config.EditDocument = config => config["videoLinks"]!["quickLudo"] = Video;
        });
        var mutes = new List<bool>();
        // Listening starts only once the lobby is up, so signals sent on the way there are not
        // counted.
        app.Get<AudioSignals>().SetMusicMute.AddListener(mutes.Add);
        app.Click("How to play");
        app.Click("QUICK");
        app.Click(nameof(VideoFrame));
        app.Back();

        Assert.Equal([Video], app.Host.OpenedUrls);
        Assert.Equal(expected, mutes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_that_no_program_opens_is_offered_to_copy(bool handlerFails)
    {
        const string Video = "https://video.example/watch?v=abc";
        using var app = Journey.InLobby(arrange: app => app.Backend.Config.EditDocument = config => config["videoLinks"]!["quickLudo"] = Video);
        // There are two ways to have no browser. With CanOpenUrls false, https is still listed as
        // handled and the failure shows only on the attempt; with https removed, the client can
        // tell beforehand.
        if (handlerFails)
            app.Host.CanOpenUrls = false;
        else
            app.Host.HandledSchemes.Remove("https");
        var mutes = new List<bool>();
        app.Get<AudioSignals>().SetMusicMute.AddListener(mutes.Add);
        app.Click("How to play");
        app.Click("QUICK");
        // The hint is on the page before any click only where the missing scheme could be known in
        // advance.
        Assert.Equal(!handlerFails, app.Sees("Copy the link to watch"));

        app.Click(nameof(VideoFrame));
        app.WaitFor(LinkSheetView.PanelName);
        Assert.DoesNotContain("OPEN", app.Texts);
        app.Click("COPY");
        Assert.Equal(Video, app.Host.Clipboard);
        app.Click(Icons.Close);
        app.WaitUntilClosed(LinkSheetView.PanelName);
        app.SavePicture("states/video-without-browser");

        // After the attempt the hint must stand in both cases. The video must not count as
        // playing, and the music must not have been muted for it.
        Assert.True(app.Sees("Copy the link to watch"));
        Assert.False(app.Find<VideoFrame>().IsPlaying);
        Assert.Empty(mutes);
    }

    [Fact]
    public void The_help_desk_encodes_the_player_into_the_chat_link()
    {
        using var app = Journey.InLobby();
        // Unencoded, the "&" and "=" would add a parameter of their own to the link and the "#"
        // would cut off the rest of it, phone number included.
        app.Get<IUserModel>().User.profile.username = "a&admin=1 #";
        app.WaitFor(PanelNames.FooterPanel);
        app.Click("Help desk");
        app.WaitFor(PanelNames.HelpDeskPopup);
        // Without a contact address the button only says "Coming Soon" and opens nothing, which is
        // why the mail link below is the first opened URL and the chat link the second.
        app.Click("E-MAIL");
        Assert.True(app.Sees("Coming Soon"));

        app.Get<IConfigModel>().AppData!.contactEmail = "help@tarvelo.example";
        app.Click("E-MAIL");
        app.Click("CHAT");
        app.Click("OPEN");
        Assert.Equal("mailto:help@tarvelo.example", app.Host.OpenedUrls[0]);
        Assert.EndsWith("/support?user_name=a%26admin%3D1%20%23&user_phone=9876543210", app.Host.OpenedUrls[1]);
    }

    [Fact]
    public void Only_the_dialog_in_front_offers_a_close_button()
    {
        using var app = Journey.InLobby();
        app.WaitFor(PanelNames.FooterPanel);
        app.Click("Help desk");
        app.WaitFor(PanelNames.HelpDeskPopup);
        // Single fails on no button as well as on two, so the player has exactly one way to close
        // what is in front.
        var helpDesk = Assert.Single(CloseButtons(app));

        app.Click("CHAT");
        app.WaitFor(LinkSheetView.PanelName);
        app.SavePicture("states/HelpDeskUnderWebPage");
        var webPage = Assert.Single(CloseButtons(app));
        Assert.NotSame(helpDesk, webPage);

        app.ClickAt(webPage.CanvasCenter);
        app.WaitUntilClosed(LinkSheetView.PanelName);
        // The same object must come back: the help desk under the sheet was only covered, not
        // built anew.
        Assert.Same(helpDesk, Assert.Single(CloseButtons(app)));
    }

    [Fact]
    public void Where_no_program_opens_web_pages_the_chat_link_is_offered_to_copy_only()
    {
        using var app = Journey.InLobby();
        // No scheme is left, mailto included, so the chat link and the mail link both end in the
        // copy sheet.
        app.Host.HandledSchemes.Clear();
        app.WaitFor(PanelNames.FooterPanel);
        app.Click("Help desk");
        app.Click("CHAT");
        app.WaitFor(LinkSheetView.PanelName);
        app.SavePicture("states/LinkSheet-copy-only");
        Assert.True(app.Sees("No program on this computer opens this link."));
        Assert.DoesNotContain("OPEN", app.Texts);

        app.Click("COPY");
        Assert.EndsWith("&user_phone=9876543210", app.Host.Clipboard);
        // The sheet has to go first, as the E-MAIL button lies on the help desk beneath it.
        app.Back();
        app.Get<IConfigModel>().AppData!.contactEmail = "help@tarvelo.example";
        app.Click("E-MAIL");
        app.WaitForText("mailto:help@tarvelo.example");
        Assert.Empty(app.Host.OpenedUrls);
    }

    /// <summary>
    /// Yields the close buttons now on show, one at most for each dialog shown. It is evaluated
    /// anew at each call, so callers can compare before and after.
    /// </summary>
    static IEnumerable<Node> CloseButtons(Journey app) =>
        app.Shown.OfType<Dialog>().Select(dialog => dialog.CloseButton).Where(button => button.IsShown);

    [Fact]
    public void A_problem_report_needs_five_characters_and_names_its_table()
    {
        using var app = Journey.InLobby();
        var player = new TablePlayer(app).SitDown();
        app.Click("Report");
        app.WaitFor(PanelNames.ReportPopup);
        // Four characters, one short of the least allowed, so SEND must be off. The next text is
        // added to these, which makes the full sentence that the report is checked for.
        app.Type("My d");
        Assert.False(app.Find<GlossButton>(button => button.Text == T("SEND")).Interactable);
        app.Type("ie did not roll when I tapped it.");
        app.SavePicture(PanelNames.ReportPopup);
        app.Click("SEND");
        app.WaitUntilClosed(PanelNames.ReportPopup);

        // Single also proves that one click sent one report.
        var report = app.Wire.RequestsTo("/bug-reports").Single().Body;
        Assert.Equal("My die did not roll when I tapped it.", (string?)report["description"]);
        Assert.Equal(player.Game.CurrentTable!.tableId, (string?)report["tableId"]);
    }

    [Fact]
    public void No_report_could_carry_the_code_or_the_token_of_a_sign_in()
    {
        using var app = Journey.AtLogin();
        var reportable = new HashSet<string>();
        // Lines are gathered at every tick from before the code is asked for, so one that later
        // drops out of the console data is still checked.
        app.Ticked += () => reportable.UnionWith(app.Get<IAppModel>().GetConsoleData());
        app.AskForCode();
        app.WaitFor(PanelNames.ConfirmationPopup);
        app.Click("NO");
        app.WaitFor(PanelNames.LobbyScreen);
        app.Stage.Enter(() => app.Get<ServerSignals>().SendReport.Dispatch("Signed in"));
        app.Pass(0.3f);
        // The body of a report really sent is searched too, not only the lines it could be made
        // of.
        reportable.Add(app.Wire.RequestsTo("/bug-reports").Single().Body.ToJsonString());

        // The quotes on both sides of the six digits keep a longer number, such as a phone number,
        // from being taken for the code.
        var code = Regex.Match(app.Wire.RequestsTo("/auth/verify").Single().Body.ToJsonString(), @"""(\d{6})""").Groups[1].Value;
        string[] secrets = [code, app.Get<IServerModel>().Token.Split('.')[^1], app.Settings.TokenCipher.PasswordHash];
        // Guards against an empty pass: the sign-in must have left its mark in the lines, or
        // finding no secret in them would prove nothing.
        Assert.Contains(reportable, line => line.Contains("/auth/verify"));
        Assert.All(secrets, secret => Assert.DoesNotContain(reportable, line => line.Contains(secret)));
    }

    [Fact]
    public void Another_game_is_downloaded_or_waited_for()
    {
        // The three entries have a link, an empty link and no link at all. The last one's icon id
        // also points outside its folder, and the popup must still open.
        using var app = Journey.InLobby(arrange: app => app.Backend.Config.EditDocument = config => config["ourGames"] = JsonNode.Parse("""
            [{"name": "Carrom Club", "iconId": "carrom", "downloadLink": "https://tarvelo.example/carrom"},
             {"name": "Snakes and Ladders", "iconId": "ladders", "downloadLink": ""},
             {"name": "Dice Duel", "iconId": "../logo"}]
            """));
        app.Click("More games");
        app.WaitFor(PanelNames.OurGamesPopup);
        app.SavePicture(PanelNames.OurGamesPopup);
        app.Click("Download");
        app.Click("Notify Me");

        Assert.Equal(["https://tarvelo.example/carrom"], app.Host.OpenedUrls);
        Assert.True(app.Sees("Thank you for registering!"));
    }

    /// <summary>
    /// Leaves a running app on the settings screen. The caller owns the Journey and disposes it.
    /// </summary>
    static Journey OnSettings()
    {
        var app = Journey.InLobby();
        app.Click("Settings");
        app.WaitFor(PanelNames.SettingScreen);
        return app;
    }
}
