/*
 * Answers the HTTP requests about tournaments and keeps no state of its own. Map binds the paths,
 * and those that read a single tournament go through the private Get, which looks the tournament
 * up and hands it to the handler together with the caller's account id. The handlers read the
 * tournament's record and shape its answer, largely with the extension methods of TournamentWire.
 * Joining alone changes a tournament, and leaves the checks and the fee to the desk.
 */
using System.Globalization;
using Tarvelo.LocalServer.Accounts;
using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Http;
using Tarvelo.LocalServer.Tables;

namespace Tarvelo.LocalServer.Tournaments;

sealed class TournamentRoutes(LocalBackend server)
{
    public void Map()
    {
        server.Api.Get("/tournaments", List);
        server.Api.Get("/tournaments/transaction/history", History);
        server.Api.Post("/tournaments/{id}/join",
            (account, request) => server.Tournaments.Join(account, request.Route["id"]).Item());
        // The empty suffix stands for the path "/tournaments/{id}" itself.
        Get("", (tournament, _, _) => tournament.Item());
        Get("/userStatus", (tournament, me, _) =>
            new { canPlay = tournament.CanPlay(me), isRegistered = tournament.EntryOf(me) is not null });
        Get("/checkIfFinished", (tournament, me, _) => tournament.Verdict(me));
        Get("/myRank", (tournament, me, _) => new { rank = tournament.RankOf(me), winAmount = tournament.PrizeOf(me) });
        Get("/rounds/{round}", NextRound);
        Get("/leaderboard/{round}", Leaderboard);
        Get("/finishedRounds", FinishedRounds);
    }

    /// <summary>
    /// Unsettled rounds are left out, since their scores can still change. A player who lost in the
    /// second round gets two rows, one for each settled round with a line of theirs.
    /// </summary>
    static object FinishedRounds(Tournament tournament, string me, ApiRequest request) => new
    {
        winAmount = tournament.PrizeOf(me),
        rank = tournament.RankOf(me),
        rounds = from round in tournament.Record.Rounds
                 from line in round.Lines
                 where round.SettledAt is not null && line.UserId == me
                 select new { roundNo = round.No, score = line.Score, roomCode = line.TableId },
    };

    /// <summary>
    /// Rounds count from 1. With two rounds in all, "2" passes, while "0", "3" and "x" end in
    /// "Round not found". A number that passes may belong to a round that is not drawn yet, so
    /// callers must cope with its absence.
    /// </summary>
    static int RoundNo(Tournament tournament, ApiRequest request) =>
        int.TryParse(request.Route["round"], out var number) && number >= 1 && number <= tournament.TotalRounds
            ? number
            : throw ApiException.NotFound("Round not found");

