namespace Tarvelo.SoundMaker;

/// <summary>Gives the samples of one note. Struck instruments ring for as long as they will, whatever the note's length.</summary>
delegate double[] Instrument(double hertz, double seconds);

static class Instruments
{
    /// <summary>A hammered pair of strings, a hair out of tune with each other, which makes them shimmer.</summary>
    public static double[] Santoor(double hertz, double seconds)
    {
        var overtones =
            from detune in new[] { (Ratio: 1.0, Gain: 0.5), (Ratio: 1.0022, Gain: 0.22) }
            from n in Enumerable.Range(1, 9)
            let strength = Math.Sin(Math.PI * n * 0.14) / Math.Sin(Math.PI * 0.14) / Math.Pow(n, 1.6)
            select (n * detune.Ratio * (1 + 0.0001 * n * n), detune.Gain * strength, (0.3 + seconds * 0.35) / (0.7 + 0.3 * n));
        return Struck(hertz, 0.002, [.. overtones]);
    }

    public static double[] Marimba(double hertz, double _) =>
        Struck(hertz, 0.002, (1, 1, 0.2), (2, 0.06, 0.1), (4, 0.24, 0.05), (9.9, 0.04, 0.015));

    public static double[] Bell(double hertz, double _) =>
        Struck(hertz, 0.001, (1, 0.8, 0.36), (2, 0.2, 0.2), (3.01, 0.1, 0.11), (5.43, 0.04, 0.05));

    /// <summary>Sounds an octave below its notes, with enough overtones to be heard on small speakers.</summary>
    public static double[] Bass(double hertz, double seconds) => Envelope.Render(seconds + 0.06, 0.008, time =>
        Sum(hertz / 2 * time, time, [(1, 1, 0.6), (2, 0.5, 0.35), (3, 0.2, 0.2), (4, 0.08, 0.1)]));

    /// <summary>A soft string whose overtones swell one after the other.</summary>
    public static double[] Tanpura(double hertz, double seconds) => Envelope.Render(seconds * 3, 0.08, time =>
        Enumerable.Range(1, 8).Sum(n => Math.Sin(Math.Tau * hertz * n * time) / n * Envelope.Ramp(time, 0.12 * n))
        * Math.Exp(-time / seconds));

    /// <summary>A bamboo flute: it slides up into the note, and the vibrato comes late.</summary>
    public static double[] Flute(double hertz, double seconds)
    {
        var breath = Filters.LowPass(Percussion.Noise(seconds + 0.12, 900, 2400), 3000);
        var turns = 0.0;
        var i = 0;
        return Envelope.Render(seconds + 0.12, 0.07, time =>
        {
            var vibrato = 0.005 * Envelope.Ramp(time - 0.2, 0.4) * Math.Sin(Math.Tau * 5.2 * time);
            turns += hertz * (1 - 0.04 * Math.Exp(-time / 0.035) + vibrato) / Track.Rate;
            return Sum(turns, time, [(1, 1, 4), (2, 0.22, 3), (3, 0.11, 2), (4, 0.025, 1)]) + breath[i++] * 0.1;
        });
    }

    /// <summary>Anything that is hit and left to ring: each overtone dies away in its own time (seconds to fall to 1/e).</summary>
    public static double[] Struck(double hertz, double attack, params (double Ratio, double Gain, double Decay)[] overtones) =>
        Envelope.Render(overtones.Max(overtone => overtone.Decay) * 6, attack, time => Sum(hertz * time, time, overtones));

    /// <summary>A round tone that slides from one pitch to another as it dies away.</summary>
    public static double[] Slide(double from, double to, double glide, double decay)
    {
        var turns = 0.0;
        return Envelope.Render(decay * 6, 0.002, time =>
        {
            turns += (to + (from - to) * Math.Exp(-time / glide)) / Track.Rate;
            return Sum(turns, time, [(1, 1, decay), (2, 0.25, decay / 2), (3, 0.08, decay / 3)]);
        });
    }

    static double Sum(double turns, double time, ReadOnlySpan<(double Ratio, double Gain, double Decay)> overtones)
    {
        var sum = 0.0;
        foreach (var (ratio, gain, decay) in overtones)
            sum += gain * Math.Exp(-time / decay) * Math.Sin(Math.Tau * turns * ratio);
        return sum;
    }
}
