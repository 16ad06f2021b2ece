/*
 * Draws a speech balloon round its content, with a tail that points up or down. Show starts the
 * countdown only when the bubble is hidden, but restarts the swell on each call.
 */
namespace Tarvelo.Client.Game;

/// <summary>A speech bubble beside a seat. It goes three seconds after it came, whatever was put in it meanwhile.</summary>
sealed class Bubble : Node
{
    const float Tail = 22, Seconds = 3;

    readonly bool tailUp;
    readonly bool tailLeft;

    public Bubble(Node content, bool tailUp, bool tailLeft)
    {
        (this.tailUp, this.tailLeft, Visible) = (tailUp, tailLeft, false);
        Pivot = new Vector2(tailLeft ? 0.15f : 0.85f, tailUp ? 0 : 1);
        Add(content);
    }

    protected override Drawing Drawing => Drawing.Cached;

    /// <summary>
    /// The tail starts 4 inside the edge and runs Tail + 7 = 29 outwards, so it ends 25 outside the
    /// bounds; 32 leaves room for it.
    /// </summary>
    protected override float Bleed => Tail + 10;

    public void Show()
    {
        if (!Visible)
            Jobs.After(Seconds, () => Visible = false);

        (Visible, Scale) = (true, 0.3f);
        Jobs.StopTweens();
        this.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
    }

    protected override void Draw(SKCanvas canvas)
    {
        var (x, y, way) = (tailLeft ? 66 : Size.X - 66, tailUp ? 4 : Size.Y - 4, tailUp ? -1 : 1);
        canvas.Shadow(Bounds, 34, 7);
        canvas.Shape($"M{x - 22} {y}l22 {way * (Tail + 7)}l22 {-way * (Tail + 7)}z", [Ramp.Violet.Deep]);
        canvas.FillRound(Bounds, 34, Palette.White, 0xFFEDE8FF);
        canvas.EdgeRound(Bounds, 34, 4, Ramp.Violet.Deep);
        // Painted last, so that the pale tail covers the rim where it joins the body.
        canvas.Shape($"M{x - 18} {y - way}l18 {way * (Tail + 1)}l18 {-way * (Tail + 1)}z", [tailUp ? Palette.White : 0xFFEDE8FF]);
    }
}
