using System.Buffers;

namespace Tarvelo.LocalServer.Hosting;

/// <summary>
/// Reads request bodies whole, into buffers lent from a pool, so that what bodies hold at once is bounded: one of up to
/// <see cref="SmallBody"/> bytes a request, and only <see cref="LargeBodiesAtOnce"/> larger ones, each of up to the most that its
/// request may bring. A stream of large bodies reuses the same few buffers and leaves no heap of garbage behind.
/// </summary>
sealed class BodyReader
{
    public const int SmallBody = 64 * 1024;
    public const int LargeBodiesAtOnce = 2;

    /// <summary>Enough for the largest upload, three photographs of a card.</summary>
    public const int LargestBody = 32 * 1024 * 1024;

    /// <summary>Enough for the longest text that any route takes, a problem report's trace, however it is escaped.</summary>
    public const int LargestJson = 8 * 1024 * 1024;

    readonly SemaphoreSlim turns = new(LargeBodiesAtOnce);
    readonly ArrayPool<byte> buffers = ArrayPool<byte>.Create(LargestBody, LargeBodiesAtOnce);

    /// <summary>
    /// The body, of its declared length or grown as it comes; one larger than a small one waits for a large one's turn first. Null
    /// for one of more than <paramref name="most"/> bytes, of which no more is read than shows it. Dispose the body once it is
    /// answered: that gives its buffer and its turn back.
    /// </summary>
    public async Task<Body?> ReadAsync(Stream source, long? declared, int most, CancellationToken ended)
    {
        if (declared > most)
            return null;
        var body = new Body(this);
        try
        {
            return await body.FillAsync(source, declared, most, ended) ? body : Discard(body);
        }
        catch
        {
            body.Dispose();
            throw;
        }

        static Body? Discard(Body body)
        {
            body.Dispose();
            return null;
        }
    }

    public sealed class Body(BodyReader reader) : IDisposable
    {
        byte[] buffer = [];
        int length;
        bool hasTurn;

        /// <summary>Good until the body is disposed.</summary>
        public ReadOnlyMemory<byte> Bytes => buffer.AsMemory(0, length);

        public void Dispose()
        {
            Lend([]);
            if (hasTurn)
                reader.turns.Release();
            hasTurn = false;
        }

        internal async Task<bool> FillAsync(Stream source, long? declared, int most, CancellationToken ended)
        {
            if (declared is { } exact)
            {
                await MakeRoomAsync((int)exact, ended);
                await source.ReadExactlyAsync(buffer.AsMemory(0, (int)exact), ended);
                length = (int)exact;
                return true;
            }
            await MakeRoomAsync(SmallBody, ended);
            while (true)
            {
                if (length == buffer.Length)
                {
                    // Only a body that goes on grows, and only one that grows past a small one waits for a turn.
                    var next = new byte[1];
                    if (await source.ReadAsync(next, ended) == 0)
                        return true;
                    if (buffer.Length >= most)
                        return false;
                    await MakeRoomAsync(Math.Min(buffer.Length * 2, most), ended);
                    buffer[length++] = next[0];
                }
                var count = await source.ReadAsync(buffer.AsMemory(length), ended);
                if (count == 0)
                    return true;
                length += count;
            }
        }

        async Task MakeRoomAsync(int size, CancellationToken ended)
        {
            if (size > SmallBody && !hasTurn)
            {
                await reader.turns.WaitAsync(ended);
                hasTurn = true;
            }
            var larger = size == 0 ? [] : reader.buffers.Rent(size);
            buffer.AsSpan(0, length).CopyTo(larger);
            Lend(larger);
        }

        void Lend(byte[] next)
        {
            if (buffer.Length > 0)
                reader.buffers.Return(buffer);
            buffer = next;
        }
    }
}
