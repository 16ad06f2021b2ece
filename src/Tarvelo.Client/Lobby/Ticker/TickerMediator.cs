using Tarvelo.Client.Server;

namespace Tarvelo.Client.Lobby;

sealed class TickerMediator(TickerView view, ISocketService socket, SocketSignals socketSignals, Random random) : Mediator
{
    bool isListenerAdded;

    protected override void OnRegister()
    {
        if (socket.IsConnected)
            StartListening();
        else
            Listen(socketSignals.Connected, StartListening);
    }

    void StartListening()
    {
        if (!isListenerAdded)
            Defer(socket.Listen<TickerResponseVo>(SocketResEndpoint.RecentWinner, OnRecentWinners));
        isListenerAdded = true;
    }

    void OnRecentWinners(TickerResponseVo news)
    {
        if (news.winners.Count == 0)
            view.KillTween();
        else
            view.ShowTextMessage(news.winners.Select(winner => (Entry(winner), AnyColor())));
    }

    SKColor AnyColor() => TickerView.Colors[random.Next(TickerView.Colors.Count)];

    internal static Phrase Entry(TickerDataVo winner)
    {
        var name = string.IsNullOrEmpty(winner.name) ? winner.username : winner.name;
        // In English only classic and quick have names of their own, and any other mode stands as the server sends it; the modes
        // that the app knows are still translated whole.
        var mode = winner.gameType switch
        {
            nameof(GameMode.classic) => T("Classic"),
            nameof(GameMode.quick) => T("Quick"),
            nameof(GameMode.furious4) => T("furious4"),
            nameof(GameMode.tournament) => T("tournament"),
            var other => (Phrase)other,
        };
        return T("{0} won {1} in {2}", name.GetSubString(10), winner.amount.ToRupees(), mode);
    }
}
