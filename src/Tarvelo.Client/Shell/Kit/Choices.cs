/*
 * Builds the selectable controls on Toggle: tabs, cards, a tick box and a switch. Each one
 * subscribes to Shown in its constructor and sets its whole look from the on or off value there.
 * Tabs leaves the question of which tab is chosen to a ToggleGroup and passes on its event and
 * selection.
 */
namespace Tarvelo.Client.Shell;

/// <summary>A well of tabs, of which the chosen one is a gold button.</summary>
sealed class Tabs : Well
{
    readonly ToggleGroup group = new();
    readonly Row row = [];
    readonly float size;

    /// <summary>
    /// The cast gives the tuple its nullable string type, which selects the other constructor;
    /// these tabs have no icon.
    /// </summary>
    public Tabs(IEnumerable<Phrase> titles, float height = 112) : this(titles.Select(title => (title, (string?)null)), height) { }

    public Tabs(IEnumerable<(Phrase Title, string? Glyph)> tabs, float height = 112) : base(32)
    {
        (Height, Padding, size) = (height, 10, height * 0.33f);
        Add(row);
        // Tab reads the size field, so the size must be set before this loop: a height of 112
        // gives text of about 37.
        foreach (var (title, glyph) in tabs)
            row.Add(group.Add(Tab(title, glyph)));
        // Comes after the loop because the group must hold the tabs before one can be selected.
        Selected = 0;
    }

    /// <summary>The player chose another tab.</summary>
    public event Action<int>? Chosen
    {
        add => group.Chosen += value;
        remove => group.Chosen -= value;
    }

    /// <summary>Setting it does not raise <see cref="Chosen"/>.</summary>
    public int Selected { get => group.Selected; set => group.Selected = value; }

    Toggle Tab(Phrase title, string? glyph)
    {
        var label = new Label(title, Styles.Heading.At(size).In(Palette.Muted));
        var icon = glyph is null ? null : new Icon(glyph, size * 1.35f, Palette.Muted);
        // Added before the row, so the gold plate lies behind the icon and the label.
        var gold = new Drawn(PaintChosen, key: "tab").Hidden();
        var tab = new Toggle { gold, new Row(16, Align.Center) { icon, label }.Padded(14, 0, 14, 4) }.Growing();
        tab.Shown += on =>
        {
            gold.Visible = on;
            label.Colored(on ? Palette.GoldInk : Palette.Muted);
            // Copies the colour just given to the label, so the two match; a tab without a glyph
            // skips this.
            icon?.Color = label.Style.Color;
        };
        return tab;
    }

    static void PaintChosen(SKCanvas canvas, SKRect area)
    {
        // The lip fills the whole area and the face stops 6 units short, which leaves the lip
        // visible along the bottom.
        canvas.FillRound(area, 24, Ramp.Gold.Lip);
        canvas.GlossFace(SKRect.Create(area.Width, area.Height - 6), 24, Ramp.Gold);
    }
}

/// <summary>A panel that can be chosen: it then wears a gold rim and a tick. Put several in a <see cref="ToggleGroup"/>.</summary>
sealed class ChoiceCard : Toggle
{
    public ChoiceCard(Node content, float radius = 32)
    {
        var surface = new Surface(Finish.Row, radius) { content };
        // A sibling of the surface rather than its content, moved out by 8 units so that it
        // overlaps the top corner.
        var tick = Kit.Tick().Aligned(Align.End, Align.Start).Moved(8, -8).Hidden();
        Add([surface, tick]);
        Shown += on => (surface.Finish, tick.Visible) = (on ? Finish.Selected : Finish.Row, on);
    }
}

sealed class CheckBox : Toggle
{
    public CheckBox(Phrase text)
    {
        var tick = new IconTile(Icons.Check, Ramp.Primary, 64).Hidden();
        // The fixed size keeps the text in place when the tick appears or goes.
        var box = new Surface(Finish.GoldWell, 20) { tick }.Sized(64);
        Add(new Row(24) { box, Kit.Body(text).Wrapped(3).Growing() }.Padded(0, 12));
        Shown += on => tick.Visible = on;
    }
}

/// <summary>An on-off switch with a sliding knob.</summary>
sealed class Switch : Toggle
{
    /// <summary>
    /// The knob starts 8 from the left and is 60 wide. After moving 60 it spans 68 to 128, which
    /// leaves the same 8 at the right of the 136-wide switch.
    /// </summary>
    const float Travel = 60;

    public Switch()
    {
        var lit = new Drawn((canvas, area) => canvas.FillRound(area.Inset(3), 40, Ramp.Primary.Deep, Ramp.Primary.Base), key: "switch")
            .Faded(0);
        var knob = new Drawn(PaintKnob, 14, "knob").Sized(60).Aligned(Align.Start).Margined(left: 8);
        Add([new Well(40), lit, knob]);
        (Width, Height, HitSlop) = (136, 76, 12);
        Shown += on =>
        {
            // The size is still zero before the first layout, so a state set that early appears at
            // once instead of sliding.
            var seconds = Size == Vector2.Zero ? 0 : 0.15f;
            knob.MoveTo(new Vector2(on ? Travel : 0, 0), seconds);
            lit.FadeTo(on ? 1 : 0, seconds);
        };
    }

    static void PaintKnob(SKCanvas canvas, SKRect area)
    {
        canvas.Shadow(area, 30, 4);
        canvas.FillRound(area, 30, Palette.White, 0xFFC9CDF5);
    }
}
