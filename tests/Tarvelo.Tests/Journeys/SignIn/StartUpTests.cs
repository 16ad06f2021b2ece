/*
 * Starts the app in many states and checks where the start leads: lobby, login screen, or a dialog
 * that holds the player. A first start is walked through screen by screen, while most other tests
 * begin with a stored sign-in and arrange a fault before the app runs. The login asks for
 * configuration, user, game types and wallets in that order, so a request that is absent from the
 * wire shows how far it came. Log lines and journals reveal the order of steps that no screen
 * shows.
 */
using Tarvelo.Client.SignIn;

namespace Tarvelo.Tests.Journeys;

public sealed class StartUpTests
{
    const string RetryText = "Please check your internet connection";

    [Fact]
    public void A_returning_players_first_frame_shows_the_splash_before_the_stored_sign_in_is_read()
    {
        using var app = Journey.InLobby();
        // Drops the lines of the first start, so that the check below sees only the restart.
        app.LogLines.Clear();
        app.Restart();
        Assert.Equal([PanelNames.SplashScreen], app.OpenPanels);
        Assert.DoesNotContain(app.LogLines, line => line.Contains(nameof(CheckCredentialsCommand)));

        app.WaitFor(PanelNames.LobbyScreen);
    }

    [Fact]
    public void A_first_start_leads_through_terms_code_referral_and_bonus_to_the_lobby_and_the_second_goes_straight_there()
    {
        using var app = new Journey();
        // The artwork is loaded in the background, so the picture has to wait for it.
        app.UntilBackground(() => app.Find<SplashScreenView>().HasArtwork);
        app.Pass(0.5f);
        app.SavePicture(PanelNames.SplashScreen);

        app.WaitFor(PanelNames.ScrollablePopup);
        // Back must not get past the terms; three seconds later they are still open and the login
        // is not.
        app.Back();
        app.Pass(3);
        Assert.True(app.Sees("TERMS & CONDITIONS") && app.Sees("18 or older") && !app.IsOpen(PanelNames.LoginScreen));
        app.SavePicture("states/Terms");
        app.Click("I have read these terms and I accept them");
        app.Click("ACCEPT");

        app.WaitFor(PanelNames.LoginScreen);
        Assert.True(app.Sees("not real") && app.Sees("Version: 1.0.0"));
        app.Type(Journey.MobileNo);
        app.SavePicture(PanelNames.LoginScreen);
        app.Click("GET OTP");
        app.WaitForText("is your Tarvelo sign-in code");
        // The question appears without any typing, as the code screen reads the message itself.
        app.WaitFor(PanelNames.ConfirmationPopup);
        app.SavePicture("states/ReferralPrompt");
        app.Click("NO");

        app.WaitFor(PanelNames.LobbyScreen);
        app.Pass(7);
        Assert.True(app.Sees("₹550") && app.Sees("Rs 50/- in your Bonus Wallet"));
        app.SavePicture(PanelNames.WelcomeBonus);
        app.Click("LET'S PLAY");
        app.WaitUntilClosed(PanelNames.WelcomeBonus);
        Assert.False(app.IsOpen(PanelNames.LoadingPopUp));
        // Distinct keeps the first appearance of each path, so this is the order in which the
        // steps begin. The polling for messages is left out because it may fall between any two of
        // them.
        Assert.Equal(
            ["/auth/init", "/auth/verify", "/config", "/users/me", "/game/types", "/wallets", "/checkbonus"],
            app.Wire.Requests.Select(request => request.Path).Where(path => path != "/local/sms").Distinct().Take(7));

        var verification = app.Wire.RequestsTo("/auth/verify").Single().Body.AsObject();
        // The names are compared in order, so a field that is added, dropped or moved fails here.
        Assert.Equal(["mobileNo", "otp", "keystore", "appVersion", "devices", "authInitResponseVo"],
            verification.Select(pair => pair.Key));
        // Number, code and token must not turn up in any log line.
        string[] secrets = [Journey.MobileNo, (string)verification["otp"]!, app.Get<IServerModel>().Token];
        Assert.DoesNotContain(app.LogLines, line => secrets.Any(line.Contains));

        // From here on the wire holds only the requests of the second start.
        app.Wire.Clear();
        app.Restart();
        app.WaitFor(PanelNames.LobbyScreen);
        app.Pass(3);
        Assert.Equal([PanelNames.LobbyScreen, PanelNames.FooterPanel], app.OpenPanels);
        Assert.DoesNotContain(app.Wire.Requests, request => request.Path is "/auth/init" or "/checkbonus");

        // The sequence covers both starts: the last af_login belongs to the second. Other events
        // are filtered out, but a milestone that is repeated or out of order fails.
        string[] milestones =
        [
            "af_login_screen", "af_initiate_registration", "af_otp_screen", "af_complete_registration", "af_login", "af_Install",
            "bonus_claimed", "af_first_screen", "af_login",
        ];
        var events = app.JournalLines("analytics.jsonl").Where(line => (string?)line["sink"] == "attribution");
        Assert.Equal(milestones, events.Select(line => (string)line["event"]!).Where(milestones.Contains));
    }

