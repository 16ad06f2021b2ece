using Tarvelo.LocalServer.Money;
using Tarvelo.LocalServer.Tournaments;

namespace Tarvelo.Tests.Journeys;

/// <summary>One whole game or tournament, chosen by the seed, through the real client on a link that keeps failing.</summary>
sealed class FaultRun : IDisposable
{
    const decimal Fee = 10;

    static readonly (GameMode Mode, int Players)[] Games =
    [
        (GameMode.classic, 2), (GameMode.classic, 4), (GameMode.quick, 2), (GameMode.quick, 4), (GameMode.furious4, 4),
        (GameMode.tournament, 2), (GameMode.tournament, 4),
    ];

    static readonly string[] ResultScreens =
        [PanelNames.WinnerScreen, PanelNames.LostScreen, PanelNames.TournamentWonScreen, PanelNames.TournamentLostScreen];

    readonly int seed;
    readonly Journey app;
    readonly Random random;
    readonly TablePlayer table;
    readonly RestlessPlayer player;
    readonly Mishaps mishaps;
    readonly (GameMode Mode, int Players) game;
    readonly HashSet<string> resultsShown = [];
    (DateTimeOffset? Deadline, double SoundSeconds) turn;
    DateTimeOffset troubledAt, inStepAt, lastInPlayAt;

    public FaultRun(int seed)
    {
        (this.seed, random, game) = (seed, new Random(seed), Games[seed % Games.Length]);
        app = Journey.InLobby(seed, arrange: journey =>
        {
            (journey.SavesPictures, journey.FrameTime) = (false, TimeSpan.FromMilliseconds(random.Next(30, 100)));
            Configure(journey);
        });
        table = new TablePlayer(app, seed);
        player = new RestlessPlayer(app, table, random);
        mishaps = new Mishaps(app, random, serverRestarted: () => Configure(app));
        app.Entering += new IntentWatch(app).Check;
    }

    DateTimeOffset Now => app.Time.GetUtcNow();
    Ledger Ledger => app.Backend.Ledger;
    bool IsTournament => game.Mode == GameMode.tournament;
    bool IsInPlay => Ledger.HeldFees.Any() || app.Backend.Matchmaker.SearchOf(app.Player.Id) is not null;

    bool IsAtRest => !table.IsOpen && !table.IsBlocked
        && app.OpenPanelsButFooter.LastOrDefault() is var front
        && front == app.Get<IPanelModel>().CurrentScreen
        && front is not (PanelNames.SplashScreen or PanelNames.JoinWaitingScreen or PanelNames.GameplayScreen
            or PanelNames.TournamentRoundStartWaitingScreen or PanelNames.TournamentBingoScreen);

    public void Play()
    {
        var moneyAtFirst = app.Player.Balances.Total;
        Enter();
        var began = lastInPlayAt = troubledAt = inStepAt = Now;
        try
        {
            while (Since(lastInPlayAt) < 6)
            {
                Require(Since(began) < 3600, "The game never ended");
                // Beginnings and ends are short and have the most states, so they get more than their share.
                Step(secondsApart: table.IsOpen && IsInPlay && table.Game.TurnOf != "" ? 20 : 5);
            }

            // A silence that falls on a handshake is noticed only after twenty seconds.
            troubledAt = Now;
            for (var busyAt = Now; Since(troubledAt) < 30 || Since(busyAt) < 3; busyAt = IsAtRest ? busyAt : Now)
            {
                Require(Since(troubledAt) < 120, "The player was left waiting");
                Step(secondsApart: double.PositiveInfinity);
            }

            CheckResult();
            CheckMoney(moneyAtFirst);
        }
        catch (InvalidOperationException failure)
        {
            var log = Repository.PathOf($"artifacts/faults/{seed}.log");
            Directory.CreateDirectory(Path.GetDirectoryName(log)!);
            File.WriteAllLines(log, app.LogLines);
            throw new InvalidOperationException(
                $"{game.Mode} for {game.Players}, after {Since(began):F1} s. Log: {log}. The last mishaps:\n{mishaps}\n", failure);
        }
    }

    public void Dispose() => app.Dispose();

