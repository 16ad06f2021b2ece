/*
 * Fills a rounded well in proportion to Amount, whose setter repaints the bar.
 */
namespace Tarvelo.Client.Shell;

sealed class ProgressBar : Well
{
    readonly Drawn bar;

    public ProgressBar(Ramp ramp, float height = 24) : base(height)
    {
        Height = height;
        Add(bar = new Drawn((canvas, area) =>
        {
            // The fill is never narrower than it is high, so a tiny amount still shows a whole
            // disc; zero draws nothing.
            if (Amount > 0)
                canvas.FillRound(SKRect.Create(Math.Max(area.Height, area.Width * Amount), area.Height), height, ramp.Face);
        })
        { Margin = height * 0.12f });
    }

    /// <summary>From 0 to 1.</summary>
    public float Amount
    {
        get;
        set
        {
            // Math.Clamp lets NaN through, so a 0/0 ratio is turned into 0 first.
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            bar.Repaint();
        }
    }
}
