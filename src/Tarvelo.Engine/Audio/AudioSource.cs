namespace Tarvelo.Engine.Audio;

/// <summary>Plays one clip at a time.</summary>
public sealed class AudioSource
{
    readonly Func<AudioClip, LogBook, ISound> open;

    // The two threads share only this and the volume. Each Play makes a new request, so that a clip can start over.
    volatile Request? wanted;

    Request? playing;
    ISound? sound;
    float[] samples = [];
    float gain;

    internal AudioSource(Func<AudioClip, LogBook, ISound> open) => this.open = open;

    /// <summary>The clip that was played last; null once the source is stopped.</summary>
    public AudioClip? Clip => wanted?.Clip;

    /// <summary>From 0 to 1. A clip goes on at 0, unheard.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Cuts off what is playing and starts the clip from its beginning.</summary>
    public void Play(AudioClip clip) => wanted = new Request(clip, Log.Current);

    public void Stop() => wanted = null;

    internal void AddTo(Span<float> output)
    {
        var count = Read(output.Length);

        // Gliding to the volume over the buffer keeps a fade free of clicks.
        var target = Volume;
        var step = (target - gain) / output.Length;
        for (var i = 0; i < count; i++)
            output[i] += samples[i] * (gain + step * i);
        gain = target;
    }

    int Read(int count)
    {
        if (samples.Length < count)
            samples = new float[count];

        try
        {
            if (wanted is var request && request != playing)
                Begin(request);
            return sound?.Read(samples.AsSpan(0, count)) ?? 0;
        }
        catch (Exception exception)
        {
            // The decoder throws all manner of things at a damaged file, and none may reach the device's thread.
            playing?.Log.Write(LogLevel.Warning, $"The sound {playing.Clip.Asset} cannot be played: {exception.Message}");
            Close();
            return 0;
        }
    }

    void Begin(Request? request)
    {
        Close();
        (playing, gain) = (request, Volume);
        if (request is not null)
            sound = open(request.Clip, request.Log);
    }

    void Close()
    {
        (sound as IDisposable)?.Dispose();
        sound = null;
    }

    sealed class Request(AudioClip clip, LogBook log)
    {
        public AudioClip Clip => clip;

        public LogBook Log => log;
    }
}
