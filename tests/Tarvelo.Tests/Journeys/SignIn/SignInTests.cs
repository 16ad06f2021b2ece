/*
 * Follows a player through the sign-in: number, code, referral question and welcome bonus, up to
 * the lobby and out again by a logout. The tests share one Journey that starts at the login
 * screen. Unless a test takes the SMS away first, the code screen reads the code by itself, which
 * is why many tests only ask for a code and wait for what comes next. Requests on the wire and
 * stored preferences show what really happened behind the screens.
 */
namespace Tarvelo.Tests.Journeys;

public sealed class SignInTests : IDisposable
{
    const string FriendsNumber = "9123456780";

    /// <summary>
    /// xUnit creates the class anew for each test, so the app is never shared between tests, and
    /// Dispose ends it after each one.
    /// </summary>
    readonly Journey app = Journey.AtLogin();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Only_a_number_of_ten_digits_is_sent()
    {
        // The field keeps digits only, which leaves nine of them, 987654321, one too few to be
        // sent.
        app.Type("98765 -4321x");
        app.Press(Key.Enter);
        Assert.True(app.Sees("Please enter valid information"));
        app.SavePicture("states/LoginRefused");

        // The 0 completes the ten digits and the three nines find no room.
        app.Type("0999");
        app.Press(Key.Enter);
        // The second Enter must not send a second request; Single below would fail on it.
        app.Press(Key.Enter);
        Assert.Equal(Journey.MobileNo, (string?)app.Wire.RequestsTo("/auth/init").Single().Body["mobileNo"]);
    }

    [Fact]
    public void A_wrong_code_is_refused_and_the_right_one_can_be_typed_over_it()
    {
        app.AskForCode();
        // Taking the message from the backend keeps it from the screen, which would otherwise fill
        // in the code itself.
        var code = InterceptCode();
        app.Type(code[..4]);
        app.Press(Key.Enter);
        app.SavePicture(PanelNames.EnterOTPScreen);
        Assert.Empty(app.Wire.RequestsTo("/auth/verify"));

        // Completes the code with a last digit that is surely wrong: 123456 becomes 123450, and
        // 123450 becomes 123451.
        app.Type($"{code[4]}{(code[5] == '0' ? 1 : 0)}");
        app.Click("VERIFY");
        app.WaitForText("The code is wrong or has expired");
        app.Click("Retry");
        app.WaitUntilClosed(PanelNames.AlertPopup);
        Assert.False(app.Preferences.HasKey("AccessToken"));

        // The refused code stays in the field, so replacing the last digit is enough to make it
        // right.
        app.Press(Key.Backspace);
        app.Type(code[5..]);
        app.Press(Key.Enter);
        app.WaitForText("Do you have referral code");
    }

    [Fact]
    public void A_verification_without_a_token_has_failed()
    {
        // The reply is valid JSON but carries no token, so the client has to treat it as a failure
        // and store nothing.
        app.Backend.Faults.Body("/auth/verify", """{"userId":"1"}""");
        app.AskForCode();

        app.WaitForText("Failed verify OTP");
        Assert.False(app.IsOpen(PanelNames.LoadingPopUp) || app.Preferences.HasKey("AccessToken"));
    }

    [Fact]
    public void After_a_minute_the_code_can_be_sent_again_and_the_new_screen_reads_it()
    {
        app.AskForCode();
        // Without its message the first screen has nothing to read and stays open for the whole
        // minute.
        InterceptCode();
        // 58 seconds stay short of the minute and 3 more pass it, 61 in all.
        app.Pass(58);
        Assert.False(app.Sees("RESEND"));
        app.Pass(3);
        app.SavePicture("states/Resend");

        app.Click("RESEND");
        app.WaitForText("Enter the OTP in 60 sec");
        app.WaitForText("Do you have referral code");
        // Only the second code was verified, and nobody typed it.
        Assert.Single(app.Wire.RequestsTo("/auth/verify"));
    }

    [Fact]
    public void A_code_that_arrives_after_its_screen_was_left_is_not_used()
    {
        app.AskForCode();
        // Leaves the code screen before the message arrives.
        app.Back();
        app.WaitForText("is your Tarvelo sign-in code");
        app.Pass(1);
        app.SavePicture("states/Sms");

        Assert.Equal([PanelNames.LoginScreen], app.OpenPanels);
        Assert.Empty(app.Wire.RequestsTo("/auth/verify"));
    }

    [Fact]
    public void Against_another_server_there_is_no_play_money_notice_and_no_polling()
    {
        using var real = Journey.AtLogin(app =>
        {
            app.Settings.BuildConfig.serverOption = ServerOption.DEVELOPMENT;
            // The other server option points at the same local server, so the option alone makes
            // the difference.
            app.Settings.ServerSettings.developmentAuthURL = app.Settings.ServerSettings.localAuthURL;
        });
        Assert.False(real.Sees("not real"));
        real.AskForCode();
        real.Pass(5);

        // A client that polled for messages would have added further paths within the five
        // seconds.
        Assert.Equal(["/auth/init"], real.Wire.Requests.Select(request => request.Path));
    }

