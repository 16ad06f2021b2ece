/*
 * Turns one HTTP request into an outcome value instead of an exception. ExchangeAsync checks the
 * address, sends the request and reads the body through ReadAsync, which enforces the size limit.
 * A reply is then sorted by status, while the catch clauses map each kind of failure to a result.
 * One expiry token covers both sending and reading.
 */
using System.Text;

namespace Tarvelo.Engine.Net;

public enum TransportResult { Success = 1, ConnectionError = 2, ProtocolError = 3, DataProcessingError = 4 }

/// <summary>How an exchange ended. The status is 0 when there was no answer, and the error is null after a success.</summary>
public sealed record HttpOutcome(TransportResult Result, int Status, byte[] Body, string? Error)
{
    /// <summary>
    /// GetString keeps a leading byte order mark, which would upset a parser, so it is trimmed
    /// here.
    /// </summary>
    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');
}

public static class HttpExchange
{
    public const string TimeoutText = "Request timeout";
    public const string UnreadableText = "The answer could not be read";

    /// <summary>Sends a request and buffers the reply. The task never fails: every failure is an outcome.</summary>
    /// <param name="fill">Adds headers and a body.</param>
    public static async Task<HttpOutcome> ExchangeAsync(this HttpClient http, HttpMethod method, string url, TimeProvider clock,
        TimeSpan? timeout = null, Action<HttpRequestMessage>? fill = null)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return Failed(TransportResult.ConnectionError, "Malformed URL");

        // Without a timeout the token never expires by itself.
        using var expiry = new CancellationTokenSource(timeout ?? Timeout.InfiniteTimeSpan, clock);
        using var request = new HttpRequestMessage(method, uri);
        try
        {
            // Runs inside the try, so an exception from the callback becomes an outcome too.
            fill?.Invoke(request);
            // Returns once the headers are in; by default the client would buffer the whole body
            // before ReadAsync could apply its limit.
            using var response =
                await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, expiry.Token).ConfigureAwait(false);
            if (await ReadAsync(response.Content, expiry.Token).ConfigureAwait(false) is not { } body)
                return Failed(TransportResult.DataProcessingError, $"The answer is larger than {Network.MaxReplyBytes} bytes");
            var status = (int)response.StatusCode;
            // Redirect codes count as success too: 304 gives Success, 404 gives ProtocolError with
            // its body kept.
            return status < 400
                ? new(TransportResult.Success, status, body, null)
                : new(TransportResult.ProtocolError, status, body, $"HTTP/{response.Version} {status} {response.ReasonPhrase}");
        }
        catch (Exception) when (expiry.IsCancellationRequested)
        {
            // This filter comes first, so whatever exception the expiry causes is reported as a
            // timeout.
            return Failed(TransportResult.ConnectionError, TimeoutText);
        }
        catch (HttpRequestException error)
            when (error.HttpRequestError is HttpRequestError.InvalidResponse or HttpRequestError.ConfigurationLimitExceeded)
        {
            return Failed(TransportResult.DataProcessingError, UnreadableText);
        }
        catch (FormatException)
        {
            // Its message would quote the header, which may be the token.
            return Failed(TransportResult.ConnectionError, "Malformed request header");
        }
        catch (Exception error)
        {
            return Failed(TransportResult.ConnectionError, error.Message);
        }
    }

    /// <returns>Null for a body over the limit, which is left unread.</returns>
    static async Task<byte[]?> ReadAsync(HttpContent content, CancellationToken cancel)
    {
        // A missing length compares as false, so such a body goes on to the counted loop below.
        if (content.Headers.ContentLength > Network.MaxReplyBytes)
            return null;

        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = new byte[16 * 1024];
        for (int read; (read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0;)
        {
            // Checked before the write, so the buffer never grows past the limit; a body of
            // exactly the limit passes.
            if (body.Length + read > Network.MaxReplyBytes)
                return null;
            body.Write(chunk, 0, read);
        }

        return body.ToArray();
    }

    static HttpOutcome Failed(TransportResult result, string error) => new(result, 0, [], error);
}
