using System.Security.Cryptography;

namespace Tarvelo.LocalServer.Core;

/// <summary>Ids that follow from the seed, yet never repeat after a restart with the same seed.</summary>
sealed class Ids(Store store, Random random)
{
    const string CounterId = "ids";

    readonly StoredSet<Counter> counters = store.Set<Counter>("counters");

    /// <summary>1, 2, 3 and so on over the life of the data folder.</summary>
    public long NextNumber() => counters.Save(new(CounterId, (counters.Find(CounterId)?.Value ?? 0) + 1)).Value;

    /// <summary>24 hexadecimal digits.</summary>
    public string Next() => $"{random.NextInt64():x16}{NextNumber():x8}";

    /// <summary>Eight digits for a player to read: a table's code, an order's number.</summary>
    public string NextCode() => $"{10_000_000 + (NextNumber() * 48_271_013 % 90_000_000)}";

    /// <summary>Digits that neither the seed nor the count gives away, for ids that a stranger must not guess.</summary>
    public static string Unguessable(int digits) => RandomNumberGenerator.GetString("0123456789", digits);

    sealed record Counter(string Id, long Value) : IStored;
}
