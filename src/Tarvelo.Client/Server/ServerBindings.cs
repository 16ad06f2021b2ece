namespace Tarvelo.Client.Server;

static class ServerBindings
{
    /// <summary>
    /// The services, and the commands that answer a reply, a socket problem or a logout. They need the stage, the network, the
    /// settings, the preferences, a source of chance, the shared scheduler, the crash service and the shared models and signals.
    /// </summary>
    public static void Bind(Context context)
    {
        context.Share<LocalPhone>();
        context.Share<IBackendService, BackendService>();
        context.Share<ISocketService, SocketService>();
        context.Share<IAuthService, AuthService>();
        context.Share<IPingPongService, PingPongService>();
        context.Share<SocketEventHandlers>();
        context.Share<RetryDialog>();
        context.Mediate<BlockerScreenView, BlockerScreenMediator>();

        var server = context.Get<ServerSignals>();
        context.On(server.SuccessfulResponseReceived).Run<HideSpinnerCommand>();
        context.On(server.UnsuccessfulResponseReceived).Run<UnsuccessfulResponseCommand>();
        context.On(server.UnauthorizedResponseReceived).Run<UnauthorizedResponseCommand>().Run<LogoutCommand>().InSequence();
        context.On(server.UnderMaintenanceResponseReceived).Run<UnderMaintenanceResponseCommand>();
        context.On(server.UserBlocked).Run<UserBlockedCommand>();

        var socket = context.Get<SocketSignals>();
        context.On(socket.Error).Run<SocketErrorCommand>();
        context.On(socket.DisConnected).Run<SocketDisconnectedCommand>();
        context.On(socket.Refused).Run<SocketRefusedCommand>();
        context.On(socket.ForceLogout).Run<LogoutCommand>().Run<ForceLogoutPopupCommand>();

        var app = context.Get<AppSignals>();
        context.On(app.Logout).Run<LogoutCommand>();
        context.On(app.LoginError).Run<LoginErrorCommand>();
        context.On(context.Get<PanelSignals>().OpenPanel).Run<OpenPanelListenerCommand>();
    }
}
