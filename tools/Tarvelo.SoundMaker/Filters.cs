/*
 * Shapes whole sample arrays, giving back a new array as long as the input. The high-pass is the
 * input minus its low-pass. The reverb feeds a high-passed copy to echo lines side by side, then
 * runs their sum through the diffusion lines one after another.
 */
namespace Tarvelo.SoundMaker;

static class Filters
{
    // Primes, so that no two trains of echoes fall together.
    static readonly int[] EchoDelays = [1087, 1213, 1321, 1453, 1567, 1693, 1811, 1949];
    static readonly int[] DiffusionDelays = [601, 419, 283, 173];

    public static double[] LowPass(double[] sound, double hertz)
    {
        var pull = 1 - Math.Exp(-Math.Tau * hertz / Track.Rate);
        var level = 0.0;
        return [.. sound.Select(sample => level += (sample - level) * pull)];
    }

    public static double[] HighPass(double[] sound, double hertz) =>
        [.. sound.Zip(LowPass(sound, hertz), (sample, low) => sample - low)];

    /// <summary>The echoes of a warm room. The two sides differ a little, which gives it width.</summary>
    public static double[] Reverb(double[] dry, int side)
    {
        var source = HighPass(dry, 250);
        var wet = new double[dry.Length];
        foreach (var delay in EchoDelays)
        {
            var line = new double[delay + side * 30];
            var dulled = 0.0;
            for (var i = 0; i < wet.Length; i++)
            {
                // This slot was written line.Length samples ago, so it must be read before it is
                // overwritten. The feedback of 0.84 stays below 1, which makes the echoes die
                // away.
                ref var echo = ref line[i % line.Length];
                wet[i] += echo / EchoDelays.Length;
                dulled += (echo - dulled) * 0.55;
                echo = source[i] + dulled * 0.84;
            }
        }

        foreach (var delay in DiffusionDelays)
        {
            var line = new double[delay + side * 14];
            for (var i = 0; i < wet.Length; i++)
            {
                ref var held = ref line[i % line.Length];
                var fed = wet[i] + held * 0.6;
                // Using the same 0.6 here and in the feedback makes this an all-pass: it smears
                // echoes in time without favouring any frequency.
                wet[i] = held - fed * 0.6;
                held = fed;
            }
        }

        return wet;
    }
}