    [Fact]
    public void A_refused_referral_code_is_asked_for_again_and_a_friends_code_opens_the_lobby()
    {
        var friendsCode = app.Server.SignIn(FriendsNumber).Account.ReferralCode;
        app.AskForCode();
        app.Click("Yes");
        app.WaitFor(PanelNames.InputFieldPopup);
        app.Type("nosuchcode");
        app.Press(Key.Enter);
        app.WaitForText("Please enter a valid referral code");
        var refusal = app.Wire.RequestsTo("/referred/user").Single();
        // The field turns letters into capitals and stops at eight characters, so the ten of
        // nosuchcode become NOSUCHCO.
        Assert.Equal("NOSUCHCO", (string?)refusal.Body["referralCode"]);
        Assert.True(app.Sees((string)System.Text.Json.Nodes.JsonNode.Parse(refusal.Reply.Body)!["message"]!));
        // The game's connection is not opened before the referral question is settled.
        Assert.Empty(app.Wire.Handshakes);

        // Nothing is deleted first: the refusal must have emptied the field, or the eight
        // characters would leave no room. Small letters check the capitals again.
        app.Type(friendsCode.ToLowerInvariant());
        app.Pass(0.4f);
        app.SavePicture(PanelNames.InputFieldPopup);
        app.Click("Submit");
        app.WaitFor(PanelNames.WelcomeBonus);
        app.WaitFor(PanelNames.LobbyScreen);
        Assert.False(app.Get<IUserModel>().User.profile.canBeReferred || app.IsOpen(PanelNames.InputFieldPopup));
    }

    /// <summary>
    /// atEntry goes on to the dialog that takes the code; a null control stands for the app's own
    /// Back instead of a button on the screen.
    /// </summary>
    [Theory]
    [InlineData(false, null)]
    [InlineData(true, null)]
    [InlineData(true, "Back")]
    [InlineData(true, Icons.Close)]
    public void Backing_out_of_the_referral_question_declines_it(bool atEntry, string? control)
    {
        app.AskForCode();
        app.WaitFor(PanelNames.ConfirmationPopup);
        if (atEntry)
            app.Click("Yes");
        if (control is null)
            app.Back();
        else
            app.Click(control);

        app.WaitFor(PanelNames.LobbyScreen);
        Assert.Equal([PanelNames.LobbyScreen, PanelNames.FooterPanel, PanelNames.WelcomeBonus], app.OpenPanels);
        // Declining is also told to the server, exactly once, so that the question does not
        // return.
        Assert.Single(app.Wire.RequestsTo("/users/me", "PATCH"), request => (bool?)request.Body["canBeReferred"] == false);

        app.Back();
        Assert.Equal([PanelNames.LobbyScreen, PanelNames.FooterPanel], app.OpenPanels);
    }

    /// <summary>
    /// Only a refused code before the answer delays the closing of the bonus; NO and an immediate
    /// Back do not.
    /// </summary>
    [Theory]
    [InlineData("NO", true)]
    [InlineData("Back", true)]
    [InlineData("a refused code, then Back", false)]
    public void The_welcome_bonus_closes_at_once_after_the_first_answer(string answer, bool atOnce)
    {
        app.AskForCode();
        if (answer == "NO")
        {
            app.Click("NO");
        }
        else
        {
            app.Click("Yes");
            if (!atOnce)
            {
                app.Type("nosuchcode");
                app.Click("Submit");
                app.WaitForText("Please enter a valid referral code");
            }
            app.Click("Back");
        }

        app.WaitFor(PanelNames.WelcomeBonus);
        app.Pass(1);
        app.Click("LET'S PLAY");
        // One frame tells the cases apart: by then the bonus is gone after a first answer and
        // still open after a refused code.
        app.Frame();
        Assert.Equal(!atOnce, app.IsOpen(PanelNames.WelcomeBonus));
        app.WaitUntilClosed(PanelNames.WelcomeBonus);
    }

    [Fact]
    public void A_number_gets_its_codes_in_the_start_that_signed_in_with_it_first_and_in_no_other()
    {
        // An account that cannot be referred skips the question and goes straight to the lobby.
        app.Server.SignIn(Journey.MobileNo).Account.CanBeReferred = false;
        for (var signIn = 0; signIn < 2; signIn++)
        {
            app.AskForCode();
            app.WaitFor(PanelNames.LobbyScreen);
            app.Stage.Enter(app.Get<AppSignals>().Logout.Dispatch);
        }

        // Another data folder has no key of its own yet.
        app.Preferences.DeleteKey("LocalPhoneKey");
        app.AskForCode();
        // Long enough for a message to arrive and be read, had this start been given one.
        app.Pass(35);

        Assert.True(app.IsOpen(PanelNames.EnterOTPScreen));
        Assert.False(app.Sees("SMS from Tarvelo"));
        // Both verifications come from the loop; the third request for a code led to none.
        Assert.Equal(2, app.Wire.RequestsTo("/auth/verify").Count);
    }

    [Fact]
    public void Another_player_can_sign_in_after_a_logout_and_nothing_is_heard_twice()
    {
        app.Server.SignIn(Journey.MobileNo).Account.CanBeReferred = false;
        var friend = app.Server.SignIn(FriendsNumber);
        (friend.Account.CanBeReferred, friend.Account.ChosenName, friend.Balances) = (false, "Meera", new(Main: 77));
        app.AskForCode();
        app.WaitFor(PanelNames.LobbyScreen);

        app.Stage.Enter(app.Get<AppSignals>().Logout.Dispatch);
        app.AskForCode(FriendsNumber);
        app.WaitFor(PanelNames.LobbyScreen);
        Assert.Contains("Meera", app.Texts);
        Assert.Contains("77", app.Texts);
        Assert.Equal(2, app.Wire.RequestsTo("/auth/verify").Count);

        var opened = new List<string>();
        // Listens only after the second sign-in. Listeners left over from the first would open the
        // lobby twice for one link.
        app.Get<PanelSignals>().OpenPanel.AddListener(request => opened.Add(request.Name));
        app.Stage.NotifyLink("app://tarvelo?HomeScreen");
        app.Pass(2);
        Assert.Single(opened, PanelNames.LobbyScreen);
    }

    /// <summary>
    /// The message begins with the six digits of the code.
    /// </summary>
    string InterceptCode() => app.Backend.Sms.Take(Journey.MobileNo).Single()[..6];
}
