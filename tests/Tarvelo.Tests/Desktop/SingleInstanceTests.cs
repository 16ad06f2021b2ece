/*
 * Checks that a data folder has one running game at a time and that later starts pass their links
 * to it. ClaimOrHandOver returns an instance to the first caller and null to a later one, whose
 * link then reaches the callback given to ListenAsync. The path of the socket stands in
 * instance.pipe in the folder, which lets the tests follow what becomes of the socket file. One
 * test starts this assembly as a process of its own to see what an abrupt end leaves behind.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;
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
        // Carries links from the listener's callback to the test, which can then await each one. A
        // start without a link arrives as null.
        var starts = Channel.CreateUnbounded<string?>();

        using (var first = SingleInstance.ClaimOrHandOver(folder.Path, "tarvelo://own"))
        {
            await first!.ListenAsync(link => starts.Writer.TryWrite(link));
            foreach (var link in new[] { "tarvelo://खेल?a=1", null, "tarvelo://again" })
            {
                Assert.Null(SingleInstance.ClaimOrHandOver(folder.Path, link));
                // The first value read must be the first later link, so the link that the first
                // instance was started with does not come through its callback.
                Assert.Equal(link, await starts.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromMinutes(1)));
            }

            using var elsewhere = SingleInstance.ClaimOrHandOver(otherFolder.Path, null);
            Assert.NotNull(elsewhere);
        }

        // The first instance has been disposed by now, so the same folder can be claimed again.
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

        // The prefix takes 8 of the 24 characters and leaves 16 digits of the GUID. Unix limits a
        // socket's path to about a hundred bytes, so the name is kept short.
        var killedSocket = Path.Combine(Path.GetTempPath(), $"tarvelo-{Guid.NewGuid():N}"[..24]);
        // Bound and never listened on, as a killed game's socket is. The runtime would delete it on closing.
        using var killed = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        killed.Bind(new UnixDomainSocketEndPoint(killedSocket));
        Assert.True(File.Exists(killedSocket));
        var firstSocket = "";
        // Three records that a start may find: a socket nobody listens on, the live socket of
        // another game, and an ordinary file. Only the first may be deleted.
        foreach (var recorded in new[] { killedSocket, othersSocket, otherFolder["instance.lock"] })
        {
            File.WriteAllText(folder["instance.pipe"], recorded);
            var starts = Channel.CreateUnbounded<string?>();
            using var first = SingleInstance.ClaimOrHandOver(folder.Path, null);
            await first!.ListenAsync(link => starts.Writer.TryWrite(link));
            Assert.Null(SingleInstance.ClaimOrHandOver(folder.Path, null));
            // Shows that the new instance can be reached, whatever the record held before it
            // started.
            await starts.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromMinutes(1));
            firstSocket = File.ReadAllText(folder["instance.pipe"]);
            Assert.True(File.Exists(firstSocket));
        }

        // The second path is from the last round, whose instance was disposed when that round
        // ended.
        Assert.False(File.Exists(killedSocket) || File.Exists(firstSocket));
        Assert.True(File.Exists(othersSocket) && File.Exists(otherFolder["instance.lock"]));

        // Asking whether the other game is there did not count as a start.
        Assert.Null(SingleInstance.ClaimOrHandOver(otherFolder.Path, "tarvelo://later"));
        Assert.Equal("tarvelo://later", await othersStarts.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromMinutes(1)));
    }

    [Fact]
    public void A_game_that_a_library_ends_takes_its_socket_with_it()
    {
        if (OperatingSystem.IsWindows())
            return;

        using var folder = new TempFolder();
        // The dotnet command sets this variable for what it runs, so the child uses the same host.
        // Without it, dotnet is looked up by name.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { "exec", typeof(SingleInstanceTests).Assembly.Location, "abandon", folder.Path },
            RedirectStandardOutput = true,
        };
        using var game = Process.Start(start)!;
        // Read to its end before the wait, so that the child cannot block on a full pipe.
        var socket = game.StandardOutput.ReadToEnd();
        game.WaitForExit();

        // This status shows that the child got as far as the C library's exit and did not return
        // early.
        Assert.Equal(AbruptStatus, game.ExitCode);
        Assert.StartsWith(Path.GetTempPath(), socket, StringComparison.Ordinal);
        Assert.False(File.Exists(socket), $"{socket} is left");
    }

    const int AbruptStatus = 3;

    delegate void CExit(int status);

    /// <summary>Ends the process as the X library does on a fatal error: through the C library's exit, with no managed unwinding.</summary>
    internal static void ListenAndEndAbruptly(string folder)
    {
        var instance = SingleInstance.ClaimOrHandOver(folder, null)!;
        instance.ListenAsync(_ => { }).Wait();
        var socket = File.ReadAllText(Path.Combine(folder, "instance.pipe"));
        // The path has to be written and flushed before the call to exit, which does not return.
        Console.Write(socket);
        Console.Out.Flush();
        // Without a socket file there is nothing to clean up and the test would prove nothing, so
        // the exit with the status that the parent expects is left out.
        if (!File.Exists(socket))
            return;
        var exit = NativeLibrary.GetExport(NativeLibrary.Load("libc.so.6"), "exit");
        Marshal.GetDelegateForFunctionPointer<CExit>(exit)(AbruptStatus);
    }
}
