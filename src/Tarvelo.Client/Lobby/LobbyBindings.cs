namespace Tarvelo.Client.Lobby;

static class LobbyBindings
{
    public static void Bind(Context context)
    {
        context.Panel<LobbyScreenView, LobbyScreenMediator>(PanelNames.LobbyScreen);
        context.Mediate<TickerView, TickerMediator>();
    }
}
