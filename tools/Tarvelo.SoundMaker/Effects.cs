/*
 * Composes the game's sound effects as pairs of a name and a Track. All writes the short ones in
 * place and calls a method for each longer one. An effect starts from Track.Effect with its length
 * in seconds, then lays knocks, slides, noise, notes or drums over one another at given start
 * times. Layers are timed by hand to meet on shared beats, so a change to one step or start time
 * usually means changing the others.
 */
using static Tarvelo.SoundMaker.Instruments;
using static Tarvelo.SoundMaker.Percussion;
using static Tarvelo.SoundMaker.Sargam;

namespace Tarvelo.SoundMaker;

/// <summary>The thirteen effects. The game plays one at a time and the next cuts it off, so each speaks at once.</summary>
static class Effects
{
    /// <summary>
    /// The collection is built in full when this is called, so all the tracks are made before the
    /// first pair is handed out.
    /// </summary>
    public static IEnumerable<(string, Track)> All() =>
    [
        ("ButtonClick", Track.Effect(0.14).Add(0, Slide(Sa * 2, Sa * 3, 0.012, 0.022)).Add(0, Knock(1900, 0.004), 0.2)),
        ("AmountSelection", Coins()),
        ("DiceRoll", Dice()),
        ("OpponentTurn", Track.Effect(0.6, reverb: 0.25).Play(0, 0.1, Marimba, "P S'")),

        // A pawn hops every 0.15 s, and the sound must be over by then.
        ("PawnMovement", Track.Effect(0.13).Add(0, Slide(Sa, Sa * 1.5, 0.015, 0.028)).Add(0, Knock(880, 0.01), 0.5)),
        ("PawnKill", Capture()),
        ("PawnReachHome", Track.Effect(1.3, reverb: 0.4).Play(0, 0.07, Bell, "S' G' P' S''").Play(0.21, 1, Marimba, "S'", 0.7)),
        ("TimerSound", Clock()),
        ("TimerGoesEnd", Track.Effect(0.8, reverb: 0.15).Play(0, 0.16, Buzzer, "P R -")),
        ("Gameentry", Entry()),
        ("WinningScreen", Fanfare()),
        ("LostScreen", Consolation()),
        ("GameWin", Flourish()),
    ];

    static Track Coins()
    {
        var track = Track.Effect(0.6, reverb: 0.2);
        // Three overlapping strikes climb from six to eight times Sa, the last being the loudest.
        foreach (var (at, hertz, gain) in new[] { (0, Sa * 6, 0.7), (0.05, Sa * 6.73, 0.5), (0.11, Sa * 8, 1) })
            track.Add(at, Struck(hertz, 0.0005, (1, 1, 0.08), (1.51, 0.3, 0.05), (2.32, 0.3, 0.035), (3.7, 0.12, 0.02)), gain);
        return track;
    }

    /// <summary>A quick rattle, then bounces that come sooner and softer as the die settles.</summary>
    static Track Dice()
    {
        var track = Track.Effect(0.65, reverb: 0.08);
        // The fixed seed makes the rattle the same on each run. Every hit draws three numbers in
        // order, so inserting a hit changes the sound of those after it.
        var random = new Random(6);
        (double At, double Gain)[] hits =
        [
            (0, 0.8), (0.028, 0.7), (0.062, 0.9), (0.087, 0.75), (0.125, 0.9), (0.16, 0.7),
            (0.24, 1), (0.32, 0.8), (0.38, 0.6), (0.425, 0.45), (0.455, 0.3), (0.475, 0.2),
        ];
        foreach (var (at, gain) in hits)
        {
            // A bright knock between 1100 and 1899, a duller one between 330 and 419 at half the
            // gain, and a little noise together make one impact.
            track.Add(at, Knock(1100 + random.Next(800), 0.009), gain);
            track.Add(at, Knock(330 + random.Next(90), 0.018), gain * 0.5);
            track.Add(at, Hiss(0.03, 0.0005, 0.005, 1500, 6000, random.Next()), gain * 0.4);
        }

        return track;
    }

