/*
 * Plays the KYC journeys against a local server: one PAN picture or an Aadhaar code after a
 * refused payout, and the full KYC screen with three pictures and two numbers. AtKycChoice and
 * AtKycScreen bring the app to the two starting points. Card and Write make the picture files,
 * Pick and AddPicture hand them to the app, and Sections reads back what was uploaded. Pictures
 * are read and sent in the background, so those steps are awaited with UntilBackground, while
 * timed popups only need time to pass.
 */
using System.Text;
using System.Text.RegularExpressions;
using Tarvelo.Client.Wallet;
using static Tarvelo.Tests.Journeys.PayoutRoad;

namespace Tarvelo.Tests.Journeys;

public sealed class KycTests : IDisposable
{
    const string Aadhaar = "234567890123";
    const string Pan = "ABCDE1234F";
    const string NoPicture = "*Please select a valid image file.";
    const string Rejected = "KYC IS REJECTED!!";

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the cases do not share this
    /// folder, and Dispose removes it afterwards. The helpers that write pictures are instance
    /// methods because they need it.
    /// </summary>
    readonly TempFolder files = new();

    public void Dispose() => files.Dispose();

    [Fact]
    public void A_payout_refused_for_KYC_goes_through_once_a_PAN_picture_is_accepted()
    {
        using var app = AtKycChoice();
        app.AssertWalletShowsLedger(1150);
        app.Click("PAN card");
        app.Click("SUBMIT");
        app.WaitForText("Please upload pan image");
        app.SavePicture("states/KycUploadEmpty");

        Pick(app, "Choose a picture", Card("pan.png"));
        app.SavePicture(PanelNames.KYCUploadPopup);
        // The position is kept so that the second click lands on the same spot even if the first
        // has already changed the popup. Sections fails below unless exactly one upload was sent.
        var submit = app.Find<Label>(label => label.ShownText == "SUBMIT").CanvasCenter;
        app.ClickAt(submit);
        app.ClickAt(submit);
        app.UntilBackground(() => app.IsOpen(PanelNames.KYCProceesing));
        app.Pass(1);
        app.SavePicture("states/KycProcessing");
        AssertVerified(app);

        // The picked file was pan.png, but the upload carries the fixed name panFront.jpg.
        Assert.Equal(["frontImage panFront.jpg", "cardType"], Sections(app));
        // After the restart the same payout passes without a KYC question, so the verification is
        // kept, and 1150 - 500 leaves 650.
        app.Restart();
        app.WaitFor(PanelNames.LobbyScreen);
        app.OpenWallet();
        app.Withdraw("500");
        app.WaitFor(PanelNames.LobbyScreen);
        app.OpenWallet();
        app.AssertWalletShowsLedger(650);
    }

    /// <summary>
    /// The limit itself is still accepted and one byte more is too large. The case of the extension
    /// does not matter, but .jpeg is refused where only jpg or png is allowed. A length of 0 keeps
    /// the natural size of the picture.
    /// </summary>
    [Theory]
    [InlineData("card.JPG", DocumentPicture.MostBytes, true, false)]
    [InlineData("card.jpg", DocumentPicture.MostBytes + 1, false, true)]
    [InlineData("card.png", 0, true, false)]
    [InlineData("card.jpeg", 0, false, false)]
    public void A_PAN_picture_is_judged_by_its_size_and_extension(string name, int length, bool isValid, bool isTooLarge)
    {
        var picture = DocumentPicture.Read(Card(name, length), onlyJpgOrPng: true);
        Assert.Equal((isValid, isTooLarge), (picture.IsValid, picture.IsTooLarge));
    }

