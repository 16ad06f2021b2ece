namespace Tarvelo.Testing;

/// <summary>Shows that the player has a way on, wherever they stand: by plain buttons, the back key and patience alone.</summary>
static class Rescuer
{
    const int PatienceSeconds = 900;

    static readonly HashSet<string> WaysOn = new(StringComparer.OrdinalIgnoreCase)
    {
        Icons.Back, Icons.Close, "HOME", "OK", "OKAY", "YES", "NO", "RETRY", "CLOSE", "BACK", "CANCEL", "QUIT", "EXIT", "LOBBY", "LOGIN",
        "LOGOUT", "ACCEPT", "I have read these terms and I accept them",
    };

    /// <summary>Fails unless the lobby or the login screen is reached. When the app chooses to quit, it is started again.</summary>
    public static void LeadHome(Journey app, Random random)
    {
        for (var second = 0; second < PatienceSeconds; second++)
        {
            // A required update is a dead end by design: the player leaves to install it.
            if (app.Host.HasQuit || app.Sees("A new version of the app is available."))
                app.Restart();

            app.Pass(1);
            if (IsHome(app))
                return;

            var ways = Monkey.Controls(app).FindAll(control => WaysOn.Contains(Monkey.Describe(control).Trim()));
            if (ways.Count > 0 && random.Next(4) > 0)
                app.ClickAt(ways[random.Next(ways.Count)].CanvasCenter);
            else if (app.Find<PanelManager>().Panels.LastOrDefault()?.vo is not PopupVo && ways.Count == 0 || second % 10 == 9)
                app.Back();
        }

        throw app.Failure("The player has no way on");
    }

    static bool IsHome(Journey app) =>
        !app.Stage.Input.IgnoresBackKey
        && app.OpenPanelsButFooter.ToList() is [PanelNames.LobbyScreen or PanelNames.LoginScreen];
}