    [Fact]
    public void The_login_waits_until_the_pictures_of_a_seat_have_been_read()
    {
        using var app = Journey.InLobby();
        var lines = app.LogLines.ToList();
        var read = lines.FindAll(line => line.StartsWith("<PreloadAssetsCommand/LoadAsyncFromResources> [Success]: "));
        var next = lines.FindIndex(line => line.Contains(nameof(InitAppsFlyerCommand)));

        Assert.Contains(read, line => line.EndsWith(": avatar-11"));
        Assert.Contains(read, line => line.EndsWith(": pawn-green"));
        // Compares the last picture read with the first mention of the next step. Were that step
        // missing, its index of -1 would fail too.
        Assert.True(next > lines.IndexOf(read[^1]));
        Assert.DoesNotContain(lines, line => line.Contains("[Failure]"));
    }

    [Fact]
    public void The_push_service_learns_who_signed_in_and_the_server_its_id_once()
    {
        using var app = Journey.InLobby();
        app.LogLines.Clear();
        app.Restart();
        app.WaitFor(PanelNames.LobbyScreen);

        Assert.Equal(app.Preferences.GetString("OneSignalId"), app.Account.PushId);
        // The wire is not cleared before the restart, so this is one update over both starts.
        Assert.Single(app.Wire.RequestsTo("/users/me", "PATCH"));
        var push = app.JournalLines("push.jsonl");
        Assert.Contains(push, line => (string?)line["key"] == "total_games" && (string?)line["value"] == "0");
        // The phone number reaches the push service masked down to its last two digits.
        Assert.Contains(push, line => line.ToJsonString().Contains("**********10"));
    }

    [Fact]
    public void Maintenance_stops_the_login_and_its_dialog_leads_out()
    {
        using var app = Journey.SignedIn(arrange: app => app.Backend.Config.UnderMaintenance = true);
        app.WaitForText("UNDER MAINTENANCE");
        // Back must leave the dialog open, or the click on Okay would find no button.
        app.Back();
        app.Click("Okay");

        Assert.True(app.Host.HasQuit);
        // The login stopped after the configuration, before it asked for the user.
        Assert.Empty(app.Wire.RequestsTo("/users/me"));
    }

    [Fact]
    public void A_build_that_bypasses_maintenance_reaches_the_lobby()
    {
        using var app = Journey.InLobby(arrange: app =>
            (app.Backend.Config.UnderMaintenance, app.Settings.BuildConfig.IsMaintenanceByPass) = (true, true));

        Assert.False(app.Sees("UNDER MAINTENANCE"));
    }

    [Fact]
    public void A_required_update_holds_the_player_at_its_dialog()
    {
        // The app reports itself as 1.0.0, so a current version of 1.2.0 calls for an update.
        using var app = Journey.SignedIn(arrange: app => app.Backend.Config.CurrentAppVersion = "1.2.0");
        app.WaitForText("Update Available");
        app.Back();
        app.Click("Update");
        app.Pass(1);

        Assert.EndsWith("/download", app.Host.OpenedUrls.Single());
        // Following the link does not release the player: the dialog is still there and the login
        // has not gone on.
        Assert.True(app.Sees("Update Available"));
        Assert.Empty(app.Wire.RequestsTo("/users/me"));
    }

    // A record that names no link to follow would otherwise hold the player at a button that only shows its dialog again.
    [Theory]
    [InlineData("")]
    [InlineData("file:///bin/sh")]
    public void A_required_update_with_no_link_to_follow_says_so_and_closes_the_game(string link)
    {
        using var app = Journey.SignedIn(arrange: app =>
        {
            app.Backend.Config.CurrentAppVersion = "1.2.0";
            app.Wire.RewriteReply = (request, reply) =>
            {
                // Only a successful configuration is altered; other replies pass as they are.
                if (request.Path != "/config" || reply.Status != 200)
                    return reply;
                var body = System.Text.Json.Nodes.JsonNode.Parse(reply.Text)!;
                (body["buildConfig"]!["inAppUpdate"]!["liteLink"], body["buildConfig"]!["inAppUpdate"]!["proLink"]) = (link, link);
                return reply with { Body = System.Text.Encoding.UTF8.GetBytes(body.ToJsonString()) };
            };
        });
        app.WaitForText("Update Available");
        app.Click("Update");
        app.Pass(1);

        Assert.Empty(app.Host.OpenedUrls);
        Assert.True(app.Sees("The new version cannot be downloaded just now. Please try again later."));
        // The game closes on Okay and not before, so the player can read the message.
        Assert.False(app.Host.HasQuit);
        app.Click("Okay");
        app.Pass(1);
        Assert.True(app.Host.HasQuit);
    }

