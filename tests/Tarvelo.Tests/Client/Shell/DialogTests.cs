/*
 * Opens the shared dialogs in a running app and works them as a player would, by clicks, keys and
 * the passing of time. Callbacks write a word into one list, so a test can see which of them ran,
 * how often and in what order. The last tests cover the loading overlay and the links that leave
 * the app for the system.
 */
namespace Tarvelo.Tests.Client.Shell;

public sealed class DialogTests : IDisposable
{
    readonly Journey app = new(arrange: app => app.Preferences.SetString("Accept", "1"));
    /// <summary>
    /// An exact comparison with this list also catches a callback that runs twice or one that
    /// should not run.
    /// </summary>
    readonly List<string> calls = [];

    // The dialogs here hold made-up texts, so their pictures are left to the journeys.
    public DialogTests()
    {
        app.SavesPictures = false;
        app.Pass(3);
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void An_alert_calls_back_once_and_shows_outside_text_as_it_is()
    {
        app.Open(new AlertPopupVo
        {
            Title = "Alert!",
            Description = "The table <b>closed</b> early, so your entry fee is back in your wallet.",
            ButtonText = "Okay",
            IsCloseButton = true,
            OnButtonClick = () => calls.Add("button"),
        });
        // The tags have to be seen as typed: text from outside is not read as markup.
        Assert.True(app.Sees("<b>closed</b>"));

        // The place is noted first, so that the second click can land there while the dialog
        // closes, without having to find the label again.
        var button = app.Find<Label>(label => label.ShownText == "Okay").CanvasCenter;
        app.ClickAt(button);
        app.ClickAt(button);
        app.WaitUntilClosed(PanelNames.AlertPopup);
        Assert.Equal(["button"], calls);
    }

    /// <summary>
    /// The close icon counts as NO, so whoever asked gets an answer in that case too.
    /// </summary>
    [Theory]
    [InlineData("YES", "yes")]
    [InlineData("NO", "no")]
    [InlineData(Icons.Close, "no")]
    public void A_confirmation_reports_the_answer_and_closes(string control, string answer)
    {
        app.Open(Question());
        app.Click(control);
        Assert.Equal([answer], calls);
        Assert.False(app.IsOpen(PanelNames.ConfirmationPopup));
    }

    [Fact]
    public void A_countdown_of_over_a_minute_shows_its_true_seconds_and_ends_with_its_own_callback()
    {
        var question = Question();
        question.timeInSec = 75;
        app.Open(question);
        // The count is in plain seconds, 75s, and not wrapped at the minute to 15s.
        Assert.True(app.Sees("TIME LEFT: 75s"));

        app.WaitUntilClosed(PanelNames.ConfirmationPopup, seconds: 76);
        // Running out of time closes the dialog without also reporting "no".
        Assert.Equal(["time"], calls);
    }

    [Fact]
    public void The_input_dialog_filters_its_entry_and_submits_it_once()
    {
        app.Open(new InputFieldPopupVo
        {
            Title = "Referral Code",
            InformationText = "Enter the code that a friend gave you.",
            ButtonText = "Submit",
            IsUpperCase = true,
            ContentType = ContentType.Alphanumeric,
            CharacterLimit = 8,
            OnButtonClick = calls.Add,
        });
        // Enter on an empty entry must submit nothing.
        app.Press(Key.Enter);
        // The hyphen and the space are dropped, the letters raised and the rest cut at eight
        // characters: ABCD1234XYZ becomes ABCD1234.
        app.Type("ab-cd 1234xyz");
        app.Press(Key.Enter);
        app.Click("Submit");

        Assert.Equal(["ABCD1234"], calls);
        // Submitting does not close this dialog, which is why the click after Enter could have
        // submitted a second time.
        Assert.True(app.IsOpen(PanelNames.InputFieldPopup));
    }

    [Fact]
    public void Feedback_needs_six_characters()
    {
        app.Open(new InputFieldPopupVo { Title = "Feedback", ButtonText = "Send", IsFeedBack = true, OnButtonClick = calls.Add });
        // The first word has five characters and is held back; the second has six and goes through
        // in the same dialog.
        foreach (var typed in (string[])["great", "great!"])
        {
            app.Fill(0, typed);
            app.Click("Send");
        }

        Assert.Equal(["great!"], calls);
    }

    [Fact]
    public void A_long_text_scrolls_and_is_accepted_only_with_its_box_ticked()
    {
        var text = string.Concat(Enumerable.Repeat("Play fairly and be kind to the others at your table.\n\n", 20));
        app.Open(
            new ScrollablePopupVo { Title = "Terms", Description = text, ButtonShow = true, OnAcceptClick = () => calls.Add("accept") });
        // The box is not ticked yet, so the button must do nothing.
        app.Click("ACCEPT");
        Assert.Empty(calls);

        app.Click(Icons.Down);
        // Gives the scrolling that the arrow started time to reach the end.
        app.Pass(1.1f);
        var scroll = app.Find<ScrollView>();
        Assert.Equal(scroll.MaxOffset, scroll.Offset);
        // Without this, a text short enough to need no scrolling would pass the line above as 0 =
        // 0.
        Assert.True(scroll.Offset > 0);

        app.Click(app.Find<CheckBox>());
        app.Click("ACCEPT");
        Assert.Equal(["accept"], calls);
    }

    [Fact]
    public void The_loading_overlay_goes_even_when_closed_before_it_exists_and_comes_back_after_the_back_key()
    {
        var signals = app.Get<AppSignals>();
        signals.ShowLoading.Dispatch();
        signals.CloseLoading.Dispatch();
        // The overlay was closed in the same breath as it was asked for. With all coroutines
        // stopped, its going away cannot depend on one of them.
        app.Get<ICoroutineProvider>().StopAllCoroutines();
        app.WaitUntilClosed(PanelNames.LoadingPopUp, seconds: 2);

        signals.ShowLoading.Dispatch();
        app.WaitFor(PanelNames.LoadingPopUp);
        app.Back();
        signals.ShowLoading.Dispatch();
        app.Get<ViewSignals>().ShowContact.Dispatch();
        app.Frame();
        // Pictures are off in this class and go on for this one only.
        app.SavesPictures = true;
        app.SavePicture(PanelNames.LoadingPopUp);
        app.SavesPictures = false;

        app.Click("CONTACT US");
        app.WaitFor(LinkSheetView.PanelName);
        // The contact link first opens a sheet, and only OPEN there hands the address to the host.
        app.Click("OPEN");
        Assert.Contains("user_nickname=ludouser", Assert.Single(app.Host.OpenedUrls));
    }

    [Theory]
    [InlineData("https://example.test/a b", "https://example.test/a%20b")]
    [InlineData("upi://pay?pa=a@b&am=5", "upi://pay?pa=a@b&am=5")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/usr/bin/id", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("", null)]
    public void Only_web_mail_and_payment_links_reach_the_system(string link, string? opened)
    {
        app.Get<ILinkOpener>().Open(link);
        // SingleOrDefault gives null when nothing was opened and throws if a link was opened
        // twice. A space is escaped on the way, while the payment link keeps its @ and & as they
        // are.
        Assert.Equal(opened, app.Host.OpenedUrls.SingleOrDefault());
    }

    /// <summary>
    /// Each way out has its own word. Tests may change the returned object before opening it, as
    /// the countdown does.
    /// </summary>
    ConfirmationPopupVo Question() => new()
    {
        Title = T("QUIT"),
        Description = T("Are You Want to quit ? "),
        YesButtonText = T("YES"),
        NoButtonText = T("NO"),
        CancelButtonShow = true,
        IsCloseButton = true,
        OnYesButtonClick = () => calls.Add("yes"),
        OnNoButtonClick = () => calls.Add("no"),
        OnTimerComplete = () => calls.Add("time"),
    };
}
