using Tarvelo.Client.Lobby;

namespace Tarvelo.Testing;

// The way from the lobby to a table.
sealed partial class Journey
{
    /// <summary>Clicks a mode's card in the lobby and waits for its set-up screen.</summary>
    public void OpenSetup(GameMode mode)
    {
        var table = TableMode.Of(mode)!;
        Click(table.Title.ToString());
        WaitFor(table.SetupScreen);
    }

    /// <summary>Goes from the lobby by clicks to a search for this table. Furious four is always for four players.</summary>
    public void SearchTable(GameMode mode = GameMode.classic, decimal fee = 10, int players = 2, PlayerColors colour = PlayerColors.Blue)
    {
        OpenSetup(mode);
        if (mode != GameMode.furious4)
            Click($"{players} PLAYERS");
        Click(fee.ToRupees());
        Click(colour.ToString());
        Click("FIND ROOM");
        WaitFor(PanelNames.JoinWaitingScreen);
    }
}
