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

/// <summary>
/// Follows a clip's last sample with its first, within the same buffer. Once <paramref name="decoded"/> names the clip's samples
/// in a file, it reads on from there at the same sample instead of decoding, and a tune started again begins there, without
/// opening the clip at all.
/// </summary>
sealed class LoopedSound(AudioClip clip, Func<string?> decoded) : ISound, IDisposable
{
    // Decoding a little on every wake-up, with cold caches each time, costs more than a stretch now and then.
    readonly float[] stretch = new float[16_384];
    ISound lap = FromStart(clip, decoded());
    long lapRead;
    int position;
    int length;

    public int Read(Span<float> into)
    {
        for (var rest = into; !rest.IsEmpty;)
        {
            if (position == length)
                NextStretch();

            var count = Math.Min(rest.Length, length - position);
            stretch.AsSpan(position, count).CopyTo(rest);
            position += count;
            rest = rest[count..];
        }

        return into.Length;
    }

    public void Dispose() => (lap as IDisposable)?.Dispose();

    void NextStretch()
    {
        if (lap is not DecodedSound && decoded() is { } file)
            Open(new DecodedSound(file, lapRead));

        (position, length) = (0, lap.Read(stretch));
        lapRead += length;
        if (length > 0)
            return;

        Open(FromStart(clip, decoded()));
        lapRead = length = lap.Read(stretch);
        if (length == 0)
            throw new InvalidDataException("It is empty.");
    }

    void Open(ISound next)
    {
        Dispose();
        lap = next;
    }

    static ISound FromStart(AudioClip clip, string? decoded) => decoded is null ? new OggSound(clip) : new DecodedSound(decoded, 0);
}

/// <summary>
/// A clip's samples as <see cref="Decoder"/> wrote them to a file, read from <paramref name="start"/> on. Reading them costs a
/// small part of decoding them, and they take no memory.
/// </summary>
sealed class DecodedSound : ISound, IDisposable
{
    readonly FileStream file;
    byte[] bytes = [];

    public DecodedSound(string path, long start)
    {
        file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        file.Position = Decoder.HeaderBytes + start * sizeof(short);
    }

    public int Read(Span<float> into)
    {
        if (bytes.Length < into.Length * sizeof(short))
            bytes = new byte[into.Length * sizeof(short)];

        var read = file.ReadAtLeast(bytes.AsSpan(0, into.Length * sizeof(short)), into.Length * sizeof(short), false);
        var samples = MemoryMarshal.Cast<byte, short>(bytes.AsSpan(0, read - read % sizeof(short)));
        for (var i = 0; i < samples.Length; i++)
            into[i] = samples[i] / Decoder.Scale;
        return samples.Length;
    }

    public void Dispose() => file.Dispose();
}

/// <summary>
/// Decodes a clip once, to a file of 16-bit samples in a folder, which later runs use as long as the clip is the same. Its header
/// holds the clip's length and time, so that a clip that has changed is decoded afresh, and the count of samples, so that a file
/// cut short is too.
/// </summary>
static class Decoder
{
    public const int HeaderBytes = 3 * sizeof(long);
    public const float Scale = short.MaxValue;

    /// <param name="rest">How long to wait after each stretch.</param>
    /// <returns>The path of the file.</returns>
    public static string Decode(AudioClip clip, string folder, TimeSpan rest)
    {
        var source = new FileInfo(Assets.PathOf(clip.Asset));
        var path = Path.Combine(folder, Path.GetFileNameWithoutExtension(clip.Asset) + ".pcm");
        long[] header = [source.Length, source.LastWriteTimeUtc.Ticks, 0];
        if (IsWhole(path, header))
            return path;

        OwnerOnly.CreateFolder(folder);
        using var sound = new OggSound(clip);
        AtomicFile.Write(path, file =>
        {
            file.Position = HeaderBytes;
            var (samples, pcm) = (new float[16_384], new short[16_384]);
            for (int count; (count = sound.Read(samples)) > 0; header[2] += count)
            {
                for (var i = 0; i < count; i++)
                    pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1, 1) * Scale);
                file.Write(MemoryMarshal.AsBytes(pcm.AsSpan(0, count)));
                if (rest > TimeSpan.Zero)
                    Thread.Sleep(rest);
            }

            file.Position = 0;
            file.Write(MemoryMarshal.AsBytes(header.AsSpan()));
        });
        return path;
    }

    static bool IsWhole(string path, ReadOnlySpan<long> clip)
    {
        try
        {
            using var file = File.OpenRead(path);
            Span<long> header = stackalloc long[3];
            var read = file.ReadAtLeast(MemoryMarshal.AsBytes(header), HeaderBytes, throwOnEndOfStream: false);
            return read == HeaderBytes && header[..2].SequenceEqual(clip[..2]) && file.Length == HeaderBytes + header[2] * sizeof(short);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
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
