/*
 * Drives three players through 1500 random steps of searching, playing, leaving, reconnecting and
 * joining tournaments, then lets the server run down and checks its books. The backend and the
 * choice of actions both take the test's seed, so a failing seed can be run again. After the
 * random phase the links are cut and the clock is advanced until games, searches and held fees
 * should be gone.
 */
using Tarvelo.LocalServer.Money;

namespace Tarvelo.Tests.LocalServer.Tables;

public sealed class TableStressTests
{
    static readonly string[] TableEvents =
    [
        "readyToStart", "readyToStart", "getLastGameEvent", "rollDice", "skipTurn", "leaveTable", "changeTable", "checkIfJoined",
        "forceReconnect", "getLeftPlayerList", "leaveWaitingTable", "movePawn", "sendMessage",
    ];

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 8)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Whatever_three_players_send_and_whenever_every_fee_ends_settled_or_refunded(int seed)
    {
        using var rig = new BackendRig(seed);
        var (server, random) = (rig.Backend, new Random(seed));
        var players = Enumerable.Range(0, 3).Select(index => new ScriptedPlayer(rig, $"900000000{index}") { Plays = true }).ToList();
        players.ForEach(player => player.Player.Balances = new(Main: 300));
        var cup = "";

        for (var step = 0; step < 1500; step++)
        {
            var player = players[random.Next(players.Count)];
            var size = random.Next(1, 3) * 2;
            if (step % 300 == 0)
                cup = server.Tournaments.Schedule(new("Cup", 10, size, random.Next(3, 10), 2), TimeSpan.FromSeconds(50));
            // The first matching arm wins, so the chance of an arm is the gap to the bound before
            // it: 4 in 100 for a search, 12 for a table event. A 26 outside the first 60 steps of
            // a cup fails its guard and falls to the next arm, and from there usually to the short
            // advance of under 1.5 seconds.
            Action act = random.Next(100) switch
            {
                < 4 => () => player.Search(random.GetItems(["classic", "quick", "furious4"], 1)[0], size),
                < 16 => () => player.Send(TableEvents[random.Next(TableEvents.Length)]),
                < 19 => () => player.Player.Send("POST", $"/tournaments/{cup}/join"),
                < 21 => () => player.Link.Emit("forceReconnectTournament", new { tournamentId = cup }),
                < 22 => () => server.Sockets.Silence(player.Player.Id),
                < 26 => player.Reconnect,
                < 27 when step % 300 < 60 => () => server.Tournaments.Terminate(cup),
                < 28 when random.Next(6) == 0 => () => rig.Time.Advance(TimeSpan.FromMinutes(10)),
                _ => () => rig.Time.Advance(TimeSpan.FromMilliseconds(random.Next(1500))),
            };
            act();
            players.ForEach(each => each.Act());
        }
        server.Sockets.Cut();
        // 600 steps of 10 seconds give 100 minutes for open games and cups to end without any
        // client.
        for (var step = 0; step < 600; step++)
            rig.Time.Advance(TimeSpan.FromSeconds(10));

        Assert.Empty(server.Hall.Tables);
        Assert.Empty(server.Matchmaker.Searches);
        Assert.Empty(server.Ledger.HeldFees);
        var prizes = server.Ledger.Entries.Where(entry => entry.Kind == EntryKind.Prize);
        // A user may get one prize per reference; a second entry with the same pair would be a
        // double payment.
        Assert.Distinct(prizes.Select(prize => (prize.UserId, prize.Reference)));
        server.Ledger.CheckInvariants();
    }
}
