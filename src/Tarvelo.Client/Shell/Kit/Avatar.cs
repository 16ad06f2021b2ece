namespace Tarvelo.Client.Shell;

/// <summary>A player's portrait in a metal ring. Any index shows one of the twelve.</summary>
sealed class Avatar : Node
{
    public const int Count = 12;

    public Avatar(float size, int index = 0)
    {
        Width = Height = size;
        Index = index;
    }

    public int Index { get; set => SetDrawn(ref field, (int)((uint)value % Count)); }

    /// <summary>The ring's colours; null for gold.</summary>
    public Ramp? Ring { get; set => SetDrawn(ref field, value); }

    protected override Drawing Drawing => Drawing.Cached;

    protected override object DrawingKey => (Index, Ring);

    protected override void Draw(SKCanvas canvas)
    {
        var ring = Math.Max(4, Size.X * 0.045f);
        canvas.FillRound(Bounds.Inset(1), Size.X, Palette.Night);
        canvas.Save();
        canvas.ClipRound(Bounds.Inset(ring * 1.5f), Size.X);
        // Enlarged until the picture's own ring lies outside the clip.
        canvas.DrawArt($"avatar-{Index}", Bounds.Inset(-Size.X * 0.085f));
        canvas.Restore();

        if (Ring is null)
            canvas.GoldRim(Bounds, Size.X, ring);
        else
            canvas.EdgeRound(Bounds, Size.X, ring, Ring.Face);
    }
}
