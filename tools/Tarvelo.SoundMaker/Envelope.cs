namespace Tarvelo.SoundMaker;

static class Envelope
{
    /// <summary>Rises smoothly from 0 to 1 as <paramref name="position"/> goes from 0 to <paramref name="length"/>.</summary>
    public static double Ramp(double position, double length) => (1 - Math.Cos(Math.PI * Math.Clamp(position / length, 0, 1))) / 2;

    /// <summary>Samples a function of time, easing in over <paramref name="attack"/> and out over the last quarter.</summary>
    public static double[] Render(double seconds, double attack, Func<double, double> wave)
    {
        var sound = new double[Track.Samples(seconds)];
        for (var i = 0; i < sound.Length; i++)
        {
            var time = (double)i / Track.Rate;
            sound[i] = wave(time) * Ramp(time, attack) * Ramp(seconds - time, seconds / 4);
        }

        return sound;
    }
}
