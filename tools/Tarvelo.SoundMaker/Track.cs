namespace Tarvelo.SoundMaker;

/// <summary>A clip being mixed: a mono effect that ends in silence, or a stereo loop whose end runs on into its start.</summary>
sealed class Track
{
    public const int Rate = 44100;

    // K-weighted dB below full scale: an effect's loudest tenth of a second, and the music's average.
    const double EffectLevel = -17;
    const double MusicLevel = -25;

    // Leaves room for the overshoot of lossy coding.
    const double Ceiling = 0.7;

    readonly double[][] channels;
    readonly double reverb;
    readonly bool loops;

    Track(double seconds, double reverb, bool loops)
    {
        channels = [.. Enumerable.Range(0, loops ? 2 : 1).Select(_ => new double[Samples(seconds)])];
        this.reverb = reverb;
        this.loops = loops;
    }

    public static Track Effect(double seconds, double reverb = 0) => new(seconds, reverb, loops: false);

    public static Track Loop(double seconds, double reverb) => new(seconds, reverb, loops: true);

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Mixes a sound in, <paramref name="at"/> seconds from the start. Pan runs from -1 (left) to 1.</summary>
    public Track Add(double at, double[] sound, double gain = 1, double pan = 0)
    {
        var start = Samples(at);
        for (var side = 0; side < channels.Length; side++)
        {
            var channel = channels[side];
            var share = gain * Math.Sqrt((1 + (side == 0 ? -pan : pan)) / 2);
            var count = loops ? sound.Length : Math.Min(sound.Length, channel.Length - start);
            for (var i = 0; i < count; i++)
                channel[(start + i) % channel.Length] += sound[i] * share;
        }

        return this;
    }

    /// <summary>Plays a phrase (see <see cref="Sargam"/>), one symbol every <paramref name="step"/> seconds.</summary>
    public Track Play(double at, double step, Instrument instrument, string phrase, double gain = 1, double pan = 0)
    {
        foreach (var note in Sargam.Read(phrase))
        {
            var accent = note.Step % 4 == 0 ? 1 : note.Step % 2 == 0 ? 0.9 : 0.78;
            Add(at + note.Step * step, instrument(note.Hertz, note.Steps * step), gain * accent, pan);
        }

        return this;
    }

    /// <summary>The finished samples of each channel: in their room, and at the level that all clips of their kind share.</summary>
    public double[][] Master()
    {
        var mix = channels.Select((dry, side) => loops ? RoundTheLoop(dry, side) : FadedOut(InRoom(dry, side))).ToArray();
        var window = loops ? mix[0].Length : Samples(0.1);
        var power = mix.Average(channel => Loudness.HighestPower(channel, window));
        var peak = mix.Max(channel => channel.Max(Math.Abs));
        var gain = Math.Min(Math.Pow(10, (loops ? MusicLevel : EffectLevel) / 20) / Math.Sqrt(power), Ceiling / peak);
        return [.. mix.Select(channel => channel.Select(sample => sample * gain).ToArray())];
    }

    double[] InRoom(double[] dry, int side) =>
        Filters.HighPass([.. dry.Zip(Filters.Reverb(dry, side), (direct, echo) => direct + echo * reverb)], 30);

    // The second time round starts with the echoes of the first still ringing, as it will when it loops.
    double[] RoundTheLoop(double[] dry, int side) => InRoom([.. dry, .. dry], side)[dry.Length..];

    static double[] FadedOut(double[] sound) =>
        [.. sound.Select((sample, i) => sample * Envelope.Ramp(sound.Length - i, sound.Length * 0.3))];
}
