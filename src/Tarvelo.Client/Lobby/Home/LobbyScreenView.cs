/*
 * Lays out the lobby and turns presses into events, leaving what they do to the subscriber. The
 * Show methods take plain values and put them on the screen, so the view reads no model itself.
 * The drawer is the exception to passing presses on: the view opens and closes it here, and raises
 * an event alongside. The featured strip and the winners' ticker share one place, and ShowFeatured
 * decides which is visible.
 */
namespace Tarvelo.Client.Lobby;

sealed class LobbyScreenView : PanelView
{
    readonly Avatar avatar = new(116);
    readonly Label name = Kit.Heading().FontSize(42);
    readonly Label onlineUserCount = Kit.Body().FontSize(30).Colored(Palette.Cream);
    readonly Fill onlineLight = new Fill(Palette.Gain) { Radius = 10 }.Sized(20);
    /// <summary>
    /// Hidden at first, like the featured strip, so the shared place stays empty until ShowFeatured
    /// is called.
    /// </summary>
    readonly TickerView ticker = new TickerView().Hidden();
    readonly WalletPill wallet;
    readonly Button contest;
    readonly Button moreGames;
    readonly ModeCard classic;
    readonly ModeCard quick;
    readonly ModeCard furiousFour;
    readonly ModeCard tournaments;

    public LobbyScreenView()
    {
        // The lambda reads the event when pressed, not now, so handlers added after construction
        // are still called. The other buttons that raise events rely on the same.
        wallet = new WalletPill(() => OnClickWalletEvent?.Invoke());
        Drawer = new ControlsDrawer(FlipDrawer);
        // Hidden until ShowContest says otherwise. The side columns at x 112 and 968 each lie 428
        // from the middle at 540, so they mirror each other.
        contest = SideButton(Icons.Medal, Ramp.Green, T("Contest"), () => contestButtonclick?.Invoke()).At(968, 402).Hidden();
        moreGames = SideButton(Icons.Gamepad, Ramp.Violet, T("More games"), OpenMoreGames).At(112, 402);
        classic = new(
            Ramp.Blue, "mode-classic", T("CLASSIC"), T("The game you grew up with"), () => OnClickClassicLudoEvent?.Invoke());
        quick = new(Ramp.Green, "mode-quick", T("QUICK"), T("A game in minutes"), () => OnClickQuickLudoEvent?.Invoke());
        furiousFour = new(
            Ramp.Red, "mode-furious", T("FURIOUS 4"), T("Four rivals, one clock"), () => OnClickFuriousFourEvent?.Invoke());
        tournaments = new(
            Ramp.Violet, "mode-tournaments", T("TOURNAMENTS"), T("Play for the big prize"), () => OnClickTournamentEvent?.Invoke());

        // Avatar, name and caption sit inside one button, so the whole block opens the profile.
        var profile = new Button(() => OnClickProfileEvent?.Invoke())
        {
            new Row(gap: 22) { avatar, new Column(0, Align.Center) { name, Kit.Caption(T("View profile")) }.Growing() },
        };
        Content =
        [
            new Picture("logo").Sized(566, 252).At(540, 298),
            Kit.Pill(onlineLight, onlineUserCount).At(540, 454),
            SideButton(Icons.Question, Ramp.Blue, T("How to play"), () => OnClickHowToPlayEvent?.Invoke()).At(112, 256),
            SideButton(Icons.Speaker, Ramp.Orange, T("Sound"), FlipDrawer).At(968, 256),
            moreGames,
            contest,
            new Node { Featured, ticker }.Sized(1080, 344).At(540, 670),
            new Grid(2, 24) { classic, quick, furiousFour, tournaments }.Sized(1000, 852).At(540, 1286),
            new TopBar { profile.Named("Profile").Growing(), wallet }.Aligned(Align.Stretch, Align.Start),
            Drawer.Aligned(Align.End, Align.Start).Margined(top: 340, right: Metrics.Margin),
        ];
    }

    /// <summary>
    /// The events carry no data, and a press with no subscriber does nothing because each is raised
    /// with a null check.
    /// </summary>
    public event Action? OnClickWalletEvent;
    public event Action? OnClickProfileEvent;
    public event Action? OnClickClassicLudoEvent;
    public event Action? OnClickQuickLudoEvent;
    public event Action? OnClickTournamentEvent;
    public event Action? OnClickFuriousFourEvent;
    public event Action? OnClickHowToPlayEvent;
    public event Action? OnOurGameClick;
    public event Action? OnControlsClick;
    public event Action? contestButtonclick;

    public override float AnimationTime => 0;
    public FeaturedStrip Featured { get; } = new FeaturedStrip().Hidden();
    public ControlsDrawer Drawer { get; }
    /// <summary>
    /// The order here is the order in which the effects take their turns. The array is built anew
    /// on each read, but the effects in it are the cards' own.
    /// </summary>
    public ButtonEffectView[] ButtonEffects => [classic.Effect, quick.Effect, furiousFour.Effect, tournaments.Effect];

    public void ShowPlayer(int avatarIndex, string displayName) => (avatar.Index, name.Text) = (avatarIndex, displayName);

    public void ShowWallet(decimal total) => wallet.Amount = total.ToFigure();

    /// <param name="count">Null until the socket is up.</param>
    public void ShowOnlineUsers(int? count) => (onlineUserCount.Text, onlineLight.Color) = count is null
        ? (T("Connecting to server..."), Palette.Money)
        : (T("ONLINE PLAYERS : {0}", T("<color=#2DE01D>{0}</color>", count)), Palette.Gain);

    /// <summary>
    /// Only marks each card as offered or not. Refusing a mode under maintenance is left to whoever
    /// handles the click.
    /// </summary>
    public void ShowModes(GameModeAvaiable modes)
    {
        furiousFour.IsOffered = modes.Furious4Mode;
        tournaments.IsOffered = modes.TournamentMode;
        classic.IsOffered = modes.ClassicMode;
        quick.IsOffered = modes.QuickMode;
    }

    /// <summary>With no tournament to feature, the recent winners take the strip's place.</summary>
    public void ShowFeatured(IReadOnlyList<TournamentItem> items)
    {
        (Featured.Visible, ticker.Visible) = (items.Count > 0, items.Count == 0);
        // Called for an empty list too, which clears the cards and dots of the previous one.
        Featured.Show(items);
    }

    public void ShowContest(bool isActive) => contest.Visible = isActive;

    /// <summary>A test account is offered neither money nor promotions.</summary>
    public void ShowForTestUser() => wallet.Visible = moreGames.Visible = false;

    /// <summary>
    /// Serves both the sound button and the drawer's own close button, so either one reverses the
    /// current state. The event is raised first, before the drawer starts to move.
    /// </summary>
    void FlipDrawer()
    {
        OnControlsClick?.Invoke();
        Drawer.IsOpen = !Drawer.IsOpen;
    }

    void OpenMoreGames()
    {
        OnOurGameClick?.Invoke();
        // The check keeps a drawer that is already closed from running its closing tween again.
        if (Drawer.IsOpen)
            Drawer.IsOpen = false;
    }

    /// <summary>
    /// A fixed width of 190 keeps the side buttons equally wide whatever the length of their
    /// captions.
    /// </summary>
    static Button SideButton(string icon, Ramp ramp, Phrase title, Action clicked) => new Button(clicked)
    {
        new Column(gap: 6) { new IconTile(icon, ramp), Kit.Caption(title).FontSize(26).Colored(Palette.Cream).Center() },
    }.Wide(190);
}
