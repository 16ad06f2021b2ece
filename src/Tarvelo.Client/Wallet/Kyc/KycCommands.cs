/*
 * Sends the KYC requests and turns their answers into signals. The picture and OTP commands share
 * KycVerdictCommand, which stores the new status and announces it; each gives it the signal to
 * raise on a rejection, so that its own route can start over. AadharKycRequestCommand has no
 * verdict to read and passes its answer to the views.
 */
using Tarvelo.Client.Server;

namespace Tarvelo.Client.Wallet;

/// <summary>A request whose answer is the player's new KYC status.</summary>
abstract class KycVerdictCommand(IBackendService backend, IUserModel user, AppSignals app, ToastMessage toast, Signal rejected)
    : RequestCommand(backend)
{
    /// <summary>
    /// A failed reply is announced as a rejection too, but leaves the status in the profile as it
    /// was.
    /// </summary>
    protected Action<ResponseVo> ReadVerdict => Read<GetKYCResposneVo>(OnVerdict, reply =>
    {
        Debugger.Log(DebugType.Command, $"{GetType().Name}: {reply}");
        toast.ShowRefusal(reply);
        Announce(verified: false);
    });

    protected ToastMessage Toast => toast;

    protected virtual void OnVerdict(GetKYCResposneVo verdict)
    {
        // Stored before the signals go out, so that their listeners find the new status in the
        // profile.
        user.User.profile.userKycStatus = verdict.status;
        // Any status other than UnderReview and Completed is announced as a rejection.
        if (verdict.status == KycStatus.UnderReview)
            app.OnKycUnderReview.Dispatch();
        else
            Announce(verdict.status == KycStatus.Completed);
    }

    void Announce(bool verified)
    {
        // Goes out for both outcomes, while the second signal follows on a rejection alone.
        app.OnKycCompleted.Dispatch(verified);
        if (!verified)
            rejected.Dispatch();
    }
}

sealed class SendUserKYCCommand(
    IBackendService backend, IUserModel user, AppSignals app, ViewSignals views, ToastMessage toast, Analytics analytics)
    : KycVerdictCommand(backend, user, app, toast, views.OnPanClearDataAfterKycReject)
{
    protected override void Execute() =>
        Upload(RequestType.POST, RestEndpoint.SendKYC, Arg<SendKYCRequestVo>().formData, ReadVerdict);

    protected override void OnVerdict(GetKYCResposneVo verdict)
    {
        base.OnVerdict(verdict);
        // A null or empty message does not match, and a completed check shows no toast.
        if (verdict is { status: not KycStatus.Completed, message.Length: > 0 })
            Toast.Show(verdict.message);
        // Counts each verdict that was read, even a rejection; a failed reply does not come this
        // way.
        analytics.Send("af_kyc_submit_success");
    }
}

/// <summary>Asks for a code to be sent to the holder of an Aadhaar number.</summary>
sealed class AadharKycRequestCommand(IBackendService backend, ViewSignals views, ToastMessage toast) : RequestCommand(backend)
{
    protected override void Execute() => Post(RestEndpoint.SendAdharNumber, new AdharNumberRequestVo(Arg<string>()),
        Read<AdharNumberResVo>(views.AdharKYCRes.Dispatch, reply =>
        {
            Debugger.Log(DebugType.Command, $"{nameof(AadharKycRequestCommand)}: {reply}");
            toast.ShowRefusal(reply);
            views.AdharErrorMessage.Dispatch(reply.message);
        }));

    sealed record AdharNumberRequestVo(string aadharNo);
}

sealed class AadharOtpRequestCommand(
    IBackendService backend, IUserModel user, AppSignals app, ViewSignals views, ToastMessage toast, PanelSignals panels)
    : KycVerdictCommand(backend, user, app, toast, views.OnAdharClearDataAfterKycReject)
{
    protected override void Execute()
    {
        Post(RestEndpoint.SendAdharOTP, Arg<AdharOtpRequestVo>(), ReadVerdict);
        // Opened without waiting for the answer, which reaches the popup through the app signals.
        panels.OpenPanel.Dispatch(new KYCProcessingPopupVo());
    }
}
