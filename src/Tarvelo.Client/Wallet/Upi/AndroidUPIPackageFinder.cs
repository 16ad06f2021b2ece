namespace Tarvelo.Client.Wallet;

/// <summary>Hands a payment link to a UPI app: on a desktop, to our own sheet or to the system's handler.</summary>
sealed class AndroidUPIPackageFinder(PanelSignals panels, IPlatform platform, ToastMessage toast)
{
    /// <param name="isOpenNativeIntent">Leaves the choice of the app to the system.</param>
    /// <param name="notFound">Runs when nothing can open the link.</param>
    public void CallIntentOnApp(string packageName, string paymentLink, bool isOpenNativeIntent, Action notFound)
    {
        Log.Info($"paymentLink is {paymentLink}, for {packageName}");
        if (!isOpenNativeIntent)
        {
            panels.OpenPanel.Dispatch(new UpiSheetVo(paymentLink));
        }
        else if (LinkOpener.Vet(paymentLink) is not { } link || !platform.OpenUrl(link))
        {
            Log.Error("No activity found to handle the intent.");
            notFound();
            toast.Show(T("UPI is not activated in the app.\nPlease check."));
        }
    }
}
