namespace Tarvelo.Engine.Widgets;

/// <summary>Text. What does not fit is first shrunk and then cut short with an ellipsis; it never spills.</summary>
public class Label(Phrase text, TextStyle style) : Node
{
    TextLayout? layout;

    public Phrase Text { get; set => Reshape(ref field, value); } = text;

    public TextStyle Style { get; set => Reshape(ref field, value); } = style;

    public Align TextAlign { get; set => SetDrawn(ref field, value); } = Align.Start;

    /// <summary>Above 1 the text wraps onto at most this many lines; at 1 it breaks only at line feeds.</summary>
    public int Lines { get; set => Reshape(ref field, value); } = 1;

    public float MinScale { get; set => Reshape(ref field, value); } = 0.65f;

    /// <summary>
    /// Whether labels that show the same text in the same way share one drawing, kept for the next that shows it: for a label that
    /// comes back to the same few texts, as a countdown or a prompt does, which would otherwise be drawn again each time.
    /// </summary>
    public bool SharesDrawing { get; set; }

    /// <summary>What the player reads: translated, without markup.</summary>
    public string ShownText => Layout.Text;

    public bool IsTruncated => Fit(Room.X).IsTruncated;

    protected internal override Drawing Drawing => Text.IsEmpty ? Drawing.None : Drawing.Cached;

    protected internal override object? DrawingKey =>
        SharesDrawing ? (ShownText, Style, TextAlign, Lines, MinScale, Padding) : null;

    protected internal override float Bleed => Style.Size * (0.15f + Style.Outline + Style.Depth);

    TextLayout Layout => layout ??= new TextLayout(Text.Resolve(Stage?.Translations), Style);

    Vector2 Room => Size - Padding.Total;

    Vector2 Corner => new(Padding.Left, Padding.Top + (Room.Y - Fit(Room.X).Size.Y) / 2);

    public Label Center() => this.With(label => label.TextAlign = Align.Center);

    public Label Right() => this.With(label => label.TextAlign = Align.End);

    public Label Wrapped(int lines = int.MaxValue) => this.With(label => label.Lines = lines);

    public Label Colored(SKColor color) => this.With(label => label.Style = Style.In(color));

    public Label FontSize(float size) => this.With(label => label.Style = Style.At(size));

    public Label Shared() => this.With(label => label.SharesDrawing = true);

    protected override void OnCreate() => OnLanguageChanged();

    protected internal override void OnLanguageChanged()
    {
        layout = null;
        InvalidateLayout();
        Repaint();
    }

    protected override Vector2 MeasureContent(float width) => Fit(width).Size;

    protected internal override void Draw(SKCanvas canvas)
    {
        var corner = Corner;
        canvas.Translate(corner.X, corner.Y);
        Layout.Draw(canvas, Room.X, TextAlign);
    }

    TextLayout Fit(float width)
    {
        Layout.Fit(width, wrap: Lines > 1, Lines > 1 ? Lines : int.MaxValue, MinScale);
        return Layout;
    }

    void Reshape<T>(ref T field, T value)
    {
        if (SetLayout(ref field, value))
            OnLanguageChanged();
    }
}
