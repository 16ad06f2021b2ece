namespace Tarvelo.Client.Shell;

/// <summary>What a number of games earns: games played on a leaderboard, games won at a table.</summary>
sealed record Badge(int FromGames, string Art, Phrase Name)
{
    public static readonly IReadOnlyList<Badge> All =
    [
        new(0, "badge-0", T("Soldier")),
        new(50, "badge-1", T("Master")),
        new(150, "badge-2", T("GrandMaster")),
        new(300, "badge-3", T("General")),
        new(1000, "badge-4", T("King")),
        new(1500, "badge-5", T("Emperor")),
    ];

    /// <summary>For a count below zero, which earns nothing: a row keeps the badge that it wore.</summary>
    public static readonly Badge Unchanged = new(int.MinValue, "", default);

    public static Badge For(int games) => All.LastOrDefault(badge => games >= badge.FromGames, All[0]);
}
