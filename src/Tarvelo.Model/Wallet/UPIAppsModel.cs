namespace Tarvelo.Model.Wallet;

/// <summary>One way to pay a UPI link. <paramref name="AppIcon"/> names a picture of the app's art.</summary>
public readonly record struct UPIAppInfo(int Id, Phrase AppName, string PackagName, string AppIcon)
{
    /// <summary>The last option, which leaves the link to the system's own handler.</summary>
    public bool IsCatchAll => PackagName.Contains("other");
}

public interface IUPIAppsModel
{
    /// <summary>The options that the chooser shows: the installed apps, then the catch-all where it can work.</summary>
    IReadOnlyList<UPIAppInfo> availableApps { get; }
}

/// <summary>
/// A desktop has one payment app: the sheet that shows the link as a QR code for a phone to scan. The catch-all, which leaves
/// the link to the system, is offered only where the system has a program for payment links.
/// </summary>
public sealed class UPIAppsModel(IPlatform platform) : IUPIAppsModel
{
    public IReadOnlyList<UPIAppInfo> availableApps { get; } = platform.CanOpen("upi")
        ? [Sheet, new(1, T("Other UPI apps"), "other", "bank")]
        : [Sheet];

    static UPIAppInfo Sheet => new(0, T("Scan and pay"), "tarvelo.upi.sheet", "purse");
}
