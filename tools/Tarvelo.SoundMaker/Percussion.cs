using static Tarvelo.SoundMaker.Instruments;

namespace Tarvelo.SoundMaker;

static class Percussion
{
    /// <summary>The tabla's bass drum, bent upwards by the heel of the hand.</summary>
    public static double[] Ge() => Slide(78, 110, 0.09, 0.13);

    /// <summary>The ringing rim stroke of the tabla's small drum, tuned to Sa.</summary>
    public static double[] Na() =>
        Struck(Sargam.Sa, 0.001, (1, 0.25, 0.05), (2, 0.6, 0.1), (3, 0.4, 0.07), (4, 0.2, 0.045), (5.04, 0.1, 0.03));

    /// <summary>A damped finger tap.</summary>
    public static double[] Ti() => Struck(Sargam.Sa * 1.1, 0.001, (1, 0.6, 0.018), (2.3, 0.35, 0.012), (4.1, 0.2, 0.007));

    public static double[] Shaker(int seed) => Hiss(0.1, 0.012, 0.022, 5000, 8000, seed);

    /// <summary>A knock on something small and hard.</summary>
    public static double[] Knock(double hertz, double decay) =>
        Struck(hertz, 0.0006, (1, 1, decay), (1.59, 0.5, decay * 0.6), (2.71, 0.3, decay * 0.4), (4.2, 0.12, decay * 0.25));

    /// <summary>A burst of noise between two frequencies.</summary>
    public static double[] Hiss(double seconds, double attack, double decay, double low, double high, int seed = 0)
    {
        var noise = Noise(seconds, low, high, seed);
        var i = 0;
        return Envelope.Render(seconds, attack, time => noise[i++] * Math.Exp(-time / decay));
    }

    public static double[] Noise(double seconds, double low, double high, int seed = 0)
    {
        var random = new Random(seed);
        double[] white = [.. Enumerable.Range(0, Track.Samples(seconds)).Select(_ => random.NextDouble() * 6 - 3)];
        return Filters.LowPass(Filters.LowPass(Filters.HighPass(white, low), high), high);
    }

    /// <summary>Plays tabla strokes by name: ge, na, ti, dha (ge and na together), or "." for a rest.</summary>
    public static Track Drum(this Track track, double at, double step, string strokes, double gain = 1)
    {
        foreach (var (index, stroke) in strokes.Split(' ').Index())
        {
            var time = at + index * step;
            if (stroke is "ge" or "dha")
                track.Add(time, Ge(), gain, -0.1);
            if (stroke is "na" or "dha")
                track.Add(time, Na(), gain * 0.6, 0.2);
            if (stroke is "ti")
                track.Add(time, Ti(), gain * 0.5, 0.25);
        }

        return track;
    }
}
