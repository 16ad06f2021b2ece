using Tarvelo.Client.Server;

namespace Tarvelo.Client.Tournaments;

/// <summary>Is the tournament over after this round? The socket has a second to say so; then the REST API is asked.</summary>
sealed class CheckTournamentCompleteStatusCommand(Stage stage, ISocketService socket, IBackendService backend, IGameplayModel game,
    GameSignals signals, PanelSignals panels, AppSignals app) : SocketCommand(stage)
{
    readonly string? tournamentId = game.CurrentTournamentData?.tournamentId;
    Action? stopListening;

    int RoundNumber => Arg<int>();

    Action<bool> IsCompleted => Arg<Action<bool>>(1);

    protected override void Execute()
    {
        Retain();
        Timeout = 1;
        base.Execute();
        Debugger.Log(DebugType.Command, nameof(CheckTournamentCompleteStatusCommand));
        // The asker waits behind the loading overlay, and gets no answer if the game is closed meanwhile.
        Defer(app.CloseLoading.Dispatch);
        Defer(stopListening = socket.Listen<TournamentFinishedVo>(SocketResEndpoint.TournamentFinished, verdict =>
        {
            if (verdict.tournamentId == tournamentId)
                Conclude(verdict);
        }));
    }

    protected override void OnTimeout()
    {
        base.OnTimeout();
        stopListening!();
        if (PathSegment.Fill(RestEndpoint.GetTournamentCompletionStatus, tournamentId, RoundNumber) is { } path)
            backend.Request(new RequestVo { Type = RequestType.GET, Endpoint = path, Callback = sent => OnReply(sent.Response) });
        else
            Conclude(new());
    }

    void OnReply(ResponseVo reply)
    {
        if (HasEnded)
            return;
        Debugger.Log($"{reply}");
        if (!reply.TryGetData<TournamentFinishedVo>(out var verdict))
            Debugger.LogWarning($"Returned: {reply}");
        Conclude(verdict ?? new());
    }

    void Conclude(TournamentFinishedVo verdict)
    {
        Debugger.Log($"<CheckTournamentCompleteStatusCommand and winnings are {verdict.prize}");
        if (verdict.finished)
            ShowOutcome(verdict);
        else
            IsCompleted(false);
        Release();
    }

    void ShowOutcome(TournamentFinishedVo verdict)
    {
        signals.CloseGame.Dispatch();
        panels.ClearLayer.Dispatch(Layers.Popups);
        IsCompleted(true);

        // A prize that does not read leads to the lost screen, which asks the server once more.
        var hasWon = verdict.prize.ToAmount() > 0;
        panels.OpenScreen(hasWon ? PanelNames.TournamentWonScreen : PanelNames.TournamentLostScreen, showFooter: true);
        if (hasWon)
            app.OnTournamentFinish.Dispatch(verdict);
    }
}
