/*
 * Keeps the access token in two places: plain in server.Token and encrypted in the preferences.
 * Saving writes both, and reading falls back to the stored copy only while memory is empty. The
 * validity check reads through the same path and can dispatch ForceLogout, whose LogoutCommand
 * comes back to Logout here.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.IdentityModel.JsonWebTokens;

namespace Tarvelo.Client.Server;

sealed class AuthService(Settings settings, Preferences preferences, TimeProvider clock, IServerModel server, SocketSignals signals)
    : IAuthService
{
    public const string PreferenceKey = "AccessToken";
    /// <summary>
    /// ForceLogoutPopupCommand also matches a cause against this text to choose the translated
    /// phrase.
    /// </summary>
    public const string UnusableTokenCause = "You have been logged out due to unauthorized request.";

    static readonly TimeSpan ShortestUsefulLife = TimeSpan.FromHours(2);

    /// <summary>
    /// AES needs a 16-byte vector, so a shorter VIKey throws here.
    /// </summary>
    byte[] Vector => Encoding.ASCII.GetBytes(settings.TokenCipher.VIKey)[..16];

    public void SaveAccessToken(string token)
    {
        server.Token = token;
        preferences.SetString(PreferenceKey, Encrypt(token));
    }

    public string GetAccessToken()
    {
        try
        {
            if (server.Token.Length == 0 && preferences.HasKey(PreferenceKey))
                server.Token = Decrypt(preferences.GetString(PreferenceKey));
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException)
        {
            // Token stays empty and the stored text is kept, so the next call tries again.
            Debugger.LogError($"<AuthService/GetAccessToken> Exception: {exception.Message}");
        }

        return server.Token;
    }

    public void Logout()
    {
        // Both copies must go, or the next GetAccessToken would load the stored one back.
        preferences.DeleteKey(PreferenceKey);
        server.Token = "";
    }

    public bool IsTokenValid(bool forceLogout)
    {
        var valid = LastsLongEnough(GetAccessToken());
        if (!valid && forceLogout)
            signals.ForceLogout.Dispatch(new ForceLogoutResVo { cause = UnusableTokenCause });
        return valid;
    }

    bool LastsLongEnough(string token)
    {
        if (token.Length == 0)
        {
            Debugger.LogError("<AuthService/IsTokenValid> [False] > Access token is either null or empty");
            return false;
        }

        try
        {
            var expiry = new JsonWebToken(token).ValidTo;
            var now = clock.GetUtcNow().UtcDateTime;
            var limit = now + ShortestUsefulLife;
            Debugger.Log($"<AuthService/IsTokenValid> [{expiry > limit}] > Expiry: {expiry:u}, Now: {now:u}, Limit: {limit:u}");
            // Strictly later: a token expiring at 14:00 passes at 11:59 and fails at 12:00. One
            // without an expiry reads as the earliest date and fails.
            return expiry > limit;
        }
        catch (Exception exception)
        {
            Debugger.LogError($"<AuthService/IsTokenValid> [False] > {exception.Message}"
                + $"\n\nInnerException\n\n{exception.InnerException}\n\nStackTrace\n\n{exception.StackTrace}");
            return false;
        }
    }

    // The stored form is that of every earlier installation: changing any parameter signs their players out.
    string Encrypt(string plainText)
    {
        using var aes = CreateCipher();
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), Vector, PaddingMode.Zeros));
    }

    string Decrypt(string encryptedText)
    {
        using var aes = CreateCipher();
        // Zero padding is left on and trimmed as text: a 20-byte token is stored as 32 bytes and
        // loses 12 zeros here.
        var padded = aes.DecryptCbc(Convert.FromBase64String(encryptedText), Vector, PaddingMode.None);
        return Encoding.UTF8.GetString(padded).TrimEnd('\0');
    }

    Aes CreateCipher()
    {
        var (password, salt) = (settings.TokenCipher.PasswordHash, Encoding.ASCII.GetBytes(settings.TokenCipher.SaltKey));
        var aes = Aes.Create();
        // 32 bytes make this AES-256; the caller disposes the cipher.
        aes.Key = Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations: 1000, HashAlgorithmName.SHA1, outputLength: 32);
        return aes;
    }
}
