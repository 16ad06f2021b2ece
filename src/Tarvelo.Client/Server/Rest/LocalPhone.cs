using System.Security.Cryptography;

namespace Tarvelo.Client.Server;

/// <summary>
/// What the local server knows this start by: a key that it keeps as a phone keeps its SIM. Once a number has signed in, the server
/// hands its texts only to the start with the key that collected its first code, and signs it in only there.
/// </summary>
sealed class LocalPhone(Settings settings, Preferences preferences)
{
    public const string Header = "Phone-Key";

    const string PreferenceKey = "LocalPhoneKey";

    /// <summary>Only the local server is told the key: no other backend stands in for the phone.</summary>
    public bool IsUsed => settings.BuildConfig.serverOption == ServerOption.LOCAL;

    public string Key()
    {
        if (!preferences.HasKey(PreferenceKey))
            preferences.SetString(PreferenceKey, RandomNumberGenerator.GetHexString(64, lowercase: true));
        return preferences.GetString(PreferenceKey);
    }
}
