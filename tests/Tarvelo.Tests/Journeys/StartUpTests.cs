/*
 * Checks that a stored sign-in runs through to the deep link step with the wallet loaded.
 */
namespace Tarvelo.Tests.Journeys;

public sealed class StartUpTests
{
    [Fact]
    public void Chains()
    {
        using var app = Journey.SignedIn();
        app.Until(() => app.LogLines.Any(line => line.Contains("InItDeeplinkCommand")));
        Assert.Equal(550, app.Get<IWalletModel>().Wallet.totalAmount);
    }
}
