/*
 * Lists recent winners, each with names, the amount and the type of game.
 */
namespace Tarvelo.Model.Account;

/// <summary>The payload of "recentWinners".</summary>
public sealed class TickerResponseVo
{
    public List<TickerDataVo> winners = [];
}

public sealed class TickerDataVo
{
    public string name = "";
    public string username = "";
    public decimal amount;
    public string gameType = "";
}
