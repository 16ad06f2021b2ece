using Tarvelo.LocalServer.Accounts;
using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Http;

namespace Tarvelo.LocalServer.Records;

/// <summary>A player's feedback, or a problem report, which also has a table and a trace.</summary>
sealed record Report(string Id, string UserId, DateTimeOffset At, string Text, string? TableId, string? Trace) : IStored;

/// <remarks>Only an account's latest <see cref="MostKept"/> reports are kept, so that no player can make the journal grow for ever.</remarks>
sealed class SupportRoutes(LocalBackend server)
{
    public const int MostKept = 10;

    const int MostCharactersKept = 20_000;
    const int LongestReport = 5_000;

    public void Map()
    {
        server.Api.Post("/feedbacks", (account, request) => Keep(account, request.Read<FeedbackRequest>().Feedback));
        server.Api.Post("/bug-reports", (account, request) =>
        {
            var problem = request.Read<ProblemRequest>();
            return Keep(account, problem.Description, problem.TableId, problem.Trace);
        });
    }

    object Keep(Account account, string? text, string? tableId = null, string? trace = null)
    {
        ApiException.Require(!string.IsNullOrWhiteSpace(text), "Please write a few words");
        var report = new Report(server.Ids.Next(), account.Id, server.Clock.Now, Cut(text)!, Cut(tableId), Cut(trace));
        var kept = server.Reports.All.Where(each => each.UserId == account.Id).ToList();
        kept[..Math.Max(0, kept.Count + 1 - MostKept)].ForEach(server.Reports.Remove);
        return new { id = server.Reports.Save(report).Id };
    }

    static string? Cut(string? text) => text?[..Math.Min(text.Length, MostCharactersKept)];

    sealed record FeedbackRequest([property: TextLimit(LongestReport)] string? Feedback);

    // The trace is the client's log, which may be long: only its start is kept.
    sealed record ProblemRequest(
        string? TableId,
        [property: TextLimit(LongestReport)] string? Description,
        [property: TextLimit(TextLimit.Longest)] string? Trace);
}
