using Tarvelo.Client.Account;
using Tarvelo.Client.Game;
using Tarvelo.Client.Lobby;
using Tarvelo.Client.Server;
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
    /// The code, the fonts, the art and the glyphs that each would otherwise load in the frame that opens it. The costly sprites,
    /// which the window would otherwise draw in the frame that opens them, are handed over to it through the images that it
    /// shares, the login's, the welcome's and the lobby's first; should the window's size have changed meanwhile, those are
    /// drawn again at the new one.
    /// </summary>
    /// <param name="images">The window's.</param>
    /// <param name="windowSize">The window's size in pixels now, asked from another thread.</param>
    public static Task FirstBoard(ImageCache images, Func<(int Width, int Height)> windowSize) => Task.Run(() =>
    {
        using (var host = new HeadlessHost(AppRoot.Canvas, TimeProvider.System, images: images))
        {
            var size = windowSize();
            host.Resize(size.Width, size.Height);
            host.Renderer.HandsOverSprites = true;
            FirstPanels(host);
            Settle();
            Board(host);
            Settle();
            Draw(host, new LostScreenView(), new WinnerScreenView());
            Settle();

            void Settle()
            {
                if (windowSize() is var now && now != size)
                {
                    size = now;
                    host.Resize(size.Width, size.Height);
                    images.ForgetDrawnAhead();
                    DrawAhead(host);
                }
            }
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

    /// <summary>
    /// The lobby's costly sprites at the window's size, handed over to it for the lobby's next opening: as the sign-in's code goes
    /// to be checked, since at a large size those that the first warm-up drew for it have had no room beside the login's and the
    /// welcome's; and as a game's scene goes, since a board lets go of those drawn at the start, and the lobby's first frame would
    /// otherwise draw them all.
    /// </summary>
    public static void LobbyAhead()
    {
        if (Window is not var (images, windowSize))
            return;

        Task.Run(() =>
        {
            using var host = new HeadlessHost(AppRoot.Canvas, TimeProvider.System, images: images);
            var size = windowSize();
            host.Resize(size.Width, size.Height);
            host.Renderer.HandsOverSprites = true;
            DrawLobby(host);
        });
    }

    /// <summary>
    /// The window's images and its size in pixels, asked from another thread. A host with a window sets them, and then the
    /// board's picture is drawn ahead.
    /// </summary>
    public static (ImageCache Images, Func<(int Width, int Height)> Size)? Window { get; set; }

    /// <summary>
    /// The board's picture in the player's colour, at the window's size, handed over to the window while a table is searched
    /// for: the new board would otherwise draw it in its first frame, a fifth of a second of processor time at 1080x1920. What
    /// the sign-in and the lobby left untaken goes first, so that it has room.
    /// </summary>
    public static void BoardAhead(PlayerColors colour)
    {
        if (Window is not var (images, windowSize))
            return;

        Task.Run(() =>
        {
            images.ForgetDrawnAhead();
            using var host = new HeadlessHost(AppRoot.Canvas, TimeProvider.System, images: images);
            var size = windowSize();
            host.Resize(size.Width, size.Height);
            host.Renderer.HandsOverSprites = true;
            var board = new BoardImage();
            board.Turn(90 * (int)colour);
            Draw(host, board);
        });
    }

    /// <summary>
    /// The serializer, and the way of a request out and of its reply back: the first request of a run, the sign-in's code, would
    /// otherwise load the HTTP client's code in the frame that sends it, some 20 ms of it. It goes nowhere: an answer of our own
    /// comes back at once.
    /// </summary>
    public static Task FirstReply() => Task.Run(async () =>
    {
        Json.Read<AppDataVo>("{}");
        var outcome = await Network.RehearseAsync(message =>
        {
            message.Content = new ByteArrayContent("{}"u8.ToArray()) { Headers = { ContentType = new("application/json") } };
            message.Headers.Authorization = new("Bearer", "-");
            message.Headers.Add(LocalPhone.Header, "-");
        }).ConfigureAwait(false);
        ReplyClassifier.Classify(RestEndpoint.AuthInit, outcome, typeof(ResponseVo));
    });

    static void FirstPanels(HeadlessHost host)
    {
        // Read apart from the panels, so that each font comes in whole, its shaping included.
        foreach (var font in (ReadOnlySpan<Font>)[Fonts.SemiBold, Fonts.Bold, Fonts.ExtraBold, Fonts.SolidIcons, Fonts.LineIcons])
            font.Load();

        DrawAhead(host);
        Draw(host, new EnterOTPScreenView { vo = new EnterOTPScreenVo("") });
        Draw(host, new ConfirmationPopupView { vo = new ConfirmationPopupVo { Title = "", Description = "" } });
        Draw(host, new SettingScreenView());
        Draw(host, new PlayCounterScreenView());
        Draw(host, new JoinWaitingScreenView());
    }

    // The panels whose sprites cost the most, in the order that a newcomer opens them, since the first handed over are kept longest.
    static void DrawAhead(HeadlessHost host)
    {
        Draw(host, new LoginScreenView());

        // With a bonus to tell of, as the sign-in's has, the popup's panels come to the sizes of the window's.
        var welcome = new WelcomeBonusPopupView();
        welcome.ShowBonus(new SignupBonus { main = "500", bonus = "50" });
        Draw(host, welcome);
        DrawLobby(host);
    }

    static void DrawLobby(HeadlessHost host) => Draw(host, new LobbyScreenView(), new FooterPanelView { vo = new FooterPanelVo() });

    // Each leaves before the next, as panels do, so that no more than one screen's sprites are held at a time, and lets go of
    // its sprites at once.
    static void Draw(HeadlessHost host, params Node[] panels)
    {
        host.Stage.Root.Add(panels);
        host.Stage.Tick();
        host.Draw();
        foreach (var panel in panels)
            panel.Destroy();
        host.Stage.Tick();
        host.Draw();
    }

    static void Board(HeadlessHost host)
    {
        var (board, screen) = (new GameView(), new GameplayScreenView());
        host.Stage.Root.Add([board, screen]);
        host.Stage.Tick();
        host.Draw();

        // Set out as a table's set-up does, in every colour, so that the pawns' art, the seats' tints, the avatars and the badges
        // are not first loaded in the frame that sets a game out.
        var view = board.Subtree().OfType<BoardView>().Single();
        foreach (var (player, colour) in view.Players.Select((player, index) => (player, (PlayerColors)index)))
        {
            player.EnableSeat();
            player.SetPlayerUsername("Tarvelo");
            player.SetPlayerProfilePic((int)colour);
            player.Seat.SetPlayerBadge(0);
            player.Seat.SetSeatColor(colour);
            foreach (var pawn in player.Pawns)
                pawn.SetPawnColor(colour);
        }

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
