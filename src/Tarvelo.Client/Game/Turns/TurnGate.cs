namespace Tarvelo.Client.Game;

/// <summary>
/// Opens the controls when the server asks for a roll or a move, and shuts them once we have answered. Every "next" is a new
/// request, even one that asks for what the one before it asked under the same deadline, but for one: after a rebuild the server
/// sends the record's turn again, and that repeat, which may cross our answer on the wire, must not open them again. An answer
/// given while the link is down is dropped with the request, so it shuts nothing: the server asks again once the link is back and
/// must find them open.
/// </summary>
sealed class TurnGate
{
    readonly IGameplayModel game;
    readonly ISocketService link;

    /// <summary>The turn of the record that the board was rebuilt from, until the server has sent it again.</summary>
    (string Player, GameState Action, string Deadline)? owed;
    bool isAnswered;

    public TurnGate(IGameplayModel game, SocketSignals socket, ISocketService link)
    {
        (this.game, this.link) = (game, link);
        // An answer that was lost or refused has to be given again.
        socket.DisConnected.AddListener(Forget);
        socket.Error.AddListener(_ => Forget());
    }

    /// <summary>The server asks, in a "next".</summary>
    public void Ask(string player, GameState action, string deadline)
    {
        if (owed != (player, action, deadline))
            isAnswered = false;
        owed = null;
        game.UpdateState(isAnswered ? GameState.waiting : action);
    }

    /// <summary>The board was rebuilt from a record, whose turn the server is to send again.</summary>
    public void Rebuild(string player, GameState action, string deadline)
    {
        (owed, isAnswered) = ((player, action, deadline), false);
        game.UpdateState(action);
    }

    public void Answer()
    {
        if (!link.IsConnected)
            return;
        isAnswered = true;
        game.UpdateState(GameState.waiting);
    }

    /// <summary>A roll or a move is being shown, so the server has gone past the record's turn.</summary>
    public void Settle()
    {
        owed = null;
        game.UpdateState(GameState.waiting);
    }

    void Forget() => isAnswered = false;
}
