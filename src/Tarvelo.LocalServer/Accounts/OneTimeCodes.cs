using Tarvelo.LocalServer.Core;

namespace Tarvelo.LocalServer.Accounts;

/// <summary>Stands in for the mobile network: texts wait here until the number's window collects them.</summary>
sealed class SmsOutbox
{
    readonly List<(string Number, string Text)> waiting = [];

    public void Send(string number, string text) => waiting.Add((number, text));

    public void Recall(string number, string text) => waiting.Remove((number, text));

    /// <summary>The number's texts, oldest first. Each is handed over once.</summary>
    public List<string> Take(string number)
    {
        var texts = waiting.Where(sms => sms.Number == number).Select(sms => sms.Text).ToList();
        waiting.RemoveAll(sms => sms.Number == number);
        return texts;
    }
}

/// <summary>Six-digit codes sent by SMS: one at a time for a number and a purpose, each good for one use.</summary>
sealed class OneTimeCodes(SmsOutbox sms, Clock clock, Random random)
{
    public const int Attempts = 5;
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(5);

    readonly Dictionary<(string Number, string Purpose), Challenge> open = [];

    /// <summary>Sends a code and tells when it expires. Whoever redeems it must bring the same request id.</summary>
    public DateTimeOffset Send(string number, string purpose, string? requestId = null)
    {
        // A window that collects its texts late must not be handed a code that no longer works.
        if (open.TryGetValue((number, purpose), out var older))
            sms.Recall(number, older.Text);
        var code = $"{random.Next(100_000, 1_000_000)}";
        var text = $"{code} is your Tarvelo {purpose} code. Do not share it.";
        var challenge = new Challenge(code, text, requestId, clock.Now + Lifetime);
        open[(number, purpose)] = challenge;
        sms.Send(number, challenge.Text);
        return challenge.ExpiresAt;
    }

    public bool Redeem(string number, string purpose, string? code, string? requestId = null)
    {
        if (!open.TryGetValue((number, purpose), out var challenge))
            return false;
        var right = challenge.Code == code && challenge.RequestId == requestId && clock.Now < challenge.ExpiresAt;
        if (right || ++challenge.Failures == Attempts)
        {
            open.Remove((number, purpose));
            sms.Recall(number, challenge.Text);
        }
        return right;
    }

    sealed record Challenge(string Code, string Text, string? RequestId, DateTimeOffset ExpiresAt)
    {
        public int Failures { get; set; }
    }
}
