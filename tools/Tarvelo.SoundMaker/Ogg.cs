/*
 * Pipes interleaved 16-bit samples into an oggenc process, then waits for it and turns a failing
 * exit code into an exception.
 */
using System.Diagnostics;

namespace Tarvelo.SoundMaker;

static class Ogg
{
    /// <summary>Encodes with <c>oggenc</c>. The stream's serial number is fixed, so the same samples give the same file.</summary>
    public static void Write(string path, double[][] channels)
    {
        string[] arguments =
        [
            "--quiet", "--raw", $"--raw-chan={channels.Length}", $"--raw-rate={Track.Rate}",
            "--quality=5", "--serial=1", $"--output={path}", "-",
        ];
        using var encoder = Process.Start(new ProcessStartInfo("oggenc", arguments) { RedirectStandardInput = true })!;
        // Disposing the writer flushes it and closes the encoder's input; it must come before
        // WaitForExit, since oggenc reads until its input ends.
        using (var pcm = new BinaryWriter(new BufferedStream(encoder.StandardInput.BaseStream)))
        {
            // A sample of 0.7 becomes 22937; one beyond full scale throws instead of wrapping
            // round.
            for (var i = 0; i < channels[0].Length; i++)
                foreach (var channel in channels)
                    pcm.Write(checked((short)Math.Round(channel[i] * short.MaxValue)));
        }

        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new IOException($"oggenc could not write {path}.");
    }
}
