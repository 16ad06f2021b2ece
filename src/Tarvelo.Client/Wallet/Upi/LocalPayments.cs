using Tarvelo.Client.Server;

namespace Tarvelo.Client.Wallet;

/// <summary>The bank's side of a payment in play money: it settles an order at the local server, as its payer.</summary>
sealed class LocalPayments(Settings settings, HttpClient http, TimeProvider clock, IAuthService auth)
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    public bool CanSettle(UpiLink link) =>
        settings.BuildConfig.serverOption == ServerOption.LOCAL && link.IsPlayMoney && PathSegment.TryEncode(link.OrderId, out _);

    /// <summary>The address comes from the settings, never from the link.</summary>
    public Task<HttpOutcome> SettleAsync(UpiLink link, bool pay)
    {
        var path = PathSegment.Fill("/local/payments/{0}/{1}", link.OrderId, pay ? "pay" : "decline");
        return http.ExchangeAsync(HttpMethod.Post, settings.ServerSettings.ApiURL().TrimEnd('/') + path, clock, Timeout,
            request => request.Headers.Authorization = new("Bearer", auth.GetAccessToken()));
    }
}
