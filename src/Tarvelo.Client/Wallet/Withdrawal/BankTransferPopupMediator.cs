/*
 * Takes a withdrawal to a bank account from the form to the callback in the popup's request.
 * Registering fills the boxes with the remembered details and the redeemable sum. A save is judged
 * by PayoutRules, and a refusal leaves the form open with a message.
 */
using System.Text.RegularExpressions;

namespace Tarvelo.Client.Wallet;

sealed partial class BankTransferPopupMediator(
    BankTransferPopupView view, PanelSignals panels, PayoutRules rules, SavedPaymentInfo saved) : Mediator
{
    /// <summary>
    /// Four capitals, a zero, then six capitals or digits: "ABCD0123456" matches, "ABCD1123456"
    /// does not.
    /// </summary>
    [GeneratedRegex("^[A-Z]{4}0[A-Z0-9]{6}$")]
    private static partial Regex IfscPattern { get; }

    protected override void OnRegister()
    {
        var details = saved.Read();
        (view.Account, view.IfscCode) = (details.bankAccountNumber ?? "", details.bankIFSCCode ?? "");
        view.ShowRedeemable(rules.Redeemable);
        view.BackClick += () => panels.RemoveIfOpen(view);
        view.SaveClick += OnSaveButtonClick;
    }

    void OnSaveButtonClick()
    {
        var minimum = rules.Limits.bankWithdrawalLimit;
        // The destination is checked first: without an account and a matching code the amount is
        // not judged, and the general message is shown.
        var hasDestination = view.Account != "" && IfscPattern.IsMatch(view.IfscCode);
        var verdict = hasDestination ? rules.Judge(view.Amount, minimum) : AmountVerdict.Unreadable;
        if (verdict != AmountVerdict.Payable)
        {
            view.ShowInformation(verdict switch
            {
                AmountVerdict.BelowMinimum => T("Minimum withdraw limit for bank transfer is {0}", minimum.ToRupees()),
                AmountVerdict.AboveWinnings => T("You don't have sufficient amount to withdraw "),
                _ => T("Please Enter Valid Information"),
            });
            return;
        }

        view.Request<BankTransferPopupVo>().OnSaveClick?.Invoke(view.Amount, view.Account, view.IfscCode);
        panels.RemoveIfOpen(view);
        saved.Update(details => (details.bankAccountNumber, details.bankIFSCCode) = (view.Account, view.IfscCode));
    }
}
