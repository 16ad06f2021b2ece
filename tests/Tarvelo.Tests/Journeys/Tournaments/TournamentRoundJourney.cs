/*
 * Gives tournament tests an app of their own, ways to seat a player, and a check of the money. The
 * total balance is noted when the test object is made, before a fee is taken, and ExpectWallet is
 * given sums worked out from it. Win settles the table at the server, so a round can end at a
 * chosen moment.
 */
using Tarvelo.LocalServer.Tournaments;
using static Tarvelo.Testing.TournamentJourney;

namespace Tarvelo.Tests.Journeys;

/// <summary>A player in the lobby, and the steps into and through a tournament's rounds.</summary>
public abstract class TournamentRoundJourney : IDisposable
{
    protected const string Waiting = PanelNames.TournamentRoundStartWaitingScreen;
    protected const string Bingo = PanelNames.TournamentBingoScreen;
    protected const string Won = PanelNames.TournamentWonScreen;
    protected const string Lost = PanelNames.TournamentLostScreen;

    private protected static readonly TournamentShape Duel = new("Chai Break Cup", Fee: 10, TableSize: 2, Players: 4, Winners: 2);

    private protected readonly Journey app = WithoutProgramme();
    protected readonly decimal before;

    protected TournamentRoundJourney() => before = app.Player.Balances.Total;

    public void Dispose()
    {
        app.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected TournamentPlayer Join(TournamentShape shape, float startsIn = 25) =>
        new TournamentPlayer(app, app.Schedule(shape, startsIn)).Join();

    /// <summary>
    /// Joins at the server directly, then sits down at an ordinary table, so that the start 40
    /// seconds on can fall within that game.
    /// </summary>
    private protected TournamentPlayer EnterDuringGame(GameMode mode)
    {
        var player = new TournamentPlayer(app, app.Schedule(Duel, startsIn: 40));
        app.Backend.Tournaments.Join(app.Account, player.Id);
        player.Table.SitDown(mode);
        return player;
    }

    /// <summary>
    /// Ends on the player's own turn with a score above 20, so a verdict given next meets a board
    /// in mid-play.
    /// </summary>
    private protected static void PlaySomeOf(TournamentPlayer player, int round)
    {
        player.PlayUntilRound(round);
        player.PlayUntil(() => player.Table.IsMyTurn && player.Table.Table is var table && table.Scores[table.MyPlayerId] > 20);
    }

    protected void Win() => app.Backend.Tables.Win(app.Account);

    private protected Entry Entry(TournamentPlayer player) => app.Backend.Tournaments.Get(player.Id).EntryOf(app.Account.Id)!;

    /// <summary>
    /// A second passes first, so that the client's wallet model can catch up.
    /// </summary>
    protected void ExpectWallet(decimal total)
    {
        app.Pass(1);
        Assert.Equal((total, total), (app.Player.Balances.Total, app.Get<IWalletModel>().Wallet.totalAmount));
        app.Backend.Ledger.CheckInvariants();
    }
}
