using System.Globalization;
using System.Text.Json.Nodes;

namespace Tarvelo.Tests.Journeys;

/// <summary>
/// Reads the wire, and fails when the client answers one request for a roll or a move twice on one link, answers one whose deadline
/// has passed by its own clock, or is refused for any reason but that its time ran out on the way. Every request is a new one,
/// whatever it asks and whatever its deadline, but for one that asks again just what the request before it asked with no roll or
/// move told in between: the turn that a rebuilt board is sent once more, or a request repeated after a refusal.
/// </summary>
sealed class IntentWatch(Journey app)
{
    (int Link, int Number, DateTimeOffset Deadline) asked, answered;
    int sentSeen, receivedSeen, refusalsSeen, requests;
    string lastRequest = "";
    bool hasMovedOn;

    // Intents on this link that left after their deadline by the server's clock, though the client's, set by a "serverTime" that
    // the link delayed, still gave them time. Each is refused, or taken for a later request of ours, whose answer is then refused.
    (int Link, int Count) late;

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
            var left = asked.Deadline - app.Wire.SentAt[sentSeen];
            var believed = left - app.Get<IServerModel>().ServerTimezone;
            if (believed <= TimeSpan.Zero)
                throw app.Failure($"'{intent.Name}' was sent {-believed.TotalSeconds:0.00} s after its deadline by the client's own clock");
            if (left <= TimeSpan.Zero)
                late = (asked.Link, (late.Link == asked.Link ? late.Count : 0) + 1);
        }

        var refusals = app.Backend.Tables.Refusals;
        for (; refusalsSeen < refusals.Count; refusalsSeen++)
        {
            if (late.Count > 0 && late.Link == app.Wire.Handshakes.Count)
                late.Count--;
            else if (app.Time.GetUtcNow() < answered.Deadline)
                throw app.Failure($"The server refused {refusals.Last()}");
        }

        NoteRequests();
    }

    void NoteRequests()
    {
        for (; receivedSeen < app.Wire.FramesReceived.Count; receivedSeen++)
        {
            if (Read(app.Wire.FramesReceived[receivedSeen]) is not
                { Name: "next" or "reconnectGame" or "reconnectTournament" or "rollDiceRes" or "movePawnRes" } told)
            {
                continue;
            }

            var payload = JsonNode.Parse(told.Arguments[0])!;
            // The scores that come with a rebuilt board are a "movePawnRes" that moves nothing.
            if (told.Name is "rollDiceRes" || (told.Name is "movePawnRes" && payload["movedPawns"] is JsonArray { Count: > 0 }))
                hasMovedOn = true;
            if (told.Name is not ("next" or "reconnectGame" or "reconnectTournament"))
                continue;
            var turn = payload["gameTableData"] ?? payload;
            if (turn["timeout"]?.ToString() is not { Length: > 0 } deadline)
                continue;
            var request = $"{turn["player"] ?? turn["currentTurn"]} {turn["action"]} {turn["canMovePawns"]?.ToJsonString()} {deadline}";
            var link = app.Wire.Handshakes.Count;
            if (link != asked.Link || request != lastRequest || hasMovedOn)
                requests++;
            (asked, lastRequest, hasMovedOn) = ((link, requests, DateTimeOffset.Parse(deadline, CultureInfo.InvariantCulture)), request, false);
        }
    }

    static SocketIoEvent? Read(string frame) => SocketIoPacket.Parse(frame)?.ReadEvent() is { Namespace: "/socket" } read ? read : null;
}
