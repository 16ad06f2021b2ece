namespace Tarvelo.Client.Lobby;

enum GateOutcome { Refused, SignedOut, Searching }

/// <summary>Starts a table search for a player who has the money, a socket and a valid token, checked in that order.</summary>
sealed class FindRoomGate(
    PanelSignals panels, IWalletModel wallet, AddMoneyGate addMoney, IServerModel server, IAuthService auth, IGameplayModel game)
{
    string Balance => (wallet.Wallet.main + wallet.Wallet.winning).ToRupees();

    /// <param name="from">The screen to which the wallet returns after money has been added.</param>
    /// <param name="retry">The caller's whole action, offered again when the socket is down.</param>
    public GateOutcome Enter(TableMode mode, decimal fee, int players, PanelView from, Action retry)
    {
        if (!wallet.Wallet.CanAfford(fee))
        {
            if (addMoney.IsOpen)
                OfferToAddMoney(from);
            else
                TellBalanceIsLow();
            return GateOutcome.Refused;
        }
        if (!server.IsSocketConnected)
        {
            OfferRetry(retry);
            return GateOutcome.Refused;
        }
        if (!auth.IsTokenValid(forceLogout: true))
            return GateOutcome.SignedOut;

        game.SetGameMode(mode.Mode);
        (game.EntryAmount, game.GamePlayerCount, game.WinAmount) = (fee, players, mode.WinAmount(game, fee, players) ?? 0);
        game.SetTimeout(mode.MatchingTimeout(game));
        game.CanSendFindTableRequest = true;
        panels.OpenScreen(PanelNames.JoinWaitingScreen);
        return GateOutcome.Searching;
    }

    public void OfferToAddMoney(PanelView from) => panels.OpenPanel.Dispatch(new AlertPopupVo
    {
        Title = T("ADD AMOUNT"),
        ButtonText = T("ADD AMOUNT"),
        IsCloseButton = true,
        Description = T(
            "\n CURRENT BALANCE IS {0}\n\n<color=#D18321>You don't have enough amount to join the table, please Add Money to continue.</color>",
            Balance),
        OnButtonClick = () => panels.OpenPanel.Dispatch(new WalletScreenVo { OnStartOpenAddMoney = true, postPanelVo = from.vo as ScreenVo }),
    });

    void TellBalanceIsLow() => panels.OpenPanel.Dispatch(new ConfirmationPopupVo
    {
        Title = T("NOT ENOUGH AMOUNT"),
        Description = T("Current Balance is {0}\n\n You don't have enough amount to join the table.", Balance),
        YesButtonText = T("OKAY"),
    });

    void OfferRetry(Action retry) => panels.OpenPanel.Dispatch(new ConfirmationPopupVo
    {
        Title = T("Not Connected"),
        Description = T("Socket is not connected yet!"),
        YesButtonText = T("Retry"),
        OnYesButtonClick = retry,
        NoButtonText = T("Ok"),
        CancelButtonShow = true,
    });
}
