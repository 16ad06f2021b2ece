namespace Tarvelo.Client.Game;

/// <summary>
/// A playing piece. Only its body swells and hops: the part that takes clicks keeps its size, so a stack stays clickable.
/// </summary>
sealed class Pawn : Button
{
    const float PulseScale = 1.5f;
    const int LongestMove = 6;

    readonly Picture art = new Picture().Centered();
    PlayerColors pawnColor;
    Tween? pulse;

    public Pawn(int player, int number)
    {
        Name = Id = $"PW{player}-{number}";
        (PlayerId, BaseCellPosition) = (GetPlayerId(Id), number - 1);
        Add(Body = new Node { art }.With(body => body.Pivot = new Vector2(0.5f, 0.75f)));
        this.At(0, 0);
        SetPawnColor(PlayerColors.Blue);
        Resize(PawnLayouts.BasePawnSize);
        IsMovable = false;
    }

    /// <summary>Raised with the pawn's id.</summary>
    public event Action<string>? Chosen;

    public string Id { get; }
    public string PlayerId { get; }

    /// <summary>Its own slot in its base.</summary>
    public int BaseCellPosition { get; }

    /// <summary>Empty until the pawn is placed.</summary>
    public string CurrentCellId { get; private set; } = "";

    public Node Body { get; }

    /// <summary>Decides which movable pawn a click near several of them is for.</summary>
    public PawnTargets? Targets { get; set; }

    /// <summary>Marks a movable pawn. Like the trail, it lies in a layer beneath all pawns.</summary>
    public Node Ring { get; } = new Drawn(PaintRing, 24, "movable").At(0, 0).Hidden();

    public IReadOnlyList<PawnTrail> PawnTrails { get; } = [.. Enumerable.Range(0, LongestMove).Select(_ => new PawnTrail())];

    /// <summary>A movable pawn pulses in its ring and takes clicks. Setting it restarts the pulse.</summary>
    public bool IsMovable
    {
        get => Interactable;
        set
        {
            Interactable = TakesInput = value;
            Ring.Visible = value && Visible;
            pulse?.Stop();
            Body.Scale = 1;
            pulse = value ? Body.ScaleTo(PulseScale, 0.5f).Eased(Ease.InOutSine).Looped(swing: true) : null;
            Resize(Width!.Value);
        }
    }

    public static string GetPlayerId(string pawnId) =>
        pawnId.Split('-')[0] is ['P', 'W', >= '1' and <= '4' and var digit] ? $"PL{digit}" : "";

    /// <summary>Stands pawns round a point, those in front drawn over those behind.</summary>
    public static void Arrange(IReadOnlyList<Pawn> pawns, SingleCellPawns layout, Vector2 center)
    {
        for (var i = 0; i < pawns.Count; i++)
            pawns[i].Stand(center + layout.Offset(i), layout.PawnsSize);
        foreach (var pawn in pawns.OrderBy(pawn => pawn.Position.Y))
            pawn.BringToFront();
    }

    /// <summary>Records the cell without telling it; <see cref="IBoardModel.PlacePawn"/> does both.</summary>
    public void SetCurrentCell(string cellId) => CurrentCellId = cellId;

    public PlayerColors GetPawnColor() => pawnColor;

    public void SetPawnColor(PlayerColors color)
    {
        pawnColor = color;
        if (Enum.IsDefined(color))
            art.Art = color.PawnArt();
    }

    public void Stand(Vector2 position, float size)
    {
        Position = position;
        Ring.Position = position + new Vector2(0, size * 0.1f);
        Resize(size);
    }

    /// <summary>Ends a hop or a flight where it is.</summary>
    public void StopMoving()
    {
        Jobs.StopTweens();
        Scale = 1;
    }

    public void RemoveListeners() => Chosen = null;

    protected override void OnClick() => Chosen?.Invoke(Id);

    protected override bool Contains(Vector2 local) =>
        Targets is null ? base.Contains(local) : Targets.PawnAt(Vector2.Transform(local, WorldTransform)) == this;

    protected override void OnStateChanged() => Tint = State == ButtonState.Hovered ? Tint.Brighter : Tint.None;

    protected override void OnDisable() => IsMovable = false;

    // A pulsing pawn is drawn at its largest and scaled down, which keeps it sharp.
    void Resize(float size)
    {
        var detail = IsMovable ? PulseScale : 1;
        Width = Height = size;
        (art.Width, art.Height, art.Scale) = (size * 1.1f * detail, size * 1.26f * detail, 1 / detail);
        Ring.Width = Ring.Height = size * 1.3f;
    }

    static void PaintRing(SKCanvas canvas, SKRect area)
    {
        canvas.Halo(area.Inset(-5), area.Width, Palette.Focus, 6);
        canvas.FillRound(area, area.Width, 0xFFFFFDF0, 0xFFFFF09A);
        canvas.EdgeRound(area, area.Width, area.Width * 0.13f, Palette.Night);
        canvas.EdgeRound(area.Inset(2), area.Width, area.Width * 0.13f - 4, Palette.GoldText);
    }
}
