namespace Tarvelo.Model.Tournaments;

public sealed class UserRegistrationStatusVo
{
    /// <summary>False for a registered player who has been knocked out.</summary>
    public bool canPlay;
    public bool isRegistered;
}

public sealed class TournamentMyRankVo
{
    public int rank;
    public string winAmount = "";
}

/// <summary>Kept for each joined tournament, as JSON in the preferences under the tournament's id.</summary>
public sealed class SaveTournamentInfoVo
{
    public string TournamentId = "";

    /// <summary>The pawn colour, by name ("Blue") or by number ("2").</summary>
    public string GotiColour = "";
    public string EndTime = "";
}