    /// <summary>
    /// Null when the parameter is missing or is no number, which lets Fits ignore that filter.
    /// </summary>
    static decimal? Number(ApiRequest request, string name) =>
        decimal.TryParse(request.Query(name), CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>
    /// A missing limit falls back to the shape's own value, so its comparison holds. Both fee
    /// limits are inclusive: a fee of 10 passes minJoinFee=10 and fails minJoinFee=11. An unknown
    /// winnerCount filters nothing, and featured=false does not exclude featured tournaments.
    /// </summary>
    static bool Fits(TournamentShape shape, ApiRequest request) =>
        (shape.Featured || request.Query("featured") != "true")
        && shape.TableSize == (Number(request, "noPlayersPerGame") ?? shape.TableSize)
        && shape.Fee >= (Number(request, "minJoinFee") ?? shape.Fee)
        && shape.Fee <= (Number(request, "maxJoinFee") ?? shape.Fee)
        && request.Query("winnerCount")?.ToLowerInvariant() switch
        {
            "single" => shape.Winners == 1,
            "multi" => shape.Winners > 1,
            _ => true,
        };

    /// <summary>
    /// The lookup comes before the handler, so an unknown id is answered with "Tournament not
    /// found" on each of these paths.
    /// </summary>
    void Get(string path, Func<Tournament, string, ApiRequest, object> answer) => server.Api.Get("/tournaments/{id}" + path,
        (account, request) => answer(server.Tournaments.Get(request.Route["id"]), account.Id, request));

    // The query's "userId" is not read: the token says who asks.
    object List(Account account, ApiRequest request)
    {
        server.Tournaments.KeepCounting();
        // The first arm that matches decides: joinable=true outranks isActive. With isActive=true
        // the caller sees only running tournaments they entered, but isActive=false does not ask
        // for an entry.
        var found = server.Tournaments.All()
            .Where(tournament => !tournament.Record.IsTerminated && Fits(tournament.Shape, request))
            .Where(tournament => (request.Query("joinable"), request.Query("isActive")) switch
            {
                ("true", _) => tournament.IsOpen && tournament.EntryOf(account.Id) is null,
                (_, "true") => tournament.IsActive && tournament.EntryOf(account.Id) is not null,
                (_, "false") => !tournament.IsActive,
                _ => true,
            })
            .OrderBy(tournament => request.Query("sortBy") == "endAt" ? tournament.EndAt : tournament.Record.StartAt);
        // The order is reversed before the slice is cut, so that a descending list starts its
        // first page with the latest.
        var (items, total, skip, limit) = request.Slice(request.Query("sortDir") == "-1" ? found.Reverse() : found);
        return new { items = items.Select(tournament => tournament.Item()), meta = new { totalCount = total, skip, limit } };
    }

    /// <summary>
    /// Only a player with an entry can have a rank above 0, which is why EntryOf cannot be null
    /// below.
    /// </summary>
    object History(Account account, ApiRequest request) => request.Page(
        server.Tournaments.All().Where(tournament => tournament.RankOf(account.Id) > 0)
            .OrderByDescending(tournament => tournament.EntryOf(account.Id)!.JoinedAt),
        tournament => new
        {
            tournamentId = tournament.Id,
            tournamentName = tournament.Shape.Name,
            joinFee = tournament.Shape.Fee.ToText(),
            winAmount = tournament.PrizeOf(account.Id),
            createdAt = tournament.EntryOf(account.Id)!.JoinedAt.ToIso(),
        });

    /// <summary>
    /// The players are known only while the caller's latest seat is at a table of this round;
    /// otherwise the list is empty, and the start time is still given.
    /// </summary>
    object NextRound(Tournament tournament, string me, ApiRequest request)
    {
        var number = RoundNo(tournament, request);
        var seats = tournament.SeatOf(me)?.Table is RoundTable table && table.Round.No == number ? table.Seats : [];
        return new { players = seats.Select(server.PlayerOf), startAt = tournament.StartOf(number).ToIso() };
    }

    /// <summary>Until a round is settled it has no ranks, and shows the points made so far.</summary>
    object Leaderboard(Tournament tournament, string me, ApiRequest request)
    {
        // Round 1 is at index 0. A round that is not drawn yet gives null, and so an empty board.
        var round = tournament.Record.Rounds.ElementAtOrDefault(RoundNo(tournament, request) - 1);
        var isSettled = round?.SettledAt is not null;
        // Settled lines already stand in rank order, so the index gives the rank. Before that each
        // rank is 0 and the sort falls to the score, highest first.
        var rows = (round?.Lines ?? []).Select((line, index) => new LeaderboardRow(
            line.UserId,
            server.Accounts.FindPlayer(line.UserId)?.Name ?? "",
            isSettled ? line.Score : ScoreSoFar(tournament, round!, line),
            isSettled ? index + 1 : 0,
            line.Prize.ToText())).OrderBy(row => (row.Rank, -row.Score)).ToList();
        var (items, total, skip, _) = request.Slice(rows);
        // Searched in all rows, not in the page, so callers find themselves whichever page they
        // ask for.
        var myPlayer = rows.Find(row => row.UserId == me);
        return new { items, meta = new { totalCount = total, skip, count = items.Count }, myPlayer };
    }

    /// <summary>
    /// A live seat gives the game's present score. A table of bots is not played, so its stored
    /// score is revealed in step with the time: 60 points, 30 seconds into a round of 120, show as
    /// 15. The clamp keeps the share between 0 and 1 before the start and after the end. A person's
    /// line without a live seat shows its stored score in full.
    /// </summary>
    int ScoreSoFar(Tournament tournament, Round round, RoundLine line)
    {
        if (server.Hall.LiveSeat(line.UserId, line.TableId) is { } seat)
            return seat.Table.Game.Score(seat.Index);
        var played = line.TableId == "" ? (server.Clock.Now - round.StartAt) / tournament.Shape.RoundTime : 1;
        return (int)(line.Score * Math.Clamp(played, 0, 1));
    }

    sealed record LeaderboardRow(string UserId, string UserName, int Score, int Rank, string WinAmount);
}
