/*
 * Plays the client's part in table tests by sending socket events and rebuilding the game from the
 * frames that come back. `Read` is the one way in: it takes the unread frames of the link, stores
 * the game events and passes each to `Follow`, which updates the table id, seat, pawns and pending
 * turn. `WaitUntil` drives everything else, letting `Act` answer a pending turn if `Plays` is set
 * and then advancing the rig's clock by a tick. `TableId` and `Me` are empty until a table event
 * has been read, so a test must await one before sending intents for a table.
 */
using System.Text.Json.Nodes;
using Tarvelo.LocalServer.Tables;

namespace Tarvelo.Tests.LocalServer;

/// <summary>A minimal client: it knows only what the frames say, keeps a board from them, and plays the first legal move.</summary>
sealed class ScriptedPlayer
{
    static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(250);
    /// <summary>
    /// Starting cell by seat digit for games other than classic, where pawns start at `B100`,
    /// `B200` and so on instead.
    /// </summary>
    static readonly Dictionary<char, string> StartCells = new() { ['1'] = "1", ['2'] = "27", ['3'] = "14", ['4'] = "40" };

    readonly BackendRig rig;
    readonly List<(string Name, JsonNode Payload)> events = [];
    /// <summary>
    /// The latest `next` event that hasn't been acted on, whoever's turn it announces.
    /// </summary>
    JsonNode? turn;
    /// <summary>
    /// Index of the first unread frame in `Link.Frames`; it belongs to the current link and must go
    /// back to 0 with a new one.
    /// </summary>
    int framesRead;

    public ScriptedPlayer(BackendRig rig, string mobileNo = "9876543210")
    {
        this.rig = rig;
        Player = rig.SignIn(mobileNo);
        Player.Balances = new(Main: 100);
        Link = Player.Connect();
    }

    public RawPlayer Player { get; }
    public RawLink Link { get; private set; }
    public string TableId { get; private set; } = "";
    public string Me { get; private set; } = "";
    public Dictionary<string, string> Pawns { get; private set; } = [];
    public bool Plays { get; set; }
    public TableSnapshot Snapshot => rig.Backend.Tables.Snapshot(Player.Account)!;

    /// <summary>The game's events since they were last forgotten.</summary>
    public IEnumerable<string> Heard => Read().Select(each => each.Name);

    public JsonNode Last(string name) => Read().Last(each => each.Name == name).Payload;

    /// <summary>
    /// Reads before clearing, so pending frames still update the board and the turn; only the list
    /// of events is lost.
    /// </summary>
    public void Forget() => Read().Clear();

    public void Send(string name) => Link.Emit(name, new { tableId = TableId });

    public void Move(string pawn, int dice) => Link.Emit("movePawn", new { pawn, dice, tableId = TableId });

    public void Search(string type = "quick", int roomSize = 2, string joinFee = "10") =>
        Link.Emit("joinTable", new { currency = "INR", type, joinFee, roomSize });

    /// <summary>Finds a table and reports ready.</summary>
    public void SitDown(string type = "quick", int roomSize = 2)
    {
        Search(type, roomSize);
        // Awaiting the answer also reads it, which sets the `TableId` that `readyToStart` carries.
        Await("joinTableRes");
        Send("readyToStart");
    }

    public void Reconnect()
    {
        // Drains the old link while `Link` and `framesRead` still refer to it.
        Forget();
        (Link, framesRead) = (Player.Connect(), 0);
    }

    public JsonNode Await(string name)
    {
        // An event already heard satisfies this at once, so call `Forget` first to wait for a new
        // one.
        WaitUntil(() => Heard.Contains(name));
        return Last(name);
    }

    public void Wait(double seconds)
    {
        var end = rig.Time.GetUtcNow().AddSeconds(seconds);
        WaitUntil(() => rig.Time.GetUtcNow() >= end);
    }