    [Fact]
    public void A_blocked_account_can_only_quit()
    {
        using var app = Journey.SignedIn(arrange: app => app.Backend.Block(app.Account));
        app.WaitForText("You have been blocked");
        app.Click("Quit");

        Assert.True(app.Host.HasQuit);
    }

    [Fact]
    public void A_token_that_is_about_to_expire_or_does_not_decrypt_leads_to_the_login_screen()
    {
        // 29 days and 23 hours pass, and a token this close to its end is no longer used.
        using var expired = Journey.SignedIn(arrange: app => app.Time.Advance(TimeSpan.FromDays(30) - TimeSpan.FromHours(1)));
        using var damaged = Journey.SignedIn(arrange: app => app.Preferences.SetString("AccessToken", "not base 64"));

        foreach (var app in (Journey[])[expired, damaged])
        {
            app.WaitFor(PanelNames.LoginScreen);
            // Both tokens are rejected on the device, without asking the server.
            Assert.Empty(app.Wire.Requests);
        }
    }

    [Fact]
    public void A_token_that_the_server_refuses_ends_in_a_new_sign_in()
    {
        // Signing in once more on the server makes the stored token outdated, as happens when the
        // player uses another device.
        using var app = Journey.SignedIn(arrange: app => app.Server.SignIn(Journey.MobileNo));
        app.WaitForText("Please login again!");
        app.Back();
        app.Click("Login");
        app.AskForCode();

        app.WaitFor(PanelNames.LobbyScreen);
    }

