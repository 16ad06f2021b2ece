namespace Tarvelo.Client.Wallet;

sealed class TDSDeductionScreenMediator(
    TDSDeductionScreenView view,
    PanelSignals panels,
    AudioSignals audioSignals,
    IAudioModel audio,
    IConfigModel config,
    ILocalizationService languages,
    Sounds sounds,
    ToastMessage toast) : Mediator
{
    protected override void OnRegister()
    {
        view.ShowDescription(languages.ReadParagraphs("TDS"));

        view.Video.PlayingChanged += OnVideoPlayerStateChanged;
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

    void OnVideoPlayerStateChanged(bool playing)
    {
        if (!audio.IsMusicMuted)
            audioSignals.SetMusicMute.Dispatch(playing);
    }
}
