using System.Diagnostics;
using System.Globalization;

namespace Tarvelo.Tests.Desktop;

/// <summary>
/// The game's runtime options as the runtime takes them, in a process of their own: the runtime passes over an option that it
/// does not read without a word.
/// </summary>
public sealed class RuntimeOptionsTests
{
    const int GarbageMb = 64;

    [Fact]
    public void Garbage_is_collected_long_before_it_could_grow_the_process()
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList =
            {
                "exec", "--runtimeconfig", Path.Combine(AppContext.BaseDirectory, "tarvelo.runtimeconfig.json"),
                typeof(RuntimeOptionsTests).Assembly.Location, "garbage",
            },
            RedirectStandardOutput = true,
        };
        using var probe = Process.Start(start)!;
        var told = probe.StandardOutput.ReadToEnd().Split(' ');
        probe.WaitForExit();

        var collections = int.Parse(told[0], CultureInfo.InvariantCulture);
        var committedMb = long.Parse(told[1], CultureInfo.InvariantCulture) >> 20;
        Assert.True(collections >= GarbageMb / 8, $"{collections} collections of {GarbageMb} MB of garbage");
        Assert.True(committedMb <= 16, $"{committedMb} MB committed for a heap of almost nothing");
    }

    /// <summary>Makes the garbage, and tells how often it was collected and what the heap held at the last collection.</summary>
    internal static void MakeGarbage()
    {
        var last = Array.Empty<byte>();
        for (var made = 0L; made < GarbageMb << 20; made += last.Length)
            last = new byte[1024];

        GC.KeepAlive(last);
        Console.Write(FormattableString.Invariant($"{GC.CollectionCount(0)} {GC.GetGCMemoryInfo().TotalCommittedBytes}"));
    }
}
