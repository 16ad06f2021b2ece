using System.Web;

namespace Tarvelo.Client.Wallet;

/// <summary>What a payment link says about itself.</summary>
readonly record struct UpiLink(string Payee, string PayeeName, string Amount, string OrderId)
{
    /// <summary>The address to which the local server's links pay. No bank has it.</summary>
    const string PlayMoneyPayee = "play-money@tarvelo.invalid";

    public static UpiLink Parse(string link)
    {
        var query = HttpUtility.ParseQueryString(Uri.TryCreate(link, UriKind.Absolute, out var uri) ? uri.Query : "");
        return new(query["pa"] ?? "", query["pn"] ?? "", query["am"] ?? "", query["tr"] ?? "");
    }

    public bool IsPlayMoney => Payee == PlayMoneyPayee;
}
