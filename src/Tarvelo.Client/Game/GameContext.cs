/*
 * Builds on the app's context and binds the signals of play to their commands for one game.
 * GameRoot creates it before the game's views, and CloseGameCommand disposes it before emptying
 * the board, so that no command meets a board without views.
 */
namespace Tarvelo.Client.Game;

/// <summary>The views and commands that exist only while a game is open. Services and models are the app's.</summary>
sealed class GameContext : Context
{
    public GameContext(Context app) : base(app)
    {
        GameViewBindings.Bind(this);
        // Shared, so that CreateTableCommand reports the finished layout to the game's one queue.
        Share<GameEventQueue>();
        Mediate<GameManager, GameManagerMediator>();

        var game = Get<GameSignals>();
        On(game.RollDice).Run<RollDiceResCommand>();
        On(game.Next).Run<NextResCommand>();
        On(game.ChangeTable).Run<ChangeTableCommand>();
        On(game.SkipTurn).Run<SkipTurnResCommand>();
        On(game.LeaveTable).Run<LeaveTableResCommand>();
        On(game.UpdateTable).Run<UpdateTableCommand>();
        On(game.CheckForPlayerLeftTable).Run<PlayerLeftQueryCommand>();
        On(game.CloseGame).Run<CloseGameCommand>();
        On(game.SendMessgae).Run<MessageReqCommand>();
        On(game.SendEmoji).Run<EmojiReqCommand>();
        On(game.GameCompleted).Run<GameCompletedCommand>();
        // The order matters: the board is laid out first, a result already in ends the chain, and
        // the sync waits until SendReadyCommand lets go.
        On(game.StartGame)
            .Run<CreateTableCommand>().Run<CheckIfGameFinishedCommand>().Run<SendReadyCommand>().Run<SyncTableCommand>().InSequence();

        var socket = Get<SocketSignals>();
        On(socket.SendMovePawn).Run<MovePawnReqCommand>();
        On(socket.SendRollDice).Run<RollDiceReqCommand>();
        On(socket.SendSkipTurn).Run<SkipTurnReqCommand>();
        On(socket.ForceLogout).Run<CloseGameCommand>();
        // The scene is already loaded here, and OpenGameCommand would fail on that, so this chain
        // goes straight to the sync.
        On(socket.ReconnectGame).Run<GameReconnectCommand>().Run<SyncTableCommand>().InSequence();
    }
}
