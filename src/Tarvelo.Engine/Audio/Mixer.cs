namespace Tarvelo.Engine.Audio;

/// <summary>
/// The app's two audio sources. The frame thread only says what is to play; files are read and decoded in <see cref="Mix"/>,
/// so without a device sound costs nothing.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;

    readonly Dictionary<AudioClip, CachedSound> effects = [];

    public Mixer()
    {
        Music = new AudioSource(clip => new LoopedSound(clip));
        Effects = new AudioSource(RewindEffect);
    }

    /// <summary>Plays its clip over and over, streamed from the file.</summary>
    public AudioSource Music { get; }

    /// <summary>Plays its clip once, and keeps it decoded for the next time.</summary>
    public AudioSource Effects { get; }

    /// <summary>Fills a buffer of interleaved stereo frames. For the audio device's thread alone.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        Music.AddTo(output);
        Effects.AddTo(output);
        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1, 1);
    }

    ISound RewindEffect(AudioClip clip)
    {
        if (!effects.TryGetValue(clip, out var sound))
            effects[clip] = sound = new CachedSound(clip);

        sound.Rewind();
        return sound;
    }
}
