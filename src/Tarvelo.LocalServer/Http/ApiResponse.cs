using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Text;
using Tarvelo.LocalServer.Core;

namespace Tarvelo.LocalServer.Http;

sealed record ApiResponse(int Status, byte[] Body, string ContentType = "application/json; charset=utf-8")
{
    /// <summary>No answer at all: the carrier breaks the connection.</summary>
    public static readonly ApiResponse Dropped = new(0, []);

    /// <summary>How long the carrier holds the answer back.</summary>
    public TimeSpan Delay { get; init; }

    /// <summary>For a refusal that ends by itself: how long until it does, sent as the Retry-After header in whole seconds.</summary>
    public TimeSpan? RetryAfter { get; init; }

    public bool IsDropped => Status == 0;
    public string Text => Encoding.UTF8.GetString(Body);

    public static ApiResponse Ok(object? value) => OfText(200, Json.Write(value));

    public static ApiResponse Error(int status, string message) =>
        OfText(status, Json.Write(new { statusCode = status, message, error = ((HttpStatusCode)status).ToString() }));

    public static ApiResponse OfText(int status, string body) => new(status, Encoding.UTF8.GetBytes(body));
}

/// <summary>A refusal, thrown by a route and answered with the error envelope.</summary>
sealed class ApiException(int status, string message, TimeSpan? retryAfter = null) : Exception(message)
{
    public int Status => status;

    public TimeSpan? RetryAfter => retryAfter;

    /// <summary>A 429 that says in words, and in its Retry-After header, when to try again.</summary>
    public static ApiException TooMany(string what, TimeSpan wait)
    {
        var minutes = Math.Max(1, (int)Math.Ceiling(wait.TotalMinutes));
        return new(429, $"{what} Please try again in {minutes} minute{(minutes == 1 ? "" : "s")}.", wait);
    }

    public static ApiException BadRequest(string message) => new(400, message);

    public static void Require([DoesNotReturnIf(false)] bool condition, string refusal)
    {
        if (!condition)
            throw BadRequest(refusal);
    }

    public static ApiException NotFound(string message) => new(404, message);
}
