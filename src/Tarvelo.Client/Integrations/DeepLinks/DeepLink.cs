namespace Tarvelo.Client.Integrations;

/// <summary>What a link such as "app://tarvelo?PlayTournament=42" asks for. Only the part after its "?" counts.</summary>
readonly record struct DeepLink(string Key, string Parameter)
{
    public const string AppScheme = "app";

    public static DeepLink Parse(string url)
    {
        var query = url.Split('?').ElementAtOrDefault(1) ?? "";
        return query.Contains('=') ? new(query.Split('=')[0], url.Split('=')[1]) : new(query, "");
    }

    /// <summary>Null when the text is no absolute URL.</summary>
    public static string? SchemeOf(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.Scheme : null;
}
