namespace Tarvelo.Client.Game;

/// <summary>
/// Opens the controls when the server asks for a roll or a move, and shuts them once we have answered. Every "next" is a new
/// request, even one that asks for what the one before it asked under the same deadline, but for one: asked for its last event
/// after a rebuild, the server asks again what it asked last, and that repeat, which may cross our answer on the wire, must not
/// open them again. An answer given while the link is down is dropped with the request, so it shuts nothing: the server asks
/// again once the link is back and must find them open.
/// </summary>
sealed class TurnGate
{
    readonly IGameplayModel game;
    readonly ISocketService link;

    /// <summary>The request shown last, until a roll or a move is shown after it.</summary>
    (string Player, GameState Action, string Deadline)? asked;
    bool isAnswered, isRepeatOwed;

    public TurnGate(IGameplayModel game, SocketSignals socket, ISocketService link)
    {
        (this.game, this.link) = (game, link);
        // An answer that was lost or refused has to be given again; what a lost link owed is told afresh on the next one.
        socket.DisConnected.AddListener(() => (isAnswered, isRepeatOwed) = (false, false));
        socket.Error.AddListener(_ => isAnswered = false);
    }

    /// <summary>The server asks, in a "next".</summary>
    public void Ask(string player, GameState action, string deadline)
    {
        var isRepeat = isRepeatOwed && asked == (player, action, deadline);
        if (isRepeat)
            isRepeatOwed = false;
        else
            isAnswered = false;
        asked = (player, action, deadline);
        game.UpdateState(isAnswered ? GameState.waiting : action);
    }

    /// <summary>
    /// The board was rebuilt from a record, which asks this. The record may be older than a "next" shown before it, that asked the
    /// same on this link: an answer given to that one stands.
    /// </summary>
    public void Rebuild(string player, GameState action, string deadline)
    {
        if (asked != (player, action, deadline))
            (asked, isAnswered) = ((player, action, deadline), false);
        game.UpdateState(isAnswered ? GameState.waiting : action);
    }

    /// <summary>The server was asked for its last event: it answers by asking again what it asked last.</summary>
    public void ExpectRepeat() => isRepeatOwed = true;

    public void Answer()
    {
        if (!link.IsConnected)
            return;
        isAnswered = true;
        game.UpdateState(GameState.waiting);
    }

    /// <summary>A roll or a move is being shown, so whatever is asked next is a new request.</summary>
    public void Settle()
    {
        asked = null;
        game.UpdateState(GameState.waiting);
    }
}
