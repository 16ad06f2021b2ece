/*
 * Runs the Aadhaar check in two steps: the number is sent to have a code issued, then the code is
 * sent with the request id from the answer. The state is requestId, isNumberLocked and the texts
 * in the view. ShowControls derives from these what can be edited or pressed, so it must run after
 * each change to them. An error, the end of the countdown or StartOver unlocks the number.
 */
namespace Tarvelo.Client.Wallet;

sealed class AadharKYCPopupMediator(AadharKYCPopupView view, PanelSignals panels, ServerSignals server, ViewSignals views,
    MRV_ILoginService sms) : Mediator
{
    const int ResendSeconds = 60;

    /// <summary>
    /// Empty until the server accepts a number; until then FillCode ignores codes and none can be
    /// submitted.
    /// </summary>
    string requestId = "";
    Job? timer;

    // From asking for a code until that fails or the countdown ends.
    bool isNumberLocked;

    protected override void OnRegister()
    {
        view.BackClick += () => panels.RemoveIfOpen(view);
        view.NumberChanged += OnNumberChanged;
        view.CodeChanged += ShowControls;
        view.VerifyClick += AskForCode;
        view.OtpSubmitClick += () =>
        {
            // Stops a second press from sending the code twice. The next ShowControls, such as
            // after an edit or an error, sets the button anew.
            view.CanSubmitCode = false;
            server.SendAadharOTP.Dispatch(new() { otp = view.Code, requestId = requestId, aadharNo = view.Number });
        };

        Listen(views.AdharKYCRes, OnReceivedAdharRes);
        Listen(views.AdharErrorMessage, OnError);
        Listen(views.OnAdharClearDataAfterKycReject, StartOver);
    }

    protected override void OnStart() => StartOver();

    protected override void OnRemove() => sms.UnbindOtpListener(FillCode);

    // The reader hands each code to the listeners of the moment only once; the code is left for the player to submit.
    void FillCode(string code)
    {
        if (requestId == "")
            return;
        view.Code = code;
        ShowControls();
    }

    void OnNumberChanged()
    {
        // Emptying the number box is the player's way back to the first step.
        if (view.Number == "")
            StartOver();
        else
            ShowControls();
    }

    void AskForCode()
    {
        view.ShowError(default);
        LockNumber(true);
        // Unbinding first keeps a resend from binding FillCode twice.
        sms.UnbindOtpListener(FillCode);
        sms.BindOtpListener(FillCode);
        server.SendAdharNumber.Dispatch(view.Number);
    }

    void OnReceivedAdharRes(AdharNumberResVo answer)
    {
        // The answer to a popup that was closed before this one opened.
        if (!isNumberLocked)
            return;

        if (string.IsNullOrEmpty(answer.request_id))
        {
            OnError("");
            return;
        }

        requestId = answer.request_id;
        view.ShowCodeStep();
        ShowControls();
        // A second answer while the number is locked would otherwise leave two countdowns running.
        timer?.Stop();
        timer = Jobs.Start(CountDown());
    }

    void OnError(string message)
    {
        view.ShowError(Refusals.Reason(message));
        LockNumber(false);
    }

    IEnumerable<Wait> CountDown()
    {
        // Shows 59 down to 0 with a second after each, so the resend comes after 60 seconds.
        for (var left = ResendSeconds - 1; left >= 0; left--)
        {
            view.ShowCountdown(left);
            yield return Wait.Seconds(1);
        }

        LockNumber(false);
        view.OfferResend();
    }

    void StartOver()
    {
        // A countdown left running would unlock the number and offer a resend in the middle of a
        // new attempt.
        timer?.Stop();
        (requestId, view.Code, view.Number) = ("", "", "");
        LockNumber(false);
        view.ShowNumberStep();
    }

    void LockNumber(bool locked)
    {
        isNumberLocked = locked;
        ShowControls();
    }

    void ShowControls()
    {
        // Only lengths are compared here: 12 characters for the number and 6 for the code.
        view.ShowNumberState(!isNumberLocked, !isNumberLocked && view.Number.Length == AadharKYCPopupView.NumberLength);
        view.CanSubmitCode = requestId != "" && view.Code.Length == AadharKYCPopupView.CodeLength;
    }
}