    /// <summary>A thump, and the captured pawn whistling down to its base.</summary>
    static Track Capture() => Track.Effect(0.8, reverb: 0.15)
        .Add(0, Slide(280, 85, 0.03, 0.07))
        .Add(0, Hiss(0.15, 0.001, 0.03, 600, 3500), 0.9)
        .Add(0.06, Slide(1500, 180, 0.2, 0.22), 0.55);

    static Track Clock()
    {
        var track = Track.Effect(2, reverb: 0.1);
        // Seven ticks a quarter of a second apart end at 1.5 s, which leaves the last half second
        // of the track to ring out. Even ticks are the higher ones, so the first and last are both
        // high.
        for (var tick = 0; tick < 7; tick++)
            track.Add(tick * 0.25, Knock(Sa * (tick % 2 == 0 ? 4 : 3), 0.026));
        return track;
    }

    /// <summary>
    /// Sums the odd harmonics 1, 3, 5 and 7, each weakened by its number to the power 1.4, so the
    /// third has about 0.21 of the first's strength. That gives a hollow buzz, softer than a square
    /// wave, whose harmonics fade more slowly.
    /// </summary>
    static double[] Buzzer(double hertz, double seconds) => Envelope.Render(seconds, 0.006, time =>
        Enumerable.Range(0, 4).Sum(n => Math.Sin(Math.Tau * hertz * (2 * n + 1) * time) / Math.Pow(2 * n + 1, 1.4)));

    /// <summary>
    /// The drum's last dha and the santoor's high S' both fall eight steps of 0.06 in, at 0.48 s,
    /// which is where the bell enters.
    /// </summary>
    static Track Entry() => Track.Effect(1.9, reverb: 0.45)
        .Drum(0, 0.06, "dha . ti ti na ti na ti dha", 0.8)
        .Play(0, 0.06, Santoor, "p d S R G P D . S' - - - - - - -")
        .Play(0.48, 0.02, Bell, "P' S''", 0.35);

    static Track Fanfare()
    {
        const string Tune = "S G P S' - P S' R' G' - R' G' S'' - - - - - - -";
        // The tune reaches S'' after twelve steps of 0.12, at 1.44 s. The bass, at four times the
        // step, comes to its last s there, the drum to its final dha, and the fast santoor run
        // begins. The bells follow two steps later, at 1.68 s.
        return Track.Effect(3.6, reverb: 0.5)
            .Play(0, 0.12, Santoor, Tune)
            .Play(0, 0.12, Marimba, Tune, 0.4)
            .Play(0, 0.48, Bass, "s m p s - -", 0.4)
            .Drum(0, 0.12, "dha . ti na dha . ti na dha ti na na dha", 0.5)
            .Play(1.44, 0.025, Santoor, "S G P S' - - - - - - - -", 0.45)
            .Play(1.68, 0.09, Bell, "P' D' S'' G'' R'' P'' . S''", 0.22);
    }

    /// <summary>
    /// The bell enters at 0.7 s, together with the santoor's closing G', the eighth place at 0.1 s
    /// a step.
    /// </summary>
    static Track Flourish() => Track.Effect(1.8, reverb: 0.45)
        .Play(0, 0.1, Santoor, "P P D S' - P S' G' - - -")
        .Play(0.7, 0.03, Bell, "S' P' S''", 0.4);

    /// <summary>A sigh that comes to rest on the home note: better luck next time.</summary>
    static Track Consolation() => Track.Effect(2.8, reverb: 0.5)
        .Play(0, 0.28, Flute, "D P G R S - -", 0.6)
        .Play(0, 0.56, Marimba, "d m s", 0.5)
        .Play(1.12, 0.06, Santoor, "s p S", 0.35);
}
