using Tarvelo.Client.Game;
using Tarvelo.LocalServer.Money;
using Tarvelo.LocalServer.Tournaments;

namespace Tarvelo.Tests.Journeys;

/// <summary>How a game ended for the player. Each kind is checked for what it means, so that a run cannot pass by accident.</summary>
public enum Outcome
{
    /// <summary>The fee was kept, the boards were compared, and the result due was shown.</summary>
    ResultShown,

    /// <summary>The fee was kept and the result shown, but the game was never on the screen on a working link for long.</summary>
    ResultShownWithoutBoard,

    /// <summary>The fee came back, and a message said why.</summary>
    RefundedWithMessage,

    /// <summary>The fee came back while the app was closed, or before the app that was running could hear of it.</summary>
    RefundedUnheard,

    /// <summary>A tournament was called off before it began, or before the player was ever called to a round of it.</summary>
    CalledOffBeforeTheStart,

    /// <summary>The player left the search, and what was paid came back.</summary>
    LeftTheSearch,

    /// <summary>No fee was ever taken: the search failed, or was lost in a restart, before a table was found.</summary>
    NeverPaid,
}

/// <summary>One whole game or tournament, chosen by the seed, through the real client on a link that keeps failing.</summary>
sealed class FaultRun : IDisposable
{
    // The texts that tell a player why a fee came back, or that the table is gone.
    static readonly string[] RefundMessages =
        ["Oops!", "JOINING FAILED", "You can't enter the tournament!", "refunded", "Game table does not exist!"];

    const decimal Fee = 10;
    const double BoardSeconds = 10;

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
    readonly HashSet<string> messages = [];
    readonly List<(DateTimeOffset From, DateTimeOffset To)> soundSpans = [];
    DateTimeOffset? soundSince;
    double boardSeconds;
    DateTimeOffset lastInGameAt;
    DateTimeOffset? tournamentStartsAt;
    (object? Request, double SoundSeconds) turn;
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
        app.Ticked += NoteTheLink;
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

    /// <summary>Known once <see cref="Play"/> has ended well.</summary>
    public Outcome Outcome { get; private set; }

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
            Outcome = Classify();
        }
        catch (InvalidOperationException failure)
        {
            var log = app.LeaveLog("faults");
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
        var id = app.Schedule(shape, startsIn: 25);
        tournamentStartsAt = app.Backend.Tournaments.Get(id).Record.StartAt;
        new TournamentPlayer(app, id).Join();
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
        NoteMessages();
        NoteTheBoard();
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
        // Two requests in a row can share a deadline: a six that is rolled while a capture is shown asks for a roll under its own.
        var game = mine.Table.Game;
        object request = (mine.Table.Deadline, game.Phase, game.Held.Count);
        turn = (request, sound + (request.Equals(turn.Request) ? turn.SoundSeconds : 0));
        Require(turn.SoundSeconds < 14 || Since(troubledAt) < 14, "A turn ran out on a sound link");
    }

    // A board counts as reached once a running game has been on the screen, on a working link, for long enough to catch up with.
    void NoteTheBoard()
    {
        if (app.Get<IPanelModel>().CurrentScreen is PanelNames.JoinWaitingScreen or PanelNames.GameplayScreen
            or PanelNames.TournamentRoundStartWaitingScreen or PanelNames.TournamentBingoScreen)
        {
            lastInGameAt = Now;
        }

        if (table.IsOpen && !table.IsBlocked && app.Wire.IsClear && app.OpenPanels.LastOrDefault() == PanelNames.GameplayScreen
            && app.Backend.Tables.Snapshot(app.Account) is { Action: not "waiting", IsOver: false } running
            && running.TableId == table.Game.TableId())
        {
            boardSeconds += app.FrameTime.TotalSeconds;
        }
    }

    void NoteMessages()
    {
        foreach (var panel in app.Get<PanelManager>().Panels)
        {
            if (panel.vo is ConfirmationPopupVo question)
                messages.Add($"{question.Title}: {question.Description}");
            else if (panel.vo is AlertPopupVo alert)
                messages.Add($"{alert.Title}: {alert.Description}");
        }
    }

    // While the app is connected on a working link, whatever the server does reaches it.
    void NoteTheLink()
    {
        if (app.Wire.IsClear)
        {
            soundSince ??= Now;
        }
        else if (soundSince is { } since)
        {
            soundSpans.Add((since, Now));
            soundSince = null;
        }
    }

    Outcome Classify()
    {
        var boardReached = boardSeconds >= BoardSeconds;
        var spent = Spent();
        var paid = Ledger.EntriesOf(app.Player.Id, EntryKind.TableFee, EntryKind.TournamentFee).Any();
        var facts = $"spent {spent}, paid {paid}, results '{string.Join(", ", resultsShown)}', board reached {boardReached}, "
            + $"{table.Comparisons} comparisons, messages '{string.Join(" / ", messages).ReplaceLineEndings(" ")}'";
        Require(!boardReached || table.Comparisons > 0, $"A board was shown and never compared ({facts})");
        if (spent > 0)
            return boardReached ? Outcome.ResultShown : Outcome.ResultShownWithoutBoard;

        Require(resultsShown.Count == 0, $"A result was shown for a game that cost nothing ({facts})");
        if (!boardReached && app.Wire.Sent("leaveWaitingTable").Count > 0)
            return Outcome.LeftTheSearch;
        if (!paid)
        {
            Require(!boardReached, $"A board was shown, and no fee ever taken ({facts})");
            return Outcome.NeverPaid;
        }

        if (messages.Any(message => RefundMessages.Any(message.Contains)))
            return Outcome.RefundedWithMessage;

        var refundedAt = Ledger.EntriesOf(app.Player.Id, EntryKind.TableRefund, EntryKind.TournamentRefund).Last().At;
        if (IsTournament && !boardReached && (refundedAt < tournamentStartsAt || lastInGameAt == default))
            return Outcome.CalledOffBeforeTheStart;
        var sound = soundSince is { } since ? [.. soundSpans, (since, Now)] : soundSpans;
        Require(mishaps.WentUnheard(refundedAt, lastInGameAt, sound), $"A refund was heard of and never explained ({facts})");
        return Outcome.RefundedUnheard;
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
