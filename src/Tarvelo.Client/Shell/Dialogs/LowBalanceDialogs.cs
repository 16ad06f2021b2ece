namespace Tarvelo.Client.Shell;

/// <summary>What a player is told who cannot pay an entry fee.</summary>
sealed class LowBalanceDialogs(PanelSignals panels, IWalletModel wallet, AddMoneyGate addMoney)
{
    string Balance => (wallet.Wallet.main + wallet.Wallet.winning).ToRupees();

    /// <summary>Offers to add money where the player may, and only names the balance otherwise.</summary>
    /// <param name="from">The screen to which the wallet returns after money has been added.</param>
    public void Show(PanelView from)
    {
        if (addMoney.IsOpen)
            OfferToAddMoney(from);
        else
            TellBalanceIsLow();
    }

    public void OfferToAddMoney(PanelView from) => panels.OpenPanel.Dispatch(new AlertPopupVo
    {
        Title = T("ADD AMOUNT"),
        ButtonText = T("ADD AMOUNT"),
        IsCloseButton = true,
        Description = T(
            "\n CURRENT BALANCE IS {0}\n\n"
            + "<color=#D18321>You don't have enough amount to join the table, please Add Money to continue.</color>",
            Balance),
        OnButtonClick = () => panels.OpenPanel.Dispatch(
            new WalletScreenVo { OnStartOpenAddMoney = true, postPanelVo = from.vo as ScreenVo }),
    });

    void TellBalanceIsLow() => panels.OpenPanel.Dispatch(new ConfirmationPopupVo
    {
        Title = T("NOT ENOUGH AMOUNT"),
        Description = T("Current Balance is {0}\n\n You don't have enough amount to join the table.", Balance),
        YesButtonText = T("OKAY"),
    });
}
