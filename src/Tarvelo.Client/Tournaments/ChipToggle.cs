namespace Tarvelo.Client.Tournaments;

/// <summary>A small choice in a row of them, with a gold rim while it is on.</summary>
sealed class ChipToggle : Toggle
{
    public ChipToggle(Phrase text, SKColor? idleColor = null, float size = 30)
    {
        var idle = idleColor ?? Palette.Muted;
        var label = Kit.Body(text).FontSize(size).Colored(idle).Center();
        var surface = new Surface(Finish.Row, 28) { label }.Padded(18, 0);
        Height = 84;
        Add(surface);
        Shown += on =>
        {
            surface.Finish = on ? Finish.Selected : Finish.Row;
            label.Colored(on ? Palette.Money : idle);
        };
    }
}
