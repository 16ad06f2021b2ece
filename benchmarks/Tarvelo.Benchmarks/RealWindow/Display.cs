using System.Diagnostics;

namespace Tarvelo.Benchmarks.RealWindow;

/// <summary>The X display that we were given, or else a virtual one of our own. Either must have room for 1080x1920.</summary>
sealed class Display : IDisposable
{
    readonly Process? server;
    readonly string? name = Environment.GetEnvironmentVariable("DISPLAY");

    public Display()
    {
        if (!string.IsNullOrEmpty(name))
            return;

        server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x2100x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
        })!;
        name = $":{server.StandardOutput.ReadLine()}";
    }

    /// <summary>A program that opens its window here. Its sound is mixed as ever, and then goes nowhere.</summary>
    public ProcessStartInfo Command(string program, params string[] arguments) => new(program, arguments)
    {
        Environment = { ["DISPLAY"] = name, ["SDL_VIDEO_DRIVER"] = "x11", ["SDL_AUDIO_DRIVER"] = "dummy" },
    };

    public void Dispose()
    {
        if (server is null)
            return;

        // Asked to end, and not killed, it takes its socket and its lock file with it.
        new ProcessStartInfo("bash", ["-c", $"kill {server.Id}"]).Run();
        server.Dispose();
    }
}
