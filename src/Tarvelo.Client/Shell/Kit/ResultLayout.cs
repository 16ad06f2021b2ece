namespace Tarvelo.Client.Shell;

/// <summary>The stage on which a result is announced: rays, a ribbon and an illustration, over the details.</summary>
sealed class ResultLayout : Node
{
    readonly Column page;
    readonly LostPicture? lost;

    /// <param name="won">A win has the trophy, stars and confetti.</param>
    /// <param name="title">The text on the ribbon.</param>
    /// <param name="content">Laid out in a column; the illustration takes the room that is left.</param>
    public ResultLayout(bool won, Phrase title, params IEnumerable<Node?> content)
        : this(won, title, won ? Treasure() : new LostPicture().Margined(110, 30, 110, 0), content) { }

    /// <summary>With an illustration of the screen's own.</summary>
    public static ResultLayout Cheering(Phrase title, Node illustration, params IEnumerable<Node?> content) =>
        new(won: true, title, illustration, content);

    ResultLayout(bool won, Phrase title, Node illustration, IEnumerable<Node?> content)
    {
        lost = illustration as LostPicture;
        var crest = won
            ? new Row(8, Align.Center) { Star(-16), new Rotator { new Picture("star") }.Sized(132), Star(16) }
            : new Row(8, Align.Center) { new Rotator { new Picture("die-cube") }.Sized(116) };
        page = new Column(gap: 22)
        {
            crest.Tall(132),
            new Ribbon(title, won ? Ramp.Red : Ramp.Secondary, 144),
            illustration.Growing(),
            content,
        }.Padded(Metrics.Margin, 56, Metrics.Margin, Metrics.Margin);
        Add([new Backdrop(won ? 0xFFC860F0 : 0xFF3D55D8, 660), page, won ? new Confetti() : null]);
    }

    /// <summary>The colour of the pawn in the picture of a loss.</summary>
    public PlayerColors Pawn
    {
        set => lost?.Pawn = value;
    }

    public void LeaveRoomForFooter() => page.Margined(bottom: Metrics.FooterHeight - 12);

    static Picture Star(float tilt) => new Picture("star") { Rotation = tilt }.Sized(92).Moved(0, 26);

    static Node Treasure() =>
    [
        new Picture("trophy").Margined(top: 16),
        Pile(-270, 150, -30), Pile(-190, 128, 8), Pile(275, 160, -30), Pile(195, 128, 8),
        Coin(-390, -40, 88, -20), Coin(385, -110, 72, 24), Coin(400, 70, 56, -12),
    ];

    static Picture Pile(float x, float width, float y) =>
        new Picture("coin-stack").Wide(width).Aligned(Align.Center, Align.End).Moved(x, y);

    static Picture Coin(float x, float y, float size, float tilt) =>
        new Picture("coin") { Rotation = tilt }.Sized(size).Moved(x, y);
}

/// <summary>A lost game: a broken heart, a die and a fallen pawn, which is the player's own.</summary>
sealed class LostPicture() : Picture("lost")
{
    // Where the pawn lies in the picture's own units, and the frame of the pawn's art around its foot.
    static readonly SKMatrix Fallen = SKMatrix.Concat(
        SKMatrix.CreateTranslation(63, 226), SKMatrix.Concat(SKMatrix.CreateRotationDegrees(17), SKMatrix.CreateScale(1.6f, 1.6f)));

    static readonly SKRect PawnFrame = SKRect.Create(-42, -72, 84, 96);

    /// <summary>The picture's own pawn is blue; another colour is drawn over it, since the pawns differ only in colour and emblem.</summary>
    public PlayerColors Pawn
    {
        get;
        set => SetDrawn(ref field, value);
    }

    protected override object? DrawingKey => (Art, Pawn);

    protected override void Draw(SKCanvas canvas)
    {
        base.Draw(canvas);
        if (Pawn == PlayerColors.Blue)
            return;

        var scene = Tarvelo.Engine.Widgets.Art.Get(Art!).CullRect.Size;
        var fitted = Bounds.AspectFit(scene);
        canvas.Save();
        canvas.Translate(fitted.Left, fitted.Top);
        canvas.Scale(fitted.Width / scene.Width);
        canvas.Concat(Fallen);
        canvas.DrawArt($"pawn-{Pawn.ToString().ToLowerInvariant()}", PawnFrame);
        canvas.Restore();
    }
}

/// <summary>Turns what is in it for a second, rests for half of one, and so on.</summary>
sealed class Rotator : Node
{
    const float DegreesPerSecond = 60;

    float time;

    protected override void OnUpdate(float seconds)
    {
        time = (time + seconds) % 1.5f;
        if (time is < 0.5f or >= 1)
        {
            Rotation = (Rotation + DegreesPerSecond * seconds) % 360;
            Stage?.RequestFrame();
        }
        else
        {
            Stage?.RequestFrameIn(TimeSpan.FromSeconds(1 - time));
        }
    }
}
