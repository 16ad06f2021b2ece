namespace Tarvelo.Client.Game;

/// <summary>What the player can press during a game, but for the pawns themselves, and the line that says what to do.</summary>
sealed class GameInput : Node
{
    const float BarY = 1842;

    readonly GlossButton skipButton;
    readonly Grid messages = new(2, gap: 16);
    // It comes back to the same few turns and steps all game.
    readonly Label prompt = Kit.Amount().FontSize(38).Center().Shared();
    readonly Node hint = new IconTile(Icons.ArrowDown, Ramp.Gold, 64, round: true).At(PlayerSeat.OwnDie.X, 0).Hidden();

    public GameInput()
    {
        var myDice = new Button(() => OnDiceClick?.Invoke()).Sized(160).At(PlayerSeat.OwnDie.X, PlayerSeat.OwnDie.Y).Named("MyDice");
        skipButton = new GlossButton(Ramp.Orange, T("SKIP"), OnSkip, Icons.Skip, 104) { Name = "Skip", Interactable = false };

        var emojis = new Grid(4, gap: 16) { Enumerable.Range(1, EmojiView.Count).Select(index => new EmojiView(index, this)) };
        var phrases = new ScrollView(messages) { MaxHeight = 640 };
        Chat = new Picker(phrases, 860, Kit.IconButton(Icons.Chat, () => Toggle(Chat!), Ramp.Blue));
        Emoji = new Picker(emojis, 680, Kit.IconButton(Icons.Smiley, () => Toggle(Emoji!), Ramp.Violet));

        Add([
            myDice, hint, skipButton.Wide(270).At(165, BarY), prompt.Wide(500).At(568, BarY - 2), DiceChoice,
            Chat, Emoji, Chat.Toggle.At(884, BarY), Emoji.Toggle.At(1002, BarY),
        ]);
    }

    public event Action<string>? OnPawnClick;

    public event Action? OnDiceClick;

    public event Action? OnClickedSkip;

    public DiceChoice DiceChoice { get; } = new();
    public Picker Chat { get; }
    public Picker Emoji { get; }

    public void SetPawns(IEnumerable<Pawn> pawns)
    {
        // A table can become ready again, and a click must still count once.
        foreach (var pawn in pawns)
        {
            pawn.RemoveListeners();
            pawn.Chosen += id => OnPawnClick?.Invoke(id);
        }
    }

    public void SetSkipButtonInteractable(bool flag) => skipButton.Interactable = flag;

    /// <summary>What shows that it is the player's turn: the seat, with its clock and die, and the line that says what to do.</summary>
    public IReadOnlyList<SKRect> TurnAreas(Node seat) => [AreaOf(seat, margin: 12), AreaOf(prompt, margin: 0)];

    public void GenrateMessageView(string message) => messages.Add(new MessageView(message, this));

    public void ShowPrompt(Phrase text, bool isMine) => prompt.Colored(isMine ? Palette.Money : Palette.Muted).Text = text;

    /// <summary>Shows or hides the arrow that bobs over the player's die.</summary>
    public void ShowHint(bool shown)
    {
        hint.Visible = shown;
        hint.Jobs.StopTweens();
        Bob(0);
        if (shown)
            hint.Animate(0.4f, Bob).Looped(swing: true);

        void Bob(float t) => hint.Position = PlayerSeat.OwnDie - new Vector2(0, 96 + 20 * t);
    }

    public void ClosePickers() => Chat.Visible = Emoji.Visible = false;

    /// <summary>Closes a tray that would hide one of these pawns, which the player is now asked to move.</summary>
    public void Uncover(IEnumerable<Pawn> pawns)
    {
        if (pawns.Any(pawn => Chat.Covers(pawn.CanvasCenter) || Emoji.Covers(pawn.CanvasCenter)))
            ClosePickers();
    }

    protected override void OnCreate() => Stage!.Input.PointerPressed += OnPointerPressed;

    protected override void OnDestroy() => Stage!.Input.PointerPressed -= OnPointerPressed;

    static SKRect AreaOf(Node node, float margin)
    {
        var (center, half) = (node.CanvasCenter, node.Size / 2 + new Vector2(margin));
        return new SKRect(center.X - half.X, center.Y - half.Y, center.X + half.X, center.Y + half.Y);
    }

    void Toggle(Picker picker)
    {
        var opens = !picker.Visible;
        ClosePickers();
        picker.Visible = opens;
    }

    // A press beside an open tray closes it and still reaches what it was meant for, be it the die or a pawn.
    void OnPointerPressed(Node? pressed)
    {
        if (!Chat.Visible && !Emoji.Visible)
            return;
        for (var node = pressed; node is not null; node = node.Parent)
        {
            if (node == Chat || node == Emoji || node == Chat.Toggle || node == Emoji.Toggle)
                return;
        }

        ClosePickers();
    }

    void OnSkip()
    {
        SetSkipButtonInteractable(false);
        OnClickedSkip?.Invoke();
    }
}
