using System.Text.Json.Nodes;
using Tarvelo.Client.Game;

namespace Tarvelo.Testing;

/// <summary>
/// Holds the board and the wallet that are on the screen against the server's, whenever the client has caught up and what it was
/// told was not damaged on the way.
/// </summary>
sealed class Referee
{
    static readonly TimeSpan ReplyTime = TimeSpan.FromSeconds(2);

    readonly Journey app;
    readonly Mutator mutator;
    readonly TablePlayer table;
    readonly Dictionary<WireRequest, DateTimeOffset> walletRequests = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<WireRequest> walletsChecked = new(ReferenceEqualityComparer.Instance);

    // Of the events about a table, only these move no pawn once its board is set out: after their damage the pawns are still
    // held to the server's. Before that, they are among those that lead up to the pawns being set out from the server's record.
    // They also say whose the moves before them are, which name no table: one that names another table now may drop them.
    static readonly HashSet<string> Pawnless = [SocketResEndpoint.NextRes, SocketResEndpoint.RollDiceRes];

    // The tables that a damaged event could have misled: those that it names, or, for one that names none, the table in play.
    readonly HashSet<string> touched = [], pawnsTouched = [];
    bool touchesTableInPlay;
    int requestsSeen;

    // The table whose board was last found whole, on the connection of that time: it is set out, and rebuilt on no other.
    (string Table, int Connection) setOut = ("", -1);

    // The table of the last reconnection's record that came through whole, while nothing damaged since could have touched it.
    string? wholeRecord;

    // Damage came since the link was last cut: a board that it misleads has its link cut, as a flaky network would, so that the
    // client reconnects and sets it out again from the server's record.
    bool isCutDue;

    // Each table whose board was open, by what became of it.
    readonly HashSet<string> played = [], heldWhole = [], heldPawns = [], misled = [], rebuilt = [];

    public Referee(Journey app, Mutator mutator)
    {
        (this.app, this.mutator, table) = (app, mutator, new TablePlayer(app));
        app.Ticked += Check;
        mutator.EventDamaged += (name, tables, namesNoOther) =>
        {
            // What a table's events name no table for, the pawns' moves among them, is about the table in play.
            var unnamed = tables.Count == 0;
            IEnumerable<string> misled = unnamed ? [table.Game.TableId()] : tables;
            touched.UnionWith(misled);
            if (unnamed || !Pawnless.Contains(name) || !namesNoOther || !tables.SetEquals([setOut.Table])
                || Connection != setOut.Connection)
                pawnsTouched.UnionWith(misled);
            touchesTableInPlay |= unnamed;
            isCutDue = true;
            if (unnamed || misled.Contains(wholeRecord))
                wholeRecord = null;
        };
        mutator.WholeRecordArrived += tableId => wholeRecord = tableId;
        // Each start of the app has signals of its own.
        app.Get<GameSignals>().GameplayEventReceived.AddListener(OnRebuild);
        app.Composed += () => app.Get<GameSignals>().GameplayEventReceived.AddListener(OnRebuild);
    }

    /// <summary>How many times the boards were compared whole.</summary>
    public int Boards => table.Comparisons;

    /// <summary>How many times only the pawns were compared, on a board that a damaged event had misled in other ways.</summary>
    public int PawnBoards => table.PawnComparisons;

    /// <summary>How many boards that damage had misled were rebuilt whole from the server's record, and held again.</summary>
    public int Rebuilds { get; private set; }

    /// <summary>How many times the link was cut under a misled board.</summary>
    public int Cuts { get; private set; }

    /// <summary>The tables whose boards were open, by what became of them: each table counts once in each that it was.</summary>
    public BoardTally Tally => new(played.Count, heldWhole.Count, heldPawns.Except(heldWhole).Count(), misled.Count,
        rebuilt.Intersect(misled).Count(), played.Except(heldWhole).Except(heldPawns).Except(misled).Count());

    /// <summary>How many replies with the balances were held against the screen.</summary>
    public int Wallets => walletsChecked.Count;

    DateTimeOffset Now => app.Time.GetUtcNow();

    int Connection => app.Wire.Handshakes.Count;

