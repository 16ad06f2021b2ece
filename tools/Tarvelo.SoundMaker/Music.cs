using static Tarvelo.SoundMaker.Instruments;

namespace Tarvelo.SoundMaker;

/// <summary>The two loops. Their tunes keep to the five notes of raga Bhupali; a bar has eight steps and a line four bars.</summary>
static class Music
{
    // The loop is cut just before the first beat, where nothing is being struck.
    const double LeadIn = 0.03;

    sealed record Chord(string Bass, string Ripple, string Skip);

    sealed record Line(Instrument Voice, double Gain, string Tune, Chord[] Chords, string Strokes);

    static readonly Chord D = new("s - - s - - p -", "s p S G . p S p", "S . p S . G . p");
    static readonly Chord Bm = new("d - - d - - g -", "g d S G . d S d", "d . g d . S . g");
    static readonly Chord G = new("m - - m - - s -", "m d S R . d S d", "d . m d . S . m");
    static readonly Chord Em = new("r - - r - - d -", "r d S R . d S d", "d . r d . R . m");
    static readonly Chord A = new("p - - p - - r -", "r p S R . p R p", "p . r p . R . p");

    public static IEnumerable<(string, Track)> All() => [("AppMusic", Lobby()), ("GameMusic", Table())];

    /// <summary>At a stroll: the santoor asks and answers, the flute sings the middle, the marimba leads back.</summary>
    static Track Lobby()
    {
        const string Walk = "dha . . ti na . ti . ge . ge . na . ti .";
        const string Hush = "ge . . . . . ti . . . ge . na . . .";
        return Arrange(beatsPerMinute: 96, reverb: 0.55, chord => chord.Ripple,
        [
            new(Santoor, 0.75, "G - P D S' - D P | D - - P G - R G | S - R G D - P G | R - - - . . S R", [D, Bm, G, A], Walk),
            new(Santoor, 0.75, "G - P D S' - R' G' | R' - S' D - - P D | S' - D P R - G R | S - - - . . G P", [D, Bm, A, D], Walk),
            new(Flute, 0.35, "D - - - S' - R' - | G' - - R' S' - - - | R' - - S' D - S' D | P - - - - - . .", [G, D, Em, A], Hush),
            new(Flute, 0.35, "D - - - S' - R' - | G' - P' - G' - R' S' | R' - - - S' - D - | S' - - - - - . .", [G, Bm, A, D], Walk),
            new(Marimba, 0.7, "S' . S' R' S' . G . | D . D S' D . R . | R . G P D . S' D | P . G . R . S R", [Bm, G, Em, A], Hush),
        ]);
    }

    /// <summary>Brisker but sparer, with gaps in the tune for the dice and the pawns to be heard in.</summary>
    static Track Table()
    {
        const string Trot = "dha . ti . na . ge . . ti ge . na . ti ti";
        const string Tiptoe = "ge . . . ti . ge . . . ti . na . . .";
        return Arrange(beatsPerMinute: 112, reverb: 0.45, chord => chord.Skip,
        [
            new(Marimba, 0.6, "P . P D . P G . | . . . . . . R G | D . D S' . D P . | . . . . . . G R", [D, D, G, A], Trot),
            new(Marimba, 0.6, "P . P D . S' R' . | S' . . . . . D P | R . R G . P R . | S . . . . . . .", [D, Bm, A, D], Trot),
            new(Santoor, 0.6, "D - - S' - - G' - | R' - S' - D - - - | P - - D - - S' - | G - - - . . . .", [Bm, G, D, D], Tiptoe),
            new(Santoor, 0.6, "D - - S' - - G' - | P' - G' - R' - S' - | R' - - S' - - D - | P - - - . . . .", [Bm, D, Em, A], Trot),
            new(Flute, 0.3, "S' - - - - - D - | P - - - - - . . | D - - - G - P - | R - - - - - . .", [G, D, Bm, A], Tiptoe),
            new(Bell, 0.5, ". . D . S' . R' . | G' . . . S' . . . | . . R' . S' . D . | P . . . . . . .", [G, D, Em, A], Tiptoe),
        ]);
    }

    static Track Arrange(double beatsPerMinute, double reverb, Func<Chord, string> figure, Line[] lines)
    {
        const string Fill = "dha . ti ti na . ge . ti ti na . ge na ti ti";
        var step = 30 / beatsPerMinute;
        var bar = step * 8;
        var track = Track.Loop(lines.Length * 4 * bar, reverb);
        var random = new Random(1);
        foreach (var (number, line) in lines.Index())
        {
            var start = LeadIn + number * 4 * bar;
            track.Play(start, step, line.Voice, line.Tune, line.Gain, pan: 0.15);
            track.Play(start, bar / 2, Tanpura, "p s s s | p s s s", 0.045, pan: 0.45);
            foreach (var (index, chord) in line.Chords.Index())
            {
                var at = start + index * bar;

                // The players sit a few milliseconds apart, as people do; it also keeps their attacks from piling up.
                track.Play(at + 0.004, step, Bass, chord.Bass, 0.26);
                track.Play(at + 0.009, step, Marimba, figure(chord), 0.25, pan: -0.5);
                track.Drum(at, step / 2, index == 3 && number % 2 == 1 ? Fill : line.Strokes, 0.32);
                for (var shake = 0; shake < 8; shake++)
                    track.Add(at + shake * step, Percussion.Shaker(random.Next()), shake % 2 == 0 ? 0.06 : 0.12, pan: 0.55);
            }
        }

        return track;
    }
}
