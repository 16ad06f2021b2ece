/*
 * Puts the server's journal file through its hard cases: a disk with no room, a file that grows
 * far past the data it describes, and a client that keeps adding records. Each test drives the
 * server as a player would, through requests and game events, then looks at the answers, the log
 * or the length of the file. Where a test calls Rig.Restart, the checks after it see what was read
 * back from the journal, not what was left in memory.
 */
using System.Text.Json.Nodes;
using Tarvelo.LocalServer;
using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Http;
using Tarvelo.LocalServer.Money;
using Tarvelo.LocalServer.Records;

namespace Tarvelo.Tests.LocalServer.Core;

public sealed class StoreTests : TableTest
{
    static readonly byte[] AnOrder = """{"Amount":"100","currency":"INR","promoCode":""}"""u8.ToArray();

    string Journal => Path.Combine(Folder, Store.FileName);

    /// <summary>
    /// The quota is set while a game is under way, so its result is decided with the disk already
    /// full. That result must still be stored, while joining another table and creating an order
    /// answer 507. After the restart the balances match and no refund appears, so the finished game
    /// was not taken for an interrupted one.
    /// </summary>
    [Fact]
    public void On_a_full_disk_what_was_decided_is_kept_and_money_actions_are_refused_until_there_is_room()
    {
        Asha.SitDown();
        Asha.Plays = true;
        FillTheDisk();

        Asha.WaitUntil(() => Asha.Heard.Contains("gameFinished"));
        var afterTheGame = Asha.Player.Balances;
        Asha.Forget();
        Asha.Search();
        Asha.Wait(10);

        Assert.Equal(("507", LocalBackend.DiskFull), (Asha.Last("exception").Text("code"), Asha.Last("exception").Text("message")));
        Assert.DoesNotContain("joinTableRes", Asha.Heard);
        var order = Asha.Player.Send("POST", "/deposit/create-order", AnOrder);
        Assert.Equal((507, LocalBackend.DiskFull), (order.Status, Pick(order, "message")));
        Assert.Empty(Asha.Player.Get("/transactions/deposit")["items"]!.AsArray());
        Assert.Equal(afterTheGame, Asha.Player.Balances);
        Assert.Contains(Rig.Log, line => line.Contains("The disk is full", StringComparison.Ordinal));

        Rig.Restart();
        Assert.Equal(afterTheGame, Asha.Player.Balances);
        Assert.Empty(Asha.Player.Get("/records/refund")["items"]!.AsArray());
        Assert.Single(Asha.Player.Get("/records/history")["items"]!.AsArray());
        Assert.Equal(200, Asha.Player.Send("POST", "/deposit/create-order", AnOrder).Status);
    }

    /// <summary>
    /// The first rename still goes through after the quota is set, and the second is refused.
    /// Lifting the quota is enough for the next change to be taken, with no restart.
    /// </summary>
    [Fact]
    public void A_disk_that_has_room_again_takes_changes_again()
    {
        FillTheDisk();
        Asha.Player.Patch("/users/me", new { name = "Asha" });
        Assert.Equal(507, Asha.Player.Send("PATCH", "/users/me", new { name = "Ravi" }).Status);

        Server.Store.Quota = null;

        Assert.Equal("Ravi", Asha.Player.Patch("/users/me", new { name = "Ravi" }).Text("name"));
        Assert.Contains(Rig.Log, line => line.Contains("room on the disk again", StringComparison.Ordinal));
    }

    [Fact]
    public void A_journal_that_has_grown_well_past_what_it_holds_is_written_afresh_and_reads_the_same()
    {
        // The second value is overwritten on each pass, so a length is compared with the one after
        // the previous change, and a drop counts as one compaction.
        var (longest, compactions) = (0L, 0);
        for (var change = 0; change < 4_000; change++)
        {
            // Padding to 200 digits makes the changes equal in size but different in content. Each
            // carries 600 digits, about 2.4 MB over the loop, and only the latest address still
            // counts.
            var line = $"{change:d200}";
            Asha.Player.Patch("/users/me", new
            {
                address = new { address1 = line, address2 = line, city = line[..100], state = line[..100], postalCode = "411001" },
            });
            var length = new FileInfo(Journal).Length;
            compactions += length < longest ? 1 : 0;
            longest = length;
        }
        var before = Asha.Player.Get("/users/me").ToJsonString();

        Rig.Restart();

        Assert.InRange(compactions, 1, 2);
        Assert.InRange(new FileInfo(Journal).Length, 0, Store.CompactionSlack);
        Assert.Equal(before, Asha.Player.Get("/users/me").ToJsonString());
        Assert.Equal(100, Asha.Player.Balances.Total);
    }

    [Fact]
    public void Endless_feedback_and_unpaid_orders_keep_an_account_within_its_share_of_the_journal_after_a_restart_too()
    {
        var text = new string('x', 4_000);
        for (var report = 0; report < 1_500; report++)
            Asha.Player.Post("/feedbacks", new { feedback = $"{report} {text}" });
        // The clock stands still inside a window, so the order after the last permitted one is
        // told to wait the whole TimeToPay. Advancing by that much lets the pending orders lapse
        // and opens the next window.
        for (var window = 0; window < 6; window++)
        {
            for (var order = 0; order < DepositRoutes.MostPending; order++)
                Assert.Equal(200, Asha.Player.Send("POST", "/deposit/create-order", AnOrder).Status);
            var refused = Asha.Player.Send("POST", "/deposit/create-order", AnOrder);
            Assert.Equal((429, DepositOrder.TimeToPay), (refused.Status, refused.RetryAfter));
            Rig.Time.Advance(DepositOrder.TimeToPay);
        }

        Rig.Restart();

        var reports = Server.Reports.All.Where(report => report.UserId == Asha.Player.Id).ToList();
        Assert.Equal(SupportRoutes.MostKept, reports.Count);
        // Reports are numbered from 0, so 1499 in last place shows that the newest are kept and
        // the oldest dropped.
        Assert.StartsWith("1499 ", reports[^1].Text);
        Assert.Equal(DepositRoutes.MostUnpaidKept + DepositRoutes.MostPending,
            Asha.Player.Get("/transactions/deposit?count=100")["items"]!.AsArray().Count);
        Assert.InRange(new FileInfo(Journal).Length, 0, Store.CompactionSlack);
    }

    // The disk takes no more than the server has written so far, with its spare.
    void FillTheDisk() => Server.Store.Quota = new FileInfo(Journal).Length + Store.SpareBytes;

    static string Pick(ApiResponse response, string key) => (string)JsonNode.Parse(response.Body)![key]!;
}
