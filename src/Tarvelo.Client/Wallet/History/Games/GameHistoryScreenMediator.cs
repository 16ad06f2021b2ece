/*
 * Fills the two tabs of the game history. Each Describe overload turns one kind of record into a
 * row, which carries the request for the popup with its details.
 */
using static Tarvelo.Client.Wallet.HistoryFormats;

namespace Tarvelo.Client.Wallet;

sealed class GameHistoryScreenMediator(
    GameHistoryScreenView view, PanelSignals panels, ServerSignals server, ViewSignals views, IHistoryModel history)
    : HistoryScreenMediator(view, panels, server, views, history)
{
    protected override string DetailsLine => "OnViewButtonClicked";

    protected override void AddTabs()
    {
        // Added in the order in which the view names its tabs.
        AddGames(Describe, T("NO GAME YET "));
        AddTournaments(Describe, T("NO TOURNAMENT YET "));
    }

    static HistoryLine Describe(GameHistoryVo game) =>
        HistoryLine.Of(game, game.Result, new GameHistoryPopupVo { gameHistoryVo = game });

    static HistoryLine Describe(TournamentHistoryDataVo tournament)
    {
        // A win shows the whole amount won, a loss only its size: a net of -50 goes to Loss as 50.
        var amount = tournament.Net switch
        {
            null => Figure.Unknown,
            > 0 => Gain(tournament.winAmount),
            { } net => Loss(Math.Abs(net).ToFigure()),
        };
        return HistoryLine.Of(tournament, amount, new GameHistoryPopupVo { tournamentHistoryVo = tournament });
    }
}
