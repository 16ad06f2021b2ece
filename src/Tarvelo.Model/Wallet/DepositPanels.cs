namespace Tarvelo.Model.Wallet;

/// <summary>Opens the wallet above the caller's screen.</summary>
public sealed class WalletScreenVo : PanelVo
{
    /// <summary>The screen to return to after the payment; required with <see cref="OnStartOpenAddMoney"/>.</summary>
    public ScreenVo? postPanelVo;
    public bool OnStartOpenAddMoney;

    public WalletScreenVo() => Name = PanelNames.WalletScreen;
}

public sealed class AmountPopupVo : PopupVo
{
    /// <summary>Receives the amount as typed.</summary>
    public Action<string>? OnButtonClick;
    public Action? OnClosedClick;
    public Phrase InformationText;
    public string Input = "";
    public ContentType ContentType;

    public AmountPopupVo() => Name = PanelNames.AmountPopup;
}

public sealed class CouponsDetailsPopupVo : PopupVo
{
    public Action? OnClosedClick;
    public Action? OnApplyClick;
    public CouponData couponsVo = new();

    /// <summary>This coupon is the one applied.</summary>
    public bool isApply;

    /// <summary>The amount typed in the amount popup.</summary>
    public string Amount = "";

    public CouponsDetailsPopupVo() => Name = PanelNames.CouponsDetailsPopup;
}

public sealed class SupportedUPIAppsPopVo : PopupVo
{
    public string payableAmount = "";

    /// <summary>Receives the chosen app's package name.</summary>
    public Action<string>? UpiSelected;

    public SupportedUPIAppsPopVo() => Name = PanelNames.SupportedUPIAppsPopup;
}

public sealed class PaymentProcessingPopupVo : PopupVo
{
    public PaymentProcessingPopupVo() => Name = PanelNames.PaymentProcessingPopup;
}
