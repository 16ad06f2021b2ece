namespace Tarvelo.Model.Account;

/// <summary>A shared model that holds one player's data. Logging out clears each, so the next player sees none of it.</summary>
public interface IPlayerData
{
    void Clear();
}
