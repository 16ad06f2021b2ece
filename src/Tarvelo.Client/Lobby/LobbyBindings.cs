/*
 * Connects the lobby's views to their mediators under panel names, and its signals to the commands
 * they run. Views that differ in content but not in behaviour share a mediator, which receives
 * them through their common base class.
 */
namespace Tarvelo.Client.Lobby;

static class LobbyBindings
{
    public static void Bind(Context context)
    {
        context.Panel<LobbyScreenView, LobbyScreenMediator>(PanelNames.LobbyScreen);
        context.Mediate<TickerView, TickerMediator>();

        // Both TableSetupMediator and OngoingSearchMediator take this gate, so the two ways into a
        // table go through the same entry check.
        context.Share<FindRoomGate>();
        context.Panel<PlayClassicScreenView, TableSetupMediator>(PanelNames.PlayClassicScreen);
        context.Panel<PlayCounterScreenView, TableSetupMediator>(PanelNames.PlayCounterScreen);
        context.Panel<FuriousFourSelectionView, TableSetupMediator>(PanelNames.FuriosFourSelectionScreen);

        context.Panel<JoinWaitingScreenView, JoinWaitingScreenMediator>(PanelNames.JoinWaitingScreen);
        context.On(context.Get<ServerSignals>().FindTable).Run<SendFindTableCommand>();
        context.Panel<OngoingSearchView, OngoingSearchMediator>(PanelNames.OngoingSearchScreen);
        // OngoingSearchMediator dispatches this signal with a bool, which the command reads as
        // subscribe or unsubscribe.
        context.On(context.Get<AppSignals>().PubSubMatchingList).Run<PubSubOngoingGamesCommand>();

        context.Panel<WinnerScreenView, ResultScreenMediator>(PanelNames.WinnerScreen);
        context.Panel<LostScreenView, ResultScreenMediator>(PanelNames.LostScreen);
    }
}
