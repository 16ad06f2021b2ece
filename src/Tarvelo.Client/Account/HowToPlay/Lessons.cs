/*
 * Puts the rules into words, as panels with a picture beside a title and a text. The public
 * methods give the panels for the basics or for one topic, and HowToPlayScreenView places them on
 * its pages. Classic and Quick take the numbers of pawns to bring home from the targets passed in,
 * while the other numbers are written into the phrases. The pictures come from Diagrams, and some
 * serve several lessons.
 */
namespace Tarvelo.Client.Account;

/// <summary>The rules, told to someone who has never played.</summary>
static class Lessons
{
    /// <summary>
    /// The three sixes and the three lives are plain text here, so a change to those rules must be
    /// made in the phrases too.
    /// </summary>
    public static Node[] Basics() =>
    [
        Lesson(Diagrams.Move(), T("Roll and move"),
            T("On your turn, tap your die, then tap one of your pawns. It moves as many cells as the die shows.")),
        Lesson(Diagrams.Sixes(), T("A six rolls again"),
            T("Roll again before you move, then spend your dice one at a time. Three sixes in a row lose the turn.")),
        Lesson(Diagrams.Capture(), T("Capture a rival"),
            T("Land on a rival's pawn to send it back to where it began. You earn another roll.")),
        Lesson(Diagrams.Safe(), T("Safe cells"), T("No pawn can be captured on a star or on a coloured start cell.")),
        Lesson(Diagrams.Home(), T("Reach home"),
            T("The last move needs the exact number. Each pawn that comes home earns another roll.")),
        Lesson(Diagrams.Lives(), T("Three lives"),
            T("Skipping a turn or running out of time costs a life. Lose all three and you are out of the game.")),
    ];

    /// <summary>
    /// Three panels in all: the six to start, then the two goals spread in from Goals.
    /// </summary>
    public static Node[] Classic(TargetPawns targets) =>
    [
        Lesson(Diagrams.LeaveBase(), T("A six to start"),
            T("Your pawns wait in your base. Only a six brings one out, and a captured pawn goes back there.")),
        .. Goals(targets.twoPlayer.classic, targets.fourPlayer.classic),
    ];

    /// <summary>
    /// Has the same goals as Classic but its own targets, and the start without a six in place of
    /// the wait in the base.
    /// </summary>
    public static Node[] Quick(TargetPawns targets) => [NoBase(), .. Goals(targets.twoPlayer.quick, targets.fourPlayer.quick)];

    /// <summary>
    /// Takes no targets, because this mode is won on points when the time runs out and not by
    /// bringing a number of pawns home.
    /// </summary>
    public static Node[] Furious() =>
    [
        Lesson(Diagrams.Art("hourglass"), T("Beat the clock"),
            T("Four players race for points. Whoever has the most when time runs out wins; a tie goes to the one with more lives.")),
        NoBase(),
        Lesson(Diagrams.Move(), T("Every step scores"), T("Each cell that a pawn moves is one point, and a pawn at home is 56 more.")),
        Lesson(Diagrams.Capture(), T("Captures cost points"), T("A captured pawn loses all the points that it had earned.")),
    ];

    /// <summary>
    /// The pictures for safe cells, captures and home are those of the basics, so a change to one
    /// of them in Diagrams shows in both places.
    /// </summary>
    public static Node[] Tips() =>
    [
        Lesson(Diagrams.Pawns("blue", "blue", "blue", "blue"), T("Spread out"),
            T("With several pawns on the track you have a good move for more rolls.")),
        Lesson(Diagrams.Safe(), T("Rest on the stars"), T("Wait on a safe cell until the rivals behind you have gone past.")),
        Lesson(Diagrams.Capture(), T("Stay behind, not ahead"),
            T("A pawn up to six cells ahead of a rival is one roll from capture. Chase instead of being chased.")),
        Lesson(Diagrams.Home(), T("Bring your leader in"),
            T("The further a pawn has come, the more it has to lose. In the lane of your colour nobody can touch it.")),
    ];

    /// <summary>
    /// Shared by Quick and Furious, so its wording has to stay true of both.
    /// </summary>
    static Panel NoBase() => Lesson(Diagrams.OnTrack(), T("No six needed"),
        T("All your pawns begin on your start cell, ready to move. A captured pawn goes back there."));

    /// <summary>
    /// The target fills {0}, while the number of opponents is fixed in each phrase. With a
    /// two-player target of 2, the first panel asks for 2 gotis before 1 opponent.
    /// </summary>
    static Node[] Goals(int twoPlayer, int fourPlayer) =>
    [
        Lesson(Diagrams.Pawns("blue", "yellow"), T("Two players"),
            T("Win the game by taking all {0}  gotis to home before your 1 opponents does.", twoPlayer)),
        Lesson(Diagrams.Pawns("blue", "red", "yellow", "green"), T("Four players"),
            T("Win the game by taking all {0}  gotis to home before your 3 opponents does.", fourPlayer)),
    ];

    static Panel Lesson(Node picture, Phrase title, Phrase text) => new Panel
    {
        new Row(gap: 28)
        {
            // The fixed size lines up the texts of all lessons whatever their picture. The widest
            // track, four cells of 76 with three gaps of 3, takes 313 of the 352; a die of 88
            // above a track, with the gap of 24, takes 188 of the 236.
            new Well(28) { picture }.Sized(352, 236),
            new Column(0, Align.Center) { Kit.Amount(title).FontSize(42), Kit.Paragraph(text).FontSize(32) }.Growing(),
        },
    }.Padded(20, 20, 28, 20);
}
