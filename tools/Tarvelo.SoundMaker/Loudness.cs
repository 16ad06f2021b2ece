/*
 * Weights a sound towards its treble, then slides a window along it to find the power from which
 * Track.Master works out its gain.
 */
namespace Tarvelo.SoundMaker;

static class Loudness
{
    /// <summary>The mean square of the loudest <paramref name="window"/> samples, roughly K-weighted.</summary>
    public static double HighestPower(double[] sound, int window)
    {
        var body = Filters.HighPass(Filters.HighPass(sound, 38), 38);
        var heard = body.Zip(Filters.HighPass(body, 1900), (all, treble) => all + treble * 0.7).ToArray();
        double sum = 0, highest = 0;
        for (var i = 0; i < heard.Length; i++)
        {
            var leaving = i < window ? 0 : heard[i - window];
            sum += heard[i] * heard[i] - leaving * leaving;
            highest = Math.Max(highest, sum);
        }

        // A sound shorter than the window is still divided by the full window, as if silence
        // followed it.
        return highest / window;
    }
}
