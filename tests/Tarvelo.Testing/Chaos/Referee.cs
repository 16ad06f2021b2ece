using System.Text.Json.Nodes;
using Tarvelo.Client.Game;

namespace Tarvelo.Testing;

/// <summary>
/// Holds the board and the wallet that are on the screen against the server's, whenever the client has caught up and what it was
/// told was not damaged on the way.
/// </summary>
sealed class Referee
{
    // A damaged message can be the record that a table is set up from, so a table that came soon after one, or after its scene
    // opened, is not held to the server's: a tournament's next round is set up in a scene that is already open.
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(10);
    static readonly TimeSpan ReplyTime = TimeSpan.FromSeconds(2);

    readonly Journey app;
    readonly Mutator mutator;
    readonly TablePlayer table;
    readonly Dictionary<WireRequest, DateTimeOffset> walletRequests = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<WireRequest> walletsChecked = new(ReferenceEqualityComparer.Instance);
    int requestsSeen;
    DateTimeOffset openedAt, tableSince;
    string tableId = "";
    bool wasOpen;

    public Referee(Journey app, Mutator mutator)
    {
        (this.app, this.mutator, table) = (app, mutator, new TablePlayer(app));
        app.Ticked += Check;
    }

    /// <summary>How many times the boards were compared.</summary>
    public int Boards => table.Comparisons;

    /// <summary>How many replies with the balances were held against the screen.</summary>
    public int Wallets => walletsChecked.Count;

    DateTimeOffset Now => app.Time.GetUtcNow();

    void Check()
    {
        if (table.IsOpen && !wasOpen)
            openedAt = Now;
        wasOpen = table.IsOpen;
        if (table.Game.TableId() != tableId)
            (tableId, tableSince) = (table.Game.TableId(), Now);
        var since = openedAt < tableSince ? openedAt : tableSince;
        if (table.IsOpen && mutator.LastDamagedEventAt + Settling < since && !mutator.HasDamagedClock)
            table.Check();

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
