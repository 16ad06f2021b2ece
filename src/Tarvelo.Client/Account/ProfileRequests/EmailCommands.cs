/*
 * Saves a new e-mail address and requests the verification link, as two separate commands. An
 * accepted address goes into the user model and is followed by the signal that asks for
 * verification.
 */
namespace Tarvelo.Client.Account;

sealed class SendUpdateEmailCommand(IBackendService backend, IUserModel user, ToastMessage toasts, ServerSignals server,
    ViewSignals views) : AccountRequestCommand(backend)
{
    protected override void Send(Action<ResponseVo> onReply) => Patch(RestEndpoint.Profile, new { email = Arg<string>() }, onReply);

    protected override void OnAccepted(ResponseVo reply)
    {
        // Written after the server has accepted it and before the signals, so that their listeners
        // find the new address.
        user.User.profile.email = Arg<string>();
        views.IsValidEmail.Dispatch();
        server.SendVerifyEmail.Dispatch();
    }

    protected override void OnRefused(ResponseVo reply)
    {
        toasts.ShowRefusal(reply);
        // ProfileScreenMediator answers this by asking for the address again, with the server's
        // message as the problem.
        views.IsNotValidEmail.Dispatch(reply.message);
    }
}

sealed class SendverifyEmailCommand(IBackendService backend, AppSignals app) : AccountRequestCommand(backend)
{
    protected override void Send(Action<ResponseVo> onReply) => Post(RestEndpoint.SendEmailVerificationLink, null, onReply);

    /// <summary>
    /// A reply without data becomes an empty answer, because the listener reads its message.
    /// </summary>
    protected override void OnAccepted(ResponseVo reply) =>
        app.UpdateEmailVerification.Dispatch(reply.GetData<VerifyEmailResponseVo>() ?? new());
}
