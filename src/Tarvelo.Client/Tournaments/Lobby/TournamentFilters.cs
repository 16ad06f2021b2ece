/*
 * Holds the filter choices of the lobby, each a title with a query part. A part begins with "&" or
 * is empty, so parts can be joined and appended to a query as they are.
 */
namespace Tarvelo.Client.Tournaments;

/// <param name="Part">What the choice adds to the list's query.</param>
sealed record FilterChoice(Phrase Title, string Part);

static class TournamentFilters
{
    public static readonly FilterChoice[] Fees = [Fee(0, 10), Fee(11, 50), Fee(51, 100), Fee(101, 1000)];

    public static readonly FilterChoice[] Players =
        [new(T("{0} Players", 2), "&noPlayersPerGame=2"), new(T("{0} Players", 4), "&noPlayersPerGame=4")];

    public static readonly FilterChoice[] Winners =
        [new(T("1 Winner"), "&winnerCount=single"), new(T("Multi Winner"), "&winnerCount=multi")];

    /// <summary>
    /// Must stay below Players and Winners: static fields are initialised in textual order, and the
    /// spreads would otherwise meet null.
    /// </summary>
    public static readonly FilterChoice[] Quick = [new(T("All"), ""), .. Players, .. Winners];

    /// <summary>
    /// Fee(51, 100) gives "&amp;minJoinFee=51&amp;maxJoinFee=100".
    /// </summary>
    static FilterChoice Fee(int min, int max) => new($"{min.ToRupees()}-{max}", $"&minJoinFee={min}&maxJoinFee={max}");
}
