/*
 * Decodes the game's sound files and checks loudness, channel count and ending from the samples
 * themselves. Names in Music must have two channels and loop without a seam, while those in
 * Effects must have one and end close to zero. Clips joins both lists, so a name added to either
 * is tested too.
 */
using NVorbis;

namespace Tarvelo.Tests.Client.Shell;

public sealed class SoundTests
{
    const int Rate = 44100;

    static readonly string[] Music = ["AppMusic", "GameMusic"];

    static readonly string[] Effects =
    [
        "ButtonClick", "AmountSelection", "DiceRoll", "OpponentTurn", "PawnKill", "PawnMovement", "PawnReachHome",
        "TimerSound", "TimerGoesEnd", "Gameentry", "WinningScreen", "LostScreen", "GameWin",
    ];

    public static TheoryData<string> Clips => [.. Music, .. Effects];

    [Theory, MemberData(nameof(Clips))]
    public void A_clip_is_audible_never_clips_and_ends_without_a_click(string name)
    {
        var loops = Music.Contains(name);
        var channels = Decode(name);

        Assert.Equal(loops ? 2 : 1, channels.Length);
        foreach (var samples in channels)
        {
            Assert.InRange(samples.Max(Math.Abs), 0.1f, 0.9f);
            if (loops)
                AssertSeamless(samples);
            else
                Assert.InRange(samples[^1], -0.001f, 0.001f);
        }
    }

    /// <summary>The wave crosses the seam as smoothly as it moves on either side, and there is no gap of silence.</summary>
    static void AssertSeamless(float[] samples)
    {
        // Ten milliseconds from each end: 44100 / 100 = 441 samples.
        var end = samples[^(Rate / 100)..];
        var start = samples[..(Rate / 100)];

        // The jump from the last sample to the first may be half as large again as the largest
        // step in either window. If that step is 0.02, the limit is 0.03.
        Assert.InRange(Math.Abs(start[0] - end[^1]), 0, 1.5f * Math.Max(LargestStep(end), LargestStep(start)));
        Assert.InRange(end.Max(Math.Abs) / start.Max(Math.Abs), 0.5f, 2);
    }

    static float LargestStep(float[] samples) => samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).Max();

    static float[][] Decode(string name)
    {
        using var reader = new VorbisReader(Path.Combine(AppContext.BaseDirectory, "assets", "sounds", name + ".ogg"));
        reader.ClipSamples = false;
        var samples = new float[reader.TotalSamples * reader.Channels];

        Assert.Equal(Rate, reader.SampleRate);
        Assert.Equal(samples.Length, reader.ReadSamples(samples, 0, samples.Length));
        var count = reader.Channels;
        // The samples of the channels alternate, so with two channels index 5 belongs to channel 5
        // % 2 = 1.
        return [.. Enumerable.Range(0, count).Select(side => samples.Where((_, i) => i % count == side).ToArray())];
    }
}
