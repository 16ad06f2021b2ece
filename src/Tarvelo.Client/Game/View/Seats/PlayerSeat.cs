/*
 * Builds one player's panel, mirrored for its corner according to the seat's id. The constructor
 * lays out the parts once; later calls pass names, lives, scores, messages and turn state on to
 * the child nodes, and clicks leave through two events. Showing or hiding the seat flips
 * SeatBlocker the other way, so that the corner is not left bare. The seat's colour is kept in the
 * avatar's ring, from which the tint is painted.
 */
namespace Tarvelo.Client.Game;

/// <summary>The panel at one corner of the board. The portrait is on the outer side and the die on the inner.</summary>
sealed class PlayerSeat : Node
{
    public const int MaxLives = 3;
    const int LongestName = 10;
    const float Radius = 40, DieX = 418;
    static readonly Vector2 PanelSize = new(502, 178);

    readonly bool isLeft;
    readonly bool isTop;
    readonly Surface panel = new(Finish.Panel, Radius);
    readonly Drawn tint;
    readonly Avatar avatar = new(126);
    readonly Picture badge = new Picture("badge-0").Sized(50, 54);
    readonly Label username = Kit.Heading().FontSize(34).Wide(156);
    readonly Icon[] lives = [.. Enumerable.Range(0, MaxLives).Select(_ => new Icon(Icons.Heart, 32, Palette.Gain))];
    readonly Label message = Kit.Body().Colored(Palette.Night).Wrapped(3).Center();
    readonly Picture emoji = new Picture().Sized(132);
    readonly PlayerStatistics statistics = new PlayerStatistics().Hidden();
    readonly Button statsOffButton;
    readonly Bubble messageBubble;
    readonly Bubble emojiBubble;
    readonly Node playerLeft;

    public PlayerSeat(string id)
    {
        (Id, Name, isLeft, isTop) = (id, id, id is SeatId.LBSeat or SeatId.LTSeat, id is SeatId.LTSeat or SeatId.RTSeat);
        var (center, outer) = (CenterOf(id), isLeft ? Align.Start : Align.End);
        this.Sized(PanelSize.X, PanelSize.Y).At(center.X, center.Y).Hidden();
        // Not added as a child below, since it has to show while the seat is hidden. Whoever puts
        // the seat on the stage must add this node as well.
        SeatBlocker = new Node
        {
            new Surface(Finish.Panel, Radius),
            At(new Well(80) { new Icon(Icons.User, 84, Palette.Muted.Faded(0.5f)) }.Sized(152), 90),
            At(Kit.Caption(T("Empty seat")).Colored(Palette.Muted).Wide(166), 263),
            At(new Surface(Finish.Well, 30).Sized(136), DieX),
        }.Sized(PanelSize.X, PanelSize.Y).At(center.X, center.Y).Faded(0.6f);

        tint = new Drawn(PaintTint).Wide(260).Aligned(outer);
        Timer = new TurnTimer(outer);
        username.TextAlign = Dice.Chips.Justify = outer;
        username.Aligned(outer);
        if (id == SeatId.LBSeat)
            username.Colored(Palette.Money);

        var portrait = new Button(() => ProfileClick?.Invoke()) { new Well(80), avatar, Timer }.Sized(152).Named($"{id} portrait");
        var details = new Column(4, Align.Center) { username, new Row(4, outer) { lives }.Margined(bottom: 6), Dice.Chips }.Wide(166);
        // Far larger than the canvas, so that a click anywhere outside the open card closes it.
        statsOffButton = new Button(() => ProfileCloseClick?.Invoke()).Sized(4 * Metrics.Canvas.Y).Hidden();
        messageBubble = new Bubble(message.Padded(34, 18).With(text => text.MaxWidth = PanelSize.X), isTop, isLeft);
        emojiBubble = new Bubble(emoji.Margined(18, 14, 18, 14), isTop, isLeft);
        playerLeft = new Fill(0xE60C0E33)
        {
            new Row(16, Align.Center) { new IconTile(Icons.SignOut, Ramp.Red, 84, round: true), Kit.Heading(T("Player left")) },
        }.With(cover => cover.Radius = Radius).Padded(24).Hidden();
        // The room for these is 600 high. Under a top seat it is centred at 178 + 346 = 524 and so
        // begins at 224, which is 46 below the panel; over a bottom seat it ends 44 above. The
        // column packs its content towards the panel.
        var popUps = new Column(16, isTop ? Align.Start : Align.End)
        {
            statistics, messageBubble.Aligned(outer), emojiBubble.Aligned(outer),
        };

        // The order is the stacking order: the cover for a player who left lies over the panel's
        // parts, the closing button over that, and the pop-ups on top, where they can still be
        // clicked. Distances count from the outer edge, so the die at 418 lands at 502 - 418 = 84
        // on a right seat.
        Add([
            panel, tint, Glow, At(portrait, 90), At(badge, 142, 141), At(details, 263),
            At(Score.Hidden(), 263, isTop ? 194 : -12), At(Dice, DieX), playerLeft, statsOffButton, Beside(popUps),
        ]);
        // Gives the avatar a ring before the first paint, because PaintTint relies on it not being
        // null.
        SetSeatColor(PlayerColors.Blue);
    }

    public event Action? ProfileClick;

    public event Action? ProfileCloseClick;

    /// <summary>One of <see cref="SeatId"/>.</summary>
    public string Id { get; }