    [Fact]
    public void A_player_whom_the_server_dismisses_without_a_word_can_sign_in_again()
    {
        using var app = Journey.InLobby();
        // In the Socket.IO protocol this is the server's disconnect from the namespace, which
        // carries no reason.
        app.Wire.PushFrame("41/socket,");
        app.WaitForText("Please login again!");
        app.Click("Ok");
        app.WaitUntilClosed(PanelNames.AlertPopup);
        app.Fill(0, Journey.MobileNo);
        app.Click("GET OTP");

        app.WaitFor(PanelNames.LobbyScreen);
        Assert.False(app.Sees("No internet"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_server_that_refuses_the_game_namespace_is_tried_thrice_and_then_leads_to_a_new_sign_in(bool atTheStart)
    {
        // Turns the Socket.IO connect frame of the namespace into a connect error and leaves other
        // frames alone.
        static string? Refuse(string frame) =>
            frame.StartsWith("40/socket,", StringComparison.Ordinal) ? """44/socket,{"message":"Unauthorized"}""" : frame;

        using var app = atTheStart ? Journey.SignedIn(arrange: app => app.Wire.RewriteFrame = Refuse) : Journey.InLobby();
        if (!atTheStart)
        {
            app.Wire.Clear();
            app.Wire.RewriteFrame = Refuse;
            // A player already in the lobby meets the refusal only when reconnecting, so the
            // connection is cut. The wire was cleared before it, so that only the new handshakes
            // count.
            app.Wire.Cut();
        }

        app.WaitForText("Couldn't connect to socket");
        // A minute gives further attempts time to show; the count must still not exceed three.
        app.Pass(60);
        app.SavePicture($"states/SocketRefused-{(atTheStart ? "start" : "lobby")}");
        Assert.InRange(app.Wire.Handshakes.Count, 1, 3);
        // At the start the wallets are loaded once before the socket fails. A reconnection from
        // the lobby does not load them.
        Assert.Equal(atTheStart ? 1 : 0, app.Wire.RequestsTo("/wallets").Count);
        Assert.False(app.Sees("No internet") || app.Get<IServerModel>().IsSocketConnected);
        Assert.Equal(atTheStart, !app.IsOpen(PanelNames.LobbyScreen));

        app.Back();
        app.Click("Login");
        app.WaitFor(PanelNames.LoginScreen);
        Assert.False(app.IsOpen(PanelNames.AlertPopup));
    }

    [Fact]
    public void A_server_that_is_down_is_retried_until_it_is_back()
    {
        using var app = Journey.SignedIn(arrange: app => app.Backend.IsDown = true);
        app.WaitForText(RetryText);
        app.Back();
        app.Pass(4);
        app.UntilBackground(() => app.Find<SplashScreenView>().HasArtwork);
        app.Click("Retry");
        app.Pass(0.5f);
        // While the retry runs, the splash shows its progress and a way to ask for help.
        Assert.True(app.Sees("Loading ") && app.Sees("CONTACT US"));
        app.SavePicture("states/SplashLoading");

        app.WaitForText(RetryText);
        app.Backend.IsDown = false;
        app.Click("Retry");
        app.WaitFor(PanelNames.LobbyScreen);
        // One report for each failed attempt, the start and the first Retry; the second Retry
        // succeeds.
        Assert.Equal(2, app.JournalLines("crashes.jsonl").Count(report => $"{report["message"]}".Contains("Config not accessible")));
    }

    /// <summary>
    /// The rows cover replies that do not parse, parse but lack their data, hold a wrong type, or
    /// carry an error status. Each has to end in the same dialog, whichever step it hits.
    /// </summary>
    [Theory]
    [InlineData("/config", 200, "<html>")]
    [InlineData("/config", 200, "{}")]
    [InlineData("/users/me", 200, "")]
    [InlineData("/users/me", 200, "{}")]
    [InlineData("/game/types", 200, "[")]
    [InlineData("/game/types", 500, """{"statusCode":500}""")]
    [InlineData("/wallets", 200, "{}")]
    [InlineData("/wallets", 200, """{"mainWallet":{"amount":"lots"}}""")]
    [InlineData("/config", 500, "{}")]
    [InlineData("/users/me", 502, """{"error":"Bad Gateway"}""")]
    [InlineData("/wallets", 400, """{"statusCode":0}""")]
    public void A_step_of_the_login_that_fails_offers_only_a_retry(string path, int status, string body)
    {
        // The reply stays replaced until the rewriting is removed, so an automatic repeat would
        // fail as well.
        using var app = Journey.SignedIn(arrange: app => app.Wire.RewriteReply = (request, reply) =>
            request.Path == path ? new(status, System.Text.Encoding.UTF8.GetBytes(body), "application/json") : reply);
        app.WaitForText(RetryText);
        app.Pass(2);
        Assert.True(app.Sees(RetryText));
        // A broken configuration must not be taken for maintenance, and the dialog must offer no
        // way around the retry.
        Assert.False(app.Sees("Close") || app.Sees("under maintenance") || app.IsOpen(PanelNames.LobbyScreen));

        app.Wire.RewriteReply = null;
        app.Click("Retry");
        app.WaitFor(PanelNames.LobbyScreen);
        // The wallets are filled after the retry, so the login really ran to its end.
        Assert.Equal(550, app.Get<IWalletModel>().Wallet.totalAmount);
    }

    [Fact]
    public void A_configuration_too_large_to_read_offers_a_retry()
    {
        // The text alone is as long as the largest reply allowed, so the JSON around it takes the
        // whole over the limit.
        var huge = $$"""{"chatMessages":["{{new string('a', Network.MaxReplyBytes)}}"]}""";
        using var app = Journey.SignedIn(arrange: app => app.Backend.Faults.Body("/config", huge));
        app.WaitForText(RetryText);
        app.Backend.Faults.Clear();
        app.Click("Retry");
        app.WaitFor(PanelNames.LobbyScreen);
    }

    [Fact]
    public void Game_types_that_fail_three_times_log_the_player_out()
    {
        // The fault has no count and so lasts. The start fails once and each Retry once more,
        // which makes three.
        using var app = Journey.SignedIn(arrange: app => app.Backend.Faults.Status("/game/types", 500));
        app.Click("Retry");
        app.Click("Retry");

        app.WaitFor(PanelNames.LoginScreen);
        Assert.Empty(app.Wire.RequestsTo("/wallets"));
    }

    [Fact]
    public void A_refused_version_bonus_is_asked_for_again_at_the_next_start()
    {
        // Only the first request fails. An accepted bonus is not asked for again, so the second
        // request comes from the refusal.
        using var app = Journey.InLobby(arrange: app => app.Backend.Faults.Status("/checkbonus", 500, times: 1));
        app.Restart();
        app.WaitFor(PanelNames.LobbyScreen);

        Assert.Equal(["1.0.0", "1.0.0"], app.Wire.RequestsTo("/checkbonus").Select(request => (string?)request.Body["appVersion"]));
    }

    /// <summary>
    /// The flag says that a game was running. The lobby has to open whether the server answers the
    /// question about it or stays silent, and also when a link started the app.
    /// </summary>
    [Theory]
    [InlineData(false, null)]
    [InlineData(true, null)]
    [InlineData(true, "app://tarvelo?WalletScreen")]
    public void A_stale_playing_flag_does_not_keep_the_lobby_shut(bool serverSaysNothing, string? link)
    {
        using var app = Journey.SignedIn(link: link, arrange: app =>
        {
            app.Preferences.SetString("IsPlaying", "True");
            // Returning null swallows the frame, so the client gets no answer to its
            // reconnectGame.
            app.Wire.RewriteFrame = frame => serverSaysNothing && frame.Contains("reconnectGame") ? null : frame;
        });

        app.WaitFor(PanelNames.LobbyScreen);
        Assert.False(app.Get<IGameplayModel>().IsPlaying);
    }
}
