/*
 * Checks how request bodies are read into memory: how many large ones may be held at the same
 * time, and where reading stops at the limit. Pipes stand for clients that send slowly, and memory
 * streams for bodies that are there in full.
 */
using System.Buffers;
using System.IO.Pipelines;
using Tarvelo.LocalServer.Hosting;

namespace Tarvelo.Tests.LocalServer.Hosting;

public sealed class BodyReaderTests
{
    /// <summary>
    /// Four times the small size, so a body of this length needs one of the limited turns.
    /// </summary>
    const int Large = BodyReader.SmallBody * 4;

    readonly BodyReader reader = new();

    [Fact]
    public async Task Only_a_few_large_bodies_are_held_at_once_and_the_next_waits_for_a_turn()
    {
        // Each sends half its body, but for the last, which has sent all of it.
        var senders = Enumerable.Range(0, BodyReader.LargeBodiesAtOnce + 1).Select(_ => new Pipe(new(pauseWriterThreshold: 0))).ToList();
        var reading = senders.ConvertAll(pipe => reader.ReadAsync(pipe.Reader.AsStream(), Large, Large, default));
        senders.ForEach(pipe => pipe.Writer.Write(new byte[Large / 2]));
        senders[^1].Writer.Write(new byte[Large / 2]);
        await Task.WhenAll(senders.Select(pipe => pipe.Writer.FlushAsync().AsTask()));
        using var small = await reader.ReadAsync(new MemoryStream(new byte[BodyReader.SmallBody]), null, Large, default);

        Assert.Equal(BodyReader.SmallBody, small!.Bytes.Length);
        // The last body has arrived in full and is still unread, so it is the turn that it waits
        // for, not its bytes. Disposing the first body hands that turn on.
        Assert.False(reading[^1].IsCompleted);
        senders[0].Writer.Write(new byte[Large / 2]);
        await senders[0].Writer.FlushAsync();
        (await reading[0])!.Dispose();

        using var waited = await reading[^1];
        Assert.Equal(Large, waited!.Bytes.Length);
    }

    [Theory]
    [InlineData(Large, Large)]
    [InlineData(Large + 1, null)]
    public async Task A_body_is_read_up_to_its_limit_with_a_length_or_without(int length, int? read)
    {
        // With a declared length the excess is known beforehand; with null it shows only while
        // reading. Both must give null for one byte too many.
        foreach (var declared in new long?[] { length, null })
        {
            using var body = await reader.ReadAsync(new MemoryStream(new byte[length]), declared, Large, default);
            Assert.Equal(read, body?.Bytes.Length);
        }
    }
}
