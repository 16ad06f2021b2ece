/*
 * Runs both the winning and the losing screen, telling them apart by view.Won. OnRegister connects
 * the buttons and fills the view from the game, user and wallet models; OnStart then silences the
 * music, plays the result sound and reports the outcome. The result is read once, while the
 * balance is shown again whenever the wallet is refreshed.
 */
namespace Tarvelo.Client.Lobby;

sealed class ResultScreenMediator(
    ResultScreenView view, PanelSignals panels, ViewSignals views, ServerSignals requests, AudioSignals audio, IGameplayModel game,
    IUserModel user, IWalletModel wallet, Sounds sounds, Analytics analytics, IAppflyerService attribution, ILinkOpener links,
    Settings settings) : Mediator
{
    protected override void OnRegister()
    {
        // The mode is looked up at click time. One without a setup screen, such as a mode that
        // TableMode does not list, leads to the lobby instead.
        view.PlayAgainButtonClick += () => Leave(TableMode.Of(game.gameMode)?.SetupScreen ?? PanelNames.LobbyScreen);
        view.HomeButtonClick += () => Leave(PanelNames.LobbyScreen);
        view.LeaderBoardButtonClick += () => Leave(PanelNames.LeaderboardScreen);
        view.BackClick += () => panels.OpenScreen(PanelNames.LobbyScreen, showFooter: true);
        view.HelpDeskButtonClick += () => panels.OpenPanel.Dispatch(new HelpDeskPopupVo());
        view.RateUsButtonClick += () => links.Open(settings.Links.storeURL);
        view.FeedBackButtonClick += AskForFeedback;
        Listen(views.OpenLeaderboard, () => Leave(PanelNames.LeaderboardScreen));
        Listen(views.RefereshWallet, ShowBalance);

        // An empty table stands in when there is no current one, so the screen still opens.
        var table = game.CurrentTable ?? new();
        view.ShowResult(view.Won ? table.winningAmount : table.joinFee, table.tableId);
        view.ShowPlayer(user.User.profile.GetAvatarIndex(), user.User.profile.GetDisplayName());
        view.ShowPawn(game.PlayerColor);
        ShowBalance();
        if (view.vo is ScreenVo { ShowFooter: true })
        {
            // The layout makes room first, then the footer panel is opened over it.
            view.LeaveRoomForFooter();
            panels.OpenPanel.Dispatch(new FooterPanelVo());
        }
    }

    protected override void OnStart()
    {
        audio.StopMusic.Dispatch();
        sounds.Play(clips => view.Won ? clips.WinningScreen : clips.LostScreen);
        analytics.Send(view.Won ? "af_game_win" : "af_game_lose");
        // Furious 4 results are reported a second time, to the attribution service, in addition to
        // the general event.
        if (game.gameMode == GameMode.furious4)
            attribution.CustomEvent(view.Won ? "af_furious4_win" : "af_furious4_lost", false, 0);
    }

    void ShowBalance() => view.ShowBalance(wallet.Wallet.totalAmount);

    /// <summary>
    /// Brings back the app music that OnStart stopped, then opens the screen. The footer is
    /// requested for the lobby alone.
    /// </summary>
    void Leave(string screen)
    {
        sounds.PlayMusic(clips => clips.AppMusic);
        panels.OpenScreen(screen, showFooter: screen == PanelNames.LobbyScreen);
    }

    void AskForFeedback()
    {
        // The popup hands over its view through OnCreated, which has to run before the submit
        // button is used: the click handler needs that reference to close the popup.
        IPanelView? input = null;
        panels.OpenPanel.Dispatch(new InputFieldPopupVo
        {
            Title = T("FEEDBACK"),
            ButtonText = T("SUBMIT"),
            IsFeedBack = true,
            OnCreated = created => input = created,
            OnButtonClick = text =>
            {
                requests.SendFeedback.Dispatch(text);
                panels.RemovePanel.Dispatch(input!);
            },
        });
    }
}
