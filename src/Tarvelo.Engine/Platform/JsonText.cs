/*
 * Turns JSON text into a tree of JsonValue in one pass, by recursive descent. Parse makes a
 * reader, and ReadValue chooses by the first character what to read, coming back to itself through
 * ReadObject and ReadArray for nested values. The methods share the position and the line count,
 * and each leaves the position just past what it took. The first error throws a JsonTextException
 * with its line, so no partial tree is returned.
 */
using System.Globalization;
using System.Text;

namespace Tarvelo.Engine.Platform;

public enum JsonKind { Object, Array, String, Number, True, False, Null }

/// <summary>
/// A value of a JSON text. An object keeps its members in order, an array its items, a string its text and a number the digits
/// as written.
/// </summary>
public readonly record struct JsonValue(JsonKind Kind, object? Content = null, string? Written = null)
{
    /// <summary>
    /// Check Kind first: on a string, number or array the cast throws, and on true, false or null
    /// this returns null.
    /// </summary>
    public IReadOnlyList<KeyValuePair<string, JsonValue>> Members => (List<KeyValuePair<string, JsonValue>>)Content!;

    public IReadOnlyList<JsonValue> Items => (List<JsonValue>)Content!;

    /// <summary>A string's text, a number's digits, or the JSON of anything else as it was written.</summary>
    public override string ToString() => Kind switch
    {
        JsonKind.String or JsonKind.Number => (string)Content!,
        JsonKind.True => "true",
        JsonKind.False => "false",
        JsonKind.Null => "null",
        _ => Written!,
    };

    /// <summary>
    /// Takes whole numbers only, by how they are written: -5 succeeds, while 1.0, 1e3 and anything
    /// beyond the range of an int give false and 0.
    /// </summary>
    public bool TryGetInt32(out int number)
    {
        number = 0;
        return Kind == JsonKind.Number
            && int.TryParse((string)Content!, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);
    }

    /// <summary>
    /// Meant for a Number, though Kind is not checked: a string holding 1.5 is parsed as well, and
    /// a kind without text throws.
    /// </summary>
    public float GetSingle() => float.Parse((string)Content!, NumberStyles.Float, CultureInfo.InvariantCulture);
}

/// <summary>The text is not JSON, or names a member twice.</summary>
public sealed class JsonTextException(string message, int line) : FormatException(message)
{
    /// <summary>Counted from zero.</summary>
    public int Line { get; } = line;
}

