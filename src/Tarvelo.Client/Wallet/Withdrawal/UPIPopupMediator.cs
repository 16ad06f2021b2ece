/*
 * Takes a withdrawal to a UPI ID from the form to the callback in the popup's request. Registering
 * shows the redeemable sum and the remembered ID. A save that fails a check leaves the form open
 * with a message, and one that passes closes it.
 */
using System.Text.RegularExpressions;

namespace Tarvelo.Client.Wallet;

sealed partial class UPIPopupMediator(UPIPopupView view, PanelSignals panels, PayoutRules rules, SavedPaymentInfo saved) : Mediator
{
    /// <summary>
    /// Something on both sides of a single @: "player.one@bank" matches, "player@" and "a@b@c" do
    /// not.
    /// </summary>
    [GeneratedRegex(@"^[\w.-]+@[\w.-]+$")]
    private static partial Regex VpaPattern { get; }

    protected override void OnRegister()
    {
        view.ShowRedeemable(rules.Redeemable);
        view.Vpa = saved.Read().upiId ?? "";
        view.BackClick += () => panels.RemoveIfOpen(view);
        view.SaveClick += OnSaveButtonClick;
    }

    void OnSaveButtonClick()
    {
        var minimum = rules.Limits.upiWithdrawalLimit;
        var verdict = VpaPattern.IsMatch(view.Vpa) ? rules.Judge(view.Amount, minimum) : AmountVerdict.Unreadable;
        if (verdict != AmountVerdict.Payable)
        {
            view.ShowInformation(verdict switch
            {
                AmountVerdict.BelowMinimum => T("Minimum withdraw limit for UPI is {0}", minimum),
                AmountVerdict.AboveWinnings => T("You don't have sufficient amount to withdraw"),
                _ => T("Please enter valid information"),
            });
            return;
        }

        view.Request<UPIPopupVo>().OnSaveClick?.Invoke(view.Amount, view.Vpa);
        panels.RemoveIfOpen(view);
        // Only an ID that passed the checks and was handed on is remembered for the next time.
        saved.Update(details => details.upiId = view.Vpa);
    }
}
