/*
 * Starts server.js as a child process, learns its port from the first line it prints, and kills it
 * on disposal.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Tarvelo.Interop;

/// <summary>server.js, running under Node until it is disposed.</summary>
sealed class ReferenceServer : IDisposable
{
    readonly Process node;

    public ReferenceServer(int port = 0, int pingInterval = 25_000)
    {
        node = Process.Start(new ProcessStartInfo("node", [Script(), $"{port}", $"{pingInterval}"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        // The script prints its port once it is listening, so this wait means that callers can
        // connect at once. A null means that it ended without printing.
        Port = int.Parse(node.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The server did not start."));
    }

    public int Port { get; }

    public void Dispose()
    {
        node.Kill();
        // Kill does not wait, and a test may start another server on the same port straight away.
        node.WaitForExit();
    }

    static string Script([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "server.js");
}
