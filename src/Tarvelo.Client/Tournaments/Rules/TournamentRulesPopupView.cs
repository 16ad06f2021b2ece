/*
 * Stacks three pages in one node and gives each a tab that switches its visibility. The rules and
 * the points are fixed texts built by static helpers, while the video page holds a frame whose
 * link the mediator sets later.
 */
namespace Tarvelo.Client.Tournaments;

sealed class TournamentRulesPopupView : PopupView
{
    static readonly SKColor IdleTab = 0xFF00A0D0;

    readonly VideoFrame video = new(460, "mode-tournaments");

    public TournamentRulesPopupView()
    {
        (Phrase Title, Node Page)[] pages = [(T("RULES"), RulesPage()), (T("POINTS"), PointsPage()), (T("VIDEO"), VideoPage())];
        var tabs = new ToggleGroup();
        // Each turn of the loop has its own page variable, so each handler switches the page of
        // its own tab.
        foreach (var (title, page) in pages)
            tabs.Add(new ChipToggle(title, IdleTab, 36).Tall(92)).Shown += on => page.Visible = on;
        // The pages go in hidden and share one node of fixed height, so the dialog keeps its size
        // when the tab changes.
        Content = new Dialog(T("TOURNAMENT RULES"), () => CloseButtonClick?.Invoke(),
            Kit.Evenly(tabs.Toggles),
            new Node { pages.Select(each => each.Page.Hidden()) }.Tall(1000));
        // Comes last, because building the dialog hides the pages and would hide the first one
        // again.
        tabs.Selected = 0;
    }

    public event Action? CloseButtonClick;

    public string VideoLink { get => video.Link; set => video.Link = value; }

    /// <summary>
    /// The rules follow the course of a tournament, from joining to the prize.
    /// </summary>
    static ScrollView RulesPage() => Page(
        Rule(Icons.Ticket, Ramp.Green, T("Join in time"), T("Pay the entry fee before the registration closes.")),
        Rule(Icons.Bell, Ramp.Blue, T("Be there at the start"), T("We call you to your table just before each round.")),
        Rule(Icons.Timer, Ramp.Orange, T("Beat the clock"), T("Rounds are timed. The highest score at the table wins.")),
        Rule(Icons.Sword, Ramp.Red, T("Win to go on"), T("The winner of each table moves on to the next round.")),
        Rule(Icons.Trophy, Ramp.Gold, T("Take the prize"), T("Your final rank decides your prize. It goes to your winnings.")));

    /// <summary>
    /// These texts are not read from the game's settings, so a change to the scoring or the lives
    /// has to be made here too.
    /// </summary>
    static ScrollView PointsPage() => Page(
        Rule(Icons.Dice, Ramp.Blue, T("Every step counts"), T("A pawn earns one point for each step that it moves.")),
        Rule(Icons.Home, Ramp.Green, T("Reach home"), T("A pawn that gets home earns a bonus and another roll.")),
        Rule(Icons.Target, Ramp.Red, T("Capture"), T("A captured pawn loses the points of all its steps.")),
        Rule(Icons.Star, Ramp.Gold, T("Stay safe"), T("No pawn can be captured on a star or a start cell.")),
        Rule(Icons.Heart, Ramp.Violet, T("Three lives"), T("A missed turn costs a life. Lose all three and you are out.")));

    static ScrollView Page(params IEnumerable<Node> rules) => new(new Column(gap: 16) { rules });

    /// <summary>
    /// Five rules of 186 with four gaps of 16 come to 994, which just fits the page height of 1000.
    /// A sixth would have to be scrolled to.
    /// </summary>
    static Well Rule(string icon, Ramp ramp, Phrase title, Phrase text) => new Well(28)
    {
        new Row(gap: 28)
        {
            new IconTile(icon, ramp, 100),
            new Column(0, Align.Center) { Kit.Body(title).Colored(Palette.Cream), Kit.Paragraph(text).FontSize(30) }.Growing(),
        },
    }.Padded(28, 12).Tall(186);

    /// <summary>
    /// Not static like the other pages, because it places the video field. That field is set before
    /// the constructor body calls this.
    /// </summary>
    Column VideoPage() => new(gap: 28)
    {
        video,
        Kit.Heading(T("From entry to trophy")).Center().Margined(top: 12),
        Kit.Paragraph(T("See how a tournament is joined, played and won.")).Center(),
        new Picture("trophy").Growing(),
    };
}
