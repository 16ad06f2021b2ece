using System.Threading.Channels;
using Tarvelo.Desktop.Startup;

namespace Tarvelo.Tests.Desktop;

public sealed class SingleInstanceTests
{
    [Fact]
    public async Task Later_starts_hand_their_links_to_the_first_until_it_ends()
    {
        using var folder = new TempFolder();
        using var otherFolder = new TempFolder();
        var starts = Channel.CreateUnbounded<string?>();

        using (var first = SingleInstance.ClaimOrHandOver(folder.Path, "tarvelo://own"))
        {
            await first!.ListenAsync(link => starts.Writer.TryWrite(link));
            foreach (var link in new[] { "tarvelo://खेल?a=1", null, "tarvelo://again" })
            {
                Assert.Null(SingleInstance.ClaimOrHandOver(folder.Path, link));
                Assert.Equal(link, await starts.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromMinutes(1)));
            }

            using var elsewhere = SingleInstance.ClaimOrHandOver(otherFolder.Path, null);
            Assert.NotNull(elsewhere);
        }

        using var next = SingleInstance.ClaimOrHandOver(folder.Path, null);
        Assert.NotNull(next);
    }
}
