/*
 * Handles the referral step between sign-in and lobby. CheckReferralCommand asks a player who can
 * still be referred, and SendReferralCodeCommand sends the code that the dialogs collect, asking
 * again after a refusal.
 */
using Tarvelo.Client.Server;

namespace Tarvelo.Client.SignIn;

sealed class CheckReferralCommand(IUserModel user, ReferralDialogs dialogs, AppSignals app) : Command
{
    protected override void Execute()
    {
        var canBeReferred = user.User.profile.canBeReferred;
        Debugger.Log(DebugType.Command, $"CheckReferralCommand {canBeReferred}");
        if (!canBeReferred)
        {
            app.OpenLobby.Dispatch();
            return;
        }

        // Holds the command until the player answers, when the dialogs call Release.
        Retain();
        app.CloseLoading.Dispatch();
        dialogs.AskWhetherReferred(answered: Release);
    }
}

sealed class SendReferralCodeCommand(IBackendService backend, IUserModel user, ReferralDialogs dialogs, ToastMessage toasts)
    : RequestCommand(backend)
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(SendReferralCodeCommand));
        Patch(RestEndpoint.SendReferralCode, Arg<SendReferralRequestVo>(), OnReply);
    }

    void OnReply(ResponseVo reply)
    {
        if (reply.IsSuccess)
        {
            // Updates the local profile as well, since CheckReferralCommand reads it to decide
            // whether to ask.
            user.User.profile.canBeReferred = false;
            dialogs.Welcome();
            return;
        }

        Debugger.LogWarning($"Returned: {reply}");

        // The entry would cover the dialog that logs the player out.
        if (reply.IsHandledByApp)
            return;
        toasts.ShowRefusal(reply);
        // Keeps the command held past this reply, until the dialog below is answered. A new code
        // is sent by a new command.
        StayHeld();
        dialogs.AskForCode(T("Please enter a valid referral code "), answered: Release);
    }
}
