namespace Tarvelo.Model.Wallet;

/// <summary>Opens the wallet above the caller's screen.</summary>
public sealed class WalletScreenVo : PanelVo
{
    /// <summary>The screen to return to after the payment; required with <see cref="OnStartOpenAddMoney"/>.</summary>
    public ScreenVo? postPanelVo;
    public bool OnStartOpenAddMoney;

    public WalletScreenVo() => Name = PanelNames.WalletScreen;
}

public sealed class AmountPopupVo() : PopupVo(PanelNames.AmountPopup)
{
    /// <summary>Receives the amount as typed.</summary>
    public Action<string>? OnButtonClick;
    public Action? OnClosedClick;
    public Phrase InformationText;
    public string Input = "";
    public ContentType ContentType;
}

public sealed class CouponsDetailsPopupVo() : PopupVo(PanelNames.CouponsDetailsPopup)
{
    public CouponData couponsVo = new();

    /// <summary>This coupon is the one applied.</summary>
    public bool isApply;

    /// <summary>The amount typed in the amount popup.</summary>
    public string Amount = "";
}

public sealed class SupportedUPIAppsPopVo() : PopupVo(PanelNames.SupportedUPIAppsPopup)
{
    public string payableAmount = "";

    /// <summary>Receives the chosen app's package name.</summary>
    public Action<string>? UpiSelected;
}

public sealed class PaymentProcessingPopupVo() : PopupVo(PanelNames.PaymentProcessingPopup);
