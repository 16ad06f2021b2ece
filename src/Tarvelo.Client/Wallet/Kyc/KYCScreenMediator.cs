/*
 * Drives the KYC form. A picked or dropped file goes through Load, which checks it and notes its
 * path; OnSubmitClicked needs three paths and two well-formed numbers, loads the files afresh and
 * passes them to Submit. Submit sends the form and opens a review dialog, which a refusal from the
 * server closes again.
 */
namespace Tarvelo.Client.Wallet;

/// <summary>Collects three pictures and two numbers, and sends them for review in one form.</summary>
sealed class KYCScreenMediator(
    KYCScreenView view,
    Stage stage,
    PanelManager manager,
    IPlatform platform,
    PanelSignals panels,
    ServerSignals server,
    AppSignals app,
    Analytics analytics,
    IAppflyerService attribution,
    IFireBaseEventsService appEvents) : DocumentMediator(view, stage, manager)
{
    // In the order of the form.
    static readonly (KycDocument Document, string Section, string Event)[] Documents =
    [
        (KycDocument.AadhaarFront, "aadharFront", "af_kyc_aadhaar_frontphoto"),
        (KycDocument.AadhaarBack, "aadharBack", "af_kyc_aadhaar_backphoto"),
        (KycDocument.Pan, "panFront", "af_kyc_pan_photo"),
    ];

    /// <summary>
    /// A document has an entry here just while its slot shows a picture: Load sets both, and Submit
    /// clears both when a file has become invalid.
    /// </summary>
    readonly Dictionary<KycDocument, string> paths = [];
    /// <summary>
    /// The slot pressed last, kept when the picker is cancelled or the file refused, and cleared by
    /// the next picture that loads into any slot. While it is null, a drop with just AadhaarFront
    /// filled goes to AadhaarBack, and with all three filled it replaces Pan.
    /// </summary>
    KycDocument? awaited;
    PanelView? reviewDialog;
    Job? submitting;

    bool HasAadhaarNumber => view.AadhaarNumber.Length == AadharKYCPopupView.NumberLength;

    protected override void OnRegister()
    {
        base.OnRegister();
        view.BackClick += panels.Back.Dispatch;
        view.UploadClick += Pick;
        view.SubmitClick += OnSubmitClicked;
        view.PanNumberChanged += () => analytics.Send("af_kyc_pan_no");
        view.AdharNumberEntered += () =>
        {
            // The event comes whenever the field loses focus, even with too few digits.
            if (HasAadhaarNumber)
                analytics.Send("af_kyc_aadhaar_no");
        };

        // Documents that were refused, or never arrived, are not under review.
        Listen(app.OnKycCompleted, verified =>
        {
            if (!verified)
                panels.RemoveIfOpen(reviewDialog);
        });
    }

    // A dropped file goes to the slot that was pressed and got nothing, or else to the first empty one.
    protected override void OnFileDropped(string path) =>
        Load(awaited ?? Enum.GetValues<KycDocument>().Except(paths.Keys).FirstOrDefault(KycDocument.Pan), path);

    void Pick(KycDocument document)
    {
        awaited = document;
        // The enum value serves as the index, so Documents must list its rows in the order of
        // KycDocument.
        analytics.Send(Documents[(int)document].Event);
        platform.PickImage(
            path =>
            {
                if (path is not null)
                    Load(document, path);
            },
            () => view.ShowNotice(DocumentPicture.NoDialog));
    }

    void Load(KycDocument document, string path) => DocumentPicture.Load(Jobs, [path], onlyJpgOrPng: false, pictures =>
    {
        // A refused file changes nothing: the slot keeps its earlier picture and path.
        if (!pictures[0].IsValid)
        {
            panels.OpenPanel.Dispatch(pictures[0].Refusal);
            return;
        }

        (paths[document], awaited) = (path, null);
        view.ShowPicture(document, pictures[0].Preview);
    });

    void OnSubmitClicked()
    {
        // A second press while the files are still being read would send the form twice.
        if (submitting is { IsDone: false })
            return;

        if (paths.Count < Documents.Length || !HasAadhaarNumber || !PanNoValidator.IsValidPanCardNo(view.PanNumber))
        {
            OpenDialog(T("Please enter valid information"));
            return;
        }

        // The files are read again: they may have gone or changed since they were picked.
        FormSection[] numbers =
            [FormSection.Text("aadharNumber", view.AadhaarNumber), FormSection.Text("panNumber", view.PanNumber)];
        // The paths go in the order of Documents, and Submit matches pictures to documents by that
        // position. The numbers were taken before the load, so typing during it does not alter
        // what is sent.
        submitting = DocumentPicture.Load(
            Jobs, [.. Documents.Select(each => paths[each.Document])], onlyJpgOrPng: false, pictures => Submit(pictures, numbers));
    }

    void Submit(DocumentPicture[] pictures, FormSection[] numbers)
    {
        if (Array.FindIndex(pictures, picture => !picture.IsValid) is >= 0 and var lost)
        {
            // Forgetting the path leaves two of three, so the next submit stops at the count check
            // until the picture is chosen again. A second invalid file is found at a later submit.
            paths.Remove(Documents[lost].Document);
            view.ShowPicture(Documents[lost].Document, null);
            panels.OpenPanel.Dispatch(pictures[lost].Refusal);
            return;
        }

        var files = pictures.Zip(Documents, (picture, document) => picture.ToSection(document.Section, document.Section));
        server.SendKYC.Dispatch(new() { formData = [.. files, .. numbers] });
        // Opened without waiting for the server's answer; the button asks for the profile again,
        // so that the screen it opens can show the new status.
        OpenDialog(T("KYC details are under review \n\n Please wait!"), () =>
        {
            server.GetProfile.Dispatch(false);
            panels.OpenScreen(PanelNames.ProfileScreen);
        });

        attribution.CustomEvent("af_kyc_review", false, 0);
        appEvents.LogEvent("af_kyc_review", false, 0);
        analytics.Send("af_kyc_status_submit");
    }

    void OpenDialog(Phrase text, Action? okay = null) => panels.OpenPanel.Dispatch(new ConfirmationPopupVo
    {
        Title = T("KYC REVIEW "),
        YesButtonText = T("OKAY"),
        Description = text,
        OnYesButtonClick = okay,
        OnCreated = dialog => reviewDialog = (PanelView)dialog,
    });
}
