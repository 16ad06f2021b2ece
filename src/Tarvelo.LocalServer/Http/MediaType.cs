/*
 * Parses a Content-Type header into a lower-case name and its parameters, and tells whether it is
 * the JSON or the form that the server takes. Parse walks the text once, from left to right; its
 * helpers share the position "at" and move it past what they accept. A null from Parse means a
 * missing or malformed header, so callers match on IsJson or IsForm and refuse both alike.
 */
namespace Tarvelo.LocalServer.Http;

/// <summary>
/// A Content-Type read strictly: a type, a subtype and parameters, each a token, a value a token or a quoted string. Anything
/// else, a stray semicolon or comma included, is no media type at all.
/// </summary>
sealed record MediaType(string Name, IReadOnlyDictionary<string, string> Parameters)
{
    public const string JsonName = "application/json";
    public const string FormName = "multipart/form-data";

    /// <summary>JSON in UTF-8, the only charset that the server reads.</summary>
    public bool IsJson => Name == JsonName && Parameters.All(each => each is { Key: "charset", Value: var charset }
        && charset.Equals("utf-8", StringComparison.OrdinalIgnoreCase));

    public bool IsForm => Name == FormName && Parameters.ContainsKey("boundary");

    /// <summary>
    /// For example, 'Multipart/Form-Data; Boundary="a b"' gives the name "multipart/form-data" and
    /// the parameter "boundary" with the value "a b", its case kept.
    /// </summary>
    public static MediaType? Parse(string? header)
    {
        if (header is null)
            return null;
        var text = header.AsSpan();
        var at = 0;
        if (Token(text, ref at) is not { } type || !Take(text, ref at, '/') || Token(text, ref at) is not { } subtype)
            return null;
        var parameters = new Dictionary<string, string>(StringComparer.Ordinal);
        while (true)
        {
            SkipSpace(text, ref at);
            if (at == text.Length)
                return new($"{type}/{subtype}".ToLowerInvariant(), parameters);
            if (!Take(text, ref at, ';'))
                return null;
            SkipSpace(text, ref at);
            // A Token that fails leaves "at" unmoved, so Quoted can try from the same place. A
            // repeated parameter fails TryAdd and voids the header, as does a semicolon with
            // nothing after it.
            if (Token(text, ref at) is not { } name || !Take(text, ref at, '=')
                || (Token(text, ref at) ?? Quoted(text, ref at)) is not { } value || !parameters.TryAdd(name.ToLowerInvariant(), value))
                return null;
        }
    }

    static string? Token(ReadOnlySpan<char> text, ref int at)
    {
        var start = at;
        while (at < text.Length && IsTokenChar(text[at]))
            at++;
        return at > start ? text[start..at].ToString() : null;
    }

    static string? Quoted(ReadOnlySpan<char> text, ref int at)
    {
        if (!Take(text, ref at, '"'))
            return null;
        var value = new System.Text.StringBuilder();
        for (; at < text.Length; at++)
        {
            var each = text[at];
            if (each == '"')
            {
                at++;
                return value.ToString();
            }
            // A backslash is skipped and the character after it kept, even a quote. "at" may thus
            // have moved past "each", so the lines below read text[at].
            if (each == '\\' && ++at == text.Length)
                return null;
            if (char.IsControl(text[at]) && text[at] != '\t')
                return null;
            value.Append(text[at]);
        }
        // The closing quote never came.
        return null;
    }

    static bool Take(ReadOnlySpan<char> text, ref int at, char expected)
    {
        if (at >= text.Length || text[at] != expected)
            return false;
        at++;
        return true;
    }

    static void SkipSpace(ReadOnlySpan<char> text, ref int at)
    {
        while (at < text.Length && text[at] is ' ' or '\t')
            at++;
    }

    static bool IsTokenChar(char each) =>
        char.IsAsciiLetterOrDigit(each) || "!#$%&'*+-.^_`|~".Contains(each);
}
