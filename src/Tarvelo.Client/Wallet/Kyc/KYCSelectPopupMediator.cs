/*
 * Opens the Aadhaar popup or the PAN upload, and holds the upload's state itself, since the upload
 * popup is opened anew for each change. Its request carries callbacks that lead back here: a
 * chosen file goes through OnPicked and Load, and a submit through OnSubmit, Load and Upload,
 * which sends the card and opens the processing popup.
 */
namespace Tarvelo.Client.Wallet;

/// <summary>Offers the two ways to complete KYC, and drives the upload of a PAN card.</summary>
sealed class KYCSelectPopupMediator(
    KYCSelectPopupView view, PanelSignals panels, ServerSignals server, ViewSignals views, IPlatform platform) : Mediator
{
    /// <summary>
    /// Longer than the 3 + 4 seconds that the processing popup takes to show a verdict and close,
    /// so the upload popup comes back after it.
    /// </summary>
    const float SecondsBeforeReupload = 8;

    /// <summary>
    /// The last picture that passed the checks, or null. Closing the upload popup clears it.
    /// </summary>
    DocumentPicture? card;
    PanelView? uploadPopup;
    Job? loading;
    Job? reupload;

    protected override void OnRegister()
    {
        view.BackClick += () => panels.Close(view);
        view.PanCardClick += () => OpenUpload();
        view.AdharCardClick += () => panels.OpenPanel.Dispatch(new PopupVo(PanelNames.AadharKycPopup));
        Listen(views.OnPanClearDataAfterKycReject, OnKYCReject);
    }

    void OpenUpload(Phrase error = default) => panels.OpenPanel.Dispatch(new KYCUploadPopupVo
    {
        Title = T("PAN"),
        InformationText = card is null ? T("UPLOAD PAN PHOTO ") : T("UPLOAD PAN PHOTO"),
        CardImage = card?.Preview,
        ErroText = error,
        UploadImage = () => platform.PickImage(OnPicked, () => OpenUpload(DocumentPicture.NoDialog)),
        ImageDropped = OnPicked,
        OnButtonClick = OnSubmit,
        OnClosedClick = () => card = null,
        OnCreated = popup => uploadPopup = (PanelView)popup,
    });

    void OnPicked(string? path)
    {
        if (path is not null)
            Load(path, _ => OpenUpload());
    }

    // The file is read again: it may have gone or changed since it was picked.
    void OnSubmit()
    {
        // Ignored while a file is still being read, whether after a pick or an earlier submit.
        if (loading is { IsDone: false })
            return;

        if (card is null)
            OpenUpload(T("Please upload pan image"));
        else
            Load(card.Path, Upload);
    }

    void Upload(DocumentPicture picture)
    {
        var front = picture.ToSection("frontImage", "panFront");
        server.SendKYC.Dispatch(new() { formData = [front, FormSection.Text("cardType", "PAN")] });
        panels.OpenPanel.Dispatch(new KYCProcessingPopupVo());
    }

    // A job of the upload popup, so that closing it drops the picture.
    void Load(string path, Action<DocumentPicture> onValid)
    {
        if (uploadPopup is not { IsDestroyed: false })
            return;

        // A reopening still due after a rejection would discard the card that the player is
        // choosing now.
        reupload?.Stop();
        loading?.Stop();
        loading = DocumentPicture.Load(uploadPopup.Jobs, [path], onlyJpgOrPng: true, pictures =>
        {
            // An invalid file also discards the card held before, unlike on the KYC form.
            card = pictures[0].IsValid ? pictures[0] : null;
            if (card is not null)
            {
                onValid(card);
                return;
            }

            // The upload popup is opened first, so that the refusal comes after it and not beneath
            // it.
            OpenUpload();
            panels.OpenPanel.Dispatch(pictures[0].Refusal);
        });
    }

    void OnKYCReject()
    {
        // A second rejection starts the eight seconds again instead of reopening the popup twice.
        reupload?.Stop();
        reupload = Jobs.After(SecondsBeforeReupload, () =>
        {
            card = null;
            OpenUpload();
        });
    }
}
