/*
 * Plays long random sessions through the client to find whatever breaks it or leaves a player
 * stuck. Session sets up an app by its seed, lets a Monkey act while a Mutator may damage messages
 * and a Referee holds boards against the server's, then has the Rescuer lead the player home and
 * checks the ledger. Sessions add their figures to shared fields, which Report writes out after
 * the batch. Two more tests check the Rescuer on staged dead ends and the board comparison after a
 * change of player.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json.Nodes;
using Xunit.Abstractions;
using ServerKyc = Tarvelo.LocalServer.Accounts.KycStatus;

namespace Tarvelo.Tests.Journeys;

/// <summary>
/// The test framework makes a new instance for each test case, so the counters below hold the
/// figures of one batch only.
/// </summary>
public sealed class BreakingTests(ITestOutputHelper output)
{
    const int Steps = 1000;
    const string OtherGames = """[{"name": "Carrom Club", "iconId": "carrom", "downloadLink": "https://tarvelo.example/carrom"}]""";

    readonly ConcurrentDictionary<string, bool> panels = new();
    int steps;
    int damaged;
    int boards;
    int pawnBoards;
    int wallets;
    int rebuilds;
    int cuts;
    int seeds;
    int boardless;
    /// <summary>
    /// Too wide for Interlocked, so it is added to under a lock on the panels field.
    /// </summary>
    BoardTally tally;
    readonly ConcurrentBag<int> uncompared = [];

    [Fact]
    public void A_monkey_breaks_nothing()
    {
        // The figures of a batch count even when one of its seeds fails.
        try
        {
            Seeds.Run(nameof(A_monkey_breaks_nothing), usually: 6, seed => Session(seed, damagedShare: 0));
        }
        finally
        {
            Report();
        }
    }

    [Fact]
    public void Damaged_messages_break_nothing()
    {
        try
        {
            // The share of damage runs from 0.1 to 0.5 with the seed: seed 7 gives 0.1 * (1 + 2) =
            // 0.3.
            Seeds.Run(nameof(Damaged_messages_break_nothing), usually: 6, seed => Session(seed, damagedShare: 0.1 * (1 + seed % 5)));
        }
        finally
        {
            Report();
        }

        // A batch in which nothing was damaged would pass without testing anything.
        Assert.True(damaged > 0);
    }

    /// <summary>
    /// These texts name the cases in the test's output and are also the keys by which Strand picks
    /// what to stage.
    /// </summary>
    const string DamagedUpdate = "a required update that a damaged config demanded, shown in Hindi";
    const string DamagedToken = "the logged-out alert over the loading popup, after a sign-in whose token came damaged";
    const string DeafUpdate = "a required update whose button hands on no link";

    [Theory]
    [InlineData(DamagedUpdate, PanelNames.LobbyScreen)]
    [InlineData(DamagedToken, PanelNames.LoginScreen)]
    [InlineData(DeafUpdate, "The required update's button leads nowhere")]
    public void The_rescuer_takes_a_players_way_on_and_reports_where_there_is_none(string where, string reached)
    {
        using var app = Strand(where);
        var failure = Record.Exception(() => Rescuer.LeadHome(app, new Random(1)));

        // A rescue that fails is judged by its message up to the seed, one that succeeds by the
        // single panel left open. The third case expects the failure, which shows that the Rescuer
        // does report a real dead end.
        Assert.Equal(reached, failure?.Message.Split(" (seed")[0] ?? app.OpenPanelsButFooter.Single());
    }

    // A monkey may log out and sign in with another number: what it plays and what is held against the screen is then that
    // player's, though the first still has a seat at a table of the same tournament.
    [Fact]
    public void The_boards_held_are_those_of_the_player_who_signed_in_last()
    {
        using var app = Journey.InLobby();
        var friend = app.Server.SignIn("9123456780");
        (friend.Account.CanBeReferred, friend.Account.ChosenName) = (false, "Meera");
        app.Stage.Enter(app.Get<AppSignals>().Logout.Dispatch);
        app.AskForCode("9123456780");
        app.WaitFor(PanelNames.LobbyScreen);
        Assert.Equal(friend.Id, app.Player.Id);

        var table = new TablePlayer(app).SitDown();
        // The count proves that the new player's board was really compared and not skipped.
        Assert.Equal(1, table.Comparisons);
    }

    static Journey Strand(string where)
    {
        if (where == DamagedUpdate)
        {
            var app = Journey.SignedIn(arrange: app =>
            {
                app.Preferences.SetString("Language", LocalizationService.Hindi);
                DamageOnce(app, "/config", config => config["buildConfig"]!["inAppUpdate"]!["currentAppVersion"] = 7.25);
            });
            app.WaitFor(PanelNames.ConfirmationPopup);
            // The English text must be absent, which proves that the dialog is in Hindi and cannot
            // be recognised by its English words.
            Assert.False(app.Sees("A new version of the app is available."));
            return app;
        }

        if (where == DamagedToken)
        {
            // The token arrives as a number and not as text, and one too large for an int.
            var app = Journey.AtLogin(app => DamageOnce(app, "/auth/verify", session => session["accessToken"] = 2147483648));
            app.AskForCode();
            app.WaitFor(PanelNames.AlertPopup);
            // Pins the order of the panels, with the alert on top of a loading popup that is still
            // open.
            Assert.Equal([PanelNames.EnterOTPScreen, PanelNames.LoadingPopUp, PanelNames.AlertPopup], app.OpenPanels);
            return app;
        }

        // The app's own dialog in its own words, but with a button that only shows it again.
        var stranded = Journey.InLobby();
        stranded.Open(Deaf());
        return stranded;

        // The button's action opens a fresh copy of the same dialog, so pressing it never gets
        // anywhere. It uses stranded, which must be assigned before Deaf is first called.
        ConfirmationPopupVo Deaf() => new()
        {
            Title = T("Update Available"),
            Description = T("A new version of the app is available.\n\nClick here to update."),
            YesButtonText = T("Update"),
            NotCancelable = true,
            OnYesButtonClick = () => stranded.Get<PanelSignals>().OpenPanel.Dispatch(Deaf()),
        };
    }

    /// <summary>Damages the next good reply from a path, as the mutator would, and lets the ones after it pass.</summary>
    static void DamageOnce(Journey app, string path, Action<JsonNode> damage) => app.Wire.RewriteReply = (request, reply) =>
    {
        // Other paths and failed replies pass unchanged and do not use up the damage.
        if (request.Path != path || reply.Status != 200)
            return reply;
        app.Wire.RewriteReply = null;
        var body = JsonNode.Parse(reply.Text)!;
        damage(body);
        return reply with { Body = System.Text.Encoding.UTF8.GetBytes(body.ToJsonString()) };
    };

    /// <summary>
    /// Each remainder of the seed switches one circumstance, so neighbouring seeds differ and a
    /// seed always gives the same start. Seed 35 has the small wallet (35 % 7 = 0), can be referred
    /// (35 % 5 = 0) and gets a latency of 35 % 4 * 150 = 450 ms.
    /// </summary>
    static Journey Arrive(int seed) => Journey.SignedIn(seed, app =>
    {
        app.SavesPictures = false;
        app.Player.Balances = seed % 7 == 0 ? new(Main: 60, Winning: 0, Bonus: 3) : new(Main: 9000, Winning: 4000, Bonus: 200);
        app.Account.CanBeReferred = seed % 5 == 0;
        if (seed % 2 == 0)
            app.Account.Kyc = ServerKyc.Verified;
        // The start lies 40 to 239 ahead: seed 24 gives 64.
        if (seed % 3 == 0)
            app.Backend.Tournaments.Join(app.Account, app.Schedule(startsIn: 40 + seed % 200));
        if (seed % 11 == 0)
            app.Backend.Tables.BotsJoinAfter = null;
        if (seed % 13 == 0)
            app.Preferences.DeleteAll();
        if (seed % 17 == 0)
            app.Backend.Config.Banner = new(File.ReadAllBytes(Assets.PathOf("art/icon.png")), "WalletScreen");
        if (seed % 8 == 0)
            app.Backend.Config.EditDocument = config => config["ourGames"] = JsonNode.Parse(OtherGames);
        app.Wire.Latency = TimeSpan.FromMilliseconds(seed % 4 * 150);
    });

    void Session(int seed, double damagedShare)
    {
        using var app = Arrive(seed);
        var monkey = new Monkey(app, seed);
        var mutator = new Mutator(app, seed, damagedShare);
        var referee = new Referee(app, mutator);
        // Declared outside the try so that the failure message can tell how far the session came.
        var step = 0;
        try
        {
            // The mutator is disposed before the rescue and the ledger check. Its count is still
            // read further down.
            using (mutator)
            {
                for (; step < Steps; step++)
                    monkey.Step();
            }

            Rescuer.LeadHome(app, new Random(seed));
            app.Backend.Ledger.CheckInvariants();
        }
        catch (Exception failure)
        {
            // The log is written while the app still exists, and the first failure is kept as the
            // inner exception.
            var log = app.LeaveLog(damagedShare > 0 ? "damaged" : "monkey");
            throw new InvalidOperationException($"After {step} of {Steps} steps. Log: {log}", failure);
        }

        // Reached only by sessions that ended well, so a failed seed adds nothing to the figures.
        // The updates are atomic or locked, so sessions may run side by side.
        foreach (var panel in monkey.PanelsSeen)
            panels[panel] = true;
        Interlocked.Add(ref steps, Steps);
        Interlocked.Add(ref damaged, mutator.Count);
        Interlocked.Add(ref boards, referee.Boards);
        Interlocked.Add(ref pawnBoards, referee.PawnBoards);
        Interlocked.Add(ref wallets, referee.Wallets);
        Interlocked.Add(ref rebuilds, referee.Rebuilds);
        Interlocked.Add(ref cuts, referee.Cuts);
        Interlocked.Increment(ref seeds);
        var seedTally = referee.Tally;
        lock (panels)
            tally += seedTally;
        // A seed that opened no board is only counted. One that opened boards and held none is
        // kept by number, so that it can be looked into.
        if (seedTally.Played == 0)
            Interlocked.Increment(ref boardless);
        else if (seedTally.Whole + seedTally.PawnsOnly == 0)
            uncompared.Add(seed);
    }

    /// <summary>
    /// Runs once the batch is over, so it reads the counters without locking. With 40 boards
    /// played, 30 held whole and 6 by their pawns, it reports 36 held, or 90%.
    /// </summary>
    void Report()
    {
        var held = tally.Whole + tally.PawnsOnly;
        output.WriteLine($"{seeds} seeds, {steps} steps and {damaged} damaged messages, the link cut {cuts} times under a misled board.");
        output.WriteLine($"Boards: {tally.Played} played ({PerSeed(tally.Played)} a seed); {tally.Whole} held whole against the "
            + $"server's ({PerSeed(tally.Whole)}) and {tally.PawnsOnly} by their pawns only ({PerSeed(tally.PawnsOnly)}): {held} held, "
            + $"{Share(held, tally.Played)} of those played; {tally.Misled} misled by damage, {tally.Rebuilt} of them rebuilt whole from "
            + $"the server's record; {tally.Unseen} neither misled nor held, closed before the client had caught up.");
        output.WriteLine($"Comparisons: {boards} whole and {pawnBoards} of the pawns only; {rebuilds} rebuilds of a misled board; "
            + $"{wallets} wallets.");
        output.WriteLine($"{boardless} seeds opened no board. "
            + (uncompared.IsEmpty ? "Every seed that opened one compared it."
                : $"Seeds that opened a board and compared none: {string.Join(' ', uncompared.Order())}."));
        output.WriteLine($"Through {panels.Count} panels: {string.Join(' ', panels.Keys.Order())}");
    }

    /// <summary>
    /// Seven boards in six seeds give "1.17". Without a finished seed the answer is "0" instead of
    /// a division by zero.
    /// </summary>
    string PerSeed(int count) => seeds == 0 ? "0" : (count / (double)seeds).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Says "none" where nothing was played, as a share of zero has no value.
    /// </summary>
    static string Share(int part, int whole) =>
        whole == 0 ? "none" : (part / (double)whole).ToString("0%", CultureInfo.InvariantCulture);
}
