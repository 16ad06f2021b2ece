/*
 * Builds a lobby button whose face is painted in code and whose picture, caption, effect and veil
 * are child nodes. The constructor stacks those children, while Draw paints the shadow, the lip
 * below the face, the face itself and the curved band under the caption. Both halves use Radius
 * and Lip, so changing either moves the children together with the painted shape. After
 * construction, IsOffered swaps the effect for the veil.
 */
namespace Tarvelo.Client.Lobby;

/// <summary>One of the lobby's four big buttons: an illustration over a curved caption.</summary>
sealed class ModeCard : Button
{
    const float Radius = 44;
    const float Lip = 12;
    const float CaptionHeight = 134;

    readonly Ramp ramp;
    readonly Node modeOff;

    public ModeCard(Ramp ramp, string art, Phrase title, Phrase hint, Action clicked) : base(clicked)
    {
        this.ramp = ramp;
        var caption = new Column
        {
            new Label(title, Styles.Button.At(52) with { Color = 0xFFFFF9E0, LineHeight = 1.1f }).Center(),
            Kit.Caption(hint).Colored(ramp.Light).Center(),
        };
        // Goes last in the Add list so that it lies over the picture, caption and effect. It
        // starts hidden, so a card looks available until IsOffered is set to false.
        modeOff = new Fill(0xA804041A)
        {
            Kit.Pill(new Icon(Icons.Wrench, 40, Palette.Money), Kit.Body(T("Under Maintenance")).FontSize(32))
                .Margined(bottom: 100),
        }.With(veil => veil.Radius = Radius).Hidden();
        Add([
            new Picture(art).Sized(459, 320).Aligned(Align.Center, Align.Start).Moved(0, -4),
            caption.Aligned(Align.Stretch, Align.End).Margined(20, 0, 20, Lip + 10),
            Effect.Margined(bottom: Lip),
            modeOff,
        ]);
    }

    public ButtonEffectView Effect { get; } = new(Radius);

    /// <summary>A mode that is switched off is veiled, but still answers a click.</summary>
    public bool IsOffered
    {
        set => (modeOff.Visible, Effect.Visible) = (!value, value);
    }

    protected override Drawing Drawing => Drawing.Cached;
    protected override float Bleed => 40;
    /// <summary>
    /// Draw takes its varying colours from the ramp, so the ramp is what tells cached drawings
    /// apart; another changeable input to Draw would have to join this key.
    /// </summary>
    protected override object DrawingKey => ramp;

    protected override void Draw(SKCanvas canvas)
    {
        var face = SKRect.Create(Size.X, Size.Y - Lip);
        var center = new SKPoint(face.MidX, face.Height * 0.38f);
        var edge = face.Bottom - CaptionHeight;
        canvas.Shadow(Bounds, Radius, 10);
        canvas.FillRound(Bounds, Radius, ramp.Deep, ramp.Lip);
        canvas.FillRound(face, Radius, ramp.Base, ramp.Deep, ramp.Lip);

        canvas.Save();
        canvas.ClipRound(face, Radius);
        canvas.Glow(center, 300, ramp.Light.Faded(0.6f));
        canvas.Rangoli(center, 300, 0x22FFFFFF);
        // The curve's middle touches edge. With Size.Y = 400, face.Bottom is 388 and edge 254; the
        // ends lie at 274 and the control point at 234, so the midpoint is (274 + 234) / 2 = 254.
        // The path runs 9 past the sides and bottom, where the clip cuts off the stroke and leaves
        // just the curve visible.
        FormattableString band = $"M-9 {edge + 20}Q{face.MidX} {edge - 20} {face.Right + 9} {edge + 20}V{face.Bottom + 9}H-9Z";
        canvas.Shape(band, [ramp.Lip]);
        canvas.Shape(band, [0x1804041A, 0x9904041A]);
        canvas.Shape(band, [0xCCFFD94E], stroke: 3);
        canvas.Restore();

        canvas.Sparkle(60, 62, 34);
        canvas.EdgeRound(face, Radius, 4, ramp.Light, ramp.Base);
    }
}
