using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Tarvelo.Client.Server;

/// <summary>Puts values from outside into a URL so that they cannot change where it leads.</summary>
static class PathSegment
{
    /// <summary>False for "", "." and "..", which no encoding keeps from changing the path.</summary>
    public static bool TryEncode(string? value, [NotNullWhen(true)] out string? segment)
    {
        segment = value is null or "" or "." or ".." ? null : Uri.EscapeDataString(value);
        return segment is not null;
    }

    /// <summary>Fills the placeholders of a <see cref="RestEndpoint"/>; null when a value is refused.</summary>
    public static string? Fill(string template, params object?[] values)
    {
        var segments = Array.ConvertAll(values, value =>
            TryEncode(Convert.ToString(value, CultureInfo.InvariantCulture), out var segment) ? segment : null);
        return segments.Contains(null) ? null : string.Format(CultureInfo.InvariantCulture, template, segments);
    }
}
