/*
 * Drives the app with weighted random acts, one for each Step, followed by a short pause in which
 * the app reacts. Press counts for each panel and control steer PressControl to what has been
 * tried least, while PlayTurn and EndTable ask the server's tables what can be done. Watch runs on
 * the app's ticks, also during those pauses, and fails the run if the game's event queue stays
 * busy too long. All choices come from one seeded Random, so adding or reordering draws changes
 * what a given seed does.
 */
namespace Tarvelo.Testing;

/// <summary>
/// Does anything that a hand can do, at random. It leans towards controls that it has seldom pressed, fills forms with answers
/// that pass and plays its turns, so that it gets to the far end of every road.
/// </summary>
sealed class Monkey
{
    const float LongestStall = 120;

    static readonly string[] Nonsense =
    [
        "", " ", "0", "-5", "10.5", "99999999999999999999", "<b>x</b> <size=9999>", "{0}{1}", "../../etc", "a@b", "😀😀", "क्षत्रिय",
        "\"\\\n\t", "%00&key=1", "\ud83d", new string('a', 6000), "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa@",
    ];

    /// <summary>
    /// Searched in order, and the first caption found in the form's text wins. Captions must be
    /// upper case, because FillForm raises the labels before it compares.
    /// </summary>
    static readonly (string Caption, string Answer)[] Answers =
    [
        ("MOBILE", Journey.MobileNo), ("AADHAAR", "234567890123"), ("PAN", "ABCDE1234F"), ("IFSC", "TRVL0004321"), ("UPI", "aarav@mybank"),
        ("ACCOUNT", "50100234567891"), ("PIN CODE", "411001"), ("AMOUNT", "200"),
    ];

    static readonly string[] Links = ["WalletScreen", "KYCScreen", "ProfileScreen", "PlayTournament=..", "PlayTournament=T1", "", "%"];

    readonly Journey app;
    readonly Random random;
    readonly TablePlayer table;
    readonly Dictionary<string, int> presses = [];
    readonly string[] files;
    readonly (int Weight, Action Act)[] acts;
    DateTimeOffset lastIdle;

    public Monkey(Journey app, int seed)
    {
        (this.app, random, table) = (app, new Random(seed), new TablePlayer(app));
        // Two files that exist, one path named as missing, and a folder in place of a file.
        files = [Assets.PathOf("art/icon.png"), Assets.PathOf("settings.json"), Path.Combine(app.DataFolder, "gone.jpg"), app.DataFolder];
        (app.SavesPictures, app.FrameTime, lastIdle) = (false, TimeSpan.FromMilliseconds(100), app.Time.GetUtcNow());
        app.Ticked += Watch;
        // Weights are relative and need no fixed total: they add up to 948 here, so PressControl
        // gets about 46% of the steps.
        acts =
        [
            (440, PressControl), (140, PlayTurn), (70, FillForm), (50, () => app.ClickAt(Anywhere())), (25, app.Back),
            (30, () => app.Type(Any(Nonsense))), (15, Paste), (30, () => app.Press((Key)random.Next(1, 15))),
            (25, () => app.Drag(Anywhere(), Anywhere())), (25, () => app.Stage.Input.Wheel(Anywhere(), new Vector2(0, random.Next(-9, 5)))),
            (15, () => app.Stage.Input.PointerMove(Anywhere())), (25, () => app.Pass(random.Next(1, 12))),
            (15, () => app.Stage.NotifyFocus(random.Next(3) > 0)), (4, () => app.Stage.NotifyPause(random.Next(2) == 0)),
            (4, () => app.Host.Resize(random.Next(1, 360), random.Next(1, 480))), (20, () => app.Host.Draw()),
            (10, () => app.Stage.NotifyFileDropped(app.Host.ImageToPick = Any(files))),
            (2, () => app.Stage.NotifyLink($"app://tarvelo?{Any(Links)}")), (3, EndTable),
        ];
    }

    public HashSet<string> PanelsSeen { get; } = [];

    /// <summary>The controls that a click on their middle would reach.</summary>
    public static List<Node> Controls(Journey app) =>
    [
        .. app.Shown.Where(node => node is Button { Interactable: true } or TextField && app.Stage.Root.HitTest(node.CanvasCenter) == node),
    ];

    /// <summary>A control's English label, or else its icon or its kind.</summary>
    public static string Describe(Node control) =>
        control.Subtree().OfType<Label>().FirstOrDefault(label => label.IsShown)?.Text.ToString()
        ?? control.Subtree().OfType<Icon>().FirstOrDefault()?.Glyph ?? control.GetType().Name;

    public void Step()
    {
        // The press counts outlive the restart, so the new run still leans towards what the
        // earlier ones left out.
        if (app.Host.HasQuit)
        {
            app.Restart();
            app.Host.Resize(135, 240);
        }

        var ticket = random.Next(acts.Sum(act => act.Weight));
        // Each weight is taken off the ticket until it falls below zero. A ticket of 500 leaves 60
        // after PressControl's 440, then -80 after PlayTurn's 140, so PlayTurn is chosen.
        acts.First(act => (ticket -= act.Weight) < 0).Act();
        app.Pass(0.1f * random.Next(1, 8));
        PanelsSeen.UnionWith(app.OpenPanels);
    }