    [Fact]
    public void A_file_that_is_too_large_no_picture_or_gone_is_refused_and_nothing_is_sent()
    {
        using var app = AtKycChoice();
        app.Click("PAN card");
        app.WaitFor(PanelNames.KYCUploadPopup);
        (string Path, string Refusal)[] cases =
        [
            (Card("large.jpg", DocumentPicture.MostBytes + 1), "*image should be less than 1mb."),
            (Write("words.jpg", "Only some words"u8.ToArray()), NoPicture),
            (Write("torn.jpg", File.ReadAllBytes(Card("whole.jpg"))[..40]), NoPicture),
            (files.Path, NoPicture),
        ];
        // The cases are a file one byte over the limit, plain text named .jpg, a JPEG cut off
        // after 40 bytes, and the path of a folder. TRY AGAIN has to clear each refusal before the
        // next file is dropped.
        foreach (var (path, refusal) in cases)
        {
            app.Stage.NotifyFileDropped(path);
            app.UntilBackground(() => app.Sees(refusal));
            app.Click("TRY AGAIN");
        }

        var card = Card("pan.jpg");
        Pick(app, "Choose a picture", card);
        // The picture was accepted while the file existed, so its loss is only noticed on SUBMIT.
        // After TRY AGAIN the slot counts as empty, which the request for a PAN image shows.
        File.Delete(card);
        app.Click("SUBMIT");
        app.UntilBackground(() => app.Sees(NoPicture));
        app.Pass(0.5f);
        app.SavePicture("states/KycPictureRefused");
        app.Click("TRY AGAIN");
        app.Click("SUBMIT");
        app.WaitForText("Please upload pan image");
        Assert.Empty(app.Wire.RequestsTo("/kyc-upload"));
    }

    [Theory]
    [InlineData(PanelNames.KYCUploadPopup, "Choose a picture")]
    [InlineData(PanelNames.KYCScreen, "PAN photo")]
    public void Without_a_file_dialog_the_player_is_told_to_drop_the_picture_which_is_then_taken(string panel, string slot)
    {
        using var app = panel == PanelNames.KYCScreen ? AtKycScreen() : AtKycChoice();
        if (panel == PanelNames.KYCUploadPopup)
            app.Click("PAN card");
        app.Host.HasPictureDialog = false;

        app.Click(slot);
        app.WaitForText(DocumentPicture.NoDialog.ToString());
        app.SavePicture($"states/{panel}-no-file-dialog");
        // The slot was clicked without a dialog to answer it, and the dropped file must both
        // appear as a picture and take the hint away.
        AddPicture(app, () => app.Stage.NotifyFileDropped(Card("pan.jpg")));
        Assert.False(app.Sees(DocumentPicture.NoDialog.ToString()));
    }

    [Fact]
    public void A_rejected_PAN_is_explained_and_asked_for_again()
    {
        using var app = AtKycChoice();
        // The status from the answer ends up in the user's profile. In these tests "1" is under
        // review, "2" verified and "3" rejected.
        app.Backend.Faults.Body("/kyc-upload", """{"status":"3","message":"The picture is blurred"}""");
        SubmitPan(app);
        app.WaitForText("The picture is blurred");
        app.WaitForText(Rejected);
        app.Pass(1.6f);
        app.SavePicture("states/KycRejected");

        app.WaitForText("Choose a picture");
        Assert.False(app.IsOpen(PanelNames.KYCProceesing));
        Assert.Equal("3", app.Get<IUserModel>().User.profile.userKycStatus);
    }

    [Fact]
    public void A_PAN_under_review_is_neither_rejected_nor_asked_for_again()
    {
        using var app = AtKycChoice();
        app.Backend.Faults.Body("/kyc-upload", """{"status":"1","message":""}""");
        SubmitPan(app);
        app.WaitForText("KYC under review");
        Assert.False(app.Sees(Rejected));
        app.Pass(1.6f);
        app.SavePicture("states/KycUnderReview");

        // Ten more seconds give a late popup time to appear, and only the profile screen may be
        // open after them.
        app.Pass(10);
        Assert.Equal([PanelNames.ProfileScreen], app.OpenPanels);
    }

    [Fact]
    public void An_upload_without_an_answer_is_given_up_after_the_focus_returns()
    {
        using var app = AtKycChoice();
        app.Backend.Faults.Delay("/kyc-upload", TimeSpan.FromMinutes(5));
        SubmitPan(app);
        app.Stage.NotifyFocus(false);
        app.Stage.NotifyFocus(true);
        // The app must still be waiting 12 seconds after the focus returned and must give up
        // within the next 2, long before the delayed answer would come.
        app.Pass(12);
        Assert.False(app.Sees(Rejected));
        app.WaitForText(Rejected, 2);
        app.WaitUntilClosed(PanelNames.KYCProceesing, 5);
    }

