using System.Net;

namespace Tarvelo.Engine.Net;

/// <summary>The app's ways out. The host hands in <see cref="Real"/>; tests hand in transports that stay in memory.</summary>
public sealed record Network(HttpMessageHandler Handler, OpenSocket OpenSocket, IPinger Pinger)
{
    /// <summary>A larger reply is unreadable. Far above any document or picture that the app fetches.</summary>
    public const int MaxReplyBytes = 4 * 1024 * 1024;

    /// <summary>Has no time-out of its own: <see cref="HttpExchange"/> counts it on the app's clock.</summary>
    public HttpClient Http => field ??= new HttpClient(Handler, disposeHandler: false)
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxReplyBytes,
    };

    /// <param name="ready">Requests wait for it, however it ends: a server that the host is still starting.</param>
    public static Network Real(Task? ready = null)
    {
        var handler = new BackgroundHandler(ready ?? Task.CompletedTask)
        {
            InnerHandler = new SocketsHttpHandler
            {
                Proxy = new DirectToLoopback(),
                UseCookies = false,
                PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            },
        };
        return new(handler, (uri, headers, receiver) => new WebSocketTransport(handler, uri, headers, receiver), new IcmpPinger());
    }

    /// <summary>
    /// Sends a request through the handlers of <see cref="Real"/>, to an answer made in memory, so that the first real request
    /// does not load their code and the client's in the frame that sends it.
    /// </summary>
    /// <param name="fill">Adds headers and a body, as a real request's would be.</param>
    public static async Task<HttpOutcome> RehearseAsync(Action<HttpRequestMessage> fill)
    {
        var answering = new BackgroundHandler(Task.CompletedTask) { InnerHandler = new Answering() };
        using var http = new Network(answering, (_, _, _) => throw new NotSupportedException(), new IcmpPinger()).Http;
        return await http.ExchangeAsync(HttpMethod.Post, "http://127.0.0.1:1/", TimeProvider.System, TimeSpan.FromSeconds(30), fill)
            .ConfigureAwait(false);
    }

    sealed class Answering : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent("{}"u8.ToArray()) });
    }

    /// <summary>Leaves the caller's thread first: proxy discovery and setting up a connection can block.</summary>
    sealed class BackgroundHandler(Task ready) : DelegatingHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            await ready.WaitAsync(cancel)
                .ConfigureAwait(ConfigureAwaitOptions.ForceYielding | ConfigureAwaitOptions.SuppressThrowing);
            return await base.SendAsync(request, cancel).ConfigureAwait(false);
        }
    }

    /// <summary>The system's proxy, which cannot reach a server on this machine and is not asked to.</summary>
    sealed class DirectToLoopback : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => HttpClient.DefaultProxy.Credentials;
            set => throw new NotSupportedException();
        }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
