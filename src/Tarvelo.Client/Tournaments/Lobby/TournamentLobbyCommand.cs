/*
 * Requests the list with the query in its argument, stores the page at the offset named there, and
 * announces the query through SetTournament. Each run takes a new number from LatestListRequest; a
 * reply whose number is no longer the latest neither changes the list nor reports a failure.
 */
using System.Globalization;
using System.Web;
using Tarvelo.Client.Server;

namespace Tarvelo.Client.Tournaments;

/// <summary>Fetches a page of the tournament list. Only the newest request counts, so the list never mixes two queries.</summary>
sealed class TournamentLobbyCommand(IBackendService backend, ITournamentModel model, ServerSignals server, ViewSignals views)
    : RequestCommand(backend)
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, "TournamentLobbyCommand");
        var query = Data.Count > 0 ? Arg<string>() : "";
        var request = ++model.LatestListRequest;
        Get(RestEndpoint.Tournaments + query, Read<TournamentLobbyResponseVo>(
            page =>
            {
                if (request != model.LatestListRequest)
                {
                    Debugger.LogWarning("<TournamentLobbyCommand> Ignoring the reply to an older query.");
                    return;
                }
                // Stored before the signal, because the lobby's mediator reads the rows as soon as
                // it hears it.
                model.Tournaments.Store(page, Offset(query));
                server.SetTournament.Dispatch(query);
            },
            failure =>
            {
                Debugger.LogWarning($"Returned: {failure}");
                if (request == model.LatestListRequest)
                    views.PageFailed.Dispatch(model.Tournaments);
            }));
    }

    /// <summary>
    /// "?skip=8&amp;count=4" gives 8. A missing, signed, repeated or overflowing value does not
    /// parse and gives 0, the start of the list.
    /// </summary>
    static int Offset(string query) =>
        int.TryParse(HttpUtility.ParseQueryString(query)["skip"], NumberStyles.None, CultureInfo.InvariantCulture, out var skip) ? skip : 0;
}
