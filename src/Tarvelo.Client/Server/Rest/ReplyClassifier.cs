using System.Text.Json;

namespace Tarvelo.Client.Server;

/// <summary>Turns whatever came back, or did not, into one reply with one status.</summary>
static class ReplyClassifier
{
    public static ResponseVo Classify(string endpoint, HttpOutcome outcome)
    {
        var body = outcome.Text;
        ResponseVo reply;
        if (outcome.Result == TransportResult.Success)
        {
            reply = new() { statusCode = StatusCode.Success, Data = body };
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
            reply = ReadError(endpoint, outcome.Status, body);
        }

        if (reply.statusCode == StatusCode.Unknown)
            reply.statusCode = (long)outcome.Result;
        reply.IsConfidential = Redaction.IsConfidential(endpoint);
        return reply;
    }

    static ResponseVo ReadError(string endpoint, int httpStatus, string body)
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
            return envelope;
        }
        catch (JsonException exception)
        {
            Debugger.LogError(DebugType.REST,
                $"Parsing issue for ErrorResponse, Exception: {Redaction.Body(endpoint, exception.Message)}"
                + $" Response: {Redaction.Body(endpoint, body)}");
            return new() { statusCode = httpStatus, message = body, error = exception.Message };
        }
    }
}
