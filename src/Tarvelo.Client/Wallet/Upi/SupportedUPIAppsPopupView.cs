namespace Tarvelo.Client.Wallet;

sealed class SupportedUPIAppsPopupView : PopupView
{
    readonly Label amount = Kit.Hero().FontSize(130);
    readonly Node options = [];

    public SupportedUPIAppsPopupView() => Content = new Dialog(T("PAY WITH UPI"), () => CloseClick?.Invoke(),
        new Column { Kit.Overline(T("AMOUNT TO PAY")).Center(), amount },
        Kit.Section(T("CHOOSE AN APP")),
        options);

    public event Action? CloseClick;

    /// <summary>Carries the chosen app's package name.</summary>
    public event Action<string>? UpiClicked;

    // The popup cannot be cancelled, so the back key comes here.
    public override void OnBackClick()
    {
        Log.Info("On Back button click handled");
        base.OnBackClick();
    }

    /// <summary>A lone option stands in the middle, as wide as one of two.</summary>
    public void ShowApps(IReadOnlyList<UPIAppInfo> apps)
    {
        if (apps is [var lone])
            options.Add(Option(lone).Wide(390).Aligned(Align.Center, Align.Start));
        else
            options.Add(new Grid(columns: 2, gap: 24) { apps.Select(Option) });
    }

    protected override void OnStart()
    {
        base.OnStart();
        amount.Text = Request<SupportedUPIAppsPopVo>().payableAmount;
    }

    Button Option(UPIAppInfo app) => new(() => UpiClicked?.Invoke(app.PackagName))
    {
        new Card(app.IsCatchAll ? Ramp.Blue : Ramp.Violet, radius: 36)
        {
            new Column(gap: 16) { new Picture(app.AppIcon).Sized(260, 216), Kit.Heading(app.AppName).FontSize(40).Center() },
        }.Padded(20, 32),
    };
}
