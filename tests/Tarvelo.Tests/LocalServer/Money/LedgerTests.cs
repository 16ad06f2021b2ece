/*
 * Checks how entry fees and prizes move between the three wallets and what survives a restart, a
 * cut-off write or a damaged journal. The server keeps its data on disk here, since several tests
 * close it, change the file and open it again. Changes to the ledger go through Server.Run, which
 * makes everything inside one call a single transaction.
 */
using Tarvelo.LocalServer;
using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Money;

namespace Tarvelo.Tests.LocalServer.Money;

public sealed class LedgerTests() : ServerTest(onDisk: true)
{
    string Journal => Path.Combine(Folder, Store.FileName);

    /// <summary>
    /// Bonus pays up to a tenth of the fee, then main, then winnings. For 100 from 50 main, 100
    /// winning and 5 bonus, that is 5 + 50 + 45. The second refund of the same fee changes nothing.
    /// </summary>
    [Theory]
    [InlineData(500, 0, 50, 410, 0, 40)]
    [InlineData(50, 100, 5, 0, 55, 0)]
    [InlineData(0, 90, 200, 0, 0, 190)]
    public void A_fee_is_split_over_bonus_main_and_winning_and_refunded_the_same_way_once(
        int main, int winning, int bonus, int mainLeft, int winningLeft, int bonusLeft)
    {
        Player.Balances = new(main, winning, bonus);

        var fee = Charge(100)!;
        Assert.Equal(new Balances(mainLeft, winningLeft, bonusLeft), Player.Balances);

        Server.Run(() => Server.Ledger.Refund(fee));
        Server.Run(() => Server.Ledger.Refund(fee));
        Assert.Equal(new Balances(main, winning, bonus), Player.Balances);
    }

    [Fact]
    public void A_fee_that_the_wallets_cannot_cover_takes_nothing()
    {
        // Bonus may give only 10 of the 100, so 40 + 49.99 + 10 falls short by 0.01 despite the
        // 1,000 in that wallet.
        Player.Balances = new(Main: 40, Winning: 49.99m, Bonus: 1000);

        Assert.Null(Charge(100));
        Assert.Equal(1089.99m, Player.Balances.Total);
    }

    [Fact]
    public void A_restart_keeps_the_session_and_the_money_and_refunds_only_unfinished_games()
    {
        Player.Patch("/users/me", new { name = "Asha" });
        // The settled fee of 10 stays paid, 9 from main and 1 from bonus. The other two are still
        // open and come back at the restart, which leaves 491 and 49. The second restart must not
        // refund them again.
        Server.Run(() => Server.Ledger.Settle(Charge(10)!));
        Charge(25);
        Server.Run(() => Server.Ledger.ChargeFee(Player.Id, 50, "cup", isTournament: true));

        Rig.Restart();
        Rig.Restart();

        Assert.Equal(new Balances(Main: 491, Bonus: 49), Player.Balances);
        Assert.Equal("Asha", Pick(Player.Get("/users/me"), "name"));
        Assert.Equal(["tournamentRefund 50 cup", "refund 25 "],
            Rows(Player.Get("/records/refund"), "type", "amount", "tournamentId"));
        Assert.NotEqual(Player.Id, Rig.SignIn("9000000002").Id);
    }

    [Fact]
    public void A_transaction_that_a_crash_cut_short_is_dropped_whole_and_later_ones_are_kept()
    {
        // Charge calls Server.Run itself, but inside this call its fee belongs to the outer
        // transaction. Cutting 20 bytes off the end therefore undoes the fee as well as the prize.
        Server.Run(() =>
        {
            Server.Ledger.Settle(Charge(10)!);
            Server.Ledger.PayPrize(Player.Id, 18, "table");
        });
        // The server has to let go of the journal before the test can rewrite it.
        Rig.Dispose();
        File.WriteAllBytes(Journal, File.ReadAllBytes(Journal)[..^20]);

        Rig.Restart();
        Assert.Equal(new Balances(Main: 500, Bonus: 50), Player.Balances);
        // A new entry after the cut must be readable at the next start, so the broken tail may not
        // run into it.
        Server.Run(() => Server.Ledger.PayPrize(Player.Id, 7, "table"));
        Rig.Restart();
        Assert.Equal(7, Player.Balances.Winning);
    }

    /// <summary>
    /// Here the bad line is at the start, not a tail cut short, so opening fails and the file must
    /// keep its exact content.
    /// </summary>
    [Fact]
    public void A_damaged_journal_is_reported_and_left_as_it_is()
    {
        Rig.Dispose();
        var damaged = "oops\n" + File.ReadAllText(Journal);
        File.WriteAllText(Journal, damaged);

        Assert.Throws<InvalidDataException>(Rig.Restart);
        Assert.Equal(damaged, File.ReadAllText(Journal));
    }

    [Fact]
    public void The_files_belong_to_one_server_and_one_user()
    {
        // The test's own server still holds the folder, so a second one cannot open it.
        Assert.Throws<IOException>(() => new LocalBackend(new() { DataFolder = Folder }));
        foreach (var file in Directory.GetFiles(Folder))
        {
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }
    }

    /// <summary>
    /// Gives null when the wallets cannot cover the fee.
    /// </summary>
    Fee? Charge(decimal amount) => Server.Run(() => Server.Ledger.ChargeFee(Player.Id, amount, "table"));
}
