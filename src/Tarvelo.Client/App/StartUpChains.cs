/*
 * Lists the commands that run from launch to lobby, in three chains started by three signals.
 * InSequence makes a chain run in the order written, so moving a line changes what has been done
 * by the time a command runs. Nothing here links the chains: the second waits for Login and the
 * third for OpenLobby.
 */
using Tarvelo.Client.Account;
using Tarvelo.Client.Integrations;
using Tarvelo.Client.Lobby;
using Tarvelo.Client.Server;
using Tarvelo.Client.SignIn;
using Tarvelo.Client.Wallet;

namespace Tarvelo.Client.App;

/// <summary>The road from the splash screen to the lobby. The first chain runs once, the other two at every sign-in.</summary>
static class StartUpChains
{
    public static void Bind(Context context, Signal start)
    {
        var app = context.Get<AppSignals>();

        context.On(start)
            .Run<StartAppCommand>()
            .Run<CheckUserAcceptionCommand>()
            .Run<CheckCredentialsCommand>()
            .InSequence();

        context.On(app.Login)
            .Run<GetConfigCommand>()
            .Run<CheckMaintenenceModeCommand>()
            .Run<AppUpdateCommand>()
            .Run<GetProfileRequestCommand>()
            .Run<GetGameTypesCommand>()
            .Run<GetWalletRequestCommand>()
            .Run<PreloadAssetsCommand>()
            .Run<CheckBonusCommand>()
            .Run<InitAppsFlyerCommand>()
            .Run<InitInstallCheckCommand>()
            .Run<CheckReferralCommand>()
            .Run<OneSignalInitCommand>()
            .InSequence();

        context.On(app.OpenLobby)
            .Run<ConnectSocketCommand>()
            .Run<CreateInAppBannerCommand>()
            .Run<InItDeeplinkCommand>()
            .InSequence();

        // Outside the chains, so the wallet can also be reloaded on its own when GetWallet fires.
        context.On(context.Get<ServerSignals>().GetWallet).Run<GetWalletRequestCommand>();
    }
}