    public string PlayerId { get; set; } = "";

    /// <summary>Shown in the seat's place while nobody sits there.</summary>
    public Node SeatBlocker { get; }

    public TurnGlow Glow { get; } = new(0xFF7F8BFF, Radius);
    public TurnTimer Timer { get; }
    public SeatDice Dice { get; } = new();
    public SeatScore Score { get; } = new();
    public Phrase Username => username.Text;
    public int Lives { get; private set; } = MaxLives;

    /// <summary>The seat whose turn it is wears a gold rim and holds the white die.</summary>
    public bool IsActive
    {
        // The turn has no field of its own: it is read back from the dice, where it is the
        // visibility of the large die.
        get => Dice.IsInPlay;
        set => (Dice.IsInPlay, panel.Finish) = (value, value ? Finish.Selected : Finish.Panel);
    }

    public bool ShowsStatistics
    {
        get => statistics.Visible;
        set
        {
            statistics.Visible = statsOffButton.Visible = value;
            // Raises the whole seat, as the card and the closing button reach beyond the panel and
            // have to lie over the other seats.
            BringToFront();
        }
    }

    /// <summary>Where on the canvas the die of the bottom left seat, the player's own, lies.</summary>
    public static Vector2 OwnDie => CenterOf(SeatId.LBSeat) + new Vector2(DieX - PanelSize.X / 2, 0);

    public void SetUsername(string name) => username.Text = name.GetSubString(LongestName);

    public void SetUserProfilePic(int avatarIndex) => avatar.Index = avatarIndex;

    public void SetSeatColor(PlayerColors color)
    {
        Dice.Color = avatar.Ring = color.Shades();
        // The painter reads the new ring, but setting the ring does not by itself redraw this
        // separate node.
        tint.Repaint();
    }

    /// <summary>
    /// ShowTier returns the picture it settled on, so the panel and the card wear the same badge,
    /// also when a negative count leaves it unchanged.
    /// </summary>
    public void SetPlayerBadge(int gamesWon) => badge.Art = statistics.ShowTier(gamesWon);

    public void SetPlayerStatsData(string name, int gamesWon, int gamesLost) =>
        statistics.Show(name.GetSubString(LongestName), gamesWon, gamesLost);

    /// <summary>
    /// The count is stored as given; one above MaxLives lights all the hearts, and zero or less
    /// lights none.
    /// </summary>
    public void SetLives(int count)
    {
        Lives = count;
        // A spent life leaves its place empty, so that the others stay where they were.
        for (var i = 0; i < MaxLives; i++)
            lives[i].Opacity = i < count ? 1 : 0;
    }

    public void EnableScore() => Score.Visible = true;

    /// <summary>
    /// Saturating keeps an amount too large for an int at int.MaxValue instead of letting it wrap
    /// round.
    /// </summary>
    public void SetScore(string score) => Score.Show(int.CreateSaturating(score.ToAmount()));

    public void EndTimer()
    {
        // Asked before the timer is ended, while it still tells how the turn went.
        if (Timer.IsTimeOut)
            Dice.ShowTimeOut();
        Timer.EndTimer();
    }

    public void SetMessageText(string text)
    {
        message.Text = text;
        messageBubble.Show();
    }

    public void SetEmoji(string art)
    {
        emoji.Art = art;
        emojiBubble.Show();
        emoji.Jobs.StopTweens();
        // Four full swings in three seconds, fading as t grows: the first peak, at t = 1/16, is 14
        // * 15/16, about 13, and the last value is 0, so the picture ends upright.
        emoji.Animate(3, t => emoji.Rotation = 14 * (1 - t) * MathF.Sin(t * 8 * MathF.PI)).Eased(Ease.Linear);
    }

    public void PlayPlayerLeftAnimation(bool isPlay)
    {
        // A fade still running would go on writing the opacity that is reset next.
        playerLeft.Jobs.StopTweens();
        (playerLeft.Visible, playerLeft.Opacity) = (isPlay, 0);
        if (isPlay)
            playerLeft.FadeTo(1, 0.4f);
    }

    protected override void OnEnable() => SeatBlocker.Visible = false;

    protected override void OnDisable() => (SeatBlocker.Visible, statistics.Visible, statsOffButton.Visible) = (true, false, false);

    /// <summary>
    /// The two columns mirror each other about x = 540, as 273 + 807 = 1080.
    /// </summary>
    static Vector2 CenterOf(string id) =>
        new(id is SeatId.LBSeat or SeatId.LTSeat ? 273 : 807, id is SeatId.LTSeat or SeatId.RTSeat ? 378 : 1668);

    void PaintTint(SKCanvas canvas, SKRect area)
    {
        // Inset by 4 with the radius cut by as much, so the glow keeps clear of the panel's rim
        // and follows its corners.
        canvas.ClipRound(area.Inset(4), Radius - 4);
        canvas.Glow(new SKPoint(isLeft ? 70 : area.Width - 70, area.MidY), 185, avatar.Ring!.Base.Faded(0.95f));
    }

    /// <summary>Places a part by its distance from the outer edge.</summary>
    Node At(Node part, float x, float y = 89) => part.At(isLeft ? x : PanelSize.X - x, y);

    /// <summary>Gives a part the room between the seat and the middle of the board.</summary>
    Node Beside(Node part) => At(part.Sized(PanelSize.X, 600), PanelSize.X / 2, isTop ? PanelSize.Y + 346 : -344);
}