    [Fact]
    public void Aadhaar_is_verified_by_its_code_after_a_refusal_a_wrong_code_and_a_resend()
    {
        using var app = AtKycChoice();
        app.Click("Aadhaar");
        app.WaitFor(PanelNames.AadharKycPopup);
        Assert.Single(app.Shown.OfType<Dialog>(), dialog => dialog.CloseButton.IsShown);
        app.Type(Aadhaar[..11]);
        app.Click("VERIFY");
        Assert.Empty(app.Wire.RequestsTo("/kyc/okyc-otp"));

        // The refusal repeats the full number, so the log check at the end of the test also covers
        // messages from the server. It is sent once, and the next VERIFY goes through.
        app.Backend.Faults.Status("/kyc/okyc-otp", 400, $"{Aadhaar} has no mobile number", times: 1);
        app.Fill(0, "2345 6789 0123");
        app.Click("VERIFY");
        app.WaitForText("has no mobile number");
        app.SavePicture("states/AadhaarRefused");
        app.Click("VERIFY");
        app.WaitForText("Enter the OTP in 59 sec");
        var first = ReadCode();
        Assert.Contains(first, app.FieldTexts());
        // The wrong code must differ from the real one, so 111111 replaces 000000 in the rare case
        // that the real code is 000000.
        app.Fill(1, first == "000000" ? "111111" : "000000");
        app.Click("SUBMIT");
        app.WaitForText(Rejected);
        app.WaitUntilClosed(PanelNames.KYCProceesing);
        // A rejected code leads back to the start: one empty field for the number and none for the
        // code.
        Assert.Equal([""], app.FieldTexts());

        app.Fill(0, Aadhaar);
        app.Click("VERIFY");
        app.WaitForText("Enter the OTP in 0 sec", 61);
        app.Pass(2);
        app.SavePicture("states/AadhaarResend");
        app.Click("RESEND");
        var code = ReadCode();
        Assert.Contains(code, app.FieldTexts());
        // Five digits must not be sent. The one verify request counted below is the earlier wrong
        // code.
        app.Fill(1, code[..5]);
        app.SavePicture(PanelNames.AadharKycPopup);
        app.Click("SUBMIT");
        Assert.Single(app.Wire.RequestsTo("/kyc/okyc-verify"));
        app.Fill(1, code);
        app.Click("SUBMIT");
        AssertVerified(app);
        // The code is searched for in quotes and in front of "is", because six bare digits could
        // also turn up inside an unrelated number.
        app.AssertNeverLogged(Aadhaar, Vpa, $"\"{code}\"", $"{code} is");

        string ReadCode()
        {
            app.WaitForText("SMS from Tarvelo");
            app.Pass(0.5f);
            // Takes the first text that begins with six digits. Other texts give an empty match,
            // which is skipped, and First throws if no code is shown.
            return app.Texts.Select(text => Regex.Match(text, @"^\d{6}\b").Value).First(digits => digits != "");
        }
    }

    [Fact]
    public void The_KYC_screen_sends_three_pictures_and_the_numbers_that_it_shows()
    {
        using var app = AtKycScreen();
        app.SavePicture("states/KycScreenEmpty");
        // The PAN field keeps only what fits five letters, four digits and a letter, in capitals.
        // The first 1 is dropped, abcde stays, f is dropped where a digit is due, 12 stays, x is
        // dropped, 34 and f stay, and the last 9 is too much: ABCDE1234F.
        app.FillIn(Aadhaar, "1abcdef12x34f9");
        Assert.Equal([Aadhaar, Pan], app.FieldTexts());
        Refused();

        // The first refusal had valid numbers but no pictures. With the pictures in place, the
        // next two are each caused by one number that is a character short.
        AddPictures(app);
        app.FillIn(Aadhaar[..11], Pan);
        Refused();
        app.FillIn(Aadhaar, Pan[..9]);
        Refused();
        Assert.Empty(app.Wire.RequestsTo("/kyc-upload"));

        app.FillIn(Aadhaar, Pan);
        app.SavePicture(PanelNames.KYCScreen);
        app.Click("SUBMIT");
        app.UntilBackground(() => app.Sees("KYC details are under review"));
        app.WaitForText("Your documents are under review");
        app.Click("OKAY");

        Assert.Equal(
            ["aadharFront aadharFront.jpg", "aadharBack aadharBack.jpg", "panFront panFront.jpg", "aadharNumber", "panNumber"],
            Sections(app));
        Assert.Equal("1", app.Get<IUserModel>().User.profile.userKycStatus);
        app.AssertNeverLogged(Aadhaar, Pan);

        void Refused()
        {
            app.Click("SUBMIT");
            app.WaitForText("Please enter valid information");
            app.Click("OKAY");
        }
    }