    // The client sets the board out afresh from the server's record, as the server has it: what any damage misled before is gone.
    void OnRebuild()
    {
        var game = table.Game;
        var record = game.gameMode == GameMode.tournament ? game.tournamentReconnectResVo?.table : game.gameReconnectResVo?.table;
        if (wholeRecord is not { } rebuilt || record?.tableId != rebuilt || game.TableId() != rebuilt)
            return;
        if (touched.Remove(rebuilt) | pawnsTouched.Remove(rebuilt))
        {
            Rebuilds++;
            this.rebuilt.Add(rebuilt);
        }
    }

    void Check()
    {
        if (touchesTableInPlay)
        {
            // The event was read in the frame just drawn, by the table then on the screen or by the one that the server plays.
            string[] inPlay = [table.Game.TableId(), app.Backend.Tables.Snapshot(app.Account)?.TableId ?? ""];
            touched.UnionWith(inPlay);
            pawnsTouched.UnionWith(inPlay);
            touchesTableInPlay = false;
        }

        // A wrong idea of the server's clock misleads the timer alone.
        var (tableId, wholeBoards, pawnBoards) = (table.Game.TableId(), table.Comparisons, table.PawnComparisons);
        if (table.IsOpen && tableId.Length > 0)
        {
            played.Add(tableId);
            if (touched.Contains(tableId))
                misled.Add(tableId);
        }

        if (table.IsOpen && !pawnsTouched.Contains(tableId))
            table.Check(pawnsOnly: touched.Contains(tableId) || mutator.HasDamagedClock);
        if (table.Comparisons > wholeBoards)
        {
            setOut = (tableId, Connection);
            heldWhole.Add(tableId);
        }

        if (table.PawnComparisons > pawnBoards)
            heldPawns.Add(tableId);

        if (isCutDue && table.IsOpen && touched.Contains(tableId))
        {
            isCutDue = false;
            Cuts++;
            app.Wire.Cut();
        }

        for (; requestsSeen < app.Wire.Requests.Count; requestsSeen++)
        {
            if (app.Wire.Requests[requestsSeen] is { Method: "GET", Path: RestEndpoint.GetWallet } request)
                walletRequests[request] = Now;
        }

        CheckWallet();
    }

    // Shown after a reply that came through whole, while the server's books still say what that reply said.
    void CheckWallet()
    {
        if (app.OpenPanels.LastOrDefault() != PanelNames.WalletScreen || app.Get<IPanelModel>().CurrentScreen != PanelNames.WalletScreen
            || walletRequests.Keys.LastOrDefault() is not { Reply.Status: 200 } last || mutator.HasDamaged(last)
            || Now - walletRequests[last] < ReplyTime || Read(last.Reply.Text) is not var (main, winning, bonus))
        {
            return;
        }

        var books = app.Player.Balances;
        if ((books.Main, books.Winning, books.Bonus) != (main, winning, bonus))
            return;

        walletsChecked.Add(last);
        var wallet = app.Get<IWalletModel>().Wallet;
        Expect("in the wallet model", $"{(main, winning, bonus)}", $"{(wallet.main, wallet.winning, wallet.bonus)}");
        foreach (var amount in new[] { main, winning, bonus })
            Expect("on the screen", amount.ToRupees(), app.Texts.FirstOrDefault(text => text == amount.ToRupees()) ?? "");
    }

    static (decimal Main, decimal Winning, decimal Bonus)? Read(string body)
    {
        var reply = JsonNode.Parse(body);
        return reply?["mainWallet"]?["amount"]?.GetValue<decimal>() is { } main
            && reply["winningWallet"]?["amount"]?.GetValue<decimal>() is { } winning
            && reply["bonusWallet"]?["amount"]?.GetValue<decimal>() is { } bonus
                ? (main, winning, bonus)
                : null;
    }

    void Expect(string where, string server, string client)
    {
        if (server != client)
            throw app.Failure($"The wallet differs {where}: the server has '{server}' and the client '{client}'");
    }
}

/// <summary>
/// Boards that were open, held whole, held by their pawns only, misled by damage, misled and rebuilt, and neither held nor misled
/// (closed before the client had caught up with the server).
/// </summary>
readonly record struct BoardTally(int Played, int Whole, int PawnsOnly, int Misled, int Rebuilt, int Unseen)
{
    public static BoardTally operator +(BoardTally a, BoardTally b) => new(a.Played + b.Played, a.Whole + b.Whole,
        a.PawnsOnly + b.PawnsOnly, a.Misled + b.Misled, a.Rebuilt + b.Rebuilt, a.Unseen + b.Unseen);
}
