using System.Security.Cryptography;
using System.Text;
using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Http;

namespace Tarvelo.LocalServer.Accounts;

/// <summary>
/// Stands in for the mobile network: texts wait here until they are collected. Over the network only the start that asked for a
/// code can collect it, by the handle that its request was answered with.
/// </summary>
sealed class SmsOutbox
{
    readonly List<(string Number, string Handle, string Text)> waiting = [];

    public void Send(string number, string handle, string text) => waiting.Add((number, handle, text));

    public void Recall(string handle) => waiting.RemoveAll(sms => sms.Handle == handle);

    /// <summary>The texts sent under the handle. Each is handed over once.</summary>
    public List<string> Collect(string handle) => Hand(sms => sms.Handle == handle);

    /// <summary>The number's texts, oldest first, as its phone would get them. Each is handed over once.</summary>
    public List<string> Take(string number) => Hand(sms => sms.Number == number);

    List<string> Hand(Predicate<(string Number, string Handle, string Text)> match)
    {
        var texts = waiting.FindAll(match).ConvertAll(sms => sms.Text);
        waiting.RemoveAll(match);
        return texts;
    }
}

/// <summary>
/// Six-digit codes sent by SMS: one at a time for a number and a purpose, each good for one use. Once a number has signed in, its
/// texts go only to its phone: the start that brings the key that it signed in with first.
/// </summary>
sealed class OneTimeCodes(SmsOutbox sms, Clock clock, Random random, AccountBook accounts)
{
    public const int Attempts = 5;

    /// <summary>
    /// Wrong codes for a number within <see cref="FailureWindow"/>, after which its codes are refused: otherwise asking for code
    /// after code and guessing each five times would find one within minutes.
    /// </summary>
    public const int MostFailures = 20;

    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(5);
    public static readonly TimeSpan FailureWindow = TimeSpan.FromHours(1);

    readonly Dictionary<(string Number, string Purpose), Challenge> open = [];
    readonly Dictionary<(string Number, string Purpose), Queue<DateTimeOffset>> failures = [];

    /// <summary>
    /// Sends a code, and tells when it expires and the handle under which its SMS can be collected. Whoever redeems it must bring
    /// the same request id.
    /// </summary>
    public (DateTimeOffset ExpiresAt, string Handle) Send(string number, string purpose, string? requestId = null)
    {
        ForgetExpired();

        // A window that collects its texts late must not be handed a code that no longer works.
        if (open.Remove((number, purpose), out var older))
            sms.Recall(older.Handle);
        var code = $"{random.Next(100_000, 1_000_000)}";

        // Not from the seeded chance, which anybody who knows the seed could replay.
        var handle = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        var challenge = new Challenge(number, code, handle, requestId, clock.Now + Lifetime);
        open[(number, purpose)] = challenge;
        sms.Send(number, handle, $"{code} is your Tarvelo {purpose} code. Do not share it.");
        return (challenge.ExpiresAt, handle);
    }

    public bool Redeem(string number, string purpose, string? code, string? requestId = null) =>
        Redeem(number, purpose, code, requestId, out _);

    /// <param name="phoneKey">The hash of the key of the start that collected the code, if it brought one.</param>
    public bool Redeem(string number, string purpose, string? code, string? requestId, out string? phoneKey)
    {
        ForgetExpired();
        phoneKey = null;
        if (!open.TryGetValue((number, purpose), out var challenge))
            return false;
        if (failures.GetValueOrDefault((number, purpose))?.Count >= MostFailures)
            throw new ApiException(429, "Too many wrong codes for this number. Please try again later.");
        phoneKey = challenge.CollectedBy;
        var right = challenge.Code == code && challenge.RequestId == requestId;
        if (!right)
        {
            if (!failures.TryGetValue((number, purpose), out var wrong))
                failures[(number, purpose)] = wrong = [];
            wrong.Enqueue(clock.Now);
        }
        if (right || ++challenge.Failures == Attempts)
        {
            open.Remove((number, purpose));
            sms.Recall(challenge.Handle);
        }
        return right;
    }

    /// <summary>The texts under the handle, once, if the key is the number's phone's; those of an expired code are gone.</summary>
    public List<string> Collect(string handle, string? phoneKey)
    {
        ForgetExpired();
        if (open.Values.FirstOrDefault(challenge => challenge.Handle == handle) is not { } challenge)
            return [];
        var hash = phoneKey is null ? null : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(phoneKey)));
        if (accounts.FindByNumber(challenge.Number)?.PhoneKey is { } phone
            && (hash is null || !CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(phone), Encoding.ASCII.GetBytes(hash))))
            return [];
        challenge.CollectedBy = hash;
        return sms.Collect(handle);
    }

    void ForgetExpired()
    {
        foreach (var (key, wrong) in failures.ToList())
        {
            while (wrong.TryPeek(out var at) && clock.Now >= at + FailureWindow)
                wrong.Dequeue();
            if (wrong.Count == 0)
                failures.Remove(key);
        }
        foreach (var (key, challenge) in open.Where(pair => clock.Now >= pair.Value.ExpiresAt).ToList())
        {
            open.Remove(key);
            sms.Recall(challenge.Handle);
        }
    }

    sealed record Challenge(string Number, string Code, string Handle, string? RequestId, DateTimeOffset ExpiresAt)
    {
        public int Failures { get; set; }
        public string? CollectedBy { get; set; }
    }
}
