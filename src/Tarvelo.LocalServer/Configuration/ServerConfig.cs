using System.Text.Json.Nodes;
using Tarvelo.LocalServer.Money;

namespace Tarvelo.LocalServer.Configuration;

/// <summary>The house rules and switches. The configuration document is written from them; tests change them freely.</summary>
sealed class ServerConfig
{
    public const string Currency = "INR";

    public bool UnderMaintenance { get; set; }
    public bool IsMusicActivated { get; set; } = true;

    /// <summary>A client older than this must update.</summary>
    public string CurrentAppVersion { get; set; } = "1.0.0";

    public bool ClassicMode { get; set; } = true;
    public bool QuickMode { get; set; } = true;
    public bool Furious4Mode { get; set; } = true;
    public bool TournamentMode { get; set; } = true;
    public bool FourPlayerClassic { get; set; } = true;
    public bool FourPlayerQuick { get; set; } = true;

    public decimal[] EntryFees { get; set; } = [5, 10, 25, 50, 100, 250, 500, 1000];

    /// <summary>The share of a table's fees that is paid out as its prize, in percent.</summary>
    public decimal WinPercentage { get; set; } = 90;

    /// <summary>The share of a fee that the bonus wallet may pay, in percent.</summary>
    public int BonusCommission { get; set; } = 10;

    public Balances SignupBonus { get; set; } = new(Main: 500, Bonus: 50);

    public TimeSpan MatchingTimeout { get; set; } = TimeSpan.FromSeconds(60);
    public TimeSpan TurnTime { get; set; } = TimeSpan.FromSeconds(15);
    public TimeSpan Furious4Time { get; set; } = TimeSpan.FromMinutes(4);

    /// <summary>Pawns to bring home at a table of two.</summary>
    public TargetPawns TwoPlayerTarget { get; set; } = new(Quick: 2, Classic: 4);

    public TargetPawns FourPlayerTarget { get; set; } = new(Quick: 1, Classic: 4);

    public string[] ChatMessages { get; set; } =
        ["Hello!", "Good luck!", "Well played!", "Nice move!", "Oops!", "Play fast, please", "So close!", "Thank you!"];

    /// <summary>Paid into the bonus wallet of a player whose code a newcomer enters.</summary>
    public decimal ReferralReward { get; set; } = 50;

    /// <summary>"Juspay" makes the client use the first payout gateway, any other text the second.</summary>
    public string PayoutGateway { get; set; } = "Juspay";

    public decimal MinimumUpiWithdrawal { get; set; } = 10;
    public decimal MinimumBankWithdrawal { get; set; } = 100;

    public Banner? Banner { get; set; }

    /// <summary>A last change to the document, for what has no setting here: videos, other games, a contest.</summary>
    public Action<JsonObject>? EditDocument { get; set; }

    public decimal PrizeFor(decimal fee, int players) => Math.Round(fee * players * WinPercentage / 100, 2);
}

sealed record TargetPawns(int Quick, int Classic);

/// <summary>A promotion: the picture, which the server serves under the file name, and where a press on it leads.</summary>
sealed record Banner(byte[] Png, string Link, string FileName = "banner.png");
