/*
 * Sends single changes of the player's profile to the server, with the new value taken from the
 * command's argument. The name, avatar and referral flag commands write that same value into the
 * local profile once the server accepts it. The address and picture commands dispatch GetProfile
 * instead, which loads the profile afresh. The push id command stands apart: it extends
 * RequestCommand directly and only logs the status of the reply.
 */
using Tarvelo.Client.Server;

namespace Tarvelo.Client.Account;

sealed class SendUpdateNameCommand(IBackendService backend, IUserModel user) : AccountRequestCommand(backend)
{
    protected override void Send(Action<ResponseVo> onReply) => Patch(RestEndpoint.Profile, new { name = Arg<string>() }, onReply);

    /// <summary>
    /// Runs only after acceptance, so a refused name leaves the local profile as it was.
    /// </summary>
    protected override void OnAccepted(ResponseVo reply) => user.User.profile.name = Arg<string>();
}

sealed class SendProfileAvatarCommand(IBackendService backend, IUserModel user) : AccountRequestCommand(backend)
{
    protected override void Send(Action<ResponseVo> onReply) =>
        Patch(RestEndpoint.Profile, new { profileAvatar = Arg<int>() }, onReply);

    protected override void OnAccepted(ResponseVo reply) => user.User.profile.profileAvatar = Arg<int>();
}

sealed class SendUpdateCanBeReferredCommand(IBackendService backend, IUserModel user) : AccountRequestCommand(backend)
{
    protected override void Send(Action<ResponseVo> onReply) =>
        Patch(RestEndpoint.Profile, new { canBeReferred = Arg<bool>() }, onReply);

    protected override void OnAccepted(ResponseVo reply) => user.User.profile.canBeReferred = Arg<bool>();
}

/// <summary>The address form is told either way, and takes an empty message for a yes.</summary>
sealed class SendAddressCommand(IBackendService backend, ServerSignals server, ViewSignals views) : AccountRequestCommand(backend)
{
    protected override void Send(Action<ResponseVo> onReply) => Patch(RestEndpoint.Profile, Arg<SendAddressRequestVo>(), onReply);

    /// <summary>
    /// The address is not copied into the local profile here, so GetProfile is dispatched to fetch
    /// it back from the server.
    /// </summary>
    protected override void OnAccepted(ResponseVo reply)
    {
        base.OnAccepted(reply);
        server.GetProfile.Dispatch(false);
        views.AddressIsValid.Dispatch(reply.message);
    }

    protected override void OnRefused(ResponseVo reply) => views.AddressIsValid.Dispatch(Refusals.Reason(reply.message));
}

sealed class UpdateOneSignalCommand(IBackendService backend) : RequestCommand(backend)
{
    protected override void Execute()
    {
        var oneSignalId = Arg<string>();
        Debugger.Log(DebugType.Command, $"UpdateOneSignalCommand and One Signal Id {oneSignalId}");
        // The local's name becomes the member name in the body, so renaming the variable would
        // change the field that is sent.
        Patch(RestEndpoint.Profile, new { oneSignalId },
            reply => Debugger.Log($"Update one signal id is update and status is{reply.statusCode}"));
    }
}

/// <summary>The picture's address comes back with the profile.</summary>
sealed class SendProfilePicCommand(IBackendService backend, ServerSignals server) : AccountRequestCommand(backend)
{
    protected override void Send(Action<ResponseVo> onReply) =>
        Upload(RequestType.PUT, RestEndpoint.SendProfilePic, Arg<SendProfilePicRequestVo>().formData, onReply);

    protected override void OnAccepted(ResponseVo reply) => server.GetProfile.Dispatch(false);
}
