/*
 * Sends the app's REST calls and passes on their replies. The public methods choose the address,
 * token and body, and meet in Send, which starts the exchange and has its outcome classified. A
 * job of the stage then gives the result to SetResponse, which stores the reply in the request,
 * and Route turns its status into a signal before it runs the request's callback. A reply is
 * dropped when the token it was sent with is no longer the current one.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Tarvelo.Client.Server;

sealed class BackendService(
    Stage stage, Network network, Random random, IServerModel server, IConfigModel config, ServerSignals signals, LocalPhone phone)
    : IBackendService
{
    static readonly TimeSpan JsonTimeout = TimeSpan.FromSeconds(30);

    public void Request(RequestVo request) => SendJson(request, server.Settings.ApiURL(), server.Token);

    /// <summary>
    /// The base is empty, so the endpoint has to be the whole address.
    /// </summary>
    public void RequestCDNData(RequestVo request) => SendJson(request, baseUrl: "", server.Token);

    /// <summary>A call of sign-in, which the local server answers only for the number's own phone.</summary>
    public void NonAuthorizedRequest(RequestVo request) =>
        SendJson(request, server.Settings.AuthURL(), token: null, phone.IsUsed ? phone.Key() : null);

    /// <summary>
    /// Sets no timeout of its own, unlike the JSON calls with their 30 seconds.
    /// </summary>
    public void Request(RequestVo request, IReadOnlyList<FormSection> formData) =>
        Send(request, server.Settings.ApiURL(), server.Token, Multipart(formData), timeout: null);

    // Without data there is no body, and so nothing to give a type: a GET carries neither.
    void SendJson(RequestVo request, string baseUrl, string? token, string? phoneKey = null)
    {
        ByteArrayContent? body = null;
        if (!string.IsNullOrEmpty(request.Data))
        {
            body = new ByteArrayContent(Encoding.UTF8.GetBytes(request.Data));
            body.Headers.ContentType = new("application/json");
        }
        Send(request, baseUrl, token, body, JsonTimeout, phoneKey);
    }

    MultipartContent Multipart(IReadOnlyList<FormSection> sections)
    {
        var boundary = random.GetHexString(40);
        var form = new MultipartContent("form-data", boundary);
        // MultipartContent writes the boundary in quotes by default; this puts it in the header
        // bare. It has to be the same string that the form was built with, or the parts could not
        // be told apart.
        form.Headers.ContentType = MediaTypeHeaderValue.Parse($"multipart/form-data; boundary={boundary}");
        foreach (var section in sections)
        {
            var part = new ByteArrayContent(section.Content);
            part.Headers.ContentDisposition = new("form-data") { Name = Quoted(section.Name), FileName = Quoted(section.FileName) };
            part.Headers.ContentType = section.ContentType is null ? null : MediaTypeHeaderValue.Parse(section.ContentType);
            form.Add(part);
        }

        return form;

        // A file name such as "my photo.png" goes out as "my%20photo.png" within quotes, and a
        // null name leaves its parameter out.
        static string? Quoted(string? name) => name is null ? null : $"\"{Uri.EscapeDataString(name)}\"";
    }

    void Send(RequestVo request, string baseUrl, string? token, HttpContent? body, TimeSpan? timeout, string? phoneKey = null)
    {
        // A slash that ends the base is cut, so the endpoint must begin with its own: "api/" and
        // "/user" give "api/user".
        var url = baseUrl.TrimEnd('/') + request.Endpoint;
        // The key joins an existing query with "&" and otherwise starts one with "?".
        if (config._BuildConfig.IsMaintenanceByPass)
            url += $"{(url.Contains('?') ? '&' : '?')}key={Uri.EscapeDataString(config.MaintenanceByPassToken)}";
        Debugger.Log(DebugType.REST,
            $"REQUEST/{request.Type}->{Redaction.Scrub(url)}:{Redaction.Body(request.Endpoint, request.Data)}");

        var exchange = network.Http.ExchangeAsync(new HttpMethod(request.Type.ToString()), url, stage.Clock, timeout, message =>
        {
            message.Content = body;
            message.Headers.Authorization = token is null ? null : new("Bearer", token);
            if (phoneKey is not null)
                message.Headers.Add(LocalPhone.Header, phoneKey);
        });
        var arriving = ClassifyAsync(exchange, request.Endpoint, request.Expects);

        // Not on the shared scheduler, whose jobs end when a game closes: the wallet's refresh is in flight at just that moment.
        stage.Jobs.When(arriving, () =>
        {
            // A call made without a token is always delivered. Any other needs its token to be the
            // server's still, so a reply that arrives after a logout or under another sign-in
            // reaches neither signals nor callback.
            if (token is null || token == server.Token)
                Log.Guard("BackendService/SetResponse", () => SetResponse(request, arriving.Result));
            else
                Debugger.Log(DebugType.REST, $"Dropped the reply to {Redaction.Scrub(request.Endpoint)}: its player has logged out");
        });
    }

    // Continues where the exchange ends: on the pool for a real network, so that a large reply never holds up a frame.
    static async Task<ReplyClassifier.Classified> ClassifyAsync(Task<HttpOutcome> exchange, string endpoint, Type? expects) =>
        ReplyClassifier.Classify(endpoint, await exchange.ConfigureAwait(false), expects);

    void SetResponse(RequestVo request, ReplyClassifier.Classified classified)
    {
        Debugger.Log(classified.Received);
        // A classification without a reply means a blocked user: UserBlocked is the only signal,
        // and the request's callback does not run.
        if (classified.Reply is not { } reply)
        {
            signals.UserBlocked.Dispatch();
            return;
        }

        // A problem is only logged; the reply is still routed by its status.
        if (classified.Problem is { } problem)
            Debugger.LogError(DebugType.REST, problem);
        // Must come before Route, which reads the status from the request.
        request.Response = reply;
        Debugger.Log(DebugType.REST, classified.Told);
        Route(request);
    }

    void Route(RequestVo request)
    {
        var status = request.Response.statusCode;
        switch (status)
        {
            case StatusCode.Success:
                signals.SuccessfulResponseReceived.Dispatch(request);
                // One success restores the full budget of retries, however many were used up
                // before.
                server.RetryConnection = ServerModel.FullRetryBudget;
                break;
            case StatusCode.Unauthorized:
                signals.UnauthorizedResponseReceived.Dispatch();
                break;
            case StatusCode.MaintenanceMode or StatusCode.ProtocolError:
                signals.UnderMaintenanceResponseReceived.Dispatch(request);
                break;
            default:
                signals.UnsuccessfulResponseReceived.Dispatch(request);
                break;
        }

        request.Callback?.Invoke(request);
        // Success and Unauthorized are final, so the request is disposed. After another status it
        // is kept while retries remain, and disposed once the budget is 0. The budget is read
        // after the signal and the callback, so a retry that they count is included.
        if (status is StatusCode.Success or StatusCode.Unauthorized || server.RetryConnection == 0)
            request.Dispose();
        signals.ResponseReceived.Dispatch(request);
    }
}
