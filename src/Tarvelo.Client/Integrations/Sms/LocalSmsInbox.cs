using Tarvelo.Client.Server;

namespace Tarvelo.Client.Integrations;

/// <summary>
/// Stands in for the phone when the game talks to the local server, which keeps its SMS for collection. Whenever that server has
/// accepted a request for a code, for sign-in or for Aadhaar, the message is fetched by the handle in the answer and shown as a
/// notification. The server hands a number's texts only to the start that signed in with it first, which it knows by its
/// <see cref="LocalPhone"/> key.
/// </summary>
sealed class LocalSmsInbox(Stage stage, HttpClient http, Settings settings, LocalPhone phone, Notifications notifications,
    ServerSignals server)
{
    const float SecondsBetweenPolls = 1.5f;
    const int Polls = 20;

    Job? polling;

    /// <param name="received">Gets the text of each message.</param>
    public void Open(Action<string> received)
    {
        if (!phone.IsUsed)
            return;

        server.SuccessfulResponseReceived.AddListener(request =>
        {
            if (request.Endpoint is not (RestEndpoint.AuthInit or RestEndpoint.SendAdharNumber)
                || !Json.TryRead<Handle>(request.Response.Data, out var sent) || string.IsNullOrEmpty(sent.smsHandle))
                return;

            polling?.Stop();
            polling = stage.Jobs.Start(Collect(sent.smsHandle, received));
        });
    }

    // Not through the REST client, which would log the code.
    IEnumerable<Wait> Collect(string handle, Action<string> received)
    {
        var url = $"{settings.ServerSettings.AuthURL().TrimEnd('/')}/local/sms?handle={Uri.EscapeDataString(handle)}";
        for (var poll = 0; poll < Polls; poll++)
        {
            yield return Wait.Seconds(SecondsBetweenPolls);
            var exchange = http.ExchangeAsync(HttpMethod.Get, url, stage.Clock, TimeSpan.FromSeconds(5),
                request => request.Headers.Add(LocalPhone.Header, phone.Key()));
            yield return Wait.For(exchange);
            if (Json.TryRead<Delivery>(exchange.Result.Text, out var delivery) && delivery.messages is [.., var newest])
            {
                notifications.Show(Icons.Chat, T("SMS from Tarvelo"), newest);
                received(newest);
                yield break;
            }
        }
    }

    sealed record Delivery(List<string>? messages);

    sealed record Handle(string? smsHandle);
}