    static void Configure(Journey app)
    {
        app.Backend.Tournaments.RunsProgramme = false;
        app.Backend.Config.TwoPlayerTarget = app.Backend.Config.FourPlayerTarget = new(1, 1);
        app.Backend.Config.Furious4Time = TimeSpan.FromSeconds(100);
    }

    void Enter()
    {
        if (!IsTournament)
        {
            app.SearchTable(game.Mode, Fee, game.Players, (PlayerColors)random.Next(4));
            return;
        }

        var shape = new TournamentShape("Cup", Fee, game.Players, Players: game.Players + random.Next(1, 6), Winners: 2)
        {
            RoundTime = TimeSpan.FromSeconds(40),
        };
        new TournamentPlayer(app, app.Schedule(shape, startsIn: 25)).Join();
    }

    void Step(double secondsApart)
    {
        if (mishaps.Step(secondsApart) || !mishaps.IsLinkSound)
            troubledAt = Now;
        // On a slow link a player who never pauses would keep the boards from being compared.
        if (Since(inStepAt) < 10 || app.OpenPanels.Last() != PanelNames.GameplayScreen)
            player.Act();
        table.Step();
        resultsShown.UnionWith(app.OpenPanels.Intersect(ResultScreens));
        if (IsInPlay)
            lastInPlayAt = Now;
        if (table.IsInStep || !table.IsOpen)
            inStepAt = Now;
        CheckThatTurnsAreTaken();
    }

    // The player never dawdles, so a life that is lost on a working link is the client's fault.
    void CheckThatTurnsAreTaken()
    {
        var mine = app.Backend.Hall.LiveSeatsOf(app.Player.Id).FirstOrDefault(seat => seat.Table.HasBegun && seat.Table.Current == seat);
        if (mine is null)
            return;
        var sound = app.Wire.IsClear ? app.FrameTime.TotalSeconds : 0;
        turn = (mine.Table.Deadline, sound + (mine.Table.Deadline == turn.Deadline ? turn.SoundSeconds : 0));
        Require(turn.SoundSeconds < 14 || Since(troubledAt) < 14, "A turn ran out on a sound link");
    }

    void CheckResult()
    {
        var (won, lost) = IsTournament
            ? (PanelNames.TournamentWonScreen, PanelNames.TournamentLostScreen)
            : (PanelNames.WinnerScreen, PanelNames.LostScreen);
        var due = Booked(EntryKind.Prize) > 0 ? won : Spent() > 0 ? lost : "";
        var shown = string.Join(" and ", resultsShown);
        // A tournament's lost screen asks for the rank, and turns into a won screen if that carries a prize.
        if (shown == PanelNames.TournamentLostScreen && (app.IsOpen(shown) ? app.Sees("YOU WON!") : due == won))
            shown = won;
        Require(shown == due, $"The result due was '{due}', and the result shown '{shown}'");
    }

    void CheckMoney(decimal atFirst)
    {
        Ledger.CheckInvariants();
        var (wallet, books) = (app.Get<IWalletModel>().Wallet, app.Player.Balances);
        Require(!Ledger.HeldFees.Any(), "A fee is still held");
        Require(Spent() is 0 or Fee, $"The game cost {Spent()}");
        Require(Ledger.EntriesOf(app.Player.Id, EntryKind.Prize).Count() <= (Spent() > 0 ? 1 : 0), "A prize too many was paid");
        Require(books.Total == atFirst - Spent() + Booked(EntryKind.Prize), "Money came or went that is neither fee nor prize");
        Require((wallet.main, wallet.winning, wallet.bonus) == (books.Main, books.Winning, books.Bonus), "The wallet is not the ledger's");
    }

    decimal Spent() => -Booked(EntryKind.TableFee, EntryKind.TableRefund, EntryKind.TournamentFee, EntryKind.TournamentRefund);

    decimal Booked(params EntryKind[] kinds) => Ledger.EntriesOf(app.Player.Id, kinds).Sum(entry => entry.Change.Total);

    double Since(DateTimeOffset moment) => (Now - moment).TotalSeconds;

    void Require(bool holds, string fault)
    {
        if (!holds)
            throw app.Failure(fault);
    }
}
