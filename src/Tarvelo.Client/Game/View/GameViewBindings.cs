/*
 * Wires the game scene in two steps. BindApp shares the board model and registers the gameplay
 * panel on the app's context; Bind then pairs views with mediators and signals with commands on
 * the game's context.
 */
namespace Tarvelo.Client.Game;

static class GameViewBindings
{
    public static void BindApp(Context app)
    {
        app.Share<IBoardModel, BoardModel>();
        app.Panel<GameplayScreenView, GameplayScreenMediator>(PanelNames.GameplayScreen);
    }

    public static void Bind(Context game)
    {
        game.Mediate<Player, PlayerMediator>();
        game.Mediate<PathCell, CellMediator>();
        game.Mediate<HomeCell, CellMediator>();
        game.Mediate<BaseCell, CellMediator>();
        game.Mediate<FinalHomeCell, CellMediator>();
        game.Mediate<BoardView, BoardMediator>();
        game.Mediate<PlayerSeat, PlayerSeatMediator>();
        game.Mediate<GameInput, GameInputMediator>();
        game.Mediate<MessageView, MessageMediator>();
        game.Mediate<EmojiView, EmojiMediator>();

        var signals = game.Get<GameSignals>();
        // PlayerMediator listens to this same signal for the scores, so the command only has to
        // play the moves and settle the dice.
        game.On(signals.MovePawn).Run<MovePawnResCommand>();
        game.On(signals.RefreshCell).Run<RefreshCellCommand>();
        game.On(signals.SetPlayersStartCell).Run<SetPlayerStartCellCommand>();
        game.On(signals.SetPawnStartCell).Run<SetPawnToCellCommand>();
        game.On(signals.DeliveredMessgae).Run<DeliveredMessageCommand>();
        game.On(signals.DeliveredEmoji).Run<DeliveredEmojiCommand>();
    }
}
