/*
 * Keeps the text together with a caret and an anchor, whose span is the selection. Typing,
 * pasting, deleting and the Text setter all go through Replace, which filters the new characters,
 * drops the cached layout, moves the caret and then raises Changed. MoveCaret restarts the
 * blinking, and ShowCaret scrolls just enough to keep the caret in view. Drawing and pointer hits
 * both start from Corner, which includes that scroll. The layout is built on demand, so whatever
 * changes the text or the room must set it to null.
 */
using System.Globalization;

namespace Tarvelo.Engine.Widgets;

/// <summary>Editable text with a caret, a selection and the clipboard. It draws no frame of its own.</summary>
public class TextField : Node, IFocusable
{
    // With no limit of its own, a field still refuses a paste that would take long to shape.
    const int LongestText = 5000;

    static readonly SKColor Highlight = new(0xFF63D0FF);

    readonly TextStyle style;
    readonly Label placeholder;
    readonly Fill caretBar = new(Highlight) { AlignX = Align.Start, AlignY = Align.Start, Width = 4, Opacity = 0 };
    string text = "";
    TextLayout? layout;
    int caret;
    /// <summary>
    /// The end of the selection that stays put while the caret extends it. It may lie on either
    /// side of the caret and equals it when nothing is selected.
    /// </summary>
    int anchor;
    Vector2 scroll;
    Job? blinking;
    long lastClick;

    public TextField(TextStyle style, SKColor placeholderColor, bool multiline = false)
    {
        this.style = style;
        IsMultiline = multiline;
        BlocksInput = true;
        placeholder = new Label(default, style.In(placeholderColor))
        {
            Lines = multiline ? 3 : 1,
            AlignY = multiline ? Align.Start : Align.Center,
        };
        caretBar.Height = style.Size * 1.1f;
        Add(placeholder);
        Add(caretBar);
    }

    /// <summary>The text changed, by typing or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Enter was pressed in a one-line field.</summary>
    public event Action? Submitted;

    public event Action<bool>? FocusChanged;

    /// <summary>Setting it applies the same limits as typing does.</summary>
    public string Text
    {
        get => text;
        set
        {
            // Setting the same text again does nothing, so it leaves the caret and selection
            // alone.
            if (value != text)
                Replace(0, text.Length, value);
        }
    }

    public Phrase Placeholder { get => placeholder.Text; set => placeholder.Text = value; }

    public ContentType ContentType { get; set; }

    /// <summary>Zero for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Sees each character after the content type has; returns what to put in its place, or null to refuse it.</summary>
    public Func<char, char?>? Validator { get; set; }

    /// <summary>Whether a character may follow the text before it, for a field whose places differ.</summary>
    public Func<string, char, bool>? MayFollow { get; set; }

    public bool Interactable { get; set; } = true;

    public bool IsMultiline { get; }

    public bool IsFocused { get; private set; }

    public bool CanFocus => Interactable;

    protected internal override Cursor Cursor => Interactable ? Cursor.Text : Cursor.Arrow;

    protected internal override Drawing Drawing => Drawing.Cached;

    bool IsSecret => ContentType is ContentType.Password or ContentType.Pin;

    Vector2 Room => Size - Padding.Total;

    /// <summary>
    /// One line is centred in the height of the room; several lines start at the top.
    /// </summary>
    Vector2 Corner => new Vector2(Padding.Left, Padding.Top + (IsMultiline ? 0 : (Room.Y - Layout.Size.Y) / 2)) - scroll;

    (int From, int To) Selection => (Math.Min(caret, anchor), Math.Max(caret, anchor));

    TextLayout Layout
    {
        get
        {
            if (layout is null)
            {
                // One bullet stands for each char of the string, so indexes in the layout are also
                // indexes in the text.
                layout = new TextLayout([new TextSpan(IsSecret ? new string('•', text.Length) : text, default)], style);
                // Before the field has a size there is no width to wrap at, so the text flows
                // without limit until Arrange drops this layout.
                layout.Flow(IsMultiline && Room.X > 0 ? Room.X : float.PositiveInfinity);
            }

            return layout;
        }
    }

    public void Focus() => Stage?.Input.Focus(this);

