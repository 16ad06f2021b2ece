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
/// Six-digit codes sent by SMS, each good for one use. Once a number has signed in, its texts go only to its phone: the start that
/// brings the key that it signed in with first. Each start that asks has a code of its own, so that nobody can take the owner's away
/// by asking again, and the limits on asking and on wrong codes are counted apart for the number's phone and for everybody else, so
/// that no outsider can use up the owner's.
/// </summary>
/// <remarks>Keys are passed as <see cref="PhoneOf"/> gives them, never as sent.</remarks>
sealed class OneTimeCodes(SmsOutbox sms, Clock clock, AccountBook accounts)
{
    public const int Attempts = 5;

    /// <summary>
    /// Wrong codes within <see cref="FailureWindow"/>, after which the codes of the number are refused to the same askers: otherwise
    /// asking for code after code and guessing each five times would find one within minutes.
    /// </summary>
    public const int MostFailures = 20;

    /// <summary>Codes that may be asked for a number within <see cref="SendWindow"/>, by its phone and by everybody else apiece.</summary>
    public const int MostSends = 5;

    /// <summary>Open codes of starts that are not a number's phone, over all numbers: what a flood of requests can make us hold.</summary>
    public const int MostOpen = 10_000;

    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(5);
    public static readonly TimeSpan FailureWindow = TimeSpan.FromHours(1);
    public static readonly TimeSpan SendWindow = TimeSpan.FromMinutes(15);

    readonly Dictionary<Asker, Challenge> open = [];
    readonly Dictionary<Asker, Queue<DateTimeOffset>> failures = [];
    readonly Dictionary<Asker, Queue<DateTimeOffset>> sends = [];

    /// <summary>What is kept of a start's key: its SHA-256, so that the journal holds nothing that could be sent in its place.</summary>
    public static string? PhoneOf(string? key) =>
        string.IsNullOrEmpty(key) ? null : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)));

    /// <summary>
    /// Sends a code, and tells when it expires and the handle under which its SMS can be collected. Whoever redeems it must bring
    /// the same request id and the same key.
    /// </summary>
    /// <param name="phone">The asking start's key, as <see cref="PhoneOf"/> gives it.</param>
    public (DateTimeOffset ExpiresAt, string Handle) Send(string number, string purpose, string? phone, string? requestId = null)
    {
        ForgetExpired();
        var asker = new Asker(number, purpose, phone ?? "");
        var group = GroupOf(asker);
        var asked = sends.GetValueOrDefault(group);
        if (asked?.Count >= MostSends)
            throw ApiException.TooMany("Too many codes were asked for this number.", asked.Peek() + SendWindow - clock.Now);
        if (group.Phone == "" && open.Values.Count(each => !each.ByPhone) >= MostOpen && !open.ContainsKey(asker))
            throw ApiException.TooMany("Too many codes are waiting to be used.", Lifetime);
        Note(sends, group);

        // A window that collects its texts late must not be handed a code that no longer works.
        if (open.Remove(asker, out var older))
            sms.Recall(older.Handle);
        var code = RandomNumberGenerator.GetString("0123456789", 6);
        var handle = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        var challenge = new Challenge(code, handle, requestId, clock.Now + Lifetime, ByPhone: group.Phone != "");
        open[asker] = challenge;
        sms.Send(number, handle, $"{code} is your Tarvelo {purpose} code. Do not share it.");
        return (challenge.ExpiresAt, handle);
    }

    public bool Redeem(string number, string purpose, string? phone, string? code, string? requestId = null) =>
        Redeem(number, purpose, phone, code, requestId, out _);

    /// <param name="phone">The redeeming start's key, as <see cref="PhoneOf"/> gives it: once the number has signed in, its phone's.</param>
    /// <param name="collectedBy">The key of the start that collected the code, if it brought one.</param>
    /// <exception cref="ApiException">A 429: this asker has given too many wrong codes for the number lately.</exception>
    public bool Redeem(string number, string purpose, string? phone, string? code, string? requestId, out string? collectedBy)
    {
        ForgetExpired();
        collectedBy = null;
        var asker = new Asker(number, purpose, phone ?? "");
        var group = GroupOf(asker);
        if (failures.GetValueOrDefault(group) is { Count: >= MostFailures } wrong)
            throw ApiException.TooMany("Too many wrong codes for this number.", wrong.Peek() + FailureWindow - clock.Now);

        // A code of a number that has signed in is of no use without its phone's key, even to whoever knows the code.
        var bound = BoundPhone(number);
        var challenge = bound is not null && !Same(bound, asker.Phone) ? null : open.GetValueOrDefault(asker);
        var right = challenge is not null && Same(challenge.Code, code) && challenge.RequestId == requestId;

        // Guesses at a number that nobody holds and that has no code open guard nothing, and are not worth a record each.
        if (!right && (challenge is not null || bound is not null))
            Note(failures, group);
        if (challenge is not null && (right || ++challenge.Failures == Attempts))
        {
            open.Remove(asker);
            sms.Recall(challenge.Handle);
        }
        collectedBy = right ? challenge!.CollectedBy : null;
        return right;
    }

    /// <summary>The texts under the handle, once, if the key is the number's phone's; those of an expired code are gone.</summary>
    public List<string> Collect(string handle, string? phone)
    {
        ForgetExpired();
        if (open.FirstOrDefault(pair => pair.Value.Handle == handle) is not ({ } asker, { } challenge))
            return [];
        if (BoundPhone(asker.Number) is { } bound && (phone is null || !Same(bound, phone)))
            return [];
        challenge.CollectedBy = phone;
        return sms.Collect(handle);
    }

    string? BoundPhone(string number) => accounts.FindByNumber(number)?.PhoneKey;

    /// <summary>Whom a limit counts for: the number's phone alone, or everybody else together.</summary>
    Asker GroupOf(Asker asker) => BoundPhone(asker.Number) is { } bound && bound == asker.Phone ? asker : asker with { Phone = "" };

    void Note(Dictionary<Asker, Queue<DateTimeOffset>> counts, Asker group)
    {
        if (!counts.TryGetValue(group, out var moments))
            counts[group] = moments = [];
        moments.Enqueue(clock.Now);
    }

    static bool Same(string expected, string? given) =>
        given is not null && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(given));

    void ForgetExpired()
    {
        Forget(failures, FailureWindow);
        Forget(sends, SendWindow);
        foreach (var (key, challenge) in open.Where(pair => clock.Now >= pair.Value.ExpiresAt).ToList())
        {
            open.Remove(key);
            sms.Recall(challenge.Handle);
        }
    }

    void Forget(Dictionary<Asker, Queue<DateTimeOffset>> counts, TimeSpan window)
    {
        foreach (var (key, moments) in counts.ToList())
        {
            while (moments.TryPeek(out var at) && clock.Now >= at + window)
                moments.Dequeue();
            if (moments.Count == 0)
                counts.Remove(key);
        }
    }

    /// <param name="Phone">The asking start's key as kept, or empty for a start that brought none.</param>
    readonly record struct Asker(string Number, string Purpose, string Phone);

    sealed record Challenge(string Code, string Handle, string? RequestId, DateTimeOffset ExpiresAt, bool ByPhone)
    {
        public int Failures { get; set; }
        public string? CollectedBy { get; set; }
    }
}
