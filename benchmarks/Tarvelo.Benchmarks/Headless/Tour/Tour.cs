using Tarvelo.Client.SignIn;

namespace Tarvelo.Benchmarks.Headless;

/// <summary>A newcomer's way through every panel, by clicks, on the local server's data. Each leg ends in the lobby.</summary>
static partial class Tour
{
    public static void Take(Journey app)
    {
        Promote(app);
        Arrive(app);
        Deposit(app);
        Withdraw(app);
        PlayTables(app);
        LookBack(app);
        PlayTournaments(app);
        VisitAccount(app);
    }

    static void Arrive(Journey app)
    {
        app.UntilBackground(() => app.Find<SplashScreenView>().HasArtwork);
        app.Go(PanelNames.ScrollablePopup);
        app.Go(PanelNames.LoginScreen, "I have read these terms and I accept them", "ACCEPT");
        app.AskForCode();
        app.Go(PanelNames.ConfirmationPopup);
        app.Go(PanelNames.WelcomeBonus, "NO");
        app.Pass(8);
        app.Player = new RawPlayer(app.Server, app.Backend.Accounts.FindByNumber(Journey.MobileNo)!.Id, app.Get<IServerModel>().Token);
        app.Home();
    }

    /// <summary>Clicks each control in turn, and waits until the panel rests.</summary>
    static void Go(this Journey app, string panel, params string[] clicks)
    {
        foreach (var control in clicks)
            app.Click(control);
        app.WaitFor(panel, seconds: 120);
    }

    /// <summary>Looks at a panel and goes back.</summary>
    static void Visit(this Journey app, string panel, params string[] clicks)
    {
        app.Go(panel, clicks);
        app.Back();
        app.WaitUntilClosed(panel);
    }

    static void Home(this Journey app)
    {
        for (var presses = 0; !app.OpenPanelsButFooter.SequenceEqual([PanelNames.LobbyScreen]); presses++)
        {
            if (presses == 10)
                throw app.Failure("The back key does not lead to the lobby");
            app.Back();
            app.Pass(0.7f);
        }
    }
}
