/*
 * Follows the profile and referral screens through clicks and typed text, checking both what is
 * shown and what the local server has stored. OnProfile opens the profile after an optional step
 * that prepares the account, Submit fills in the shared input dialog, and Refer signs in friends
 * who use the player's code. Time passes only as the tests let it, which is how slow replies and
 * late popups are brought about.
 */
using Tarvelo.Client.Account;
using Tarvelo.LocalServer.Money;

namespace Tarvelo.Tests.Journeys;

public sealed class ProfileTests
{
    [Fact]
    public void The_name_the_email_and_the_avatar_are_changed_from_the_profile()
    {
        using var app = OnProfile(app => app.Backend.Run(() =>
        {
            app.Account.Avatar = 7;
            // Games 0 to 20 are won, which gives 21 wins out of 38. The prize of 378 posted below
            // equals 21 times the 18 saved with each game.
            for (var game = 0; game < 38; game++)
                app.Backend.Games.Save(new($"T{game}", "quick", 10, app.Time.GetUtcNow(), [new(app.Player.Id, game < 21, 18)]));
            app.Backend.Ledger.Post(app.Player.Id, EntryKind.Prize, new(Winning: 378), "T0");
        }));
        Assert.Subset(app.Texts.ToHashSet(), new HashSet<string> { "38", "21", "₹378" });
        Assert.True(app.Sees("+ 91 9876543210") && app.Sees("Your email is not verified."));

        app.Click("EditName");
        Submit(app, "Kabir Rao and more");
        app.WaitUntilClosed(PanelNames.InputFieldPopup);
        // The dialog keeps 10 characters, so the name ends in a space, and the server stores it
        // with that space.
        Assert.Contains("Kabir Rao ", app.Texts);

        app.Click("ChangeAvatar");
        var avatars = (AvatarSelectionPopupView)app.WaitFor(PanelNames.AvatarSelectionPopup);
        Assert.Equal(7, avatars.AvatarIndex);
        app.Click("4");
        app.Click("SUBMIT");
        app.Until(() => app.Find<Avatar>().Index == 4);

        app.Click("EditEmail");
        Submit(app, "kabir.rao@mail.example.in");
        app.WaitForText("your address counts as verified");
        app.Back();
        app.Click("Profile");
        app.WaitForText("Email is verified");
        app.WaitFor(PanelNames.ProfileScreen);
        app.SavePicture(PanelNames.ProfileScreen);
        // Once the email is verified, the profile no longer offers to edit it.
        Assert.DoesNotContain(app.Shown, node => node.Name == "EditEmail");
        Assert.Equal(("Kabir Rao ", 4, "kabir.rao@mail.example.in"), (app.Account.ChosenName, app.Account.Avatar, app.Account.Email));
    }

    [Fact]
    public void A_bad_email_is_not_sent_and_a_refused_one_is_asked_for_again()
    {
        using var app = OnProfile();
        app.Wire.Clear();
        app.Click("EditEmail");
        // One address ends in a single letter, the other is 50 letters without an @. Both must be
        // stopped in the dialog, which stays open for the next try.
        foreach (var bad in (string[])["aarav@mail.x", new('a', 50)])
        {
            Submit(app, bad);
            Assert.True(app.Sees("Please enter valid information"));
        }

        Assert.Empty(app.Wire.RequestsTo("/users/me", "PATCH"));
        app.Backend.Faults.Status("/users/me", 400, "That address is taken", times: 1);
        Submit(app, "taken@mail.in");
        // Long enough for a delayed close to show itself; the dialog must still be open with the
        // reason in view.
        app.Pass(4);
        Assert.True(app.IsOpen(PanelNames.InputFieldPopup) && app.Sees("That address is taken"));
    }

