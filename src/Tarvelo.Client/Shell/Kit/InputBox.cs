namespace Tarvelo.Client.Shell;

/// <summary>A text field in its well, with an optional caption above and an error line below.</summary>
sealed class InputBox : Column
{
    readonly Surface well = new(Finish.Well, 28);
    readonly Label error = Kit.Caption().Colored(Palette.Loss).Wrapped(2).Hidden();

    /// <param name="caption">Above the well; none when empty.</param>
    /// <param name="placeholder">In the well while it is empty.</param>
    /// <param name="type">Which characters it takes.</param>
    /// <param name="limit">The most characters; zero for no limit.</param>
    /// <param name="prefix">Shown before the text, as "₹" or "+91" is.</param>
    /// <param name="lines">Above 1, a multi-line field of that height.</param>
    public InputBox(
        Phrase caption = default, Phrase placeholder = default, ContentType type = default, int limit = 0,
        Node? prefix = null, int lines = 1)
        : base(gap: 8)
    {
        Field = new TextField(Styles.Body.At(lines > 1 ? 36 : 42), 0xFF6A70B0, multiline: lines > 1)
        {
            Placeholder = placeholder,
            ContentType = type,
            CharacterLimit = limit,
            Padding = new Edges(prefix is null ? 34 : 18, 24, 34, 24),
            Grow = 1,
        };
        Field.FocusChanged += _ => ShowEdge();
        Field.Changed += _ => Error = default;

        well.Add(new Row { prefix?.Margined(left: 34), Field }.Tall(lines > 1 ? 48 + 46 * lines : 112));
        var heading = caption.IsEmpty ? null : Kit.Body(caption).FontSize(30).Colored(Palette.Cream).Margined(left: 6);
        Add([heading, well, error.Margined(left: 6)]);
    }

    public TextField Field { get; }

    public string Text { get => Field.Text; set => Field.Text = value; }

    /// <summary>Shown in red until the text changes.</summary>
    public Phrase Error
    {
        get => error.Text;
        set
        {
            (error.Text, error.Visible) = (value, !value.IsEmpty);
            ShowEdge();
        }
    }

    void ShowEdge() => well.Finish = error.Visible ? Finish.Error : Field.IsFocused ? Finish.Focused : Finish.Well;
}
