using Tarvelo.Client.Game;

namespace Tarvelo.Client.App;

/// <summary>Loads and compiles, on another thread, what the frame thread would otherwise wait for the first time.</summary>
public static class WarmUp
{
    /// <summary>The native libraries, the fonts and the renderer.</summary>
    public static Task FirstFrame() => Task.Run(() =>
    {
        using var host = new HeadlessHost(new Vector2(256), TimeProvider.System);
        host.Stage.Root.Add([new Backdrop(), new Label("Tarvelo", Styles.Title), new Label("Tarvelo", Styles.Body)]);
        host.Stage.Tick();
        host.Draw();
    });

    /// <summary>
    /// A game's board and screen, drawn once at the window's size, and the messages of a turn: the code, the art and the glyphs
    /// that the first game would otherwise load in its first frames.
    /// </summary>
    public static Task FirstBoard(int width, int height) => Task.Run(() =>
    {
        using (var host = new HeadlessHost(AppRoot.Canvas, TimeProvider.System))
        {
            host.Resize(width, height);
            var board = new GameView();
            host.Stage.Root.Add([board, new GameplayScreenView()]);
            host.Stage.Tick();
            host.Draw();

            // Pawns are set out on a new board as soon as it is drawn.
            var pawns = board.Subtree().OfType<Pawn>().ToList();
            pawns.ForEach(pawn => pawn.Stand(BoardGeometry.Slot(pawn.BaseCellPosition), PawnLayouts.BasePawnSize));
            Pawn.Arrange(pawns, PawnLayouts.SingleCellPawnsList.For(pawns.Count), Vector2.Zero);
            host.Stage.Tick();
            host.Draw();
        }

        Json.Read<TableVo>("{}");
        Json.Read<NextResVo>("{}");
        Json.Read<RollDiceResVo>("{}");
        Json.Read<MovePawnResVo>("{}");
        Json.Write(Json.Read<PlayerStartCellResVo>("{}"));
        Json.Write(new PawnToCellVo("", ""));
        Json.Write(new List<string>());
    });

    /// <summary>The serializer.</summary>
    public static Task FirstReply() => Task.Run(() => Json.Read<AppDataVo>("{}"));
}