    void IFocusable.OnFocusChanged(bool focused)
    {
        // Set before MoveCaret, which reads it to decide whether the caret blinks. Gaining focus
        // puts the caret at the end; losing it returns to the start and clears the selection.
        IsFocused = focused;
        MoveCaret(focused ? text.Length : 0);
        FocusChanged?.Invoke(focused);
    }

    void IFocusable.OnText(string typed)
    {
        if (Interactable)
            Replace(Selection.From, Selection.To, typed);
    }

    void IFocusable.OnKey(Key key, bool shift)
    {
        if (!Interactable)
            return;

        var (from, to) = Selection;
        // Without shift, an arrow key only closes a selection: with 2 to 5 selected, Left goes to
        // 2 and Right to 5.
        var collapses = from != to && !shift;
        switch (key)
        {
            case Key.Enter when IsMultiline: Replace(from, to, "\n"); break;
            case Key.Enter: Submitted?.Invoke(); break;
            // With nothing selected, the range is widened by one text element, which is empty at
            // the start of the text.
            case Key.Backspace: Replace(from == to ? Before(from) : from, to, ""); break;
            case Key.Delete: Replace(from, from == to ? After(to) : to, ""); break;
            case Key.Left: MoveCaret(collapses ? from : Before(caret), shift); break;
            case Key.Right: MoveCaret(collapses ? to : After(caret), shift); break;
            case Key.Up or Key.Down: MoveCaret(LineAway(key == Key.Up ? -1 : 1), shift); break;
            case Key.Home: MoveCaret(0, shift); break;
            case Key.End: MoveCaret(text.Length, shift); break;
            case Key.SelectAll: SelectAll(); break;
            case Key.Paste: Replace(from, to, Stage!.Platform.Clipboard); break;
            // For a password or PIN neither key does anything, so Cut doesn't delete the selection
            // either.
            case Key.Copy or Key.Cut when from != to && !IsSecret:
                Stage!.Platform.Clipboard = text[from..to];
                if (key == Key.Cut)
                    Replace(from, to, "");
                break;
        }
    }

    protected override Vector2 MeasureContent(float width) => new(0, style.Size * style.LineHeight);

    protected override void Arrange(Vector2 corner, Vector2 room)
    {
        base.Arrange(corner, room);
        // The wrapping width may have changed, and ShowCaret needs a layout made for the new room.
        layout = null;
        ShowCaret();
    }

    protected internal override bool WantsDrag(Vector2 delta) => IsFocused && Math.Abs(delta.X) > Math.Abs(delta.Y);

    protected internal override void OnPointer(PointerAction action, Vector2 point)
    {
        if (!IsFocused)
            return;

        // Subtracting Corner turns the point into layout coordinates, scroll included. Down sets
        // the anchor from which a following Drag extends.
        if (action is PointerAction.Down or PointerAction.Drag)
            MoveCaret(Layout.IndexAt(ToLocal(point) - Corner), extend: action == PointerAction.Drag);
        if (action != PointerAction.Click)
            return;

        // A second click within 0.35 seconds selects everything.
        if (Stage!.Clock.GetElapsedTime(lastClick).TotalSeconds < 0.35)
            SelectAll();
        lastClick = Stage.Clock.GetTimestamp();
    }

    protected internal override void Draw(SKCanvas canvas)
    {
        // In a one-line field the clip also takes in the top padding and as much below, so that
        // tall glyphs are not cut off.
        var spill = IsMultiline ? 0 : Padding.Top;
        canvas.ClipRect(SKRect.Create(Padding.Left - 2, Padding.Top - spill, Room.X + 4, Room.Y + 2 * spill));
        canvas.Translate(Corner.X, Corner.Y);
        using var paint = new SKPaint { Color = Highlight.WithAlpha(0x55) };
        foreach (var area in Layout.Selection(Selection.From, Selection.To))
            canvas.DrawRect(area, paint);
        Layout.Draw(canvas, Room.X, Align.Start);
    }

