namespace Tarvelo.Client.Shell;

/// <summary>The small pieces that screens are composed of. The larger ones are the classes beside this file.</summary>
static class Kit
{
    public static Label Hero(Phrase text = default) => new Label(text, Styles.Hero) { MinScale = 0.4f }.Center();

    public static Label Title(Phrase text = default) => new Label(text, Styles.Title).Center();

    public static Label Heading(Phrase text = default) => new(text, Styles.Heading);

    public static Label Amount(Phrase text = default) => new(text, Styles.Amount) { MinScale = 0.55f };

    public static Label Body(Phrase text = default) => new(text, Styles.Body);

    public static Label Paragraph(Phrase text = default) => new Label(text, Styles.Paragraph).Wrapped();

    public static Label Caption(Phrase text = default) => new(text, Styles.Caption) { MinScale = 0.85f };

    public static Label Overline(Phrase text = default) => new(text, Styles.Overline);

    public static GlossButton PrimaryButton(Phrase text, Action? clicked, string? icon = null, float height = 124) =>
        new(Ramp.Primary, text, clicked, icon, height);

    public static GlossButton SecondaryButton(Phrase text, Action? clicked, string? icon = null, float height = 124) =>
        new(Ramp.Secondary, text, clicked, icon, height);

    public static GlossButton GoldButton(Phrase text, Action? clicked, string? icon = null, float height = 124) =>
        new(Ramp.Gold, text, clicked, icon, height);

    /// <summary>A square button; its <see cref="Node.Name"/> is its icon, by which tests find it.</summary>
    public static GlossButton IconButton(string icon, Action? clicked, Ramp? ramp = null, float size = 92) =>
        new(ramp ?? Ramp.Secondary, default, clicked, icon, size + 6, size * 0.33f) { Width = size, Name = icon };

    /// <summary>Text that can be clicked.</summary>
    public static Button LinkButton(Phrase text, Action? clicked, string? icon = null) => new Button(clicked)
    {
        new Row(8, Align.Center) { Body(text).FontSize(32).Colored(Palette.Info), icon is null ? null : new Icon(icon, 32, Palette.Info) },
    }.Centered().With(button => button.HitSlop = 24);

    /// <summary>A row of a menu: a tile, a title over an optional hint, and a chevron or <paramref name="trailing"/>.</summary>
    public static Button MenuRow(string icon, Ramp ramp, Phrase title, Phrase hint, Action? clicked, Node? trailing = null) => new(clicked)
    {
        new Surface(Finish.Row, 36)
        {
            new Row(gap: 24)
            {
                new IconTile(icon, ramp, 84),
                new Column(0, Align.Center) { Body(title), hint.IsEmpty ? null : Caption(hint) }.Growing(),
                trailing ?? new Icon(Icons.Forward, 36, Palette.Muted),
            },
        }.Padded(28, 24),
    };

    /// <summary>Equal parts of one row, as a dialog's buttons are. Hidden ones take no room.</summary>
    public static Row Evenly(params IEnumerable<Node?> parts) => new(gap: 24) { parts.Select(part => part?.Growing()) };

    /// <summary>A caption on the left and its value on the right.</summary>
    public static Row Fact(Phrase caption, Node value) =>
        new(24, Align.Stretch) { Caption(caption).FontSize(32), value.With(node => (node as Label)?.Right()) };

    /// <summary>A well of <see cref="Fact"/> rows.</summary>
    public static Well Facts(params IEnumerable<Node?> rows) => new Well { new Column(gap: 18) { rows } }.Padded(32, 26);

    /// <summary>A dark capsule round a few small things.</summary>
    public static Well Pill(params IEnumerable<Node?> content) =>
        new Well(60) { new Row(12, Align.Center) { content } }.Padded(26, 10).Centered();

    public static IconTile Tick(float size = 52) => new(Icons.Check, Ramp.Primary, size, round: true);

    public static Fill Divider() => new(0x33AEB5EE) { Height = 2 };

    /// <summary>A heading between two gold rules.</summary>
    public static Row Section(Phrase title) => new(gap: 24) { Rule(flipped: false), Overline(title), Rule(flipped: true) };

    /// <summary>What a list shows in place of rows.</summary>
    public static Column EmptyState(Phrase title, Phrase hint = default, string art = "empty") => new Column(12, Align.Center)
    {
        new Picture(art).Sized(420, 340).Margined(bottom: 20),
        Heading(title).Center().Wrapped(2),
        Paragraph(hint).Colored(Palette.Muted).Center(),
    }.Padded(100, 0, 100, 80);

    /// <summary>A column with the screen's margins.</summary>
    public static Column Page(params IEnumerable<Node?> content) => new Column(gap: 32) { content }.Padded(Metrics.Margin);

    /// <summary>A <see cref="Page"/> that scrolls when it is taller than its room.</summary>
    public static ScrollView ScrollingPage(params IEnumerable<Node?> content) => new ScrollView(Page(content)).Growing();

    /// <summary>
    /// A whole screen: the top bar with its back button, title and an optional <paramref name="trailing"/> piece, over the body.
    /// </summary>
    public static Node Screen(Phrase title, Action? back, Node body, Node? trailing = null) => Screen(Title(title), back, body, trailing);

    public static Node Screen(Label title, Action? back, Node body, Node? trailing = null)
    {
        title.TextAlign = trailing is WalletPill ? Align.Start : Align.Center;
        var bar = new TopBar
        {
            back is null ? new Node().Wide(92) : IconButton(Icons.Back, back),
            title.Growing(),
            trailing ?? new Node().Wide(92),
        };
        return [new Node { body }.Margined(top: Metrics.TopBarHeight), bar.Aligned(Align.Stretch, Align.Start)];
    }

    static Drawn Rule(bool flipped) => new Drawn((canvas, area) =>
    {
        canvas.Scale(flipped ? -1 : 1, 1, area.MidX, 0);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(area.Width - 22, area.Height));
        canvas.GoldLine(0, 2 * area.Width, area.MidY);
        canvas.Restore();
        canvas.Shape($"M{area.Right - 20} {area.MidY}l10 -10l10 10l-10 10z", [Palette.Money]);
    }, key: ("rule", flipped)).Tall(24).Growing();
}
