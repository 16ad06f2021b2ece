namespace Tarvelo.Client.Shell;

/// <summary>The stage on which a result is announced: rays, a ribbon and an illustration, over the details.</summary>
sealed class ResultLayout : Node
{
    readonly Column page;

    /// <param name="won">A win has the trophy, stars and confetti.</param>
    /// <param name="title">The text on the ribbon.</param>
    /// <param name="content">Laid out in a column; the illustration takes the room that is left.</param>
    public ResultLayout(bool won, Phrase title, params IEnumerable<Node?> content)
        : this(won, title, won ? Treasure() : new Picture("lost").Margined(110, 30, 110, 0), content) { }

    /// <summary>With an illustration of the screen's own.</summary>
    public static ResultLayout Cheering(Phrase title, Node illustration, params IEnumerable<Node?> content) =>
        new(won: true, title, illustration, content);

    ResultLayout(bool won, Phrase title, Node illustration, IEnumerable<Node?> content)
    {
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

/// <summary>Turns what is in it for a second, rests for half of one, and so on.</summary>
sealed class Rotator : Node
{
    const float DegreesPerSecond = 60;

    float time;

    protected override void OnUpdate(float seconds)
    {
        time = (time + seconds) % 1.5f;
        if (time is < 0.5f or >= 1)
            Rotation = (Rotation + DegreesPerSecond * seconds) % 360;
    }
}
