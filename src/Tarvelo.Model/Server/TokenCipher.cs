namespace Tarvelo.Model.Server;

/// <summary>The values that the stored access token is encrypted with. Changing one signs every player out.</summary>
public sealed class TokenCipher
{
    public string PasswordHash = "";
    public string SaltKey = "";

    /// <summary>Its first 16 characters are the initialisation vector.</summary>
    public string VIKey = "";
}
