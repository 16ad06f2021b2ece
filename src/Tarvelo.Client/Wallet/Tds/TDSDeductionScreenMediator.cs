/*
 * Fills the tax explanation with the "TDS" text and the configured video, and ties the video to
 * the music and the back button.
 */
namespace Tarvelo.Client.Wallet;

sealed class TDSDeductionScreenMediator(
    TDSDeductionScreenView view,
    PanelSignals panels,
    IConfigModel config,
    Sounds sounds,
    ToastMessage toast) : Mediator
{
    protected override void OnRegister()
    {
        view.ShowDescription(LongTexts.ReadParagraphs("TDS"));

        view.Video.PlayingChanged += sounds.HushMusic;
        // Without AppData the link is empty too, which leads to the toast below.
        view.Video.Link = config.AppData?.videoLinks.tds ?? "";
        if (view.Video.Link == "")
            toast.Show(T("Video Coming Soon"));

        view.BackClick += () =>
        {
            view.Video.IsPlaying = false;
            sounds.Click();
            panels.Back.Dispatch();
        };
    }
}
