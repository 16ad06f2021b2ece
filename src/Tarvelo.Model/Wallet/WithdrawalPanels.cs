/*
 * Pairs each withdrawal popup's panel name, passed to the PopupVo base, with the text it shows or
 * the callbacks that take the player's entries. Callbacks are null until assigned, and amounts
 * travel as unparsed strings.
 */
namespace Tarvelo.Model.Wallet;

public delegate void AddressEntered(string address, string city, string state, string pinCode);

public delegate void BankPayoutEntered(string amount, string account, string ifscCode);

public delegate void UpiPayoutEntered(string amount, string vpa);

public sealed class EnterAddressPopupVo() : PopupVo(PanelNames.EnterAdressPopup)
{
    public AddressEntered? OnSaveClick;
    public Phrase InfoText;
}

/// <summary>Opens the choice between a bank transfer and UPI.</summary>
public sealed class WithdrawMoneyPopupVo() : PopupVo(PanelNames.WithdrawMoneyPopup)
{
    /// <summary>
    /// Shares its delegate type with BankTransferPopupVo, as OnUPISaveClick does with UPIPopupVo,
    /// so either handler can be handed on unchanged.
    /// </summary>
    public BankPayoutEntered? OnSaveClick;
    public UpiPayoutEntered? OnUPISaveClick;
}

public sealed class UPIPopupVo() : PopupVo(PanelNames.UPIPopup)
{
    public UpiPayoutEntered? OnSaveClick;
}

public sealed class BankTransferPopupVo() : PopupVo(PanelNames.BankTransferPopup)
{
    public BankPayoutEntered? OnSaveClick;
}

public sealed class WithdrawProcessingPopupVo() : PopupVo(PanelNames.WithdrawProcessingPopup)
{
    /// <summary>The transfer's details.</summary>
    public Phrase Description;
}
