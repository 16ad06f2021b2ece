using System.Globalization;
using System.Text.Json.Nodes;

namespace Tarvelo.Tests.Journeys;

/// <summary>
/// Reads the wire, and fails when the client answers one request for a roll or a move twice on one link, or is refused for any
/// reason but that its time ran out on the way. A request is known by what it asks for: whose turn, which action, the moves that
/// it allows and its deadline, since the moves left of one roll are asked for one by one under the same deadline.
/// </summary>
sealed class IntentWatch(Journey app)
{
    (int Link, string Request, DateTimeOffset Deadline) asked, answered;
    int sentSeen, receivedSeen, refusalsSeen;

    /// <summary>Call it just before every frame, which is when the client reads what has arrived.</summary>
    public void Check()
    {
        for (; sentSeen < app.Wire.FramesSent.Count; sentSeen++)
        {
            if (Read(app.Wire.FramesSent[sentSeen]) is not { Name: "rollDice" or "movePawn" } intent)
                continue;
            if (answered == asked)
                throw app.Failure($"'{intent.Name}' was sent twice");
            answered = asked;
        }

        var refusals = app.Backend.Tables.Refusals;
        if (refusals.Count > refusalsSeen && app.Time.GetUtcNow() < answered.Deadline)
            throw app.Failure($"The server refused {refusals.Last()}");
        refusalsSeen = refusals.Count;
        NoteRequests();
    }

    void NoteRequests()
    {
        for (; receivedSeen < app.Wire.FramesReceived.Count; receivedSeen++)
        {
            if (Read(app.Wire.FramesReceived[receivedSeen]) is not { Name: "next" or "reconnectGame" or "reconnectTournament" } told)
                continue;
            var payload = JsonNode.Parse(told.Arguments[0])!;
            var turn = payload["gameTableData"] ?? payload;
            if (turn["timeout"]?.ToString() is not { Length: > 0 } deadline)
                continue;
            var request = $"{turn["player"] ?? turn["currentTurn"]} {turn["action"]} {turn["canMovePawns"]?.ToJsonString()}";
            asked = (app.Wire.Handshakes.Count, request, DateTimeOffset.Parse(deadline, CultureInfo.InvariantCulture));
        }
    }

    static SocketIoEvent? Read(string frame) => SocketIoPacket.Parse(frame)?.ReadEvent() is { Namespace: "/socket" } read ? read : null;
}
