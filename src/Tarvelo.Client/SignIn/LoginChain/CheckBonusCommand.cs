/*
 * Compares the running version with the one in the preferences and, if they differ, posts the
 * version and the package id to the server.
 */
using Tarvelo.Client.Server;

namespace Tarvelo.Client.SignIn;

/// <summary>Asks once for each version of the app whether installing it has earned a bonus.</summary>
sealed class CheckBonusCommand(IBackendService backend, IAppModel app, Preferences preferences) : RequestCommand(backend)
{
    const string VersionKey = "AppVersion";
    const string PackageId = "com.tarvelo.ludo";

    protected override void Execute()
    {
        var version = app.GetAppVersion();
        if (preferences.GetString(VersionKey) == version)
            return;

        Debugger.Log(DebugType.Command, nameof(CheckBonusCommand));
        Post(RestEndpoint.CheckBonus, new CheckBonusVo(version, PackageId), reply =>
        {
            // The version is stored only after a success, so a failed request is repeated the next
            // time the command runs.
            if (reply.IsSuccess)
                preferences.SetString(VersionKey, version);
            else
                Log.Error($"Returned: {reply}");
        });
    }
}

sealed record CheckBonusVo(string appVersion, string keystore);
