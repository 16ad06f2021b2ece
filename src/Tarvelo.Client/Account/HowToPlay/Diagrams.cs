/*
 * Builds the pictures that the lessons show, out of dice and cells drawn in code, pawn art and
 * icons. The public methods compose a scene, mostly by stacking a die or an icon above a short
 * track of cells. The private helpers make the parts and fix their sizes. Nodes are built anew on
 * each call, and nothing is kept between calls but the plain cell colours.
 */
namespace Tarvelo.Client.Account;

/// <summary>The small pictures beside the rules.</summary>
static class Diagrams
{
    /// <summary>
    /// A pawn is 74 by 84, so it is taller than its cell and is moved up by 10 to stand in it.
    /// </summary>
    const float CellSize = 76;

    static readonly SKColor[] Plain = [0xFFFFFDF6, 0xFFF0E6CE];

    /// <summary>
    /// The counted cells must match the die: a three leads over 1 and 2 to the cell marked 3.
    /// </summary>
    public static Node Move() => Stack(Die(3), Track(Cell(Pawn("blue")), Cell(Count(1)), Cell(Count(2)), Cell(Count(3))));

    public static Node Sixes() => new Row(12, Align.Center) { Die(6), new Icon(Icons.Replay, 56, Palette.Money), Die(4) };

    /// <summary>
    /// The rival stands two cells on, just where the two on the die lands.
    /// </summary>
    public static Node Capture() => Stack(Die(2), Track(Cell(Pawn("blue")), Cell(Count(1)), Cell(Pawn("red"), Ramp.Red), Cell()));

    public static Node Safe() =>
        Stack(new Icon(Icons.Shield, 84, Palette.Gain),
            Track(Cell(Pawn("green"), Ramp.Green), Cell(), Cell(new Picture("star").Sized(60)), Cell()));

    /// <summary>
    /// The home cell takes the place of the third step, so the three on the die is the exact number
    /// needed.
    /// </summary>
    public static Node Home() => Stack(Die(3), Track(
        Cell(Pawn("blue"), Ramp.Blue), Cell(Count(1), Ramp.Blue), Cell(Count(2), Ramp.Blue),
        Cell(new Icon(Icons.Home, 52, Palette.GoldInk), Ramp.Gold)));

    public static Node Lives() => Stack(new Icon(Icons.Timer, 84, Palette.Money), new Row(8, Align.Center)
    {
        new Icon(Icons.Heart, 68, Ramp.Red.Base),
        new Icon(Icons.Heart, 68, Ramp.Red.Base),
        new Icon(Icons.HeartBreak, 68, Palette.Disabled),
    });

    /// <summary>
    /// The arrow is a bare icon between the cells, so the base reads as apart from the track.
    /// </summary>
    public static Node LeaveBase() =>
        Stack(Die(6), Track(Cell(Pawn("blue"), Ramp.Blue), new Icon(Icons.ArrowRight, 56, Palette.Money), Cell(ramp: Ramp.Blue), Cell()));

    public static Node OnTrack() => Track(Cell(Pawn("blue"), Ramp.Blue), Cell(), Cell(), Cell());

    public static Node Pawns(params IEnumerable<string> colors) => new Row(4, Align.Center) { colors.Select(Pawn) };

    public static Node Art(string art) => new Picture(art).Sized(200, 170);

    static Column Stack(Node above, Node below) => new(24, Align.Center) { above, below };

    static Row Track(params IEnumerable<Node> cells) => new(3, Align.Center) { cells };

    static Picture Pawn(string color) => new Picture($"pawn-{color}").Sized(74, 84).Moved(0, -10);

    static Label Count(int step) => Kit.Amount($"{step}").Colored(Palette.Night).Center();

    /// <summary>
    /// Without a ramp the cell takes the plain pair of colours. The key carries the ramp, since
    /// that is what sets one cell's drawing apart from another's.
    /// </summary>
    static Drawn Cell(Node? content = null, Ramp? ramp = null) =>
        new Drawn((canvas, area) => canvas.FillRound(area, 10, ramp is null ? Plain : [ramp.Light, ramp.Base]), key: ("cell", ramp))
        {
            content,
        }.Sized(CellSize);

    static Drawn Die(int pips) => new Drawn((canvas, area) =>
    {
        // The darker shape is drawn first and 6 lower, so the face painted over it leaves an edge
        // showing below.
        canvas.FillRound(area.Shifted(0, 6), 20, 0xFF8F97C4);
        canvas.FillRound(area, 20, Palette.White, 0xFFDDE0FA);

        // Pips come in pairs that face each other across the middle.
        Vector2[] pairs = [new(1, -1), new(1, 1), new(1, 0)];
        // Half the pips, rounded down, gives the pairs, and an odd number adds the middle. A five
        // takes two pairs, the four corners, and the centre; a six takes all three pairs and no
        // centre.
        var spots = pairs.Take(pips / 2).SelectMany(spot => (Vector2[])[spot, -spot]).Concat(pips % 2 == 1 ? [Vector2.Zero] : []);
        // Taking 8 off centres the 16 wide pip on its spot, and the radius of 8 makes it round.
        foreach (var spot in spots)
            canvas.FillRound(SKRect.Create(area.MidX + spot.X * 22 - 8, area.MidY + spot.Y * 22 - 8, 16, 16), 8, Palette.Night);
    }, 8, ("die", pips)).Sized(88);
}
