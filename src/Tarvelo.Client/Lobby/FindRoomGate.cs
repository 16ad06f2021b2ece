namespace Tarvelo.Client.Lobby;

enum GateOutcome { Refused, SignedOut, Searching, Playing }

/// <summary>
/// Starts a table search for a player who is not at a table and has the money, a socket and a valid token, checked in that order.
/// </summary>
sealed class FindRoomGate(
    PanelSignals panels, IWalletModel wallet, LowBalanceDialogs lowBalance, IServerModel server, IAuthService auth,
    IGameplayModel game)
{
    /// <param name="from">The screen to which the wallet returns after money has been added.</param>
    /// <param name="retry">The caller's whole action, offered again when the socket is down.</param>
    public GateOutcome Enter(TableMode mode, decimal fee, int players, PanelView from, Action retry)
    {
        // A game that opens over the lobby, as a reconnection opens one, is played in its own mode, for its own fee and in its own
        // colour: a search asked for in the same frames would change them under it.
        if (game.IsPlaying)
            return GateOutcome.Playing;
        if (!wallet.Wallet.CanAfford(fee))
        {
            lowBalance.Show(from);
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
