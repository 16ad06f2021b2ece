namespace Tarvelo.Engine.Text;

/// <summary>Text that has been shaped once and can then be broken into lines for any width.</summary>
public sealed partial class TextLayout
{
    // From the middle of a line to its baseline, in ems: centres capitals and the Devanagari body alike.
    const float BaselineDrop = 0.3f;

    readonly TextStyle style;
    readonly List<Glyph> glyphs = [];
    readonly List<Line> lines = new(1);
    float scale = 1;

    public TextLayout(IEnumerable<TextSpan> spans, TextStyle style)
    {
        this.style = style;
        foreach (var span in spans)
        {
            glyphs.EnsureCapacity(glyphs.Count + span.Text.Length);
            var run = new Run(span.Style.Bold ? style.Bold ?? style.Font : style.Font, span.Style.Size ?? style.Size, span.Style);
            foreach (var shaped in run.Font.Shape(span.Text.Replace('\n', ' ').Replace('\r', ' ').Replace('\t', ' ')))
            {
                var character = span.Text[shaped.Cluster];
                var advance = shaped.Advance + (character < '\u0900' ? style.Tracking : 0);
                glyphs.Add(new Glyph(
                    run, shaped.Id, advance * run.Size, shaped.Offset * run.Size, Text.Length + shaped.Cluster, character));
            }

            Text += span.Text;
        }
    }

    /// <summary>The characters, without markup.</summary>
    public string Text { get; } = "";

    public Vector2 Size { get; private set; }

    /// <summary>Whether the last <see cref="Fit"/> had to leave something out.</summary>
    public bool IsTruncated { get; private set; }

    /// <summary>Breaks the text into lines, shrinking it as far as <paramref name="minScale"/> and then cutting it short.</summary>
    /// <param name="width">The room.</param>
    /// <param name="wrap">False breaks only at line feeds.</param>
    /// <param name="maxLines">The most lines to show.</param>
    /// <param name="minScale">The smallest fraction of the style's size.</param>
    public void Fit(float width, bool wrap, int maxLines = int.MaxValue, float minScale = 1)
    {
        width += 0.05f;
        Break(wrap ? width : float.PositiveInfinity, 1);
        if (!wrap && Size.X > width)
            Break(float.PositiveInfinity, Math.Max(minScale, (width - 0.04f) / Size.X));
        while (wrap && lines.Count > maxLines && scale > minScale)
            Break(width, Math.Max(minScale, scale - 0.05f));

        IsTruncated = lines.Count > maxLines;
        if (IsTruncated)
            lines.RemoveRange(maxLines, lines.Count - maxLines);

        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].Width > width || (IsTruncated && i == lines.Count - 1))
                lines[i] = Ellipsize(lines[i], width);
        }

        IsTruncated = lines.Exists(line => line.Cut);
        Size = Extent();
    }

    /// <summary>Lets every character keep its place however long the line is, as a text field needs.</summary>
    public void Flow(float width) => Break(width, 1);

    /// <summary>The caret before a character of left-aligned text.</summary>
    public SKRect CaretAt(int index)
    {
        var line = lines.FindLast(line => FirstIndex(line.Start) <= index);
        var x = 0f;
        for (var i = line.Start; i < line.End && glyphs[i].Index < index; i++)
            x += glyphs[i].Advance * scale;
        return SKRect.Create(x, line.Top, 0, line.Height);
    }

    /// <summary>The caret position nearest to a point of left-aligned text.</summary>
    public int IndexAt(Vector2 point)
    {
        var line = LineAt(point.Y);
        var x = 0f;
        for (var i = line.Start; i < line.End; i++)
        {
            var advance = glyphs[i].Advance * scale;
            if (point.X < x + advance / 2 || (i == line.End - 1 && glyphs[i].IsBlank && line != lines[^1]))
                return glyphs[i].Index;
            x += advance;
        }

        return FirstIndex(line.End);
    }

    /// <summary>The rectangles that a range of characters of left-aligned text covers, one a line.</summary>
    public IEnumerable<SKRect> Selection(int from, int to)
    {
        var (first, last) = (CaretAt(from), CaretAt(to));
        return lines.Where(line => line.Top >= first.Top && line.Top <= last.Top).Select(line => new SKRect(
            line.Top == first.Top ? first.Left : 0, line.Top, line.Top == last.Top ? last.Left : line.Width, line.Top + line.Height));
    }

    void Break(float width, float toScale)
    {
        scale = toScale;
        lines.Clear();
        var (start, lastBreak, x) = (0, 0, 0f);
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            x += glyph.Advance * scale;
            if (glyph.IsBlank)
                lastBreak = i + 1;

            // A word moves down whichever of its glyphs overflows; only one that fills the line is split, and then between syllables.
            var overflows = !glyph.IsBlank && x > width && i > start && (lastBreak > start || glyph.Index != glyphs[i - 1].Index);
            if (glyph.Character != '\n' && !overflows)
                continue;

            var end = lastBreak > start ? lastBreak : i;
            AddLine(start, end);
            (start, i, x) = (end, end - 1, 0);
        }

        AddLine(start, glyphs.Count);
        Size = Extent();
    }

    Vector2 Extent()
    {
        var width = 0f;
        foreach (var line in lines)
            width = Math.Max(width, line.Width);
        return new Vector2(width, lines[^1].Top + lines[^1].Height);
    }

    void AddLine(int start, int end)
    {
        var size = start == end ? style.Size : 0;
        for (var i = start; i < end; i++)
            size = Math.Max(size, glyphs[i].Run.Size);

        // A single line keeps its height when it shrinks, so that its neighbours stay where they are.
        var alone = start == 0 && end == glyphs.Count;
        var top = lines.Count == 0 ? 0 : lines[^1].Top + lines[^1].Height;
        lines.Add(new Line(start, end, WidthOf(start, end), top, size * style.LineHeight * (alone ? 1 : scale), size * scale));
    }

    float WidthOf(int start, int end)
    {
        while (end > start && glyphs[end - 1].IsBlank)
            end--;

        var width = 0f;
        for (var i = start; i < end; i++)
            width += glyphs[i].Advance * scale;
        return width;
    }

    Line Ellipsize(Line line, float width)
    {
        var dots = Ellipsis.Advance * line.FontSize;
        var (end, x) = (line.Start, dots);
        for (var i = line.Start; i < line.End && (x += glyphs[i].Advance * scale) <= width; i++)
        {
            if (!glyphs[i].IsBlank && FirstIndex(i + 1) != glyphs[i].Index)
                end = i + 1;
        }

        return line with { End = end, Width = WidthOf(line.Start, end) + dots, Cut = true };
    }

    ShapedGlyph Ellipsis => style.Font.Shape("…")[0];

    int FirstIndex(int glyph) => glyph < glyphs.Count ? glyphs[glyph].Index : Text.Length;

    Line LineAt(float y) => lines[Math.Max(0, lines.FindLastIndex(line => line.Top <= y))];

    static float Indent(Line line, float width, Align align) => align switch
    {
        Align.Center => (width - line.Width) / 2,
        Align.End => width - line.Width,
        _ => 0,
    };

    sealed record Run(Font Font, float Size, SpanStyle Style);

    readonly record struct Glyph(Run Run, ushort Id, float Advance, Vector2 Offset, int Index, char Character)
    {
        public bool IsBlank => Character is ' ' or '\n' or '\r' or '\t';
    }

    readonly record struct Line(int Start, int End, float Width, float Top, float Height, float FontSize, bool Cut = false)
    {
        public float Baseline => Top + Height / 2 + FontSize * BaselineDrop;
    }
}
