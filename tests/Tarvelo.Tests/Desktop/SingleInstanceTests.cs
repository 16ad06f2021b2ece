using System.Net.Sockets;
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

    [Fact]
    public async Task A_closed_game_leaves_no_socket_and_a_start_clears_only_what_a_killed_one_left()
    {
        if (OperatingSystem.IsWindows())
            return;

        using var folder = new TempFolder();
        using var otherFolder = new TempFolder();
        var othersStarts = Channel.CreateUnbounded<string?>();
        using var other = SingleInstance.ClaimOrHandOver(otherFolder.Path, null);
        await other!.ListenAsync(link => othersStarts.Writer.TryWrite(link));
        var othersSocket = File.ReadAllText(otherFolder["instance.pipe"]);

        var killedSocket = Path.Combine(Path.GetTempPath(), $"tarvelo-{Guid.NewGuid():N}"[..24]);
        // Bound and never listened on, as a killed game's socket is. The runtime would delete it on closing.
        using var killed = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        killed.Bind(new UnixDomainSocketEndPoint(killedSocket));
        Assert.True(File.Exists(killedSocket));
        var firstSocket = "";
        foreach (var recorded in new[] { killedSocket, othersSocket, otherFolder["instance.lock"] })
        {
            File.WriteAllText(folder["instance.pipe"], recorded);
            var starts = Channel.CreateUnbounded<string?>();
            using var first = SingleInstance.ClaimOrHandOver(folder.Path, null);
            await first!.ListenAsync(link => starts.Writer.TryWrite(link));
            Assert.Null(SingleInstance.ClaimOrHandOver(folder.Path, null));
            await starts.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromMinutes(1));
            firstSocket = File.ReadAllText(folder["instance.pipe"]);
            Assert.True(File.Exists(firstSocket));
        }

        Assert.False(File.Exists(killedSocket) || File.Exists(firstSocket));
        Assert.True(File.Exists(othersSocket) && File.Exists(otherFolder["instance.lock"]));

        // Asking whether the other game is there did not count as a start.
        Assert.Null(SingleInstance.ClaimOrHandOver(otherFolder.Path, "tarvelo://later"));
        Assert.Equal("tarvelo://later", await othersStarts.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromMinutes(1)));
    }
}
