/*
 * Draws the bottom bar and its five shortcut buttons, and turns their clicks into events. The
 * constructor builds every button, and OnStart then shows or hides each one as the FooterPanelVo
 * asks. The referral button also depends on the test-user flag, which must be set before OnStart.
 */
namespace Tarvelo.Client.Shell;

sealed class FooterPanelView : PanelView
{
    readonly Button home;
    readonly Button settings;
    readonly Button leaderboard;
    readonly Button helpDesk;
    readonly Button referAndEarn;
    bool forTestUser;

    /// <summary>
    /// The lambdas look up each event at the time of the click, so handlers added after
    /// construction are still reached.
    /// </summary>
    public FooterPanelView()
    {
        (Height, AlignY) = (Metrics.FooterHeight, Align.End);
        Content = new Drawn(PaintBar, 30, "footer")
        {
            new Row
            {
                (home = Shortcut(Icons.Home, T("Home"), () => HomeClick?.Invoke())),
                (settings = Shortcut(Icons.Gear, T("Settings"), () => SettingsClick?.Invoke())),
                (leaderboard = Shortcut(Icons.Ranking, T("Leaderboard"), () => LeaderboardClick?.Invoke())),
                (helpDesk = Shortcut(Icons.Headset, T("Help desk"), () => HelpDeskClick?.Invoke())),
                (referAndEarn = Shortcut(Icons.Gift, T("Refer & earn"), () => ReferAndEarnClick?.Invoke())),
            },
        };
    }

    public event Action? HomeClick;

    public event Action? SettingsClick;

    public event Action? LeaderboardClick;

    public event Action? HelpDeskClick;

    public event Action? ReferAndEarnClick;

    public override float AnimationTime => 0;

    /// <summary>Test accounts earn nothing, so they are not offered referrals.</summary>
    public void ShowForTestUser() => forTestUser = true;

    protected override void OnStart()
    {
        var footer = Request<FooterPanelVo>();
        home.Visible = footer.ShowHome;
        settings.Visible = footer.ShowSettings;
        leaderboard.Visible = footer.ShowLeaderBoard;
        helpDesk.Visible = footer.ShowHelpDesk;
        // The flag can only take the button away: a request that hides it wins for ordinary
        // accounts too.
        referAndEarn.Visible = footer.ShowReferNEarn && !forTestUser;
    }

    /// <summary>
    /// Each shortcut carries its own seam at its right edge, so a hidden button takes its seam with
    /// it.
    /// </summary>
    static Button Shortcut(string icon, Phrase title, Action clicked) => new Button(clicked)
    {
        new Drawn(PaintSeam, key: "seam").Sized(2, 110).Aligned(Align.End).Moved(2, 0),
        new Column(6, Align.Center) { new Icon(icon, 80, Palette.Money), Kit.Caption(title).Colored(Palette.Cream).Center() }
            .Padded(8, 8, 8, 0),
    }.Growing();

    /// <summary>
    /// The colour stays the same while the alpha runs from 0 to 0x88 and back, so the seam fades
    /// out at both ends.
    /// </summary>
    static void PaintSeam(SKCanvas canvas, SKRect area) => canvas.FillRound(area, 0, 0x008188F5, 0x888188F5, 0x008188F5);

    static void PaintBar(SKCanvas canvas, SKRect area)
    {
        // Four units wider on each side and 60 taller than the bar. The side edges and the bottom
        // corners, rounded by 52, thus fall outside it, and only the top corners show.
        var plate = new SKRect(-4, 0, area.Right + 4, area.Bottom + 60);
        canvas.Halo(plate.Shifted(0, -4), 52, Palette.Shadow, 9);
        canvas.FillRound(plate, 52, Palette.Panel);
        // Only the first colour is opaque, so the gold line fades away from the top.
        canvas.EdgeRound(plate, 52, 3, 0xFFD9A441, 0x00D9A441, 0x00D9A441, 0x00D9A441);
    }
}
