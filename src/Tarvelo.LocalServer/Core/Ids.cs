using System.Security.Cryptography;

namespace Tarvelo.LocalServer.Core;

/// <summary>Numbers that count up over the life of the data folder, and ids that nobody can guess.</summary>
sealed class Ids(Store store)
{
    const string CounterId = "ids";

    readonly StoredSet<Counter> counters = store.Set<Counter>("counters");

    /// <summary>1, 2, 3 and so on over the life of the data folder.</summary>
    public long NextNumber() => counters.Save(new(CounterId, (counters.Find(CounterId)?.Value ?? 0) + 1)).Value;

    /// <summary>
    /// 24 hexadecimal digits from the system's generator. Each player is handed such ids (his account's, his invoices'), so they
    /// must tell nothing of any other: the server's seeded chance would give its whole state away to whoever collects a few.
    /// </summary>
    public string Next() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));

    /// <summary>Eight digits for a player to read: a table's code, an order's number.</summary>
    public string NextCode() => $"{10_000_000 + (NextNumber() * 48_271_013 % 90_000_000)}";

    /// <summary>Digits that neither the seed nor the count gives away, for ids that a stranger must not guess.</summary>
    public static string Unguessable(int digits) => RandomNumberGenerator.GetString("0123456789", digits);

    sealed record Counter(string Id, long Value) : IStored;
}
