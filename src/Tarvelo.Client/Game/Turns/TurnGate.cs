namespace Tarvelo.Client.Game;

/// <summary>
/// Opens the controls when the server asks for a roll or a move, and shuts them once we have answered. After a rebuild the server
/// repeats its request, and a repeat that crosses our answer on the wire must not open them again. An answer given while the link
/// is down is dropped with the request, so it shuts nothing: the server asks again once the link is back and must find them open.
/// </summary>
sealed class TurnGate
{
    readonly IGameplayModel game;
    readonly ISocketService link;
    (GameState Action, string Deadline)? asked, answered;

    public TurnGate(IGameplayModel game, SocketSignals socket, ISocketService link)
    {
        (this.game, this.link) = (game, link);
        // An answer that was lost or refused has to be given again.
        socket.DisConnected.AddListener(Forget);
        socket.Error.AddListener(_ => Forget());
    }

    public void Ask(GameState action, string deadline)
    {
        asked = (action, deadline);
        game.UpdateState(asked == answered ? GameState.waiting : action);
    }

    public void Answer()
    {
        if (!link.IsConnected)
            return;
        answered = asked;
        game.UpdateState(GameState.waiting);
    }

    /// <summary>A roll or a move is being shown, so whatever is asked next is a new request.</summary>
    public void Settle()
    {
        Forget();
        game.UpdateState(GameState.waiting);
    }

    void Forget() => answered = null;
}
