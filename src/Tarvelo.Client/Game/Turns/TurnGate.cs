namespace Tarvelo.Client.Game;

/// <summary>
/// Opens the controls when the server asks for a roll or a move, and shuts them once we have answered. Every "next" is a new
/// request, even one that asks for what the one before it asked under the same deadline, but for two: asked for its last event
/// after a rebuild, the server asks again what it asked last, and so it does after refusing an intent. Such a repeat may cross our
/// answer on the wire, and must not open them again unless it was our answer that the server refused. An answer given while the
/// link is down is dropped with the request, so it shuts nothing: the server asks again once the link is back and must find them
/// open.
/// </summary>
sealed class TurnGate
{
    readonly IGameplayModel game;
    readonly ISocketService link;
    readonly IServerModel server;

    static readonly string[] Intents = [SocketReqEndpoint.RollDiceReq, SocketReqEndpoint.MovePawnReq, SocketReqEndpoint.SkipTurn];

    /// <summary>The request shown last, until a roll or a move is shown after it.</summary>
    (string Player, GameState Action, string Deadline)? asked;

    bool isAnswered, isRepeatOwed;
    string answeredWith = "";

    /// <summary>The server refused an intent sent before our answer to the request shown, and will ask that again.</summary>
    bool isRefusalRepeatOwed;

    public TurnGate(IGameplayModel game, SocketSignals socket, ISocketService link, IServerModel server)
    {
        (this.game, this.link, this.server) = (game, link, server);
        // An answer that was lost or refused has to be given again; what a lost link owed is told afresh on the next one.
        socket.DisConnected.AddListener(() => (isAnswered, isRepeatOwed, isRefusalRepeatOwed) = (false, false, false));
        socket.Error.AddListener(OnRefused);
    }

    /// <summary>
    /// Whether the time of the request shown has run out by the server's clock. The server has then moved on, whether or not the
    /// board has heard: an answer now would be refused, or taken for a turn that the board has yet to show. A deadline that cannot
    /// be read leaves the request open, since the server keeps its own.
    /// </summary>
    public bool HasRunOut => asked is { Deadline: var deadline } && TimeUtils.TryParseIso(deadline, out _)
        && server.TimeUntil(deadline) <= TimeSpan.Zero;

    /// <summary>The server asks, in a "next".</summary>
    public void Ask(string player, GameState action, string deadline)
    {
        var isRepeat = asked == (player, action, deadline) && (isRefusalRepeatOwed || isRepeatOwed);
        if (!isRepeat)
            isAnswered = false;
        else if (!isRefusalRepeatOwed)
            isRepeatOwed = false;

        // Only the request shown next can be the one that the server repeats after a refusal: any other has moved the game on.
        isRefusalRepeatOwed = false;
        asked = (player, action, deadline);
        game.UpdateState(isAnswered ? GameState.waiting : action);
    }

    /// <summary>
    /// The board was rebuilt from a record, which asks this. The record may be older than a "next" shown before it, that asked the
    /// same on this link: an answer given to that one stands.
    /// </summary>
    public void Rebuild(string player, GameState action, string deadline)
    {
        isRefusalRepeatOwed = false;
        if (asked != (player, action, deadline))
            (asked, isAnswered) = ((player, action, deadline), false);
        game.UpdateState(isAnswered ? GameState.waiting : action);
    }

    /// <summary>The server was asked for its last event: it answers by asking again what it asked last.</summary>
    public void ExpectRepeat() => isRepeatOwed = true;

    /// <param name="intent">The event that answers: a roll or a move.</param>
    public void Answer(string intent)
    {
        if (!link.IsConnected)
            return;
        (isAnswered, answeredWith) = (true, intent);
        game.UpdateState(GameState.waiting);
    }

    /// <summary>A roll or a move is being shown, so whatever is asked next is a new request.</summary>
    public void Settle()
    {
        (asked, isRefusalRepeatOwed) = (null, false);
        game.UpdateState(GameState.waiting);
    }

    // The server handles intents in the order that they were sent. A refusal of another intent than the one that answered the
    // request shown is of one sent before it, such as a move that came too late, and our answer stands. One of the same intent, or
    // of anything else, may be of our answer, which must then be given again.
    void OnRefused(SocketErrorVo refusal)
    {
        if (isAnswered && refusal.cause != answeredWith && Intents.Contains(refusal.cause))
            isRefusalRepeatOwed = true;
        else
            isAnswered = false;
    }
}
