using System.Text.Json.Serialization;
using Tarvelo.LocalServer.Core;

namespace Tarvelo.LocalServer.Money;

/// <summary>Rupees in each of the three wallets: what a player holds, or a change to it.</summary>
readonly record struct Balances(decimal Main = 0, decimal Winning = 0, decimal Bonus = 0)
{
    [JsonIgnore]
    public decimal Total => Main + Winning + Bonus;

    [JsonIgnore]
    public bool IsOverdrawn => Main < 0 || Winning < 0 || Bonus < 0;

    public static Balances operator +(Balances a, Balances b) => new(a.Main + b.Main, a.Winning + b.Winning, a.Bonus + b.Bonus);

    public static Balances operator -(Balances a) => new(-a.Main, -a.Winning, -a.Bonus);
}

enum EntryKind
{
    SignupBonus,
    CouponBonus,
    ReferralBonus,
    Deposit,

    /// <summary>The GST on a deposit, which the house makes good.</summary>
    DepositReward,
    Payout,
    TableFee,
    TournamentFee,
    TableRefund,
    TournamentRefund,
    Prize,

    /// <summary>A correction by hand, such as a test's.</summary>
    Adjustment,
}

/// <summary>One movement of money. The reference names its cause: a table, a tournament, an order.</summary>
sealed record LedgerEntry(string Id, string UserId, EntryKind Kind, Balances Change, string Reference, DateTimeOffset At) : IStored;

enum FeeState
{
    Held,
    Settled,
    Refunded,
}

/// <summary>An entry fee. It is held until its game is decided (settled) or called off (refunded).</summary>
sealed record Fee(string Id, string UserId, Balances Split, string Reference, bool IsTournament) : IStored
{
    public FeeState State { get; set; }
}
