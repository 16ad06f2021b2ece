/*
 * Paints the rounded backgrounds that other nodes sit on: plain surfaces whose look follows from a
 * Finish, and showy cards coloured by a Ramp. Both cache their drawing under a DrawingKey made of
 * the values Draw reads, and their settable properties go through SetDrawn. Whatever new value
 * Draw comes to depend on belongs in the key as well. Bleed has to cover what is painted outside
 * the bounds.
 */
namespace Tarvelo.Client.Shell;

enum Finish { Panel, Row, Well, Selected, Focused, Error, GoldWell }

/// <summary>A rounded background for its children.</summary>
class Surface(Finish finish, float radius) : Node
{
    public Finish Finish { get; set => SetDrawn(ref field, value); } = finish;

    protected override Drawing Drawing => Drawing.Cached;

    /// <summary>
    /// Follows the first step of Draw: wells and errors have neither shadow nor halo and need no
    /// room, a row's shadow of 5 gets 18, and the shadow or halo of 12 on the others gets 44.
    /// </summary>
    protected override float Bleed => Finish switch { Finish.Well or Finish.GoldWell or Finish.Error => 0, Finish.Row => 18, _ => 44 };

    protected override object DrawingKey => (Finish, radius);

    protected override void Draw(SKCanvas canvas)
    {
        if (Finish is Finish.Panel or Finish.Row)
            canvas.Shadow(Bounds, radius, Finish == Finish.Row ? 5 : 12);
        else if (Finish is Finish.Selected or Finish.Focused)
            canvas.Halo(Bounds, radius, (Finish == Finish.Focused ? Palette.Focus : Ramp.Gold.Base).Faded(0.6f), 12);

        // Chooses the fill, and below also the rim's width or colours. Focused is not raised: it
        // has a halo like Selected, but over the dark fill of a well.
        var raised = Finish is Finish.Panel or Finish.Row or Finish.Selected;
        canvas.FillRound(Bounds, radius, raised ? Palette.Panel : Palette.Well);

        if (Finish is Finish.Selected or Finish.GoldWell)
            canvas.GoldRim(Bounds, radius, raised ? 5 : 4);
        else if (Finish is Finish.Focused or Finish.Error)
            canvas.EdgeRound(Bounds, radius, 4, Finish == Finish.Focused ? Palette.Focus : Palette.Error);
        else
            canvas.EdgeRound(Bounds, radius, 3, raised ? Palette.PanelEdge : Palette.WellEdge);
    }
}

class Panel(float radius = 36) : Surface(Finish.Panel, radius);

class Well(float radius = 24) : Surface(Finish.Well, radius);

enum Pattern { None, Rangoli, Rays }

/// <summary>A coloured showpiece with a gold rim, a glow and a pattern.</summary>
class Card(Ramp ramp, Pattern pattern = Pattern.Rangoli, float radius = 44) : Node
{
    public Ramp Ramp { get; set => SetDrawn(ref field, value); } = ramp;

    /// <summary>The centre of the glow and the pattern, as a fraction of the size.</summary>
    public Vector2 Focus { get; set => SetDrawn(ref field, value); } = new(0.5f);

    protected override Drawing Drawing => Drawing.Cached;

    protected override float Bleed => 44;

    protected override object DrawingKey => (Ramp, pattern, radius, Focus);

    protected override void Draw(SKCanvas canvas)
    {
        // With the default Focus a 400 by 600 card has its centre at (200, 300) and a reach of
        // 600: the glow gets 270, rays 390 and a rangoli 340.
        var center = new SKPoint(Size.X * Focus.X, Size.Y * Focus.Y);
        var reach = Math.Max(Size.X, Size.Y);
        canvas.Shadow(Bounds, radius, 12);
        canvas.FillRound(Bounds, radius, Ramp.Deep, Ramp.Lip);

        canvas.Save();
        // Glow and rays are sized by the longer side and may run past the shorter one, so they are
        // clipped to the card.
        canvas.ClipRound(Bounds.Inset(2), radius);
        canvas.Glow(center, reach * 0.45f, Ramp.Base.Faded(0.8f));
        if (pattern == Pattern.Rays)
            canvas.Rays(center, reach * 0.65f, Ramp.Light.Faded(0.34f));
        else if (pattern == Pattern.Rangoli)
            canvas.Rangoli(center, Math.Min(Size.X, Size.Y) * 0.85f, Palette.Money.Faded(0.13f));
        canvas.Restore();

        // Drawn after Restore, or the clip, which lies 2 inside the bounds, would cut into the
        // rim.
        canvas.GoldRim(Bounds, radius);
    }
}
