/*
 * Requests the game types and stores the answer in the gameplay model. A failure goes to OnFailed,
 * which offers Attempt again or raises the login error, depending on the retries left.
 */
using Tarvelo.Client.Server;

namespace Tarvelo.Client.Lobby;

/// <summary>Fetches each mode's prizes. Unlike the other login steps, it gives up when the retry budget is spent.</summary>
sealed class GetGameTypesCommand(IBackendService backend, RetryDialog dialog, IGameplayModel game, IServerModel server,
    AppSignals app, ViewSignals views) : RequestCommand(backend)
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(GetGameTypesCommand));
        Attempt();
    }

    void Attempt() =>
        Get(RestEndpoint.GameTypes, Read<GetGameTypesResponseVo>(answer => game.SetGameTypes(answer.gameTypes), OnFailed));

    void OnFailed(ResponseVo reply)
    {
        StayHeld();
        Log.Error($"Returned: {reply}");
        views.ShowContact.Dispatch();
        if (server.RetryConnection > 0 && !reply.IsHandledByApp)
        {
            // Passing Attempt repeats the whole request, and another failure comes back to
            // OnFailed, where the retry budget is read afresh.
            dialog.Offer(Attempt, close: null);
            return;
        }

        if (server.RetryConnection <= 0)
        {
            app.LoginError.Dispatch();
            Fail();
        }
    }
}

sealed class GetGameTypesResponseVo
{
    public List<GameTypesVo> gameTypes = [];
}
