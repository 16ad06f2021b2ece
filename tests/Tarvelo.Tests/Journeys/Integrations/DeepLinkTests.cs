/*
 * Starts or feeds the game with app links and checks which screen opens. A link given to
 * Journey.SignedIn is there from the start, while Stage.NotifyLink hands one to a game that
 * already runs. The tests cover the known keys, a link that names a tournament, unknown links,
 * links a running game ignores, and one kept until the next sign-in. A journey belongs to its own
 * test and is disposed there.
 */
namespace Tarvelo.Tests.Journeys;

public sealed class DeepLinkTests
{
    /// <summary>
    /// A row holds the link's key, the screen it opens and the game mode it sets. A null mode means
    /// the test leaves the mode unchecked.
    /// </summary>
    public static TheoryData<string, string, GameMode?> Routes => new()
    {
        { "HomeScreen", PanelNames.LobbyScreen, null },
        { "PlayClassicScreen", PanelNames.PlayClassicScreen, GameMode.classic },
        { "PlayQuickScreen", PanelNames.PlayCounterScreen, GameMode.quick },
        { "FuriousFourSelectionScreen", PanelNames.FuriosFourSelectionScreen, GameMode.furious4 },
        { "Tournament", PanelNames.TournamentLobbyScreen, null },
        { "WalletScreen", PanelNames.WalletScreen, null },
        { "AddMoney", PanelNames.WalletScreen, null },
        { "HowtoPlay", PanelNames.HowToPlayScreen, null },
        { "Refer&EarnScreen", PanelNames.ReferAndEarnScreen, null },
        { "KYCScreen", PanelNames.KYCScreen, null },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_start_with_a_link_opens_its_screen_and_the_back_key_leads_to_the_lobby(string key, string screen, GameMode? mode)
    {
        using var app = Journey.SignedIn(link: $"app://tarvelo?{key}");
        app.SavesPictures = false;
        app.WaitFor(screen);

        // AddMoney and WalletScreen open the same screen, so the stored CanShowWallet key is what
        // tells them apart. It must be absent for the other nine rows.
        Assert.Equal(key == "AddMoney", app.Preferences.HasKey("CanShowWallet"));
        if (mode is not null)
            Assert.Equal(mode, app.Get<IGameplayModel>().gameMode);
        app.Back();
        app.WaitFor(PanelNames.LobbyScreen);
    }

    [Fact]
    public void A_tournament_link_asks_for_that_tournament()
    {
        using var app = Journey.InLobby();
        app.Stage.NotifyLink("app://tarvelo?PlayTournament=t42=more");

        // The id is what stands between the two equals signs: t42 goes into the request path and
        // "=more" does not.
        app.Until(() => app.Wire.RequestsTo("/tournaments/t42").Count > 0);
        Assert.True(app.IsOpen(PanelNames.TournamentLobbyScreen));
    }

    /// <summary>
    /// The first row differs from the known key WalletScreen only in its capitals, so keys are
    /// matched by case. The second has no query at all.
    /// </summary>
    [Theory]
    [InlineData("app://tarvelo?walletscreen")]
    [InlineData("app://tarvelo")]
    public void An_unknown_link_opens_the_lobby_and_is_reported(string link)
    {
        using var app = Journey.SignedIn(link: link);
        app.WaitFor(PanelNames.LobbyScreen);

        Assert.Single(app.JournalLines("crashes.jsonl"),
            report => (string?)report["message"] == $"Received incorrect deeplink Url: {link}, Sender: AbsoluteURL");
    }

    /// <summary>
    /// Each row has a single reason to be ignored: the first is a web link while no game is played,
    /// the second a good link during play.
    /// </summary>
    [Theory]
    [InlineData("https://tarvelo.example/?WalletScreen", false)]
    [InlineData("app://tarvelo?WalletScreen", true)]
    public void A_running_game_ignores_a_web_link_and_any_link_while_playing(string link, bool isPlaying)
    {
        using var app = Journey.InLobby();
        app.Get<IGameplayModel>().IsPlaying = isPlaying;
        app.Stage.NotifyLink(link);
        app.Pass(3);

        Assert.Equal(PanelNames.LobbyScreen, app.Get<IPanelModel>().CurrentScreen);
    }

    [Fact]
    public void A_link_that_arrives_after_a_logout_waits_for_the_next_sign_in()
    {
        using var app = Journey.InLobby();
        app.Stage.Enter(app.Get<AppSignals>().Logout.Dispatch);
        app.Stage.NotifyLink("app://tarvelo?WalletScreen");
        app.Pass(3);
        // The link must neither open the wallet over the login screen nor be dropped: the sign-in
        // below has to lead straight to the wallet.
        Assert.Equal([PanelNames.LoginScreen], app.OpenPanels);

        app.AskForCode();
        app.WaitFor(PanelNames.WalletScreen);
        Assert.False(app.IsOpen(PanelNames.LoadingPopUp));
    }
}