    public void WaitUntil(Func<bool> done)
    {
        for (var ticks = 0; !done(); ticks++)
        {
            // 40,000 ticks of 250 ms are 10,000 seconds of simulated time.
            Assert.True(ticks < 40_000, $"Still waiting after: {string.Join(' ', Heard.TakeLast(10))}");
            Act();
            rig.Time.Advance(Tick);
        }
    }

    public void Act()
    {
        Read();
        if (!Plays || turn is not { } next || next.Text("player") != Me)
            return;
        // Cleared so that the next tick doesn't answer the same turn again.
        turn = null;
        // A turn that lists movable pawns wants a move, for example `PW1-1` with dices `[6,3]`
        // moves by 6; an empty list wants a roll.
        if (next["canMovePawns"]!.AsArray() is [{ } first, ..])
            Move(first.Text("pawn"), (int)first["dices"]![0]!);
        else
            Send("rollDice");
    }

    public void AssertBoardIsTheServers()
    {
        Read();
        Assert.Equal(Snapshot.Pawns.OrderBy(pawn => pawn.Key), Pawns.OrderBy(pawn => pawn.Key));
    }

    List<(string Name, JsonNode Payload)> Read()
    {
        for (; framesRead < Link.Frames.Count; framesRead++)
        {
            // Splitting `42/socket,["next",{}]` gives an empty text and the JSON; a frame without
            // that prefix is skipped.
            if (Link.Frames[framesRead].Split("42/socket,", 2) is not ["", var json])
                continue;
            var array = JsonNode.Parse(json)!;
            // These three events come from the server at large, not the game, and would upset
            // tests that compare `Heard` exactly.
            if ((string)array[0]! is not ("serverTime" or "onlineUserCountRes" or "recentWinners") and var name)
            {
                events.Add((name, array[1]!));
                Follow(name, array[1]!);
            }
        }
        return events;
    }

    void Follow(string name, JsonNode payload)
    {
        switch (name)
        {
            case "joinTableRes" or "roundWillStart":
                LayOut(payload["table"] ?? payload);
                break;
            // The condition covers both names; a reconnect with another status leaves the board as
            // it was.
            case "reconnectGame" or "reconnectTournament" when payload.Text("status") == "started":
                // The layout puts every pawn on its start, so the real positions must be placed
                // after it.
                LayOut(payload["table"]!);
                Place((payload["gameTableData"] ?? payload)["pawnPositions"]!);
                break;
            case "movePawnRes":
                Place(payload["movedPawns"]!);
                break;
            case "playerLeftTable":
                // The third character is the seat in both forms: `PW3-1` belongs to `PL3`.
                Pawns = Pawns.Where(pawn => pawn.Key[2] != payload.Text("player")[2]).ToDictionary();
                break;
            case "next" or "gameFinished" or "roundFinished":
                turn = name == "next" ? payload : null;
                break;
        }
    }

    void LayOut(JsonNode table)
    {
        (TableId, Me, turn) = (table.Text("tableId"), table.Text("myPlayerId"), null);
        Pawns = (from seat in table["players"]!.AsArray().Select(player => player!.Text("playerId")[2])
                 from number in Enumerable.Range(1, 4)
                 select ($"PW{seat}-{number}", table.Text("type") == "classic" ? $"B{seat}00" : StartCells[seat])).ToDictionary();
    }

    void Place(JsonNode positions)
    {
        foreach (var place in positions.AsArray())
            Pawns[place!.Text("pawn")] = place!.Text("position");
    }
}

/// <summary>
/// Reads values out of payloads for the assertions. A path segment that parses as a number indexes
/// an array, so `winners.0` is the first entry of `winners`; a path that leads nowhere throws.
/// </summary>
static class PayloadReading
{
    /// <summary>The value at a dotted path, as text.</summary>
    public static string Text(this JsonNode node, string path) =>
        path.Split('.').Aggregate(node, (at, key) => (int.TryParse(key, out var index) ? at[index] : at[key])!).ToString();

    /// <summary>The values at several paths, parted by blanks.</summary>
    public static string Texts(this JsonNode node, string paths) => string.Join(' ', paths.Split(' ').Select(node.Text));
}
