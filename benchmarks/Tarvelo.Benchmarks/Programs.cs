using System.Diagnostics;

namespace Tarvelo.Benchmarks;

/// <summary>Runs other programs.</summary>
static class Programs
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    /// <summary>
    /// Runs a program to its end and returns what it printed. Its errors go to our own standard error. One that has not ended
    /// after <paramref name="patience"/> (five minutes unless said) is ended, with all that it started, and fails.
    /// </summary>
    public static string Run(this ProcessStartInfo start, TimeSpan? patience = null)
    {
        start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var command = $"{start.FileName} {string.Join(' ', start.ArgumentList)}";
        if (!process.WaitForExit(patience ?? Patience))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"{command} had not ended after {(patience ?? Patience).TotalMinutes:0.#} min:\n{output.Result}");
        }

        process.WaitForExit();
        return process.ExitCode == 0 ? output.Result : throw new InvalidOperationException($"{command} failed:\n{output.Result}");
    }
}