    [Fact]
    public void Documents_that_never_arrived_are_not_said_to_be_under_review()
    {
        using var app = AtKycScreen();
        app.Backend.Faults.Status("/kyc-upload", 500, "The vault is closed");
        AddPictures(app);
        app.FillIn(Aadhaar, Pan);
        app.Click("SUBMIT");
        // The upload runs in the background, so the test waits for the request before it waits for
        // the message.
        app.UntilBackground(() => app.Wire.RequestsTo("/kyc-upload").Count > 0);
        app.WaitForText("The vault is closed");
        Assert.Equal([PanelNames.KYCScreen], app.OpenPanels);
    }

    static Journey AtKycChoice()
    {
        // InWallet applies this after it has made the account verified, so the reset lasts and the
        // payout is refused for KYC.
        var app = InWallet(app => app.Account.Kyc = default);
        app.Withdraw("500");
        app.WaitFor(PanelNames.KYCSelectPopup);
        Assert.Equal([PanelNames.WalletScreen, PanelNames.KYCSelectPopup], app.OpenPanels);
        return app;
    }

    static Journey AtKycScreen()
    {
        var app = Journey.SignedIn(link: "app://tarvelo?KYCScreen");
        app.WaitFor(PanelNames.KYCScreen);
        return app;
    }

    static void AssertVerified(Journey app)
    {
        app.WaitForText("KYC SUCCESSFULL!!");
        app.Pass(1.6f);
        app.SavePicture(PanelNames.KYCProceesing);

        // The listener is added before the popup closes, so that a request for the profile screen
        // is recorded whenever it comes during the wait.
        var opened = new List<string>();
        app.Get<PanelSignals>().OpenPanel.AddListener(request => opened.Add(request.Name));
        app.WaitUntilClosed(PanelNames.KYCSelectPopup);
        Assert.Contains(PanelNames.ProfileScreen, opened);
        Assert.Equal("2", app.Get<IUserModel>().User.profile.userKycStatus);
    }

    /// <summary>
    /// The path must be set before the click, because the click opens the dialog that returns it.
    /// </summary>
    static void Pick(Journey app, string slot, string path) => AddPicture(app, () =>
    {
        app.Host.ImageToPick = path;
        app.Click(slot);
    });

    /// <summary>
    /// Waits until one more picture is shown than before. It therefore needs an empty slot:
    /// replacing a picture would leave the count unchanged and the wait would not end well.
    /// </summary>
    static void AddPicture(Journey app, Action add)
    {
        var before = Pictures();
        add();
        app.UntilBackground(() => Pictures() > before);

        int Pictures() => app.Shown.OfType<Photo>().Count(photo => photo.Image is not null);
    }

    /// <summary>
    /// Lists the parts of the only upload, with the file name where there is one, such as "panFront
    /// panFront.jpg" or plain "panNumber". Latin1 turns each byte into one character, so the JPEG
    /// bytes in the body cannot break the decoding.
    /// </summary>
    static IEnumerable<string> Sections(Journey app) =>
        Regex.Matches(Encoding.Latin1.GetString(Assert.Single(app.Wire.RequestsTo("/kyc-upload")).Raw.Body.Span),
            "form-data; name=\"(\\w+)\"(?:; filename=\"(.+?)\")?").Select(part => $"{part.Groups[1]} {part.Groups[2]}".Trim());

    void SubmitPan(Journey app)
    {
        app.Click("PAN card");
        Pick(app, "Choose a picture", Card("pan.jpg"));
        app.Click("SUBMIT");
        app.UntilBackground(() => app.IsOpen(PanelNames.KYCProceesing));
    }

    /// <summary>
    /// The back is picked by its slot and may be a .jpeg. The two dropped files name no slot, and
    /// each has to fill one of those still empty.
    /// </summary>
    void AddPictures(Journey app)
    {
        Pick(app, "Back side", Card("back.jpeg"));
        foreach (var name in (string[])["front.jpg", "pan.jpg"])
            AddPicture(app, () => app.Stage.NotifyFileDropped(Card(name)));
    }

    // A JPEG whatever its name, padded to the length.
    string Card(string name, int length = 0)
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 800));
        surface.Canvas.Clear(0xFFCFE6F5);
        surface.Canvas.DrawArt("id-card", SKRect.Create(40, 40, 1200, 720));
        using var image = surface.Snapshot();
        var bytes = image.ToJpeg();
        // The larger of the two lengths is used, so a picture is never cut short. The bytes added
        // at the end are zeros.
        Array.Resize(ref bytes, Math.Max(length, bytes.Length));
        return Write(name, bytes);
    }

    string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(files.Path, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
