namespace Tarvelo.Client.Tournaments;

/// <summary>Counts down to a round while the game scene waits, held back, and lets the scene in at zero.</summary>
sealed class TournamentRoundWaitingScreenMediator(TournamentRoundWaitingScreenView view, IGameplayModel game,
    ITournamentModel tournaments, IUserModel user, IServerModel server, IAppModel appModel, TournamentScreens screens, Random random,
    AppSignals app, PanelSignals panels) : Mediator
{
    const int NameLength = 10;

    readonly TournamentDataVo tournament = game.CurrentTournamentData ?? new();
    readonly List<BoardPlayerVo> players = game.CurrentTable?.players ?? [];

    TimeSpan TimeLeft => server.TimeUntil(tournament.roundInfo.startAt);

    protected override void OnRegister()
    {
        tournaments.selectedTounrnamentId = tournament.tournamentId;
        game.Await(tournament);
        view.OnClickedWinningButton += () =>
        {
            Debugger.Log("On Clicked Winning Button");
            screens.OpenWinners(tournament.tournamentName, tournament.winningPrizes);
        };
        view.ShowTournament(tournament);

        if (players.Find(player => player.userId == user.User.profile.userId) is not { } me)
        {
            Debugger.LogError("BoardModel my player is not avaiable");
            OfferWayOut();
            return;
        }

        // A round is called seconds before it starts. A wait of many minutes means that one of the two times is wrong.
        if (TimeLeft.TotalMinutes > 5)
            OfferWayOut();

        Seat(0, me);
        RevealOpponents(me);
        view.ShowFootnotes(Cheers.Pick(random), appModel.GetAppVersion());
        Jobs.Start(CountDown());
    }

    protected override void OnStart()
    {
        // After a bye, the scene of the round before is still waiting.
        if (tournaments.gameSceneLoadOperation is not null)
            return;
        Debugger.Log("Call open game command by Tournament round waiting screen mediator");
        app.OpenGame.Dispatch(true);
    }

    protected override void OnRemove() => panels.ClearLayer.Dispatch(Layers.Popups);

    void OfferWayOut()
    {
        view.BackClick += screens.OpenLobby;
        view.ShowWayOut();
    }

    void Seat(int slot, BoardPlayerVo player) => view.Seats.ElementAtOrDefault(slot)?
        .Show(player.name.Length > 0 ? player.name.GetSubString(NameLength)! : player.username, player.GetAvatarIndex());

    /// <summary>The wait is cut into one stretch for each player, and the seats fill from the last to the first.</summary>
    void RevealOpponents(BoardPlayerVo me)
    {
        var total = TimeLeft.TotalSeconds;
        var stretch = total / players.Count;
        foreach (var (index, opponent) in players.Where(player => player != me).Index())
        {
            var slot = index + 1;
            Jobs.After((float)(total - slot * stretch + random.NextDouble() * stretch), () => Seat(slot, opponent));
        }
    }

    IEnumerable<Wait> CountDown()
    {
        while (TimeLeft is { Ticks: > 0 } left)
        {
            view.ShowTimeLeft(left);
            yield return Wait.NextFrame;
        }

        view.ShowTimeLeft(TimeSpan.Zero);
        yield return Wait.NextFrame;
        Debugger.Log("#CheckforBingo#");
        if (players.Count == 1)
        {
            panels.OpenScreen(PanelNames.TournamentBingoScreen, showFooter: true);
            yield break;
        }

        Debugger.Log($"Load Scene Call and gameLoadOp is{tournaments.gameSceneLoadOperation}");
        yield return Wait.Until(() => tournaments.gameSceneLoadOperation is not null);
        tournaments.gameSceneLoadOperation!.Activate();
        tournaments.gameSceneLoadOperation = null;
    }
}