    [Fact]
    public void A_slow_profile_does_not_close_the_name_dialog()
    {
        using var app = Journey.InLobby();
        // Set after the lobby has loaded, so the delay falls on the request made by opening the
        // profile. Its reply comes after 3 seconds, while the name dialog is open, and the 4
        // seconds below reach past it.
        app.Backend.Faults.Delay("/users/me", TimeSpan.FromSeconds(3), times: 1);
        app.Click("Profile");
        app.Click("EditName");
        app.Pass(4);

        Assert.True(app.IsOpen(PanelNames.InputFieldPopup));
    }

    [Theory]
    [InlineData(0, "Complete your KYC", true)]
    [InlineData(1, "KYC under review", false)]
    [InlineData(2, "KYC completed", false)]
    [InlineData(3, "KYC rejected", true)]
    [InlineData(4, "KYC failed", true)]
    public void The_KYC_line_offers_a_check_only_when_one_is_needed(int status, string text, bool offered)
    {
        using var app = OnProfile(app => app.Account.Kyc = (Tarvelo.LocalServer.Accounts.KycStatus)status);
        // Clicks the place where the button lies instead of the button itself, so the case also
        // works when no check is offered and the click must open nothing.
        app.ClickAt(app.Find<GlossButton>(button => button.Text == T("VERIFY")).CanvasCenter);

        Assert.True(app.Sees(text));
        Assert.Equal(offered, app.IsOpen(PanelNames.KYCSelectPopup));
    }

    [Fact]
    public void A_profile_picture_is_uploaded_as_a_form()
    {
        using var app = Journey.InLobby();
        var picture = new FormSection("profilePic", File.ReadAllBytes(Assets.PathOf("art/icon.png")), "me.png", "image/png");
        app.Stage.Enter(() => app.Get<ServerSignals>().SendProfile.Dispatch(new() { formData = [picture] }));
        app.Pass(0.3f);

        Assert.Equal(200, app.Wire.RequestsTo("/users/me/profile-picture", "PUT").Single().Reply.Status);
    }

    [Fact]
    public void The_code_is_copied_and_shared_and_its_rewards_are_listed()
    {
        // The friends are added before the lobby opens, so the app loads their number from the
        // start. Twenty of them make the 1000 asserted below, 50 for each.
        using var app = Journey.InLobby(arrange: app => Refer(app, 20));
        var code = app.Account.ReferralCode;
        app.Click("Refer & earn");
        app.WaitFor(PanelNames.ReferAndEarnScreen);
        Assert.Contains("20", app.Texts);
        Assert.Contains("1000", app.Texts);
        app.SavePicture(PanelNames.ReferAndEarnScreen);

        app.Click(code);
        Assert.Equal((code, true), (app.Host.Clipboard, app.Sees($"Code Copied {code}")));
        app.Pass(3);
        app.Click("INVITE FRIENDS");
        app.WaitFor(ShareSheetView.PanelName);
        app.SavePicture("states/ShareSheet-invitation");
        app.Click("COPY TEXT");
        Assert.Contains($"*{code}* and get an instant bonus", app.Host.Clipboard);
        Assert.Contains("http://127.0.0.1:47820/download", app.Host.Clipboard);
        app.Back();
        app.Pass(3);

        app.Click("Referral history");
        app.WaitFor(PanelNames.ReferralHistoryScreen);
        app.SavePicture(PanelNames.ReferralHistoryScreen);
        for (var turn = 0; turn < 4; turn++)
            app.Scroll(40);
        // The first page is exactly full, so the app asks once more at 20. That page is empty, and
        // further scrolling must send nothing.
        Assert.Equal(["0", "20"], app.Wire.RequestsTo("/referral/history").Select(request => request.Raw.Query("skip")));
        app.Click(Icons.Back);
        app.WaitFor(PanelNames.ReferAndEarnScreen);
        Assert.Contains("af_share", app.EventsLogged());
    }

