using System.Runtime.InteropServices;
using NVorbis;

namespace Tarvelo.Engine.Audio;

interface ISound
{
    /// <summary>Reads interleaved stereo samples, and returns how many: fewer than were asked for only at the end.</summary>
    int Read(Span<float> into);
}

sealed class OggSound : ISound, IDisposable
{
    readonly VorbisReader reader;

    public OggSound(AudioClip clip)
    {
        reader = new VorbisReader(Assets.PathOf(clip.Asset));
        if (reader.SampleRate != Mixer.SampleRate || reader.Channels > Mixer.Channels)
        {
            reader.Dispose();
            throw new InvalidDataException($"It must be mono or stereo at {Mixer.SampleRate} Hz.");
        }
    }

    public int Read(Span<float> into)
    {
        if (reader.Channels == Mixer.Channels)
            return reader.ReadSamples(into);

        var frames = reader.ReadSamples(into[..(into.Length / 2)]);
        for (var i = frames - 1; i >= 0; i--)
            into[2 * i] = into[2 * i + 1] = into[i];
        return 2 * frames;
    }

    public void Dispose() => reader.Dispose();
}

/// <summary>Follows a clip's last sample with its first, within the same buffer.</summary>
sealed class LoopedSound(AudioClip clip) : ISound, IDisposable
{
    // Decoding a little on every wake-up, with cold caches each time, costs more than a stretch now and then.
    readonly float[] stretch = new float[16_384];
    OggSound lap = new(clip);
    int position;
    int length;

    public int Read(Span<float> into)
    {
        for (var rest = into; !rest.IsEmpty;)
        {
            if (position == length)
                DecodeStretch();

            var count = Math.Min(rest.Length, length - position);
            stretch.AsSpan(position, count).CopyTo(rest);
            position += count;
            rest = rest[count..];
        }

        return into.Length;
    }

    public void Dispose() => lap.Dispose();

    void DecodeStretch()
    {
        (position, length) = (0, lap.Read(stretch));
        if (length > 0)
            return;

        lap.Dispose();
        lap = new OggSound(clip);
        length = lap.Read(stretch);
        if (length == 0)
            throw new InvalidDataException("It is empty.");
    }
}

/// <summary>Decodes a clip as far as it has been played, so that no buffer waits for a whole file, and never twice.</summary>
sealed class CachedSound(AudioClip clip) : ISound
{
    readonly List<float> decoded = [];
    OggSound? rest = new(clip);
    int position;

    public void Rewind() => position = 0;

    public int Read(Span<float> into)
    {
        var count = Math.Min(into.Length, decoded.Count - position);
        CollectionsMarshal.AsSpan(decoded).Slice(position, count).CopyTo(into);
        if (count < into.Length && rest is not null)
            count += Decode(rest, into[count..]);

        position += count;
        return count;
    }

    int Decode(OggSound file, Span<float> into)
    {
        var count = file.Read(into);
        decoded.AddRange(into[..count]);
        if (count < into.Length)
        {
            file.Dispose();
            rest = null;
            decoded.TrimExcess();
        }

        return count;
    }
}
