/*
 * Loads the player's profile from the server and makes it the current one in the user model. Send
 * asks for it, and OnLoaded swaps it in, stores its picture in the preferences and dispatches
 * RefreshProfile; Describe then passes its details to analytics and the push service. OnFailed
 * only logs the reply.
 */
using System.Globalization;
using Tarvelo.Client.Server;

namespace Tarvelo.Client.Account;

sealed class GetProfileRequestCommand(IBackendService backend, RetryDialog dialog, IUserModel userModel, Preferences preferences,
    IFireBaseEventsService appAnalytics, IOneSignalService push, ViewSignals views)
    : RetryingRequestCommand<ProfileVo>(backend, dialog)
{
    protected override void Send(Action<ResponseVo> onReply) => Get(RestEndpoint.Profile, onReply);

    protected override bool IsEmpty(ProfileVo profile) => profile is { userId: "", username: "" };

    protected override void OnLoaded(ProfileVo profile)
    {
        // Both are read before the swap below overwrites oneSignalId, so the id the server holds
        // is still at hand for SyncSubscription.
        var (user, pushIdOnServer) = (userModel.User, profile.oneSignalId);
        // The server's numericId goes to the user here, since the next line puts the previous
        // profile's value into the new object.
        user.userId = profile.numericId;
        (profile.numericId, profile.oneSignalId) = (user.profile.numericId, user.profile.oneSignalId);
        user.profile = profile;
        preferences.SetString("USERPLAYERPROFILE", profile.profilePic);
        views.RefreshProfile.Dispatch();

        Describe(profile);
        Debugger.Log($"Registered one signal id is {pushIdOnServer}");
        push.SyncSubscription(pushIdOnServer);
    }

    protected override void OnFailed(ResponseVo reply) => Debugger.Log(DebugType.Command, $"OnProfileResponse: {reply}");

    void Describe(ProfileVo profile)
    {
        appAnalytics.SetUserId(profile.username);
        appAnalytics.SetCustomKey("Name", profile.username);
        appAnalytics.SetCustomKey("Email", profile.email);
        appAnalytics.SetCustomKey("UserID", profile.userId);
        appAnalytics.SetCustomKey("MobileNumber", profile.mobileNo.number);
        // Keeps the language without its region: "English (United States)" becomes "English", and
        // a name with no bracket stays whole.
        appAnalytics.SetCustomKey("SystemLanguage", CultureInfo.InstalledUICulture.EnglishName.Split(" (")[0]);
        push.AddEvents("total_games", profile.statistics.totalMatches.ToString(CultureInfo.InvariantCulture));
        push.AddEvents("user_kyc_status", profile.userKycStatus);
    }
}