    [Fact]
    public void The_next_player_meets_nothing_of_the_last_one()
    {
        // Gives the first player a name, a balance and a referral that can be recognised if they
        // turn up later.
        using var app = OnProfile(app =>
        {
            Refer(app, 1);
            app.Account.ChosenName = "Firstcomer";
            app.Player.Balances = new Balances(Main: 7777);
        });
        app.Click("Referral history");
        app.WaitForText("Tanvika");
        app.Click(Icons.Back);
        app.WaitFor(PanelNames.ProfileScreen);
        app.Back();
        app.Click("Settings");
        app.Click("LOGOUT");
        app.Click("YES");
        // Forgets the first session's traffic, so the handshake and the leaderboard request
        // counted below belong to the second player.
        app.Wire.Clear();

        // Collected before the next sign-in, while the account is still that of the first player.
        string[] theirs = ["Firstcomer", "7777", "Tanvika", Journey.MobileNo, app.Account.Username, app.Account.ReferralCode];
        var leaked = new HashSet<string>();
        // Looks at the screen on every tick, so even a text that flashes up for one frame is
        // caught. It has to be attached before the new sign-in begins.
        app.Ticked += () => leaked.UnionWith(theirs.Where(app.Sees));
        app.AskForCode("9123456780");
        app.WaitFor(PanelNames.ConfirmationPopup);
        app.Click("NO");
        app.WaitFor(PanelNames.WelcomeBonus);
        app.WaitFor(PanelNames.LobbyScreen);
        app.Back();
        Assert.Equal("LobbyScreen,", app.Get<IPanelModel>().GetHistoryData());
        Assert.Single(app.Wire.Handshakes);

        var opened = new List<string>();
        app.Get<PanelSignals>().OpenPanel.AddListener(request => opened.Add(request.Name));
        app.Click("Leaderboard");
        app.WaitFor(PanelNames.LeaderboardScreen);
        // One click must open the panel once; a listener left from the first session could open it
        // again.
        Assert.Equal([PanelNames.LeaderboardScreen], opened);
        Assert.Equal("0", app.Wire.RequestsTo("/records/leaderboard/day").Single().Raw.Query("skip"));

        app.Back();
        app.Click("Profile");
        app.Click("Referral history");
        app.WaitForText("No Referrals Yet..!!");
        app.Pass(7);
        app.SavePicture("states/ReferralHistoryScreen-empty");
        Assert.Empty(leaked);

        // Skipping everything before the logout leaves only the second player's home screen
        // events.
        Assert.Equal(2, app.EventsLogged().SkipWhile(name => name != "af_logout").Count(name => name == "af_home_screen"));
    }

    /// <summary>
    /// The caller owns the returned app and must dispose it.
    /// </summary>
    static Journey OnProfile(Action<Journey>? arrange = null)
    {
        var app = Journey.InLobby(arrange: arrange);
        app.Click("Profile");
        app.WaitFor(PanelNames.ProfileScreen);
        return app;
    }

    /// <summary>
    /// Does not wait for the dialog to close, because a refused text keeps it open and some callers
    /// check just that.
    /// </summary>
    static void Submit(Journey app, string text)
    {
        app.WaitFor(PanelNames.InputFieldPopup);
        app.Fill(0, text);
        app.Click("UPDATE");
        app.Pass(0.2f);
    }

    static void Refer(Journey app, int friends)
    {
        string[] names = ["Tanvika", "Gurpreet", "Ishaan", "Lakshmi", "Zoya", "Venkatesh", "Farhan"];
        for (var index = 0; index < friends; index++)
        {
            // Two digits of the index complete a ten-digit number, so up to 100 friends get
            // different ones. The seven names repeat: friend 7 is Tanvika again.
            var friend = app.Server.SignIn($"90000000{index:00}");
            friend.Account.ChosenName = names[index % names.Length];
            friend.Patch("/referred/user", new { referralCode = app.Account.ReferralCode });
            // Spreads the referrals out, so that no two carry the same time.
            app.Time.Advance(TimeSpan.FromSeconds(437));
        }
    }
}
