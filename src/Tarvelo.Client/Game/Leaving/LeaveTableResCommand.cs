namespace Tarvelo.Client.Game;

/// <summary>A player has left. If it is me, the game is lost; anybody else is seen off and taken from the board.</summary>
sealed class LeaveTableResCommand(IGameplayModel game, IBoardModel board, GameSignals signals, PanelSignals panels, ServerSignals server,
    ICoroutineProvider jobs) : Command
{
    const float FarewellSeconds = 5;

    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(LeaveTableResCommand));
        var playerId = Arg<LeaveTableResVo>().player;
        if (playerId == game.MyPlayerId)
            Lose();
        else if (board.Players.TryGetValue(playerId, out var player) && player.Seat is { Visible: true })
            SeeOff(player);
    }

    void Lose()
    {
        panels.ClearLayer.Dispatch(Layers.Popups);
        signals.CloseGame.Dispatch();
        server.GetWallet.Dispatch(false);
        panels.OpenScreen(game.gameMode == GameMode.tournament ? PanelNames.TournamentLostScreen : PanelNames.LostScreen, showFooter: true);
    }

    // A board rebuilt from the server's record meanwhile is the record's, and the server is asked again who has left: a farewell
    // begun before it must not take off a player whom the record seats. Whoever has left is seen off anew.
    void SeeOff(Player player)
    {
        Retain();
        Own(jobs.StartCoroutine(Farewell(player)));
        Listen(signals.CheckForPlayerLeftTable, () =>
        {
            player.Seat.PlayPlayerLeftAnimation(false);
            Release();
        });
        Listen(signals.CloseGame, Release);
    }

    IEnumerable<Wait> Farewell(Player player)
    {
        player.Seat.PlayPlayerLeftAnimation(true);
        yield return Wait.Seconds(FarewellSeconds);
        player.Seat.PlayPlayerLeftAnimation(false);
        player.DisablePawns();
        player.DisableSeat();
        player.Seat.SetScore("0");
        game.CurrentTable?.players.RemoveAll(seated => seated.playerId == player.PlayerId);
        Release();
    }
}
