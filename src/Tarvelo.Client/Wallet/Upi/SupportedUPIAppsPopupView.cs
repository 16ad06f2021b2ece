namespace Tarvelo.Client.Wallet;

sealed class SupportedUPIAppsPopupView : PopupView
{
    readonly Label amount = Kit.Hero().FontSize(130);
    readonly Grid options = new(columns: 2, gap: 24);

    public SupportedUPIAppsPopupView() => Content = new Dialog(T("PAY WITH UPI"), OnBackClick,
        new Column { Kit.Overline(T("AMOUNT TO PAY")).Center(), amount },
        Kit.Section(T("CHOOSE AN APP")),
        options);

    /// <summary>Carries the chosen app's package name.</summary>
    public event Action<string>? UpiClicked;

    public void ShowApps(IEnumerable<UPIAppInfo> apps) => options.Add(apps.Select(Option));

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
