/*
 * Carries news of a table: departures, a finished game or round, chat messages and emoji. Those
 * derived from ResVo can wait in the shared queue of game events.
 */
namespace Tarvelo.Model.Game;

public sealed class LeaveTableResVo : ResVo
{
    public string player = "";
    public string tableId = "";
}

public sealed class PlayerLeftResVo
{
    public List<string> playerIds = [];
}

public sealed class LeaveWaitingTableResVo
{
    public bool status;
}

public sealed class GameCompletedResVo : ResVo
{
    public string tableId = "";
    public string winner = "";
    public string winningAmount = "";
    /// <summary>
    /// When this is empty, AllWinners wraps the single winner instead: "PL2" alone gives a list of
    /// one.
    /// </summary>
    public List<string> winners = [];

    /// <summary>The player ids that won, whichever of the two fields names them.</summary>
    public List<string> AllWinners => winners.Count > 0 ? winners : [winner];
}

public sealed class RoundFinishedVo : ResVo
{
    public string tableId = "";
    public List<string> winners = [];
    public int roundNo;
}

public sealed class MessgaeResVo
{
    public string sender = "";
    public string message = "";
}

public sealed class EmojiResVo
{
    public string sender = "";
    public int emojiIndex;
}
