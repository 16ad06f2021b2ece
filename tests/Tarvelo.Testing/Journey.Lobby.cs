using Tarvelo.Client.Lobby;

namespace Tarvelo.Testing;

// The ways out of the lobby.
sealed partial class Journey
{
    /// <summary>Clicks a mode's card in the lobby and waits for its set-up screen.</summary>
    public void OpenSetup(GameMode mode)
    {
        var table = TableMode.Of(mode)!;
        Click(table.Title.ToString());
        WaitFor(table.SetupScreen);
    }

    /// <summary>Asks for a table by clicks, leaving alone what is not given. Furious four is always for four players.</summary>
    public void AskForTable(GameMode mode, decimal? fee, int players, PlayerColors? colour)
    {
        OpenSetup(mode);
        if (mode != GameMode.furious4)
            Click($"{players} PLAYERS");
        if (fee is { } rupees)
            Click(rupees.ToRupees());
        if (colour is not null)
            Click($"{colour}");
        Click("FIND ROOM");
    }

    /// <summary>Asks for this table, and waits until the search screen rests.</summary>
    public void SearchTable(GameMode mode = GameMode.classic, decimal fee = 10, int players = 2, PlayerColors colour = PlayerColors.Blue)
    {
        AskForTable(mode, fee, players, colour);
        WaitFor(PanelNames.JoinWaitingScreen);
    }

    public void OpenWallet()
    {
        Click(nameof(WalletPill));
        WaitFor(PanelNames.WalletScreen);
    }
}
