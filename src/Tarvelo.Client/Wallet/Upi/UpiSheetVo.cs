/*
 * Carries the payment link to the sheet that opens under PanelName.
 */
namespace Tarvelo.Client.Wallet;

sealed class UpiSheetVo(string link) : PopupVo(PanelName)
{
    public const string PanelName = "UpiSheet";

    public string Link => link;
}
