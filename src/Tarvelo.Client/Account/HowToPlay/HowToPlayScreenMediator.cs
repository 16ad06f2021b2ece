/*
 * Connects the help screen to the configuration, the panels and the music. On registering it gives
 * the view a video link for each topic; after that, a tap on a topic opens its page, and going
 * back leaves that page before it leaves the screen.
 */
namespace Tarvelo.Client.Account;

sealed class HowToPlayScreenMediator(HowToPlayScreenView view, IConfigModel config, PanelSignals panels, Sounds sounds,
    ToastMessage toast) : Mediator
{
    /// <summary>
    /// Read afresh on each use; before the configuration is there, a new object's defaults stand
    /// in.
    /// </summary>
    AppDataVo AppData => config.AppData ?? new();

    protected override void OnRegister()
    {
        view.BackClick += OnBack;
        view.TopicClick += OpenTopic;
        view.TournamentButtonClick += () => panels.OpenPanel.Dispatch(new PopupVo(PanelNames.TournamentRulesPopup));
        view.PlayingChanged += sounds.HushMusic;
        foreach (var topic in Enum.GetValues<Topic>())
            view.SetVideoLink(topic, VideoOf(topic));
    }

    string VideoOf(Topic topic) => topic switch
    {
        Topic.Classic => AppData.videoLinks.classicLudo,
        Topic.Quick => AppData.videoLinks.quickLudo,
        Topic.Furious => AppData.videoLinks.furious4,
        _ => AppData.videoLinks.tipsTricks,
    };

    void OpenTopic(Topic topic)
    {
        // A missing video only brings up the toast: the topic opens all the same, for its lessons.
        if (VideoOf(topic) == "")
            toast.Show(topic == Topic.TipsAndTricks ? T(" Video Coming Soon") : T("Video Coming Soon"));
        view.ShowTopic(topic, AppData.targetPawns);
    }

    void OnBack()
    {
        if (view.ShowsTopic)
        {
            view.ShowMain();
            return;
        }

        // Leaving lifts the hush here, so the music does not depend on a playing video reporting
        // that it stopped.
        sounds.HushMusic(false);
        panels.Back.Dispatch();
    }
}
