/*
 * Checks that a screen whose request failed says so and loads once the player asks again. A test
 * plants a single server fault, opens the screen and leaves the rest to Retry.
 */
using static Tarvelo.Testing.TournamentJourney;

namespace Tarvelo.Tests.Journeys;

public sealed class FailedListTests
{
    [Theory]
    [InlineData(PanelNames.TournamentLobbyScreen, "/tournaments", "JOIN ₹")]
    [InlineData(PanelNames.TransactionHistoryScreen, "/transactions/withdrawal", "NO ‘WITHDRAWAL’ YET")]
    [InlineData(PanelNames.ReferralHistoryScreen, "/referral/history", "No Referrals Yet..!!")]
    [InlineData(PanelNames.LeaderboardScreen, "/records/leaderboard/day", "Amount Won")]
    public void A_list_that_failed_offers_to_ask_again(string screen, string path, string loaded)
    {
        using var app = Journey.InLobby();
        app.SavesPictures = false;
        // Gives the lobby's own requests time to finish, so that they do not use up the fault
        // planted next.
        app.Pass(1);
        // One failure only, so the request made by Retry gets through.
        app.Backend.Faults.Status(path, 500, times: 1);
        app.Open(new ScreenVo(screen));
        Retry(app, screen, loaded);
    }

    [Fact]
    public void So_do_a_tournaments_result_and_its_standings()
    {
        using var app = Journey.InLobby();
        app.SavesPictures = false;
        app.OpenTournaments();
        app.Click("FINISHED");
        app.WaitForText("ENDED AT");
        // Planted after the finished list has loaded, so it falls on the result.
        app.Backend.Faults.Status("/tournaments/", 500, times: 1);
        app.Click("RESULT");
        Retry(app, PanelNames.TournamentResultScreen, "You did not play in this tournament");

        app.Backend.Faults.Status("/tournaments/", 500, times: 1);
        app.Click("LEADERBOARD");
        Retry(app, PanelNames.TournamentLeaderboardScreen, " points");
    }

    static void Retry(Journey app, string screen, string loaded)
    {
        app.WaitForText("Something went wrong.");
        app.Pass(1);
        // A failed screen must not go on looking busy.
        Assert.Empty(app.Shown.OfType<Spinner>());
        app.SavesPictures = true;
        app.SavePicture($"states/{screen}-failed");
        app.SavesPictures = false;

        app.Click("Retry");
        app.WaitForText(loaded);
        Assert.False(app.Sees("Something went wrong."));
    }
}
