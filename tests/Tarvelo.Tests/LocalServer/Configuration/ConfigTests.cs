using System.Text.RegularExpressions;

namespace Tarvelo.Tests.LocalServer.Configuration;

public sealed class ConfigTests : ServerTest
{
    [Fact]
    public void Every_fee_of_the_document_has_a_prize_in_every_mode()
    {
        Server.Config.EntryFees = [10.00m, 12.50m];

        var fees = Player.Get("/config")["joinAmounts"]!.AsArray().Select(fee => (string)fee!).ToArray();

        Assert.Equal(["10", "12.5"], fees);
        Assert.All(Player.Get("/game/types")["gameTypes"]!.AsArray(), type =>
        {
            Assert.Equal("90 90", Pick(type!["winAmountPercentage"]!["twoPlayer"], fees));
            Assert.Equal("90 90", Pick(type["winAmountPercentage"]!["fourPlayer"], fees));
        });
    }

    [Fact]
    public void The_documents_capitalised_keys_stay_capitalised()
    {
        Server.Config.QuickMode = false;

        var document = Player.Get("/config");

        Assert.Equal("true false true true",
            Pick(document["gameMode"], "ClassicMode", "QuickMode", "TournamentMode", "Furious4Mode"));
        Assert.Equal("Juspay", Pick(document["Gateway"], "payout"));
        Assert.Equal("500 50", Pick(document["Bonuses"]!["signupBonus"], "main", "bonus"));
    }

    [Fact]
    public void Every_link_of_the_document_leads_to_a_page_of_this_server()
    {
        Server.Config.Banner = new([1, 2, 3], "", "summer cup.png");

        var links = Regex.Matches(Player.Send("GET", "/config").Text, "\\w+://[^\"]+").Select(link => link.Value).ToList();

        Assert.Equal(4, links.Count);
        Assert.All(links, link =>
        {
            Assert.StartsWith(Server.BaseUrl, link);
            Assert.Equal(200, Rig.Send("GET", link[Server.BaseUrl.Length..]).Status);
        });
    }
}
