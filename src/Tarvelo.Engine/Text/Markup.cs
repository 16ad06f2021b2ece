/*
 * Splits marked-up text into spans of one style each. Parse cuts at every tag it recognises, and
 * Apply and Close work out the style that follows, or null when the brackets are ordinary text.
 * They share the list of open tags, which keeps the style from before each so that closing can
 * restore it.
 */
using System.Globalization;

namespace Tarvelo.Engine.Text;

/// <summary>What markup says about a stretch of text; null and false leave the label's own style.</summary>
public readonly record struct SpanStyle(SKColor? Color, float? Size, bool Bold, bool Underline);

public readonly record struct TextSpan(string Text, SpanStyle Style);

/// <summary>Reads the tags b, u, color, size and br. Anything else between angle brackets is ordinary text.</summary>
static class Markup
{
    public static List<TextSpan> Parse(string text, SpanStyle style)
    {
        var spans = new List<TextSpan>(1);
        var open = new List<(string Tag, SpanStyle Before)>();
        var from = 0;

        for (var start = text.IndexOf('<'); start >= 0; start = text.IndexOf('<', start + 1))
        {
            var end = text.IndexOf('>', start);
            if (end < 0)
                break;

            // A tag's name is read in either case; its value is kept as written.
            var parts = text[(start + 1)..end].Split('=', 2);
            var tag = string.Join('=', [parts[0].ToLowerInvariant(), .. parts[1..]]);
            // Null leaves "from" in place, so the brackets stay in the text. The search resumes
            // one character on, so a stray bracket cannot hide a real tag after it.
            if (Apply(tag, style, open) is not { } next)
                continue;

            // The text before a tag keeps the old style and may be empty; br adds its line feed
            // here.
            spans.Add(new TextSpan(text[from..start] + (tag == "br" ? "\n" : ""), style));
            style = next;
            from = end + 1;
        }

        spans.Add(new TextSpan(text[from..], style));
        return spans;
    }

    static SpanStyle? Apply(string tag, SpanStyle style, List<(string Tag, SpanStyle Before)> open)
    {
        if (tag == "br")
            return style;
        if (tag.StartsWith('/'))
            return Close(tag[1..], style, open);

        var parts = tag.Split('=', 2);
        // A value on b or u, or an unreadable one on color or size, makes the whole tag ordinary
        // text.
        SpanStyle? opened = (parts[0], parts.ElementAtOrDefault(1)?.Trim('"')) switch
        {
            ("b", null) => style with { Bold = true },
            ("u", null) => style with { Underline = true },
            ("color", { } value) when ReadColor(value) is { } color => style with { Color = color },
            ("size", { } value) when float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size is > 0 and < 1000
                => style with { Size = size },
            _ => null,
        };

        if (opened is not null)
            open.Add((parts[0], style));
        return opened;
    }

    static SpanStyle? Close(string tag, SpanStyle style, List<(string Tag, SpanStyle Before)> open)
    {
        // Closes the latest tag of that name even if others opened after it, and restores only its
        // own property: b, u, /b leaves the text underlined.
        var index = open.FindLastIndex(entry => entry.Tag == tag);
        if (index < 0)
            return null;

        var before = open[index].Before;
        open.RemoveAt(index);
        return tag switch
        {
            "b" => style with { Bold = before.Bold },
            "u" => style with { Underline = before.Underline },
            "color" => style with { Color = before.Color },
            _ => style with { Size = before.Size },
        };
    }

    /// <summary>
    /// Hex is read as RRGGBBAA, with FF for a missing alpha, then rotated into SKColor's AARRGGBB:
    /// #112233 gives 112233FF, then FF112233.
    /// </summary>
    static SKColor? ReadColor(string value) => value switch
    {
        "red" => new SKColor(0xFFFF5A64),
        "green" => new SKColor(0xFF2DE01D),
        "yellow" => new SKColor(0xFFFFD94E),
        "white" => SKColors.White,
        ['#', .. var hex] when hex.Length is 6 or 8 && uint.TryParse(hex.PadRight(8, 'F'), NumberStyles.HexNumber, null, out var rgba)
            => new SKColor(uint.RotateRight(rgba, 8)),
        _ => null,
    };
}
