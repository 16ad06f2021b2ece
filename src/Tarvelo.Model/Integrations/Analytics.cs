namespace Tarvelo.Model.Integrations;

/// <summary>Sends one event to all three sinks. A sink that fails neither stops the others nor reaches the caller.</summary>
public sealed class Analytics(IAppflyerService attribution, IFacebookService social, IFireBaseEventsService app)
{
    public void Send(string name) => Send(name, hasAmount: false, 0);

    /// <summary>Sends an event with an amount, cut to whole rupees.</summary>
    public void Send(string name, decimal amount) => Send(name, hasAmount: true, WholeRupees(amount));

    /// <summary>Reports the revenue of a successful deposit.</summary>
    public void SendPurchase(decimal amount)
    {
        var rupees = WholeRupees(amount);
        Each(
            () => attribution.SendRevenueEvent(rupees),
            () => social.LogEvent("af_purchase", true, rupees),
            () => app.PurchaseEvent(rupees));
    }

    /// <summary>The ending of a tournament event's name, by the tournament's prize pool.</summary>
    public static string TournamentBand(decimal totalAmount) => totalAmount switch
    {
        < 1_000 => "Rs1_1K",
        < 10_000 => "Rs1K_10K",
        < 50_000 => "Rs10K_50K",
        < 100_000 => "Rs50K_1L",
        < 1_000_000 => "Rs1L_10L",
        < 5_000_000 => "Rs10L_50L",
        < 10_000_000 => "Rs50L_1Cr",
        _ => "Rs1Cr+",
    };

    void Send(string name, bool hasAmount, long amount) => Each(
        () => attribution.CustomEvent(name, hasAmount, amount),
        () => social.LogEvent(name, hasAmount, amount),
        () => app.LogEvent(name, hasAmount, amount));

    static long WholeRupees(decimal amount) => long.CreateSaturating(amount);

    static void Each(params ReadOnlySpan<Action> sends)
    {
        foreach (var send in sends)
            Log.Guard("Analytics/Send", send);
    }
}
