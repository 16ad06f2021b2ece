/*
 * Draws the Aadhaar popup and reports what the player does through events, leaving the decisions
 * to AadharKYCPopupMediator. The number box stays in sight in both steps; ShowNumberStep and
 * ShowCodeStep only swap the VERIFY button for the code column and move the focus. Inside that
 * column the countdown and the resend button take turns.
 */
namespace Tarvelo.Client.Wallet;

sealed class AadharKYCPopupView : PopupView
{
    /// <summary>
    /// Both lengths limit the input here and are what the mediator checks against, so the two
    /// cannot drift apart.
    /// </summary>
    public const int NumberLength = 12;
    public const int CodeLength = 6;

    readonly InputBox number = new(T("AADHAAR NUMBER"), T("12 digits"), ContentType.IntegerNumber, NumberLength);
    readonly CodeInput code = new(CodeLength);
    readonly RefusalLine error = new();
    readonly Label countdown = Kit.Body().Center();
    readonly GlossButton verifyButton;
    readonly GlossButton resendButton;
    readonly GlossButton otpButton;
    readonly Node codeStep;

    public AadharKYCPopupView()
    {
        verifyButton = Kit.PrimaryButton(T("VERIFY"), () => VerifyClick?.Invoke());
        // Raises the same event as VERIFY, since a resend is simply a new request for the number
        // in the box.
        resendButton = Kit.SecondaryButton(T("RESEND"), () => VerifyClick?.Invoke(), Icons.Refresh, 88).Wide(360);
        otpButton = Kit.PrimaryButton(T("SUBMIT"), () => OtpSubmitClick?.Invoke());
        // The fixed height keeps SUBMIT in place when the countdown and the resend button swap.
        codeStep = new Column(gap: 24) { code, new Node { countdown, resendButton }.Tall(88), otpButton };
        Content = new Dialog(T("AADHAAR KYC"), OnBackClick,
            new Picture("code").Sized(250, 280),
            Kit.Paragraph(T("An OTP goes to the mobile number\nthat is linked to your Aadhaar.")).Center(),
            number, error, verifyButton, codeStep);

        error.Watch(verifyButton, number);
        number.Field.Changed += _ => NumberChanged?.Invoke();
        code.Field.Changed += _ => CodeChanged?.Invoke();
        // Submitting from the code field takes the same path as the SUBMIT button.
        code.Field.Submitted += otpButton.Click;
    }

    /// <summary>A code is wanted, for the first time or again.</summary>
    public event Action? VerifyClick;

    public event Action? OtpSubmitClick;
    public event Action? NumberChanged;
    public event Action? CodeChanged;

    public string Number { get => number.Text; set => number.Text = value; }

    public string Code { get => code.Text; set => code.Text = value; }

    public bool CanSubmitCode { set => otpButton.Interactable = value; }

    public void ShowNumberState(bool isEditable, bool canAskForCode)
    {
        (number.Field.Interactable, number.Field.Opacity) = (isEditable, isEditable ? 1 : 0.6f);
        // Both are set together because either may be the one on view: VERIFY in the first step,
        // RESEND in the second.
        verifyButton.Interactable = resendButton.Interactable = canAskForCode;
    }

    public void ShowError(Phrase message) => error.Show(message);

    public void ShowNumberStep()
    {
        (verifyButton.Visible, codeStep.Visible) = (true, false);
        number.Field.Focus();
    }

    public void ShowCodeStep()
    {
        (verifyButton.Visible, codeStep.Visible) = (false, true);
        code.Field.Focus();
    }

    /// <summary>
    /// Also hides the resend button, which the previous countdown left visible.
    /// </summary>
    public void ShowCountdown(int seconds)
    {
        (countdown.Visible, resendButton.Visible) = (true, false);
        countdown.Text = T("Enter the OTP in <color=#00C4FF>{0}</color> sec", seconds);
    }

    /// <summary>
    /// The scale goes back to 0 each time; without that, a second offer would start at full size
    /// and not grow in.
    /// </summary>
    public void OfferResend()
    {
        (countdown.Visible, resendButton.Visible, resendButton.Scale) = (false, true, 0);
        resendButton.ScaleTo(1, 0.5f).Eased(Ease.OutBack);
    }
}
