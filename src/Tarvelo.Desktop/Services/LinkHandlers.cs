namespace Tarvelo.Desktop.Services;

/// <summary>
/// Which kinds of link the system would hand to a program. It is found out once, away from the frame thread; until then every
/// kind is taken to have one, and a kind whose link the system refused has none from then on.
/// </summary>
sealed class LinkHandlers
{
    static readonly string[] Schemes = ["http", "https", "mailto", "upi"];

    readonly Task<HashSet<string>> found = Task.Run(() => Schemes.Where(Has).ToHashSet());
    readonly HashSet<string> refused = [];

    public bool CanOpen(string scheme) =>
        !refused.Contains(scheme) && (!found.IsCompletedSuccessfully || found.Result.Contains(scheme));

    public void Refused(string scheme) => refused.Add(scheme);

    static bool Has(string scheme)
    {
        if (OperatingSystem.IsWindows())
            return Microsoft.Win32.Registry.ClassesRoot.OpenSubKey(scheme)?.GetValue("URL Protocol") is not null;
        if (OperatingSystem.IsMacOS())
            return scheme is "http" or "https" or "mailto";

        // Elsewhere SDL hands links to xdg-open, which finds a browser by itself but any other program only by its association.
        return IsOnPath("xdg-open") && (scheme is "http" or "https" || IsAssociated($"x-scheme-handler/{scheme}", AssociationFiles()));
    }

    static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => File.Exists(Path.Combine(folder, program)));

    /// <summary>Whether a program is associated with the type in one of the files, and not removed again there.</summary>
    internal static bool IsAssociated(string type, IEnumerable<string> files) => files.Any(file => Lists(file, type));

    // Where the desktop standards keep the associations.
    static IEnumerable<string> AssociationFiles()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var configs = Folders("XDG_CONFIG_HOME", Path.Combine(home, ".config"))
            .Concat(Folders("XDG_CONFIG_DIRS", "/etc/xdg"));
        var data = Folders("XDG_DATA_HOME", Path.Combine(home, ".local/share"))
            .Concat(Folders("XDG_DATA_DIRS", "/usr/local/share:/usr/share"))
            .Select(folder => Path.Combine(folder, "applications"));
        return configs.Select(folder => Path.Combine(folder, "mimeapps.list")).Concat(data.SelectMany(folder =>
            new[] { "mimeapps.list", "defaults.list", "mimeinfo.cache" }.Select(name => Path.Combine(folder, name))));
    }

    static IEnumerable<string> Folders(string variable, string fallback) =>
        (Environment.GetEnvironmentVariable(variable) is { Length: > 0 } set ? set : fallback)
        .Split(':', StringSplitOptions.RemoveEmptyEntries);

    static bool Lists(string file, string type)
    {
        try
        {
            if (!File.Exists(file))
                return false;

            var removed = false;
            foreach (var line in File.ReadLines(file))
            {
                if (line.StartsWith('['))
                    removed = line.Trim() == "[Removed Associations]";
                else if (!removed && line.Split('=', 2) is [var key, var programs] && key.Trim() == type && programs.Trim().Length > 0)
                    return true;
            }

            return false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
