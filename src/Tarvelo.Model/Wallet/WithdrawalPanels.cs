namespace Tarvelo.Model.Wallet;

public delegate void AddressEntered(string address, string city, string state, string pinCode);

public delegate void BankPayoutEntered(string amount, string account, string ifscCode);

public delegate void UpiPayoutEntered(string amount, string vpa);

public sealed class EnterAddressPopupVo : PopupVo
{
    public AddressEntered? OnSaveClick;
    public Phrase InfoText;

    public EnterAddressPopupVo() => Name = PanelNames.EnterAdressPopup;
}

/// <summary>Opens the choice between a bank transfer and UPI.</summary>
public sealed class WithdrawMoneyPopupVo : PopupVo
{
    public BankPayoutEntered? OnSaveClick;
    public UpiPayoutEntered? OnUPISaveClick;

    public WithdrawMoneyPopupVo() => Name = PanelNames.WithdrawMoneyPopup;
}

public sealed class UPIPopupVo : PopupVo
{
    public UpiPayoutEntered? OnSaveClick;

    public UPIPopupVo() => Name = PanelNames.UPIPopup;
}

public sealed class BankTransferPopupVo : PopupVo
{
    public BankPayoutEntered? OnSaveClick;

    public BankTransferPopupVo() => Name = PanelNames.BankTransferPopup;
}

public sealed class WithdrawProcessingPopupVo : PopupVo
{
    /// <summary>The transfer's details.</summary>
    public Phrase Description;

    public WithdrawProcessingPopupVo() => Name = PanelNames.WithdrawProcessingPopup;
}
