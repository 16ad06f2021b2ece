/*
 * Sends the ready message for the current table again and again, and ends at the first matching
 * acknowledgement or straight after the last send. Execute reads the table's id once and hands it
 * to both the listener and the sending job, so that both stay with one table. Without an id, or
 * when a scene unloads, the command fails instead.
 */
using Tarvelo.Client.Server;

namespace Tarvelo.Client.Game;

/// <summary>Holds the start chain until the server knows that the table is shown, or has been told so four times.</summary>
sealed class SendReadyCommand(Stage stage, ISocketService socket, IGameplayModel game, ICrashService crashes, IOneSignalService push)
    : Command
{
    const int LastAttempt = 3;
    const float RetrySeconds = 3;

    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(SendReadyCommand));
        if (game.TableId() is not { Length: > 0 } tableId)
        {
            Debugger.LogError(DebugType.Command, "<SendReadyCommand => gamePlayModel tabel Id is null>");
            Fail();
            return;
        }

        Retain();
        Listen(stage.Scenes.Unloaded, _ => Fail());
        // Set up before the sending starts, so that a quick reply finds its listener.
        Defer(socket.ListenOrNull<TableIdSpecificVo>(SocketResEndpoint.ReadyToStartAck, ack => ReadyToStartAck(ack, tableId)));
        Own(stage.Jobs.Start(SendUntilAcknowledged(tableId)));
    }

    IEnumerable<Wait> SendUntilAcknowledged(string tableId)
    {
        Debugger.Log(DebugType.Command, "Ready to start command called");
        Send();
        // With the send above, messages go out at about 0, 3, 6 and 9 seconds, with a report
        // before each repeat. Nothing waits for a reply to the fourth.
        for (var attempt = 1; attempt <= LastAttempt; attempt++)
        {
            yield return Wait.Seconds(RetrySeconds);
            crashes.Report($"Ready to start not acknowledged for tableId ={tableId}, attempt number is {attempt}");
            Send();
        }

        Release();

        void Send() => socket.Send(SocketReqEndpoint.readyToStart, new SendReadyCommandVo { tableId = tableId });
    }

    void ReadyToStartAck(TableIdSpecificVo? ack, string tableId)
    {
        // The tag is set even when the acknowledgement is null or names another table; only a
        // match releases the command.
        push.TagWithTime("last_game_played");
        if (ack?.tableId != tableId)
            return;
        Debugger.Log(DebugType.Command, "ReadyToStartAck  received");
        Release();
    }
}
