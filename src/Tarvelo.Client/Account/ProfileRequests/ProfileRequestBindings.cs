/*
 * Binds the server signals about the profile and the reports to the commands that carry them out.
 * AppContext calls Bind after it has shared the signals, because ServerSignals is fetched at once.
 * What a signal is dispatched with is what its command reads through Arg, so the two types must
 * agree.
 */
namespace Tarvelo.Client.Account;

static class ProfileRequestBindings
{
    public static void Bind(Context context)
    {
        var server = context.Get<ServerSignals>();
        context.On(server.GetProfile).Run<GetProfileRequestCommand>();
        context.On(server.SendUpdateName).Run<SendUpdateNameCommand>();
        context.On(server.SendUpdatedEmail).Run<SendUpdateEmailCommand>();
        context.On(server.SendVerifyEmail).Run<SendverifyEmailCommand>();
        context.On(server.SendProfile).Run<SendProfilePicCommand>();
        context.On(server.SendProfileAvatar).Run<SendProfileAvatarCommand>();
        context.On(server.SendUpdatecanBeReferred).Run<SendUpdateCanBeReferredCommand>();
        context.On(server.PatchOneSignalId).Run<UpdateOneSignalCommand>();
        context.On(server.SendAddress).Run<SendAddressCommand>();
        context.On(server.SendFeedback).Run<SendFeedbackCommand>();
        context.On(server.SendReport).Run<SendReportCommand>();
    }
}
