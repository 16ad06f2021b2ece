namespace Tarvelo.Model.Shell;

/// <summary>What a deployment decides: the shipped <c>assets/settings.json</c>, with an optional file laid over it.</summary>
public sealed class Settings
{
    public BuildConfig BuildConfig = new();
    public ServerSettings ServerSettings = new();
    public LogSettings LogSettings = new();
    public TokenCipher TokenCipher = new();
    public Links Links = new();
    public LocalServerSettings LocalServer = new();

    /// <param name="overlayPath">A file whose keys replace the shipped ones, one by one; a list is replaced whole.</param>
    /// <exception cref="SettingsException">A file cannot be read, or a value is of no use.</exception>
    public static Settings Load(string? overlayPath = null)
    {
        var settings = new Settings();
        var path = Assets.PathOf("settings.json");
        new SettingsFile(path).LayOver(settings);
        if (overlayPath is not null)
            new SettingsFile(path = overlayPath).LayOver(settings);

        settings.ServerSettings.buildConfig = settings.BuildConfig;
        settings.Links.ResolveAgainst(settings.ServerSettings.ApiURL());
        if (settings.FindProblem() is { } problem)
            throw new SettingsException(path, problem);
        settings.Links.Follow(settings.ServerSettings);
        return settings;
    }

    string? FindProblem()
    {
        if (ServerSettings.FindMissingAddress() is { } address)
            return $"ServerSettings has no valid {address} for the server option {BuildConfig.serverOption}.";
        if (TokenCipher.PasswordHash.Length == 0 || TokenCipher.SaltKey.Length == 0 || TokenCipher.VIKey.Length < 16)
            return "TokenCipher needs a PasswordHash, a SaltKey and a VIKey of at least 16 characters.";
        return null;
    }
}

/// <summary>For the local server, when the game starts it.</summary>
public sealed class LocalServerSettings
{
    /// <summary>Makes its dice, bots and codes the same on every run.</summary>
    public int? seed;
}

/// <summary>The message is written for the person who starts the program.</summary>
public sealed class SettingsException(string path, string problem) : Exception($"The settings in {path} cannot be used: {problem}");
