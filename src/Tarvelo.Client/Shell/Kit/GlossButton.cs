/*
 * Draws a raised button whose look follows its Ramp and its ButtonState. OnStateChanged recolours
 * and shifts the label and icon, while Draw paints the plate beneath them, so the offsets in the
 * two must agree. The spinner's visibility is itself the busy state, and OnClick checks it before
 * passing a click on.
 */
namespace Tarvelo.Client.Shell;

/// <summary>The game's button: a glossy face on a lip, with a label, an icon or both.</summary>
class GlossButton : Button
{
    readonly Label label;
    readonly Icon icon;
    readonly Row face;
    readonly Spinner spinner;
    readonly float radius;
    readonly float lip;

    public GlossButton(Ramp ramp, Phrase text, Action? clicked = null, string? glyph = null, float height = 124, float? radius = null)
        : base(clicked)
    {
        var size = Math.Clamp(height * 0.39f, 30, 60);
        (Height, lip, this.radius) = (height, height > 100 ? 10 : 6, radius ?? Math.Min(32, height * 0.3f));
        // Extends the touch area of low buttons to 88: a height of 60 gets 14 more on each side.
        HitSlop = Math.Max(0, (88 - height) / 2);

        label = new Label(text, Styles.Button.At(size)) { Visible = !text.IsEmpty, MinScale = 0.55f };
        icon = new Icon(glyph ?? Icons.Check, text.IsEmpty ? height * 0.52f : size * 1.15f) { Visible = glyph is not null };
        // The bottom margin centres the content on the face instead of on face and lip together.
        face = new Row(size * 0.3f, Align.Center) { icon, label }.Padded(text.IsEmpty ? 0 : height * 0.24f, 0).Margined(bottom: lip);
        spinner = new Spinner(height * 0.5f, ramp.Ink).Margined(bottom: lip).Hidden();
        Add([face, spinner]);
        // Set last, because the setter runs OnStateChanged, which needs the label, the icon and
        // the face.
        Ramp = ramp;
    }

    public Phrase Text
    {
        get => label.Text;
        // Only the text and its visibility change. Icon size and padding were chosen in the
        // constructor, so a button built without text keeps its icon-only proportions.
        set => (label.Text, label.Visible) = (value, !value.IsEmpty);
    }

    public string Glyph
    {
        get => icon.Glyph;
        // Setting a glyph also reveals an icon that was hidden for want of one.
        set => (icon.Glyph, icon.Visible) = (value, true);
    }

    public Ramp Ramp
    {
        get;
        set
        {
            field = value;
            OnStateChanged();
        }
    }

    /// <summary>Shows a spinner in place of the label and ignores clicks.</summary>
    public bool IsBusy
    {
        get => spinner.Visible;
        set => (spinner.Visible, face.Opacity) = (value, value ? 0 : 1);
    }

    protected override Drawing Drawing => Drawing.Cached;

    /// <summary>
    /// Room for the shadow outside the bounds: a lip of 10 gives 36.
    /// </summary>
    protected override float Bleed => lip * 3.6f;

    /// <summary>
    /// Hovered shares the normal picture, since Draw paints both alike. Any further value that Draw
    /// comes to depend on belongs in this key.
    /// </summary>
    protected override object DrawingKey => (Ramp, radius, lip, State is ButtonState.Hovered ? ButtonState.Normal : State);

    protected override void OnClick()
    {
        if (!IsBusy)
            base.OnClick();
    }

    protected override void OnStateChanged()
    {
        base.OnStateChanged();
        var disabled = State == ButtonState.Disabled;
        if (disabled)
            Tint = Tint.None;

        var ink = disabled ? Palette.Disabled : Ramp.Ink;
        // The text keeps its depth effect only when the ink is white.
        label.Style = label.Style with { Color = ink, Depth = ink == Palette.White ? Styles.Button.Depth : 0 };
        icon.Color = ink;
        // Moves the content with the painted face: for a lip of 10, down by 10 when pressed and by
        // 5 when disabled.
        face.Position = new Vector2(0, State == ButtonState.Pressed ? lip : disabled ? lip / 2 : 0);
        Repaint();
    }

    protected override void Draw(SKCanvas canvas)
    {
        var top = SKRect.Create(Size.X, Size.Y - lip);
        if (State == ButtonState.Disabled)
        {
            // A disabled button is a flat plate halfway down, without shadow or lip.
            canvas.FillRound(top.Shifted(0, lip / 2), radius, 0xFF3B3F6E, 0xFF2C2F55);
            canvas.EdgeRound(top.Shifted(0, lip / 2), radius, 3, 0xFF555A8E, 0xFF3B3F6E);
        }
        else if (State == ButtonState.Pressed)
        {
            canvas.GlossFace(top.Shifted(0, lip), radius, Ramp);
        }
        else
        {
            canvas.Shadow(Bounds, radius, lip);
            canvas.FillRound(top.Shifted(0, lip), radius, Ramp.Lip);
            canvas.GlossFace(top, radius, Ramp);
        }
    }
}