    void PressControl()
    {
        if (Controls(app) is not { Count: > 0 } controls)
            return;

        // The lowest score wins: one plus the presses, times a random factor from 0.1 up to 1.1. A
        // control never pressed scores below 1.1 and one pressed ten times at least 1.1, so the
        // new one goes first, while close counts are left to chance.
        var control = controls.MinBy(control => (1 + presses.GetValueOrDefault(KeyOf(control))) * (0.1 + random.NextDouble()))!;
        // Both are read before the press, which may open another panel or remove the control.
        var (key, point) = (KeyOf(control), control.CanvasCenter);
        // Ways back count as six presses, so that the monkey does not keep leaving the screens it
        // has just reached.
        presses[key] = presses.GetValueOrDefault(key) + (IsWayBack(control) ? 6 : 1);
        // One time in six an extra press lands just before the click with no time passed between,
        // to try double presses.
        if (random.Next(6) == 0)
        {
            app.Stage.Input.PointerDown(point);
            app.Stage.Input.PointerUp(point);
        }

        app.ClickAt(point);

        // Controls that look alike on the same panel share one count, while the same caption on
        // another panel has its own.
        string KeyOf(Node control) => $"{app.OpenPanels.LastOrDefault()}/{Describe(control)}";

        static bool IsWayBack(Node control) => Describe(control) is Icons.Back or Icons.Close or "CANCEL" or "LOGOUT" or "QUIT";
    }

    /// <summary>
    /// Moves a pawn if the server lists a legal move and the board shows that pawn, or else clicks
    /// the die. Away from the player's turn it presses some control instead.
    /// </summary>
    void PlayTurn()
    {
        // A search that no bot answers is sat out, to see what follows its failure.
        if (app.Backend.Tables.BotsJoinAfter is null && app.IsOpen(PanelNames.JoinWaitingScreen))
            app.Pass(70);
        else if (!table.IsOpen || app.Backend.Tables.Snapshot(app.Account) is not { IsMyTurn: true } mine)
            PressControl();
        else if (mine.LegalMoves.Count > 0 && table.Board.Pawns.TryGetValue(Any(mine.LegalMoves).Pawn, out var pawn))
            app.ClickAt(pawn.CanvasCenter);
        else if (app.Shown.LastOrDefault(node => node.Name == "MyDice") is { } die)
            app.ClickAt(die.CanvasCenter);
    }

    void FillForm()
    {
        foreach (var field in Controls(app).OfType<TextField>())
        {
            // The caption is sought in all labels three levels above the field. With no such
            // ancestor or no match, Find returns a default tuple whose Answer is null, and
            // "Lakeside" is typed.
            var around = field.Parent?.Parent?.Parent?.Subtree().OfType<Label>().Select(label => label.Text.ToString().ToUpperInvariant());
            var caption = string.Join(' ', around ?? []);
            app.ClickAt(field.CanvasCenter);
            // Selects the old text, so that the answer replaces it instead of being added to it.
            app.Press(Key.SelectAll);
            app.Type(field.ContentType == ContentType.EmailAddress
                ? "aarav@example.com"
                : Array.Find(Answers, answer => caption.Contains(answer.Caption)).Answer ?? "Lakeside");
        }

        if (random.Next(2) == 0)
            app.Press(Key.Enter);
    }

    void Paste()
    {
        app.Host.Clipboard = Any(Nonsense);
        app.Press(Key.Paste);
    }

    // Whole games would use up the run.
    void EndTable()
    {
        // Leaves alone a player without a table, a finished game and a table that is still
        // waiting.
        if (app.Backend.Tables.Snapshot(app.Account) is not { IsOver: false, Action: not "waiting" })
            return;

        if (random.Next(3) > 0)
            app.Backend.Tables.Win(app.Account);
        else
            app.Backend.Tables.Lose(app.Account);
    }

    void Watch()
    {
        // A missing or idle queue resets the mark, so only an unbroken busy spell of more than 120
        // seconds on the app's clock counts as a stall.
        if (table.Queue is not { IsIdle: false })
            lastIdle = app.Time.GetUtcNow();
        else if ((app.Time.GetUtcNow() - lastIdle).TotalSeconds > LongestStall)
            throw app.Failure("The game's event queue has stalled");
    }

    /// <summary>
    /// Reaches up to 40 units past every edge: on a stage 135 wide, x runs from -40 to 175.
    /// </summary>
    Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * (app.Stage.Size + new Vector2(80)) - new Vector2(40);

    /// <summary>
    /// Throws on an empty list, so PlayTurn checks that there are legal moves first.
    /// </summary>
    TItem Any<TItem>(IReadOnlyList<TItem> items) => items[random.Next(items.Count)];
}
