using System.Diagnostics;

namespace Tarvelo.Benchmarks;

/// <summary>Runs other programs.</summary>
static class Programs
{
    /// <summary>Runs a program to its end and returns what it printed. Its errors go to our own standard error.</summary>
    public static string Run(this ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? output
            : throw new InvalidOperationException($"{start.FileName} {string.Join(' ', start.ArgumentList)} failed:\n{output}");
    }
}
