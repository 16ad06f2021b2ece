namespace Tarvelo.Model.Tournaments;

public sealed class TournamentLobbyResponseVo : Page<TournamentItem>;

public interface ITournamentModel
{
    /// <summary>The list last fetched. The tournament lobby and the featured strip share it; whichever fetched last owns it.</summary>
    PagedList<TournamentItem> Tournaments { get; }

    /// <summary>Counts the requests for the list, so that the reply to an older one can be told from the newest.</summary>
    int LatestListRequest { get; set; }

    /// <summary>Set before opening the details, share or result panel, which read it once.</summary>
    TournamentItem? selectedTournament { get; set; }

    /// <summary>The tournament whose round is being played.</summary>
    string selectedTounrnamentId { get; set; }

    /// <summary>The game scene's load, held back until a round starts; null when none is pending.</summary>
    SceneLoad? gameSceneLoadOperation { get; set; }

    string deeplinkingTournamentId { get; set; }
}

public sealed class TournamentModel : ITournamentModel, IPlayerData
{
    public PagedList<TournamentItem> Tournaments { get; } = new(pageSize: 4);
    public int LatestListRequest { get; set; }

    public TournamentItem? selectedTournament { get; set; }

    public string selectedTounrnamentId { get; set; } = "";

    public SceneLoad? gameSceneLoadOperation { get; set; }

    public string deeplinkingTournamentId { get; set; } = "";

    public void Clear()
    {
        Tournaments.Clear();
        LatestListRequest++;
        selectedTournament = null;
        selectedTounrnamentId = "";
        deeplinkingTournamentId = "";
        gameSceneLoadOperation?.Cancel();
        gameSceneLoadOperation = null;
    }
}
