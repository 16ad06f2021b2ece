namespace Tarvelo.Client.Game;

sealed class BoardMediator(
    BoardView view, IBoardModel board, IGameplayModel gameplay, IServerModel server, GameSignals signals, AppSignals app,
    TimeProvider clock) : Mediator
{
    bool IsTournament => gameplay.gameMode == GameMode.tournament;

    string? Prize => IsTournament ? gameplay.CurrentTournamentData?.totalAmount : gameplay.CurrentTable?.winningAmount;

    protected override void OnRegister()
    {
        MapViews();

        // In the player's colour from its first picture, which the table's set-up then keeps: turned later, it would be drawn
        // twice, the second time in the frame that sets the game out.
        view.BoardImage.Turn(90 * (int)gameplay.PlayerColor);
        Listen(signals.RotateTable, view.RotateCells);
        Listen(app.TableReady, () => view.SetWinningAmount((Prize ?? "").ToRupees()));

        if (gameplay.gameMode is GameMode.tournament or GameMode.furious4)
        {
            view.ActivateTournamentStats();
            Jobs.Start(StartTimer(IsTournament ? gameplay.CurrentTournamentData?.roundInfo?.endAt : gameplay.CurrentTable?.endAt));
        }
    }

    void MapViews()
    {
        foreach (var player in view.Players)
            board.AddPlayers(player.PlayerId, player);
        foreach (var pawn in view.Players.SelectMany(player => player.Pawns))
            board.AddPawns(pawn.Id, pawn);
        foreach (var cell in view.Cells)
            board.AddCells(cell.Id, cell);
        foreach (var seat in view.Seats)
            board.AddSeat(seat.Id, seat);
        (board.BoardImage, board.PawnReach) = (view.BoardImage, view.PawnReach);
    }

    IEnumerable<Wait> StartTimer(string? endAt)
    {
        var end = TimeUtils.TryParseIso(endAt, out var parsed) ? parsed : DateTimeOffset.UnixEpoch;
        for (var remaining = Remaining(); remaining > TimeSpan.Zero;)
        {
            view.SetCountDownTimer(remaining = Remaining());
            yield return Wait.NextFrame;
        }

        if (!IsTournament)
            yield break;

        app.ShowLoading.Dispatch();
        // A round that is called off has no result to take the overlay away.
        Defer(app.CloseLoading.Dispatch);
        Debugger.Log(DebugType.Gameplay, "<Tournament/GameTimer> Tournament game timer is finsihed tournament ID "
            + $"{gameplay.CurrentTournamentData?.tournamentId} and tableID {gameplay.CurrentTable?.tableId} ");

        TimeSpan Remaining() => end - clock.GetUtcNow() - server.ServerTimezone;
    }
}
