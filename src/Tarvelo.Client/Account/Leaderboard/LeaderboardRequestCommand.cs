/*
 * Fetches a page of the daily, weekly or monthly leaderboard, the type in the signal's argument
 * choosing both the endpoint and the list that the page belongs to.
 */
using Tarvelo.Client.Server;

namespace Tarvelo.Client.Account;

sealed class LeaderboardRequestCommand(IBackendService backend, ILeaderboardModel boards, ViewSignals views)
    : PageCommand(backend, views)
{
    protected override void Execute()
    {
        var type = Arg<LeaderboardType>();
        var path = type switch
        {
            LeaderboardType.Daily => RestEndpoint.LeaderboardDaily,
            LeaderboardType.Weekly => RestEndpoint.LeaderboardWeekly,
            _ => RestEndpoint.LeaderboardMonthly,
        };
        // The reply goes to the type held since the request, so it lands on its own board even if
        // another has been chosen meanwhile.
        GetPage(path, boards.GetLeaderboard(type), (LeaderboardResponseVo page) => boards.AddToLeaderboard(type, page));
    }
}
