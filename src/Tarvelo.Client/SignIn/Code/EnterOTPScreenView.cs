/*
 * Shows the screen on which the player enters the six-digit code sent to the phone. A typed code
 * goes through the button, and one from the SMS reader comes in through AutoVerify; both end in
 * Verify, which raises VerifyClick for the mediator. The mediator then drives IsVerifying while
 * the server answers. Beside this, OnStart runs a countdown of 60 seconds that ends by putting the
 * resend button in its place.
 */
namespace Tarvelo.Client.SignIn;

sealed class EnterOTPScreenView : PanelView
{
    const int OTP_CHARACTER_LIMIT = 6;
    const float SecondsUntilResend = 60;

    readonly CodeInput code = new(OTP_CHARACTER_LIMIT);
    readonly Label number = Kit.Amount().FontSize(56).Center();
    readonly Label countdown = Kit.Body().FontSize(38).Center();
    readonly GlossButton verifyButton;
    readonly GlossButton resendButton;

    public EnterOTPScreenView()
    {
        verifyButton = Kit.PrimaryButton(T("VERIFY"), Verify, Icons.Shield);
        verifyButton.Interactable = false;
        resendButton = Kit.SecondaryButton(T("RESEND"), () => ResendClick?.Invoke(), Icons.Refresh, 104).Wide(420).Hidden();
        // Enables the button at exactly six characters and disables it again when one is deleted.
        code.Field.Changed += text => verifyButton.Interactable = text.Length == OTP_CHARACTER_LIMIT;
        code.Field.Submitted += verifyButton.Click;

        var form = new Column(gap: 36)
        {
            new Column { Kit.Paragraph(T("We have sent a 6-digit code to")).Center(), number },
            code,
            verifyButton,
            new Node { countdown, resendButton }.Tall(104),
        };
        Content = Kit.Screen(T("VERIFY OTP"), OnBackClick, Kit.Page(
            new Card(Ramp.Violet, Pattern.Rays)
            {
                new Picture("code").Sized(600, 670),
                new Picture("pawn-red").Sized(175, 200).Aligned(Align.Start, Align.End).Margined(left: 70, bottom: 50),
                new Picture("die-cube").Sized(176, 190).Aligned(Align.End, Align.End).Margined(right: 64, bottom: 50),
                new Picture("sparkle").Sized(72).At(130, 120),
                new Picture("sparkle").Sized(52).At(830, 190),
            }.Growing(),
            new Surface(Finish.Selected, 56) { form }.Padded(56, 44),
            new Row(12, Align.Center)
            {
                new Icon(Icons.Lock, 36, Palette.Muted),
                Kit.Caption(T("Never share this code with anyone")).FontSize(32),
            }.Tall(72)));
    }

    public event Action? VerifyClick;
    public event Action? ResendClick;

    public string Otp => code.Text;

    /// <summary>
    /// Comes from the request that opened the panel, without the country code, which OnStart adds
    /// for display only.
    /// </summary>
    public string MobileNo => Request<EnterOTPScreenVo>().MobileNo;

    /// <summary>
    /// The busy mark on the button is the only record of a running check: the mediator sets it,
    /// RefershOtp clears it and AutoVerify reads it.
    /// </summary>
    public bool IsVerifying { get => verifyButton.IsBusy; set => verifyButton.IsBusy = value; }

    /// <summary>Takes a code from the SMS reader, unless the player was quicker.</summary>
    public void AutoVerify(string otp)
    {
        // A code of another length is dropped, and so is one that arrives while an earlier code is
        // being checked.
        if (otp.Length != OTP_CHARACTER_LIMIT || IsVerifying)
            return;

        code.Text = otp;
        Verify();
    }

    protected override void OnStart()
    {
        number.Text = $"+91 {MobileNo}";
        code.Field.Focus();
        ShowTimeLeft(0);
        // Linear easing keeps the countdown in step with real seconds.
        this.Animate(SecondsUntilResend, ShowTimeLeft).Eased(Ease.Linear).OnComplete(OfferResend);
    }

    // The code is all there is to type here, so it takes the keyboard back after a click elsewhere.
    protected override void OnUpdate(float seconds)
    {
        if (Stage?.Input.Focused is null)
            code.Field.Focus();
    }

    /// <summary>
    /// Here passed is the share of the wait that is over, from 0 to 1: at 0.25 the text shows 60 *
    /// 0.75 = 45 seconds.
    /// </summary>
    void ShowTimeLeft(float passed) =>
        countdown.Text = T("Enter the OTP in <color=#00C4FF>{0}</color> sec", (int)MathF.Round(SecondsUntilResend * (1 - passed)));

    /// <summary>
    /// The button starts at scale 0 so that it can grow into view over half a second.
    /// </summary>
    void OfferResend()
    {
        (countdown.Visible, resendButton.Visible, resendButton.Scale) = (false, true, 0);
        resendButton.ScaleTo(1, 0.5f).Eased(Ease.OutBack);
    }

    void Verify()
    {
        // Only the Changed handler in the constructor enables the button again, once the text has
        // six characters.
        verifyButton.Interactable = false;
        VerifyClick?.Invoke();
    }
}
