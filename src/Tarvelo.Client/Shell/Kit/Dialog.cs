namespace Tarvelo.Client.Shell;

/// <summary>The frame of every popup: a gold-rimmed panel under a ribbon, with a close button when it is given something to do.</summary>
sealed class Dialog : Node
{
    const float Radius = 56;
    const float RibbonOverhang = 60;

    readonly Ribbon ribbon;
    readonly Node closeHolder;

    /// <param name="title">The text on the ribbon.</param>
    /// <param name="closed">What the close button does; null hides it.</param>
    /// <param name="content">Laid out in a column. A growing child gives way when the dialog would be taller than the screen.</param>
    public Dialog(Phrase title, Action? closed, params IEnumerable<Node?> content)
    {
        (Width, AlignY, MaxHeight) = (924, Align.Center, 1780);
        ribbon = new Ribbon(title) { AlignY = Align.Start };
        CloseButton = Kit.IconButton(Icons.Close, closed, Ramp.Red, 88).Aligned(Align.End, Align.Start).Moved(20, RibbonOverhang - 22);
        CloseButton.Visible = closed is not null;

        var body = new Column(gap: 28) { content }.Padded(60, 116, 60, 56);
        closeHolder = [CloseButton];
        Add([new Drawn(PaintFrame, 56, "dialog") { body }.Margined(top: RibbonOverhang), ribbon, closeHolder]);
    }

    public Phrase Title { get => ribbon.Title; set => ribbon.Title = value; }

    public GlossButton CloseButton { get; }

    /// <summary>Under another dialog, whose close button alone is offered, its own corner sticking out or not.</summary>
    public bool IsCovered
    {
        get => !closeHolder.Visible;
        set => closeHolder.Visible = !value;
    }

    static void PaintFrame(SKCanvas canvas, SKRect area)
    {
        canvas.Shadow(area, Radius);
        canvas.FillRound(area.Inset(1), Radius, Palette.Panel);
        canvas.EdgeRound(area.Inset(18), Radius - 16, 2, 0x40F5E8B7);
        canvas.GoldRim(area, Radius);
    }
}
