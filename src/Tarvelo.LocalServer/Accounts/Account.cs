using System.Text.Json.Serialization;
using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Http;

namespace Tarvelo.LocalServer.Accounts;

/// <summary>Whoever can sit at a table: an account or a bot.</summary>
interface IPlayer
{
    string Id { get; }
    string Name { get; }
    int Avatar { get; }
}

sealed class Account : IPlayer, IStored
{
    public required string Id { get; init; }
    public required string MobileNo { get; init; }
    public required string Username { get; init; }
    public required string NumericId { get; init; }
    public required string ReferralCode { get; init; }
    public string ChosenName { get; set; } = "";
    public int Avatar { get; set; }
    public DateTimeOffset CreatedAt { get; init; }
    public bool IsBlocked { get; set; }

    /// <summary>Counts the sign-ins; only a token of the latest is good.</summary>
    public int Session { get; set; }

    public string Email { get; set; } = "";
    public bool IsEmailVerified { get; set; }
    public Address? Address { get; set; }
    public string PushId { get; set; } = "";
    public bool CanBeReferred { get; set; } = true;
    public bool IsTestUser { get; set; }
    public KycStatus Kyc { get; set; }

    /// <summary>The hash of the key of the start that first signed in with the number: it stands for the number's phone.</summary>
    public string? PhoneKey { get; set; }

    /// <summary>When documents that are under review count as verified.</summary>
    public DateTimeOffset? KycReviewEndsAt { get; set; }

    /// <summary>What other players see.</summary>
    [JsonIgnore]
    public string Name => string.IsNullOrWhiteSpace(ChosenName) ? Username : ChosenName;

    public KycStatus KycAt(DateTimeOffset now) => Kyc == KycStatus.UnderReview && now >= KycReviewEndsAt ? KycStatus.Verified : Kyc;
}

sealed record Address(
    [property: TextLimit(Address.LongestLine)] string? Address1,
    [property: TextLimit(Address.LongestLine)] string? Address2,
    string? City,
    string? PostalCode,
    string? State,
    string? Country)
{
    public const int LongestLine = 200;
}

/// <summary>Sent as its number, in text.</summary>
enum KycStatus
{
    NotSubmitted,
    UnderReview,
    Verified,
    Rejected,
}
