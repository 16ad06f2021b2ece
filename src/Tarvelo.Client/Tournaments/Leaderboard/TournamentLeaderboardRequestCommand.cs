/*
 * Loads the page that follows the rows already held for a round, by appending that list's
 * NextQuery to the endpoint, and adds the reply to the model. A failed request is logged and
 * reported through PageFailed.
 */
namespace Tarvelo.Client.Tournaments;

/// <summary>Fetches the next page of one round's standings.</summary>
sealed class TournamentLeaderboardRequestCommand(IBackendService backend, ITournamentLeaderboardModel model, Preferences preferences,
    ViewSignals views) : TournamentRequestCommand(backend)
{
    const string LastTournamentKey = "lasttournamentID";

    protected override void Execute()
    {
        var (id, round) = (Arg<string>(), Arg<int>(1));
        Debugger.Log(DebugType.Command, $"LeaderboardRequestCommand {round}");
        // The model keys its lists by round number alone, so rounds of another tournament have to
        // go before GetLeaderboard is read below.
        if (preferences.GetString(LastTournamentKey) != id)
        {
            model.ResetLeaderbaordRound();
            preferences.SetString(LastTournamentKey, id);
        }

        var rows = model.GetLeaderboard(round);
        GetFor(id, round, RestEndpoint.TournamentLeaderboard + rows.NextQuery, Read<TournamentLeaderboardResponseVo>(page =>
        {
            // Another list means that the leaderboard has been opened anew, perhaps for another tournament.
            if (model.GetLeaderboard(round) == rows)
                model.AddToLeaderboard(round, page);
        }, reply =>
        {
            Warn(reply);
            // Listeners tell by the list whether the failure concerns them.
            views.PageFailed.Dispatch(rows);
        }));
    }
}
