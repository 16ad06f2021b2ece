/*
 * Brings up the table and tournament panels by letting the server decide the games, so that none
 * is played out move by move. A table is joined, caught up with and then won or lost by the
 * dealer's verdict. The first tournament is won over three rounds and looked up again among the
 * finished ones; the second is lost in its first round.
 */
namespace Tarvelo.Benchmarks.Headless;

static partial class Tour
{
    static void PlayTables(Journey app)
    {
        var dealer = app.Backend.Tables;
        Finish(new TablePlayer(app).Search(GameMode.classic, players: 4), dealer.Lose, PanelNames.LostScreen);
        Finish(new TablePlayer(app).Search(GameMode.furious4), dealer.Win, PanelNames.WinnerScreen);

        // Without a time for bots to join, the search stays open long enough for its screen to be
        // reached. The usual time is put back before PLAY, so that the table can fill.
        var usual = dealer.BotsJoinAfter;
        dealer.BotsJoinAfter = null;
        app.SearchTable(GameMode.quick, fee: 250);
        app.Go(PanelNames.OngoingSearchScreen);
        dealer.BotsJoinAfter = usual;
        app.Click("PLAY");
        Finish(new TablePlayer(app), dealer.Win, PanelNames.WinnerScreen);

        void Finish(TablePlayer player, Action<LocalServer.Accounts.Account> verdict, string result)
        {
            // The client must have caught up with the table before its report popup is visited and
            // the verdict falls.
            player.CatchUp();
            app.Visit(PanelNames.ReportPopup, "Report");
            verdict(app.Account);
            app.Go(result);
            app.Home();
        }
    }

    static void PlayTournaments(Journey app)
    {
        var player = new TournamentPlayer(app, app.Schedule(startsIn: 90)).Join();
        app.Visit(PanelNames.TournamentWinnerPopup, "WINNINGS");
        app.Visit(PanelNames.TournamentRulesPopup, "RULES");
        app.Visit(ShareSheetView.PanelName, "SHARE");
        for (var round = 1; round <= 3; round++)
        {
            // The win settles the current round, and the next pass waits for the following one.
            // After the third, the won screen is due.
            player.PlayUntilRound(round);
            app.Backend.Tables.Win(app.Account);
        }

        app.Go(PanelNames.TournamentWonScreen);
        app.Visit(PanelNames.TournamentLeaderboardScreen, Icons.Ranking);
        app.Go(PanelNames.TournamentLobbyScreen, Icons.Home, "TOURNAMENTS", "FINISHED");
        app.Pass(1);
        // Picked by its id, so that another finished tournament's card is not opened instead.
        app.Click(app.Find<Client.Tournaments.TournamentCardView>(card => card.Item.id == player.Id));
        app.Go(PanelNames.TournamentResultScreen);
        app.Home();

        new TournamentPlayer(app, app.Schedule(startsIn: 90)).Join().PlayUntilRound(1);
        app.Backend.Tables.Lose(app.Account);
        app.Go(PanelNames.TournamentLostScreen);
        app.Go(PanelNames.LobbyScreen, Icons.Home);
    }
}
