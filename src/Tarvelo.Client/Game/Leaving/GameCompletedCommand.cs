/*
 * Ends a game on the strength of the event in Data[0], a GameCompletedResVo or a RoundFinishedVo.
 * Execute settles a tournament table with the server first, and goes straight to Initialise
 * otherwise. Initialise closes the board, reads the winners and picks the apology, the tournament
 * flow or the standard flow. It then dispatches ResCommandCompleted, the signal by which
 * GameEventQueue learns that its running event is done.
 */
namespace Tarvelo.Client.Game;

/// <summary>Closes the game and opens the screen of its result, be it a table's or a tournament round's.</summary>
sealed class GameCompletedCommand(IGameplayModel game, GameSignals signals, PanelSignals panels, AppSignals app, ServerSignals server,
    Analytics analytics, EntryFeeEvents feeEvents) : Command
{
    bool IsTournament => game.gameMode == GameMode.tournament || game.CurrentTable?.type == nameof(GameMode.tournament);

    /// <summary>
    /// Blank ids are dropped from a game's result, so ["", "7"] gives ["7"], while [""] gives an
    /// empty list and leads to the apology. A round's winners are taken as they come.
    /// </summary>
    List<string> Winners => Data[0] switch
    {
        RoundFinishedVo round => round.winners,
        GameCompletedResVo result => result.AllWinners.FindAll(winner => winner.Length > 0),
        _ => [],
    };

    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(GameCompletedCommand));
        if (game.CurrentTable is null || !IsTournament)
        {
            Initialise();
            return;
        }

        app.ShowLoading.Dispatch();
        // A finished round names its own number; for any other event the stored tournament's round
        // serves, or 0 without one.
        var roundNo = (Data[0] as RoundFinishedVo)?.roundNo ?? game.CurrentTournamentData?.roundInfo.roundNo ?? 0;
        server.GetTournamentCompleteStatus.Dispatch(roundNo, isOver =>
        {
            // A tournament that is over has closed the game and opened a screen of its own.
            if (!isOver)
                Initialise();
            Debugger.Log(DebugType.Gameplay, isOver ? "Round completed and tournament is over" : "Round completed, move to next screen");
            app.CloseLoading.Dispatch();
        });
    }

    void Initialise()
    {
        signals.CloseGame.Dispatch();
        panels.ClearLayer.Dispatch(Layers.Popups);
        var winners = Winners;
        Debugger.Log(DebugType.Gameplay, $"Does game has winners : {winners.Count > 0}");
        if (winners.Count == 0)
        {
            Debugger.LogError("<GameCompletedCommand/Execute> Something went wrong as winner is null.");
            panels.ApologiseForResult();
        }
        else if (IsTournament)
        {
            TournamentGameplayFlow(winners);
        }
        else
        {
            StandardGameplayFlow(winners);
            Log.Guard("GameCompletedCommand/SendAnalytics", SendAnalytics);
        }

        signals.ResCommandCompleted.Dispatch();
    }

    void StandardGameplayFlow(List<string> winners)
    {
        Debugger.Log($"<GameCompletedCommand/Execute> GameplayModel.MyPlayerId: {game.MyPlayerId}, "
            + $"GameCompletedResVo.winner: {string.Join(", ", winners)}");
        var hasWon = winners.Contains(game.MyPlayerId);
        Debugger.Log($"Winner Id is{(hasWon ? game.MyPlayerId : "")}");
        // Set before the screen opens, and only on a win: a lost game leaves the table's amount as
        // it was.
        if (hasWon && Data[0] is GameCompletedResVo result && game.CurrentTable is { } table)
            table.winningAmount = result.winningAmount;
        var screen = hasWon ? PanelNames.WinnerScreen : PanelNames.LostScreen;
        Debugger.Log($"<GameCompletedCommand/Execute> {screen}");
        panels.OpenScreen(screen);
    }

    void TournamentGameplayFlow(List<string> winners)
    {
        // An empty id can't be looked up among the winners and would read as a loss, so neither
        // result screen is opened.
        if (game.MyPlayerId.Length == 0)
        {
            app.CheckCanPlayTournament.Dispatch();
            return;
        }

        var goesOn = winners.Contains(game.MyPlayerId);
        Debugger.Log($"<RoundCompletedCommand/Execute> {(goesOn ? "Bingo Screen" : " Temparory LostScreen")}");
        panels.OpenScreen(goesOn ? PanelNames.TournamentBingoScreen : PanelNames.TournamentLostScreen, showFooter: true);
    }

    void SendAnalytics()
    {
        analytics.Send("af_gameplayed");
        var (played, players) = game.gameMode switch
        {
            GameMode.classic => ("af_classicludo_gameplayed", game.GamePlayerCount),
            GameMode.quick => ("af_quickludo_gameplayed", game.GamePlayerCount),
            GameMode.furious4 => ("af_furious4_gameplayed", game.CurrentTable?.players.Count ?? 0),
            _ => (null, 0),
        };
        if (played is null)
            return;
        analytics.Send(played);
        // A classic game for two sends "af_2players_classic".
        analytics.Send($"af_{players}players_{game.gameMode}");
        feeEvents.SendPlayed($"{played}_Rs", Math.Abs(game.EntryAmount));
    }
}
