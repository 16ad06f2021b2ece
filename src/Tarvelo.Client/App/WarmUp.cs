using Tarvelo.Client.Account;
using Tarvelo.Client.Game;
using Tarvelo.Client.Lobby;
using Tarvelo.Client.SignIn;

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
    /// The way to the first game and its result, in the order that a newcomer meets it, each drawn once at the window's size: the
    /// panels of the sign-in and the lobby, a game's board and screen, and the results; then the lobby's and a turn's messages.
    /// The code, the fonts, the art and the glyphs that each would otherwise load in the frame that opens it.
    /// </summary>
    public static Task FirstBoard(int width, int height) => Task.Run(() =>
    {
        using (var host = new HeadlessHost(AppRoot.Canvas, TimeProvider.System))
        {
            host.Resize(width, height);
            FirstPanels(host);
            Board(host);
            Draw(host, new LostScreenView(), new WinnerScreenView());
        }

        // The lobby's first messages on the socket, and a turn's.
        _ = SocketIoPacket.Parse("""42/socket,["serverTime",{"time":""}]""")?.ReadEvent();
        Json.Read<ServerTimeResVo>("{}");
        Json.Read<GameReconnectResVo>("{}");
        Json.Read<OnlineuserCountResVo>("{}");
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

    static void FirstPanels(HeadlessHost host)
    {
        // Read apart from the panels, so that each font comes in whole, its shaping included.
        foreach (var font in (ReadOnlySpan<Font>)[Fonts.SemiBold, Fonts.Bold, Fonts.ExtraBold, Fonts.SolidIcons, Fonts.LineIcons])
            font.Load();

        Draw(host, new EnterOTPScreenView { vo = new EnterOTPScreenVo("") });
        Draw(host, new ConfirmationPopupView { vo = new ConfirmationPopupVo { Title = "", Description = "" } });
        Draw(host, new WelcomeBonusPopupView());
        Draw(host, new LobbyScreenView(), new FooterPanelView { vo = new FooterPanelVo() });
        Draw(host, new SettingScreenView());
        Draw(host, new PlayCounterScreenView());
        Draw(host, new JoinWaitingScreenView());
    }

    // Each leaves before the next, as panels do, so that no more than one screen's sprites are held at a time.
    static void Draw(HeadlessHost host, params Node[] panels)
    {
        host.Stage.Root.Add(panels);
        host.Stage.Tick();
        host.Draw();
        foreach (var panel in panels)
            panel.Destroy();
        host.Stage.Tick();
    }

    static void Board(HeadlessHost host)
    {
        var (board, screen) = (new GameView(), new GameplayScreenView());
        host.Stage.Root.Add([board, screen]);
        host.Stage.Tick();
        host.Draw();

        // Pawns are set out on a new board as soon as it is drawn.
        var pawns = board.Subtree().OfType<Pawn>().ToList();
        pawns.ForEach(pawn => pawn.Stand(BoardGeometry.Slot(pawn.BaseCellPosition), PawnLayouts.BasePawnSize));
        Pawn.Arrange(pawns, PawnLayouts.SingleCellPawnsList.For(pawns.Count), Vector2.Zero);
        host.Stage.Tick();
        host.Draw();
        board.Destroy();
        screen.Destroy();
        host.Stage.Tick();
    }
}
