using System.Text.Json;

namespace Tarvelo.Client.Server;

/// <summary>
/// Turns whatever came back, or did not, into one reply with one status. It runs off the frame thread, since all that it does
/// grows with the reply, and so it hands back its log lines rather than writing them.
/// </summary>
static class ReplyClassifier
{
    /// <summary>The most of a body that its log line quotes.</summary>
    const int MostQuoted = 4096;

    /// <param name="Reply">Null for a 403, which only blocks the player.</param>
    /// <param name="Problem">An error line about the body.</param>
    public sealed record Classified(ResponseVo? Reply, string Received, string? Told, string? Problem);

    public static Classified Classify(string endpoint, HttpOutcome outcome, Type? expects)
    {
        var body = outcome.Text;
        var received = $"Pure response from server: {Quote(endpoint, body)} {outcome.Result} ";
        if (outcome.Status == StatusCode.Forbidden)
            return new(null, received, null, null);

        string? problem = null;
        ResponseVo reply;
        if (outcome.Result == TransportResult.Success)
        {
            reply = new() { statusCode = StatusCode.Success, Data = body };
            if (expects is not null)
                reply.Read = new(expects, Json.TryRead(body, expects));
        }
        else if (outcome.Status == StatusCode.MaintenanceMode)
        {
            reply = Json.TryRead<ResponseVo>(body, out var envelope) ? envelope : new();
            (reply.statusCode, reply.Data) = (StatusCode.MaintenanceMode, body);
        }
        else if (body.Length == 0)
        {
            reply = new() { statusCode = outcome.Status, message = outcome.Error!, error = outcome.Error! };
        }
        else
        {
            (reply, problem) = ReadError(endpoint, outcome.Status, body);
        }

        if (reply.statusCode == StatusCode.Unknown)
            reply.statusCode = (long)outcome.Result;
        reply.IsConfidential = Redaction.IsConfidential(endpoint);
        return new(reply.Seal(), received, $"RESPONSE: {Redaction.Scrub(endpoint)} -> {Excerpt(reply.ToString())}", problem);
    }

    static (ResponseVo, string?) ReadError(string endpoint, int httpStatus, string body)
    {
        try
        {
            var envelope = Json.Read<ResponseVo>(body) ?? new();
            envelope.Data = null;
            if (envelope.statusCode == StatusCode.Unknown)
                (envelope.error, envelope.message) = (body, "Can not parse the error");

            // The body's status wins, except that it cannot turn a failure into a success.
            if (envelope.IsSuccess)
                envelope.statusCode = httpStatus;
            return (envelope, null);
        }
        catch (JsonException exception)
        {
            var problem = $"Parsing issue for ErrorResponse, Exception: {Redaction.Body(endpoint, exception.Message)}"
                + $" Response: {Quote(endpoint, body)}";
            return (new() { statusCode = httpStatus, message = body, error = exception.Message }, problem);
        }
    }

    // Scrubbed whole before it is cut, so that no secret is cut short of its recognisable shape.
    static string Quote(string endpoint, string body) => Excerpt(Redaction.Body(endpoint, body));

    static string Excerpt(string text) => text.Length <= MostQuoted ? text : $"{text[..MostQuoted]}… ({text.Length} characters)";
}