    void Replace(int from, int to, string inserted)
    {
        var (before, after) = (text[..from], text[to..]);
        // The most that the part before the caret may hold: a limit of 10 with 4 characters kept
        // after the selection leaves 6.
        var room = (CharacterLimit > 0 ? CharacterLimit : LongestText) - after.Length;
        // A line break of two characters becomes one, so it counts once towards the limit.
        foreach (var character in inserted.ReplaceLineEndings("\n"))
        {
            // A high surrogate needs two places, so a pair that doesn't fit is left out whole
            // instead of being split.
            if (before.Length + (char.IsHighSurrogate(character) ? 1 : 0) >= room)
                break;
            // Each character is judged against the text as built so far, including those just
            // accepted. A refused one is skipped and the rest still get their turn.
            if (Accepts(character, before, after) && (Validator is null ? character : Validator(character)) is { } accepted)
                before += accepted;
        }

        var changed = before + after != text;
        (text, layout) = (before + after, null);
        placeholder.Visible = text.Length == 0;
        // The caret is moved before Changed is raised, so handlers find the text and caret in
        // step.
        MoveCaret(before.Length);
        if (changed)
            Changed?.Invoke(text);
    }

    /// <summary>
    /// The order of the arms matters: control characters are settled first, so a line feed in a
    /// multiline field never reaches MayFollow, and MayFollow can refuse a character before its
    /// content type is looked at.
    /// </summary>
    bool Accepts(char character, string before, string after) => ContentType switch
    {
        _ when char.IsControl(character) => character == '\n' && IsMultiline,
        _ when MayFollow?.Invoke(before, character) == false => false,
        ContentType.IntegerNumber or ContentType.Pin => char.IsAsciiDigit(character),
        ContentType.DecimalNumber => char.IsAsciiDigit(character) || IsOnly('.', character, before, after),
        ContentType.Alphanumeric => char.IsAsciiLetterOrDigit(character),
        ContentType.Name => char.IsLetter(character) || character is ' ' or '\''
            || char.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark,
        ContentType.EmailAddress =>
            char.IsAsciiLetterOrDigit(character) || ".!#$%&'*+-/=?^_`{|}~".Contains(character) || IsOnly('@', character, before, after),
        _ => true,
    };

    /// <summary>
    /// Both sides are searched because the caret may stand ahead of an earlier one: a point typed
    /// at the start of 1.5 is refused.
    /// </summary>
    static bool IsOnly(char single, char character, string before, string after) =>
        character == single && !before.Contains(single) && !after.Contains(single);

    /// <summary>
    /// Steps by whole text elements, so a surrogate pair or a letter with combining marks is never
    /// split. At the start the default of 0 keeps the caret there.
    /// </summary>
    int Before(int index) => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < index);

    /// <summary>
    /// At the end the remaining span is empty and its element length 0, so the index stays.
    /// </summary>
    int After(int index) => index + StringInfo.GetNextTextElementLength(text.AsSpan(index));

    int LineAway(int lines)
    {
        // Aims one line height above or below the middle of the caret's line, at the caret's own
        // horizontal place.
        var at = Layout.CaretAt(caret);
        return Layout.IndexAt(new Vector2(at.Left, at.MidY + lines * at.Height));
    }

    void SelectAll()
    {
        // The anchor must be set first, since extending leaves it where it is.
        anchor = 0;
        MoveCaret(text.Length, extend: true);
    }

    void MoveCaret(int index, bool extend = false)
    {
        (caret, anchor) = (index, extend ? anchor : index);
        // Without this each move would leave another job toggling the same bar.
        blinking?.Stop();
        caretBar.Opacity = 0;
        if (IsFocused)
            blinking = Jobs.Every(0.53f, () => caretBar.Opacity = 1 - caretBar.Opacity);
        ShowCaret();
    }

    void ShowCaret()
    {
        // Without a width there is nothing to scroll within; Arrange calls this again.
        if (Room.X <= 0)
            return;

        // A field without focus shows its beginning.
        var at = Layout.CaretAt(IsFocused ? caret : 0);
        // The smallest scroll that brings the caret's right edge, and in a multiline field its
        // bottom, into the room.
        var least = Vector2.Max(Vector2.Zero, new Vector2(at.Left - Room.X, IsMultiline ? at.Bottom - Room.Y : 0));
        // Keeps the old scroll where it can, but not past the caret or the end of the text. With a
        // room of 100, a text of 300 and the caret at 250, a scroll of 0 becomes 150; moving the
        // caret back to 120 lowers it to 120.
        scroll = Vector2.Max(least, Vector2.Min(scroll, Vector2.Min(new Vector2(at.Left, at.Top), Layout.Size - Room)));
        caretBar.Position = Corner - caretBar.Location + new Vector2(at.Left, at.MidY - caretBar.Size.Y / 2);
        Repaint();
    }
}
