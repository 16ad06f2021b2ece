/*
 * Answers for an account's finished games and for the leaderboards of the day, week and month,
 * working both out from the stored games at each request. The three boards differ just in the
 * start time they pass to Leaderboard, which merges the real results with the bots' invented ones.
 * Nothing is written or cached here.
 */
using Tarvelo.LocalServer.Accounts;
using Tarvelo.LocalServer.Configuration;
using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Http;

namespace Tarvelo.LocalServer.Records;

/// <summary>The game history and the three leaderboards.</summary>
sealed class RecordRoutes(LocalBackend server)
{
    DateTimeOffset Now => server.Clock.Now;

    public void Map()
    {
        server.Api.Get("/records/history", (account, request) => request.Page(
            server.Games.All.Where(game => game.OutcomeOf(account.Id) is not null).Reverse(), game => Row(game, account)));
        server.Api.Get("/records/leaderboard/day", (_, request) => Leaderboard(request, Now.StartOfDay()));
        server.Api.Get("/records/leaderboard/week", (_, request) => Leaderboard(request, Now.StartOfWeek()));
        server.Api.Get("/records/leaderboard/month", (_, request) => Leaderboard(request, Now.StartOfMonth()));
    }

    static object Row(FinishedGame game, Account account)
    {
        // Not null here, because the history route passes just the games in which the account has
        // an outcome.
        var outcome = game.OutcomeOf(account.Id)!;
        return new
        {
            _id = game.Id,
            userId = account.Id,
            roomCode = game.Id,
            gameType = game.Mode,
            joinAmount = game.Fee.ToText(),
            winOrLoseAmount = (outcome.Won ? outcome.Prize : game.Fee).ToText(),
            currency = ServerConfig.Currency,
            outcome = outcome.Won ? "won" : "lost",
            createdAt = game.At.ToIso(),
            roomSize = game.Players.Count,
        };
    }

    object Leaderboard(ApiRequest request, DateTimeOffset since)
    {
        // Each player of a real game gives a tally of one game, which the grouping adds up: prizes
        // of 18 and 0 become 2 games and 18 won. A bot's real and invented games are summed under
        // its one id.
        var standings = server.Games.All.Where(game => game.At >= since)
            .SelectMany(game => game.Players, (_, player) => new Tally(player.UserId, 1, player.Prize))
            .Concat(BotActivity.Between(since, Now))
            .GroupBy(tally => tally.UserId, (id, all) => new Tally(id, all.Sum(each => each.Games), all.Sum(each => each.Won)))
            .OrderByDescending(tally => tally.Won)
            .ThenByDescending(tally => tally.Games);
        // Places are numbered over the full standings before paging, so ranks run on across pages.
        // Players with equal results still get different ranks.
        return request.Page(standings.Index(), row =>
        {
            var player = server.Accounts.FindPlayer(row.Item.UserId);
            return new
            {
                _id = row.Item.UserId,
                rank = row.Index + 1,
                userId = row.Item.UserId,
                playedGames = row.Item.Games,
                winAmount = row.Item.Won.ToText(),
                profileAvatar = player?.Avatar ?? 0,
                userName = player?.Name ?? "",
            };
        });
    }
}