/// <summary>
/// Reads the settings file, which the first frame waits for. The serializer's library takes
/// longer to start than the rest of the start together. Comments and trailing commas are allowed, as people edit it by hand.
/// </summary>
public ref struct JsonText
{
    /// <summary>
    /// Bounds the recursion, since a stack overflow cannot be caught. The outermost value has depth
    /// 0, so 65 levels pass and the 66th throws.
    /// </summary>
    const int MostDepth = 64;

    readonly ReadOnlySpan<char> text;
    /// <summary>
    /// Index of the next unread character; equal to the length at the end of the text.
    /// </summary>
    int at;
    int line;

    JsonText(ReadOnlySpan<char> text) => this.text = text;

    /// <exception cref="JsonTextException"/>
    public static JsonValue Parse(ReadOnlySpan<char> text)
    {
        var reader = new JsonText(text);
        var value = reader.ReadValue(0);
        reader.SkipSpace();
        // Only space and comments may follow the value, so {} x is refused.
        return reader.at == text.Length ? value : throw reader.Invalid();
    }

    JsonValue ReadValue(int depth)
    {
        SkipSpace();
        if (at == text.Length || depth > MostDepth)
            throw Invalid();

        switch (text[at])
        {
            case '{':
                return ReadObject(depth);
            case '[':
                return ReadArray(depth);
            case '"':
                return new JsonValue(JsonKind.String, ReadString());
            case 't':
                return ReadWord("true", JsonKind.True);
            case 'f':
                return ReadWord("false", JsonKind.False);
            case 'n':
                return ReadWord("null", JsonKind.Null);
            default:
                // Any other character is tried as a number; a stray one, such as a comma, fails
                // there for want of digits.
                return new JsonValue(JsonKind.Number, ReadNumber());
        }
    }

    JsonValue ReadObject(int depth)
    {
        List<KeyValuePair<string, JsonValue>> members = [];
        var start = at++;
        while (true)
        {
            SkipSpace();
            // Tested on each round, which covers both the empty object and the brace after a
            // trailing comma.
            if (Take('}'))
                return new JsonValue(JsonKind.Object, members, text[start..at].ToString());
            if (at == text.Length || text[at] != '"')
                throw Invalid();

            var (nameLine, name) = (line, ReadString());
            if (members.Exists(member => member.Key == name))
                throw new JsonTextException($"The key {name} appears twice, on line {nameLine + 1}.", nameLine);
            SkipSpace();
            if (!Take(':'))
                throw Invalid();
            members.Add(new(name, ReadValue(depth + 1)));
            SkipSpace();
            // A comma is consumed, but a closing brace is only looked at, so that the top of the
            // loop can take it and cut the written text to include it.
            if (!Take(',') && !(at < text.Length && text[at] == '}'))
                throw Invalid();
        }
    }

    JsonValue ReadArray(int depth)
    {
        List<JsonValue> items = [];
        var start = at++;
        while (true)
        {
            SkipSpace();
            if (Take(']'))
                return new JsonValue(JsonKind.Array, items, text[start..at].ToString());
            // A comma with no item before it fails here: [1,] gives one item, while [,] throws.
            items.Add(ReadValue(depth + 1));
            SkipSpace();
            if (!Take(',') && !(at < text.Length && text[at] == ']'))
                throw Invalid();
        }
    }

    string ReadString()
    {
        var value = new StringBuilder();
        at++;
        while (at < text.Length)
        {
            var c = text[at++];
            if (c == '"')
                return value.ToString();
            // Refusing raw control characters also refuses line breaks, so the line count stays
            // right without counting here. The second test guarantees a character after the
            // backslash for the read below.
            if (c < ' ' || (c == '\\' && at == text.Length))
                throw Invalid();
            if (c != '\\')
            {
                value.Append(c);
                continue;
            }

            var escape = text[at++];
            if (escape == 'u')
            {
                if (at + 4 > text.Length
                    || !ushort.TryParse(text.Slice(at, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
                    throw Invalid();
                value.Append((char)code);
                at += 4;
                continue;
            }

            value.Append(escape switch
            {
                '"' or '\\' or '/' => escape,
                'b' => '\b',
                'f' => '\f',
                'n' => '\n',
                'r' => '\r',
                't' => '\t',
                _ => throw Invalid(),
            });
        }

        throw Invalid();
    }

    // -?(0|[1-9][0-9]*)(.[0-9]+)?([eE][+-]?[0-9]+)?
    string ReadNumber()
    {
        var start = at;
        Take('-');
        // Nothing but a fraction or an exponent may follow a leading zero: of 01 only the 0 is
        // taken, and the caller then refuses the 1.
        if (!Take('0') && Digits() == 0)
            throw Invalid();
        if (Take('.') && Digits() == 0)
            throw Invalid();
        if (Take('e') || Take('E'))
        {
            _ = Take('+') || Take('-');
            if (Digits() == 0)
                throw Invalid();
        }

        // Kept as text, so range and precision are settled only when TryGetInt32 or GetSingle
        // reads it.
        return text[start..at].ToString();
    }

    /// <summary>
    /// Returns how many digits it passed; the caller treats 0 as an error where one is required.
    /// </summary>
    int Digits()
    {
        var start = at;
        while (at < text.Length && char.IsAsciiDigit(text[at]))
            at++;
        return at - start;
    }

    JsonValue ReadWord(string word, JsonKind kind)
    {
        // Compares only the beginning: trueish passes here, and the caller fails on the ish that
        // is left.
        if (!text[at..].StartsWith(word, StringComparison.Ordinal))
            throw Invalid();
        at += word.Length;
        return new JsonValue(kind);
    }

    void SkipSpace()
    {
        while (at < text.Length)
        {
            switch (text[at])
            {
                case '\n':
                    line++;
                    at++;
                    break;
                case ' ' or '\t' or '\r':
                    at++;
                    break;
                case '/' when at + 1 < text.Length && text[at + 1] == '/':
                    // Stops before the line break, so that the case above counts it.
                    while (at < text.Length && text[at] != '\n')
                        at++;
                    break;
                case '/' when at + 1 < text.Length && text[at + 1] == '*':
                    var end = text[(at + 2)..].IndexOf("*/", StringComparison.Ordinal);
                    if (end < 0)
                        throw Invalid();
                    line += text.Slice(at, end + 4).Count('\n');
                    at += end + 4;
                    break;
                default:
                    return;
            }
        }
    }

    /// <summary>
    /// Moves on only when the character matches, and is false at the end of the text, so callers
    /// can try one character after another without a bounds check.
    /// </summary>
    bool Take(char c)
    {
        if (at == text.Length || text[at] != c)
            return false;
        at++;
        return true;
    }

    // Lines end only outside strings, where they are counted as they are passed.
    readonly JsonTextException Invalid() => new($"line {line + 1} is not valid JSON.", line);
}
