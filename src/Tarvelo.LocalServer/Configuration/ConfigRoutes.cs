using System.Text.Json;
using System.Text.Json.Nodes;
using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Http;

namespace Tarvelo.LocalServer.Configuration;

/// <summary>The configuration document, its banner and the game types.</summary>
sealed class ConfigRoutes(LocalBackend server)
{
    static readonly string[] Modes = ["classic", "quick", "furious4"];

    readonly ServerConfig config = server.Config;

    public void Map()
    {
        server.Api.Get("/config", (_, _) => Document());
        server.Api.Get("/game/types", (_, _) => new { gameTypes = Modes.Select(GameType) });
        server.Api.MapOpen("GET", "/banners/{name}", request =>
            config.Banner is { } banner && banner.FileName == request.Route["name"]
                ? new ApiResponse(200, banner.Png, "image/png")
                : throw ApiException.NotFound("No such banner"));
    }

    object GameType(string mode)
    {
        var percentages = config.EntryFees.ToDictionary(fee => fee.ToText(), _ => config.WinPercentage);
        return new
        {
            type = mode,
            noPlayers = 2,
            winAmountPercentage = new { twoPlayer = percentages, fourPlayer = percentages },
            matchingTimeout = config.MatchingTimeout.TotalSeconds,
        };
    }

    JsonObject Document()
    {
        var download = $"{server.BaseUrl}/download";

        // Some keys of this document are capitalised, so its names are written as they stand here.
        var document = JsonSerializer.SerializeToNode(new
        {
            underMaintenance = config.UnderMaintenance,
            isMusicActivated = config.IsMusicActivated,
            chatSupportLink = $"{server.BaseUrl}/support?user_name=",
            contactEmail = "",
            chatMessages = config.ChatMessages,
            joinAmounts = config.EntryFees.Select(fee => fee.ToText()),
            gameMode = new { config.ClassicMode, config.QuickMode, config.TournamentMode, config.Furious4Mode },
            buildConfig = new
            {
                inAppUpdate = new
                {
                    currentAppVersion = config.CurrentAppVersion,
                    liteLink = download,
                    proLink = download,
                    liteDownloadType = "External",
                    proDownloadType = "External",
                },
            },
            limit = new
            {
                upiWithdrawalLimit = config.MinimumUpiWithdrawal.ToText(),
                bankWithdrawalLimit = config.MinimumBankWithdrawal.ToText(),
            },
            videoLinks = new { classicLudo = "", quickLudo = "", tournament = "", tipsTricks = "", tds = "", furious4 = "" },
            ourGames = Array.Empty<object>(),
            inAppbanner = new
            {
                isBannerActive = config.Banner is not null,
                bannerImgurl = config.Banner is { FileName: var name } ? $"{server.BaseUrl}/banners/{Uri.EscapeDataString(name)}" : "",
                bannerLink = config.Banner?.Link ?? "",
            },
            Gateway = new { payments = "Juspay", payout = config.PayoutGateway },
            Bonuses = new
            {
                signupBonus = new { main = config.SignupBonus.Main.ToText(), bonus = config.SignupBonus.Bonus.ToText() },
            },
            bonusCommission = config.BonusCommission,
            enable4PlayerMode = new { quick = config.FourPlayerQuick, classic = config.FourPlayerClassic },
            targetPawns = new { twoPlayer = Show(config.TwoPlayerTarget), fourPlayer = Show(config.FourPlayerTarget) },
            contestDetails = new { isActive = false, contestUrl = "" },
        })!.AsObject();
        config.EditDocument?.Invoke(document);
        return document;
    }

    static object Show(TargetPawns target) => new { quick = target.Quick, classic = target.Classic };
}
