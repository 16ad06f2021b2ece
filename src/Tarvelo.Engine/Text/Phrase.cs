using System.Globalization;

namespace Tarvelo.Engine.Text;

/// <summary>
/// Text for the player. <see cref="T"/> makes one of the app's own terms, which is translated and may hold markup. Any string
/// converts to a phrase that is shown exactly as it is, so text from outside can never be read as markup.
/// </summary>
public readonly struct Phrase : IEquatable<Phrase>
{
    readonly string? text;
    readonly object?[]? values;

    Phrase(string? text, object?[]? values) => (this.text, this.values) = (text, values);

    public bool IsEmpty => string.IsNullOrEmpty(text);

    /// <param name="term">The English text, with <c>{0}</c> or <c>{0:D2}</c> where a value goes.</param>
    /// <param name="values">Shown as they are, unless they are phrases themselves.</param>
    public static Phrase T(string term, params object?[] values) => new(term, values);

    public static implicit operator Phrase(string? text) => new(text, null);

    public static Phrase operator +(Phrase left, Phrase right) => new("{0}{1}", [left, right]);

    public static bool operator ==(Phrase left, Phrase right) => left.Equals(right);

    public static bool operator !=(Phrase left, Phrase right) => !left.Equals(right);

    public bool Equals(Phrase other) =>
        (text ?? "") == (other.text ?? "")
        && (values is null ? other.values is null : other.values is not null && values.SequenceEqual(other.values));

    public override bool Equals(object? obj) => obj is Phrase other && Equals(other);

    public override int GetHashCode() => (text ?? "").GetHashCode();

    /// <summary>The English text without its markup.</summary>
    public override string ToString() => ToString(null);

    public string ToString(Translations? translations) =>
        values is null ? text ?? "" : string.Concat(Resolve(translations).Select(span => span.Text));

    public List<TextSpan> Resolve(Translations? translations)
    {
        var spans = new List<TextSpan>(1);
        AppendTo(spans, default, translations);
        return spans;
    }

    void AppendTo(List<TextSpan> spans, SpanStyle style, Translations? translations)
    {
        if (values is null)
        {
            spans.Add(new TextSpan(text ?? "", style));
            return;
        }

        foreach (var span in Markup.Parse(translations?.Translate(text!) ?? text!, style))
            AppendFilled(spans, span, translations);
    }

    void AppendFilled(List<TextSpan> spans, TextSpan span, Translations? translations)
    {
        var from = 0;
        for (var open = span.Text.IndexOf('{'); open >= 0; open = span.Text.IndexOf('{', open + 1))
        {
            var close = span.Text.IndexOf('}', open);
            var slot = close < 0 ? [""] : span.Text[(open + 1)..close].Split(':', 2);
            if (!int.TryParse(slot[0], NumberStyles.None, CultureInfo.InvariantCulture, out var index) || index >= values!.Length)
                continue;

            spans.Add(span with { Text = span.Text[from..open] });
            var value = values[index] switch
            {
                Phrase phrase => phrase,
                IFormattable number => (Phrase)number.ToString(slot.ElementAtOrDefault(1), CultureInfo.InvariantCulture),
                var other => (Phrase)other?.ToString(),
            };
            value.AppendTo(spans, span.Style, translations);
            from = close + 1;
        }

        spans.Add(span with { Text = span.Text[from..] });
    }
}
