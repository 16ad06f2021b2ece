namespace Tarvelo.Client.Server;

/// <summary>Holds the lobby chain until the socket is up.</summary>
sealed class ConnectSocketCommand(ISocketService socket, SocketSignals signals, PanelSignals panels, AppSignals app) : Command
{
    protected override void Execute()
    {
        Retain();
        Debugger.Log(DebugType.Command, nameof(ConnectSocketCommand));
        Listen(signals.Connected, Release);
        Listen(signals.Error, OnSocketError);

        // Its own command tells the player; this one only keeps the chain from going on.
        Listen(signals.Refused, Fail);

        // Otherwise a chain that was still waiting at a logout would go on beside the next login's.
        Listen(app.OpenLobby, Fail);

        socket.Init();
        socket.Connect();
    }

    void OnSocketError(SocketErrorVo error)
    {
        signals.Connected.RemoveListener(Release);
        signals.Error.RemoveListener(OnSocketError);
        signals.Refused.RemoveListener(Fail);
        Debugger.LogError(DebugType.Socket, $"Socket connection error occured {Redaction.Scrub(Json.Write(error))}");
        panels.OpenPanel.Dispatch(CouldNotConnect(() =>
        {
            app.Logout.Dispatch();
            Fail();
        }));
    }

    /// <summary>Leaves the player one way on: a new sign-in.</summary>
    public static AlertPopupVo CouldNotConnect(Action logout) => new()
    {
        Title = T("Alert!"),
        Description = T("Couldn't connect to socket"),
        ButtonText = T("Login"),
        NotCancelable = true,
        OnButtonClick = logout,
    };
}

/// <summary>The server will not take us in, whether at the sign-in or at a reconnection, and nothing tries again.</summary>
sealed class SocketRefusedCommand(PanelSignals panels, AppSignals app) : Command
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(SocketRefusedCommand));
        panels.OpenPanel.Dispatch(ConnectSocketCommand.CouldNotConnect(app.Logout.Dispatch));
    }
}

/// <summary>Lasts as long as the loss does. The connection overlay tells the player.</summary>
sealed class SocketDisconnectedCommand(SocketSignals signals) : Command
{
    protected override void Execute()
    {
        Retain();
        Debugger.Log(DebugType.Command, nameof(SocketDisconnectedCommand));
        Listen(signals.Connected, Release);
    }
}

/// <summary>Ends a game whose table the server no longer knows.</summary>
sealed class SocketErrorCommand(IGameplayModel game, GameSignals gameSignals, PanelSignals panels) : Command
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(SocketErrorCommand));
        if (ReasonToIgnore(Arg<SocketErrorVo>()) is { } reason)
        {
            Debugger.LogError($"<SocketErrorCommand/Execute> {reason}");
            return;
        }

        gameSignals.CloseGame.Dispatch();
        panels.OpenPanel.Dispatch(new AlertPopupVo
        {
            Title = T("Alert!"),
            Description = T("Game table does not exist!"),
            NotCancelable = true,
            ButtonText = T("Okay"),
            OnButtonClick = () => panels.OpenPanel.Dispatch(new ScreenVo(PanelNames.LobbyScreen) { ShowFooter = true }),
        });
    }

    string? ReasonToIgnore(SocketErrorVo error) => error switch
    {
        _ when !game.IsPlaying => "Ignoring this as 'gameplayModel.IsPlaying' is false.",
        { cause: "" } => "Ignoring this as 'socketErrorVo.cause' is null.",
        _ when !error.cause.Contains(SocketReqEndpoint.readyToStart) => "?",
        { message: "" } => "Ignoring this as 'socketErrorVo.message' is null.",
        { IsTableGone: false } => $"Ignoring '{error.cause}' as this is not an endgame scenario.",
        _ => null,
    };
}

/// <summary>Checks that the server still answers.</summary>
sealed class PingPongSocketCommand(Stage stage, ISocketService socket) : SocketCommand(stage)
{
    protected override void Execute()
    {
        Retain();
        base.Execute();
        Debugger.Log(DebugType.Command, nameof(PingPongSocketCommand));
        Defer(socket.Listen(SocketResEndpoint.Pong, Release));
        socket.Send(SocketReqEndpoint.Ping);
    }

    protected override void OnTimeout()
    {
        Debugger.LogError(DebugType.Socket, "Socket request timeout. Didn't receive pong");
        Fail();
    }
}
