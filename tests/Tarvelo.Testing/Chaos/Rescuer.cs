namespace Tarvelo.Testing;

/// <summary>Shows that the player has a way on, wherever they stand: by plain buttons, the back key and patience alone.</summary>
static class Rescuer
{
    const int PatienceSeconds = 900;
    const string UpdateNotice = "A new version of the app is available.";

    static readonly HashSet<string> WaysOn = new(StringComparer.OrdinalIgnoreCase)
    {
        Icons.Back, Icons.Close, "HOME", "OK", "OKAY", "YES", "NO", "RETRY", "CLOSE", "BACK", "CANCEL", "QUIT", "EXIT", "LOBBY", "LOGIN",
        "LOGOUT", "ACCEPT", "I have read these terms and I accept them",
    };

    /// <summary>
    /// Fails unless the lobby or the login screen is reached. When the app chooses to quit, it is started again, and so it is
    /// when a required update has handed its download on.
    /// </summary>
    public static void LeadHome(Journey app, Random random)
    {
        for (var second = 0; second < PatienceSeconds; second++)
        {
            if (app.Host.HasQuit)
                app.Restart();
            else if (UpdateButton(app) is { } update)
                FollowUpdate(app, update);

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

    /// <summary>The button of a required update's dialog, in whatever language it is shown, once it can be pressed.</summary>
    static Node? UpdateButton(Journey app) =>
        app.Shown.OfType<Label>().Any(label => label.Text.ToString().StartsWith(UpdateNotice, StringComparison.Ordinal))
            ? Monkey.Controls(app).Find(control => Monkey.Describe(control) == "Update")
            : null;

    // A required update is a dead end by design: the player follows its button to the download, installs it and starts the new
    // version; or, where there is none to follow, is told so and closes the game. A button that hands on no link, to the browser
    // or to be copied, and only shows its dialog again, leaves them nowhere to go.
    static void FollowUpdate(Journey app, Node update)
    {
        var handed = app.Host.OpenedUrls.Count;
        app.ClickAt(update.CanvasCenter);
        app.Pass(1);
        if (app.Host.OpenedUrls.Count > handed || app.IsOpen(LinkSheetView.PanelName))
            app.Restart();
        else if (UpdateButton(app) is not null)
            throw app.Failure("The required update's button leads nowhere");
    }

    static bool IsHome(Journey app) =>
        !app.Stage.Input.IgnoresBackKey
        && app.OpenPanelsButFooter.ToList() is [PanelNames.LobbyScreen or PanelNames.LoginScreen];
}
