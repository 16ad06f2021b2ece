namespace Tarvelo.Engine.Audio;

/// <summary>
/// The app's two audio sources. The frame thread only says what is to play; files are read and decoded in <see cref="Mix"/>,
/// so without a device sound costs nothing. Given a folder, music is decoded there once, ahead of where it plays, and then read.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;

    readonly Dictionary<AudioClip, CachedSound> effects = [];
    readonly Dictionary<AudioClip, Task<string?>> decoded = [];
    readonly string? decodedFolder;

    /// <param name="decodedFolder">Where music is kept decoded; without one, it is decoded as it plays.</param>
    public Mixer(string? decodedFolder = null)
    {
        this.decodedFolder = decodedFolder;
        Music = new AudioSource((clip, log) => new LoopedSound(clip, DecodedFile(clip, log)));
        Effects = new AudioSource((clip, _) => RewindEffect(clip));
    }

    /// <summary>Plays its clip over and over, streamed from the file, or from its decoded samples once they are there.</summary>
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

    /// <summary>
    /// How long decoding rests after each stretch: it then runs some ten times faster than the music plays, and its garbage comes
    /// slowly enough that the heap does not grow to hold it.
    /// </summary>
    internal TimeSpan DecodingRest { get; init; } = TimeSpan.FromMilliseconds(20);

    /// <summary>The decoding of a clip that music has begun to play; for tests.</summary>
    internal Task<string?>? Decoding(AudioClip clip) => decoded.GetValueOrDefault(clip);

    // A clip is decoded once a run, on a thread of its own, faster than it plays. Until then, and should it fail, it streams.
    Func<string?> DecodedFile(AudioClip clip, LogBook log)
    {
        if (decodedFolder is not { } folder)
            return () => null;

        if (!decoded.TryGetValue(clip, out var decoding))
        {
            var rest = DecodingRest;
            decoded[clip] = decoding = Task.Factory.StartNew(() => Decode(clip, folder, rest, log), TaskCreationOptions.LongRunning);
        }

        return () => decoding.IsCompletedSuccessfully ? decoding.Result : null;
    }

    static string? Decode(AudioClip clip, string folder, TimeSpan rest, LogBook log)
    {
        try
        {
            return Decoder.Decode(clip, folder, rest);
        }
        catch (Exception exception)
        {
            // Damage in the clip itself reaches the player's log when it plays.
            if (exception is IOException or UnauthorizedAccessException)
                log.Write(LogLevel.Warning, $"The music {clip.Asset} cannot be kept decoded: {exception.Message}");
            return null;
        }
    }

    ISound RewindEffect(AudioClip clip)
    {
        if (!effects.TryGetValue(clip, out var sound))
            effects[clip] = sound = new CachedSound(clip);

        sound.Rewind();
        return sound;
    }
}
