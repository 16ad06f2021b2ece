namespace Tarvelo.Model.Tournaments;

/// <summary>The payload of "tournamentWillStart".</summary>
public sealed class TournamentWillStartResVo
{
    public string tournamentId = "";
    public string tournamentName = "";
    public string startAt = "";
}

/// <summary>The payload of "tournamentForceTerminated".</summary>
public sealed class TournamentTerminatedResVo
{
    public string tournamentId = "";
    public string tournamentName = "";
    public string reason = "";
}

/// <summary>The payload of "tournamentChanged".</summary>
public sealed class TournamentDetailUpdatedVo
{
    public string tournamentId = "";
    public int joinedPlayer;
    public string winningAmount = "";
    public int totalRounds;
}

/// <summary>The payload of "tournamentFinished", and the REST answer to the same question.</summary>
public sealed class TournamentFinishedVo
{
    /// <summary>False while the player has another round to play.</summary>
    public bool finished;
    public string tournamentId = "";
    public string tournamentName = "";
    public int rank;
    public string prize = "";
    public int noPlayersPerGame;
}
