/*
 * Shows the picture, texts and error of the current KYCUploadPopupVo, and keeps no upload state of
 * its own. OnStart copies them into the controls, while the buttons look up Upload at each press
 * and so call the callbacks of the request then in force.
 */
namespace Tarvelo.Client.Wallet;

sealed class KYCUploadPopupView : PopupView
{
    readonly Label informationText = Kit.Heading().FontSize(44).Center();
    readonly RefusalLine error = new();
    readonly DocumentSlot slot;
    readonly Dialog dialog;

    public KYCUploadPopupView()
    {
        slot = new DocumentSlot(T("Choose a picture"), 500, () => Upload.UploadImage?.Invoke());
        Content = dialog = new Dialog(default, OnBackClick,
            informationText,
            slot,
            Kit.Caption(T("Or drop it on this window.\nA .jpg or .png file, smaller than 1 MB.")).FontSize(32).Center(),
            error,
            Kit.PrimaryButton(T("SUBMIT"), () => Upload.OnButtonClick?.Invoke()));
    }

    /// <summary>
    /// The popup is opened again for each new picture or error, so an opening animation would play
    /// each time.
    /// </summary>
    public override float AnimationTime => 0;

    public KYCUploadPopupVo Upload => Request<KYCUploadPopupVo>();

    protected override void OnStart()
    {
        base.OnStart();
        (dialog.Title, informationText.Text) = (Upload.Title, Upload.InformationText);
        slot.Show(Upload.CardImage);
        error.Show(Upload.ErroText);
    }
}
