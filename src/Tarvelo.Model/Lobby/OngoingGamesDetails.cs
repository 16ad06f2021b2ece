namespace Tarvelo.Model.Lobby;

/// <summary>A table at which somebody waits: one element of "matchingTables".</summary>
public sealed class OngoingGamesDetails
{
    public string type = "";
    public string joinFee = "";

    /// <summary>When its search ends, in server time.</summary>
    public string timeout = "";

    public decimal EntryAmount => joinFee.ToAmount();
}
