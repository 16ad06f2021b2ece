using System.Text.Json;
using System.Text.Json.Nodes;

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
        var path = Assets.PathOf("settings.json");
        try
        {
            var merged = ReadObject(path);
            if (overlayPath is not null)
                Overlay(merged, ReadObject(path = overlayPath));

            var settings = Json.Read<Settings>(merged.ToJsonString())!;
            settings.ServerSettings.buildConfig = settings.BuildConfig;
            return settings.FindProblem() is { } problem ? throw new SettingsException(path, problem) : settings;
        }
        catch (JsonException exception)
        {
            throw new SettingsException(path, exception.Path is ['$', '.', .. var key]
                ? $"{key} has a value of the wrong kind."
                : $"line {exception.LineNumber + 1} is not valid JSON.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new SettingsException(path, exception.Message);
        }
    }

    static JsonObject ReadObject(string path)
    {
        var options = new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
        return JsonNode.Parse(File.ReadAllText(path), documentOptions: options) as JsonObject
            ?? throw new SettingsException(path, "the file must hold one JSON object.");
    }

    static void Overlay(JsonObject under, JsonObject over)
    {
        foreach (var (key, value) in over)
        {
            if (value is JsonObject section && under[key] is JsonObject shipped)
                Overlay(shipped, section);
            else if (value is not null)
                under[key] = value.DeepClone();
        }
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
