namespace Tarvelo.Client.Game;

/// <summary>A seat's die in its well, and the chips that show the values held this turn.</summary>
sealed class SeatDice : Surface
{
    const int DefaultFace = 6, Slots = 3;
    const float DieSize = 112, TumbleSize = 216;

    readonly List<int> held = [];
    readonly Die resting = new(84, DefaultFace);
    readonly Die die = new Die(DieSize, DefaultFace).Hidden();
    readonly TumblingDie tumbling = new TumblingDie().Sized(TumbleSize).Hidden();
    readonly IconTile timedOut = new IconTile(Icons.Hourglass, Ramp.Red, DieSize).Hidden();
    readonly OccuredDice[] chips = [.. Enumerable.Range(0, Slots).Select(_ => new OccuredDice())];
    Job? rolling;
    Tween? tumble, landing;

    public SeatDice() : base(Finish.Well, 30)
    {
        Width = Height = 136;
        Add([resting, die, timedOut, tumbling]);
        Chips = new Row(gap: 6) { chips };
    }

    /// <summary>For the seat to place.</summary>
    public Row Chips { get; }

    public IReadOnlyList<int> OccuredDiceValue => held;

    public int Face
    {
        get => die.Face;
        private set => die.Face = resting.Face = value;
    }

    public Ramp Color { set => resting.Color = value; }

    /// <summary>The die in play is large and white; a waiting one wears its player's colour.</summary>
    public bool IsInPlay
    {
        get => die.Visible;
        set => (die.Visible, resting.Visible, Finish) = (value, !value, value ? Finish.GoldWell : Finish.Well);
    }

    public Job DiceAnimation(int diceValue, float speed)
    {
        Debugger.Log(DebugType.Gameplay, $"<PlayerSeat/DiceAnimation> diceValue: {diceValue}, speed: {speed}");
        StopRolling();
        return rolling = Jobs.Start(Roll(diceValue, speed));
    }

    /// <summary>Plays the rest of the roll <paramref name="rate"/> times as fast.</summary>
    public void Hurry(float rate)
    {
        if (rolling is not { IsDone: false } || rate <= 1)
            return;

        rolling.Rate *= rate;
        foreach (var tween in (ReadOnlySpan<Tween?>)[tumble, landing])
        {
            if (tween is { IsDone: false })
                tween.Rate *= rate;
        }
    }

    public void StopRolling()
    {
        rolling?.Stop();
        Land();
    }

    public void ShowDice(IEnumerable<int> diceValues)
    {
        held.Clear();
        held.AddRange(diceValues.Where(IsFace));
        Face = held.LastOrDefault(DefaultFace);
        ShowChips();
    }

    public void DisableOccuredDice()
    {
        held.Clear();
        ShowChips();
    }

    /// <summary>Empties the first slot that shows the value, in its place: the other chips stay where the player saw them.</summary>
    public void RemoveOccuredDiceValue(int dice)
    {
        held.Remove(dice);
        foreach (var chip in chips)
        {
            if (dice != 0 && chip.DiceValue == dice)
            {
                chip.DiceValue = 0;
                return;
            }
        }
    }

    /// <summary>Flashes the sign that the turn ran out.</summary>
    public void ShowTimeOut()
    {
        timedOut.Visible = true;
        timedOut.Animate(0.4f, t => timedOut.Scale = 0.5f + 0.5f * t).Eased(Ease.OutBack).OnComplete(() => timedOut.Visible = false);
    }

    static bool IsFace(int value) => value is >= 1 and <= 6;

    IEnumerable<Wait> Roll(int diceValue, float speed)
    {
        var (clock, start) = (Stage!.Clock, Stage.Clock.GetTimestamp());
        (tumbling.Visible, die.Opacity, resting.Opacity) = (true, 0, 0);
        Tumble(0);
        yield return Wait.For(tumble = tumbling.Animate(0.8f / speed, Tumble).Eased(Ease.Linear));

        Land();
        if (!IsFace(diceValue))
            yield break;

        Face = diceValue;
        held.Add(diceValue);
        landing = die.Animate(0.25f / speed, t => die.Scale = 1.25f - 0.25f * t).Eased(Ease.OutBack);
        Debugger.Log(DebugType.Gameplay, $"<PlayerSeat/ShowOccuredDice> speed: {speed}");
        yield return Wait.Seconds(0.5f / speed);

        ShowChips();
        Debugger.Log(DebugType.Animation, $" Roll dice: {clock.GetElapsedTime(start).TotalSeconds}");
    }

    void Tumble(float t)
    {
        var height = MathF.Sin(t * MathF.PI);
        tumbling.Frame = (int)(2 * TumblingDie.Frames * (t + Ease.OutQuad.Apply(t)) / 2);
        (tumbling.Scale, tumbling.Position) = (0.62f + 0.38f * height, new Vector2(0, -22 * height));
    }

    void Land()
    {
        tumbling.Jobs.StopTweens();
        (tumbling.Visible, die.Opacity, resting.Opacity) = (false, 1, 1);
    }

    void ShowChips()
    {
        for (var i = 0; i < Slots; i++)
            chips[i].DiceValue = held.ElementAtOrDefault(i);
    }
}

/// <summary>A slot for one held value.</summary>
sealed class OccuredDice : Fill
{
    readonly Label figure = Kit.Heading().FontSize(38).Colored(Palette.GoldInk).Center();
    readonly Node chip;

    public OccuredDice() : base(0x8005061C)
    {
        (Width, Height, Radius) = (50, 50, 13);
        Add(chip = new Drawn((canvas, area) => canvas.GlossFace(area, 13, Ramp.Gold), key: "chip") { figure }.Hidden());
    }

    /// <summary>It lies under glows that pulse, and is the same in every slot of every seat.</summary>
    protected override Drawing Drawing => Drawing.Cached;

    protected override object DrawingKey => nameof(OccuredDice);

    /// <summary>0 empties the slot.</summary>
    public int DiceValue
    {
        get;
        set
        {
            (field, chip.Visible) = (value, value != 0);
            figure.Text = $"{value}";
        }
    }
}
