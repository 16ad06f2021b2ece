namespace Tarvelo.Model.Server;

/// <summary>Keeps the access token: plain in the server model, encrypted in the preferences.</summary>
public interface IAuthService
{
    void SaveAccessToken(string token);

    /// <summary>Empty when there is none.</summary>
    string GetAccessToken();

    /// <summary>Forgets the token, and does nothing else.</summary>
    void Logout();

    /// <summary>True while the token lasts for more than two hours.</summary>
    /// <param name="forceLogout">Whether a token that does not should also log the player out.</param>
    bool IsTokenValid(bool forceLogout);
}
