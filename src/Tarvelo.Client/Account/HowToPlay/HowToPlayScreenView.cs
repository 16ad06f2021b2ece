/*
 * Shows the main help page or one topic's page, all of them held side by side in one node with a
 * single one visible. The constructor builds the main page, and each AddTopic call within it also
 * creates that topic's page and video. ShowTopic fills in the lessons at the first opening and
 * ShowMain returns to the start. Clicks and changes in playing leave as events for the mediator.
 */
namespace Tarvelo.Client.Account;

/// <summary>
/// Tips and tricks is the default arm where the video link and the lessons are chosen, so a new
/// topic would get those of the tips until it has arms of its own.
/// </summary>
enum Topic { Classic, Quick, Furious, TipsAndTricks }

/// <summary>The basics and the choice of topics, or one topic with its video.</summary>
sealed class HowToPlayScreenView : PanelView
{
    /// <summary>
    /// Needs an entry for each Topic, because the mediator sets a link for every value of the enum
    /// and a missing key throws. AddTopic makes the entries.
    /// </summary>
    readonly Dictionary<Topic, VideoFrame> videos = [];
    /// <summary>
    /// Lessons is the column inside Page, kept apart so that it can be filled later.
    /// </summary>
    readonly Dictionary<Topic, (Node Page, Column Lessons)> pages = [];
    readonly Node sections = [];
    readonly Node main;

    public HowToPlayScreenView()
    {
        var goal = Kit.Paragraph(T("You have four pawns, or gotis, of one colour. Race them clockwise round the board and up the lane "
            + "of your colour to home in the middle."));
        // The AddTopic calls run while this expression is evaluated, so the topic pages are
        // already in sections before the main page is added to it.
        main = Kit.ScrollingPage(
            new Card(Ramp.Violet)
            {
                new Row(gap: 32)
                {
                    new Picture("board").Sized(320),
                    new Column(0, Align.Center) { Kit.Amount(T("Ludo is a race")).FontSize(52), goal.FontSize(32) }.Growing(),
                },
            }.Padded(32),
            new Grid(2, gap: 24)
            {
                AddTopic(Topic.Classic, Ramp.Blue, "mode-classic", T("CLASSIC")),
                AddTopic(Topic.Quick, Ramp.Green, "mode-quick", T("QUICK")),
                AddTopic(Topic.Furious, Ramp.Red, "mode-furious", T("FURIOUS 4")),
                AddTopic(Topic.TipsAndTricks, Ramp.Orange, "rocket", T("TIPS & TRICKS")),
            },
            Kit.MenuRow(Icons.Trophy, Ramp.Gold, T("Tournament rules"), default, () => TournamentButtonClick?.Invoke()),
            Kit.Section(T("THE BASICS")),
            new Column(gap: 24) { Lessons.Basics() });
        sections.Add(main);
        Content = Kit.Screen(T("HOW TO PLAY"), OnBackClick, sections);
    }

    public event Action<Topic>? TopicClick;
    public event Action? TournamentButtonClick;
    public event Action<bool>? PlayingChanged;

    /// <summary>
    /// Read from the main page's visibility, so there is no second flag to keep in step.
    /// </summary>
    public bool ShowsTopic => !main.Visible;

    /// <summary>
    /// An empty link hides the whole video frame and leaves the banner and the lessons.
    /// </summary>
    public void SetVideoLink(Topic topic, string link) => (videos[topic].Link, videos[topic].Visible) = (link, link != "");

    public void ShowMain() => ShowOnly(main);

    public void ShowTopic(Topic topic, TargetPawns targets)
    {
        var (page, lessons) = pages[topic];
        // An empty column marks a topic that has not been opened yet. The lessons are built once
        // and then kept, so the pawn targets come from the first opening.
        if (lessons.Children.Count == 0)
        {
            lessons.Add(topic switch
            {
                Topic.Classic => Lessons.Classic(targets),
                Topic.Quick => Lessons.Quick(targets),
                Topic.Furious => Lessons.Furious(),
                _ => Lessons.Tips(),
            });
        }

        ShowOnly(page);
    }

    void ShowOnly(Node shown)
    {
        // Setting every child, not just the new one, is what keeps two pages from showing at once.
        foreach (var section in sections.Children)
            section.Visible = section == shown;
    }

    /// <summary>Adds the topic's page and gives the button that leads to it.</summary>
    Button AddTopic(Topic topic, Ramp ramp, string art, Phrase title)
    {
        // Shares a node with the topic's art on the button and gets its image when the video
        // reports a thumbnail.
        var thumbnail = new Photo { Covers = true, Radius = 20 };
        var video = videos[topic] = new VideoFrame(art: art);
        // All the videos report through the one event, which tells whether one is playing but not
        // which.
        video.PlayingChanged += playing => PlayingChanged?.Invoke(playing);
        video.ThumbnailChanged += () => thumbnail.Image = video.Thumbnail;

        var lessons = new Column(gap: 24);
        var banner = new Card(ramp, Pattern.Rays) { new Column { new Picture(art).Tall(340), Kit.Title(title).FontSize(84) } }.Padded(32);
        // Hidden from the start, so that the main page is the one seen first.
        pages[topic] = (Kit.ScrollingPage(banner, video, lessons).Hidden(), lessons);
        sections.Add(pages[topic].Page);

        return new Button(() => TopicClick?.Invoke(topic))
        {
            new Card(ramp, radius: 36)
            {
                new Column { new Node { new Picture(art), thumbnail }.Tall(160), Kit.Title(title).FontSize(44) },
            }.Padded(20, 18, 20, 10),
        };
    }
}
