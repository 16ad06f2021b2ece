using Tarvelo.LocalServer.Core;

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
    public required string Name { get; set; }
    public int Avatar { get; set; }
    public DateTimeOffset CreatedAt { get; init; }
    public bool IsBlocked { get; set; }

    /// <summary>Counts the sign-ins; only a token of the latest is good.</summary>
    public int Session { get; set; }
}
