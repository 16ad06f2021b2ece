namespace Tarvelo.Client.Game;

/// <summary>The held values that a pawn may move by, offered above it.</summary>
sealed class DiceChoice : Node
{
    readonly Row options = new(gap: 8);
    readonly Node container;

    public DiceChoice()
    {
        container = new Surface(Finish.Selected, 30) { options }.Padded(10).At(0, 0).With(tray => tray.BlocksInput = true);
        var pointer = new Drawn((canvas, _) => canvas.Shape($"M0 0h44l-22 28z", Palette.GoldText), key: "pointer");
        Outside = new Button(Close).Hidden();
        this.At(0, 0).Hidden().Add([container, pointer.Sized(44, 28).At(0, 12)]);
    }

    /// <summary>Carries the pawn's id and the value.</summary>
    public event Action<string, int>? OnDiceOptionClick;

    /// <summary>
    /// Belongs beneath the pawns. A click on it puts the choice away, which may be covering the pawn that the player wants.
    /// </summary>
    public Button Outside { get; }

    /// <param name="pawn">The pawn that was clicked.</param>
    /// <param name="dices">Its values.</param>
    /// <param name="step">How far along its own path it stands, which tells whether it is near a side of the screen.</param>
    public void Open(Pawn pawn, IReadOnlyList<int> dices, int step)
    {
        Close();
        options.Add(dices.Select(value => new Button(() => OnDiceOptionClick?.Invoke(pawn.Id, value)) { new Die(84, value) }
            .Named($"DiceOption{value}").With(option => option.HitSlop = 4)));

        var wide = dices.Count >= 3;
        var shift = step switch
        {
            10 or 14 => wide ? 50 : 0,
            36 or 40 => wide ? -50 : 0,
            37 or 38 or 39 => wide ? -100 : -50,
            11 or 12 or 13 => wide ? 100 : 50,
            _ => 0,
        };
        container.Position = new Vector2(shift, -50);
        (Position, Visible, Scale) = (pawn.CanvasCenter - new Vector2(0, 80), true, 0.6f);
        this.ScaleTo(1, 0.15f).Eased(Ease.OutBack);
    }

    public void Close()
    {
        Visible = false;
        options.DestroyChildren();
    }

    protected override void OnEnable() => Outside.Visible = true;

    protected override void OnDisable() => Outside.Visible = false;
}
