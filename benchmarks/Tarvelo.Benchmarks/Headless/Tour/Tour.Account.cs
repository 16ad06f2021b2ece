/*
 * Opens the panels about the player's profile, friends, settings and help, and sets up the
 * promotions that the local server lacks. The tour promotes before the newcomer arrives, and
 * visits the account last. Trips begin and end in the lobby, since their clicks start from its
 * controls.
 */
using System.Text.Json.Nodes;

namespace Tarvelo.Benchmarks.Headless;

static partial class Tour
{
    static void VisitAccount(Journey app)
    {
        // Two-digit endings make ten-digit numbers, 9000000010 to 9000000029: twenty friends who
        // fill the referral history.
        for (var friend = 10; friend < 30; friend++)
            app.Server.SignIn($"90000000{friend}").Patch("/referred/user", new { referralCode = app.Account.ReferralCode });

        Trip(PanelNames.AvatarSelectionPopup, "Profile", "ChangeAvatar");
        app.Go(PanelNames.ReferralHistoryScreen, "Refer & earn", "Referral history");
        // Starts from the referral history, not the lobby: its back button leads to the screen
        // beneath.
        Trip(PanelNames.ReferAndEarnScreen, Icons.Back);
        Trip(PanelNames.BadgePopup, "Leaderboard", Icons.Medal);
        Trip(PanelNames.SettingScreen, Icons.Gear);
        Trip(PanelNames.HowToPlayScreen, "How to play");
        Trip(PanelNames.HelpDeskPopup, "Help desk");
        Trip(PanelNames.OurGamesPopup, "More games");

        // No click leads to these here: the first needs a machine without a browser, and nothing opens the others yet.
        IPanelVo[] rest =
        [
            new LinkSheetVo(app.Settings.Links.siteURL, canOpen: true), new PopupVo(PanelNames.AboutUsPopup),
            new PopupVo(PanelNames.PlayFreeScreen), new PopupVo(PanelNames.LanguageScreen), new PopupVo(PanelNames.SpinnerPopup),
        ];
        // Opened by request instead of by clicks, and closed again before the next.
        foreach (var request in rest)
        {
            app.Open(request);
            app.Home();
        }

        void Trip(string panel, params string[] clicks)
        {
            app.Go(panel, clicks);
            app.Home();
        }
    }

    // The local server has no promotions of its own.
    static void Promote(Journey app)
    {
        app.Backend.Config.Banner = new(File.ReadAllBytes(Repository.PathOf("assets/art/icon.png")), "");
        // One game has a download link and the other an empty one, so the list holds both kinds.
        app.Backend.Config.EditDocument = config => config["ourGames"] = JsonNode.Parse("""
            [{"name": "Carrom Club", "iconId": "carrom", "downloadLink": "https://tarvelo.example/carrom"},
             {"name": "Snakes and Ladders", "iconId": "ladders", "downloadLink": ""}]
            """);
    }
}
