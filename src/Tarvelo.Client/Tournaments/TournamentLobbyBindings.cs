/*
 * Ties each lobby panel name to its view and mediator, and each request signal to the command that
 * carries it out. The screens only dispatch signals and open panels by name, so a new one needs
 * its line here to have any effect.
 */
namespace Tarvelo.Client.Tournaments;

/// <summary>Everything before a tournament's first round: browsing, joining, sharing and following a link.</summary>
static class TournamentLobbyBindings
{
    public static void Bind(Context context)
    {
        context.Panel<TournamentLobbyScreenView, TournamentLobbyScreenMediator>(PanelNames.TournamentLobbyScreen);
        context.Panel<TournamentDetailsView, TournamentDetailsMediator>(PanelNames.TournamentDetailsScreen);
        context.Panel<TournamentWinnersPopupView, TournamentWinnersPopupMediator>(PanelNames.TournamentWinnerPopup);
        context.Panel<TournamentRulesPopupView, TournamentRulesPopupMediator>(PanelNames.TournamentRulesPopup);
        context.Panel<TournamentDetailsSharePopupView, TournamentDetailsSharePopupMediator>(PanelNames.TournamentDetailsSharePopup);
        // A card has no panel name, because it is a piece of a screen and is not opened by itself.
        context.Mediate<TournamentCardView, TournamentCardMediator>();

        var server = context.Get<ServerSignals>();
        context.On(server.GetTournament).Run<TournamentLobbyCommand>();
        context.On(server.GetTournamentById).Run<GetTournamentByIdCommand>();
        context.On(server.GetUserTournamentStatus).Run<UserTournamentStatusCommand>();
        context.On(server.JoinTournament).Run<TournamentDetailsCommand>();
        // A followed link arrives through AppSignals, unlike the requests above, which come
        // through ServerSignals.
        context.On(context.Get<AppSignals>().DeeplinkingGetTournament).Run<TournamentDeeplinkResolverCommand>();
    }
}
