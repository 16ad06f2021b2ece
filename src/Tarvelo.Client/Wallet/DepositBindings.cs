namespace Tarvelo.Client.Wallet;

/// <summary>The wallet screen, adding money, and the histories.</summary>
static class DepositBindings
{
    public static void Bind(Context context)
    {
        context.Share<DepositRoad>();
        context.Share<AndroidUPIPackageFinder>();

        context.Panel<WalletScreenView, WalletScreenMediator>(PanelNames.WalletScreen);
    }
}
