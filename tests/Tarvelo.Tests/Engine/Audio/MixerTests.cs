/*
 * Plays clips through a Mixer and compares the mixed samples with what the same clip should give.
 * Hear pulls a number of samples out of a mixer, Alone gives the first second of a clip played as
 * an effect, and Lap cuts that to the clip's length as the expected sound of looping music. A
 * mixer made with a folder also keeps decoded music there, so those tests await Decoding before
 * they expect samples from the file. Log lines are caught through the Stage that StageTest
 * provides.
 */
namespace Tarvelo.Tests.Engine.Audio;

public sealed class MixerTests : StageTest
{
    /// <summary>
    /// One second counted in samples of both channels together, which is how the mixer's buffers
    /// are laid out.
    /// </summary>
    const int Second = Mixer.SampleRate * Mixer.Channels;

    static readonly AudioClip Click = new("sounds/ButtonClick.ogg");
    static readonly AudioClip Dice = new("sounds/DiceRoll.ogg");
    static readonly AudioClip Tune = new("sounds/AppMusic.ogg");

    readonly Mixer mixer = new();

    [Fact]
    public void An_effect_plays_once_on_both_channels_and_the_same_after_it_was_cut_off()
    {
        var whole = Alone(Dice);
        Assert.Contains(whole, sample => sample > 0.1f);
        Assert.All(whole.Chunk(2), frame => Assert.Equal(frame[0], frame[1]));
        // Silence at the end shows that the clip fits into the second that Alone listens to, so
        // whole holds all of it.
        Assert.All(whole[^1000..], sample => Assert.Equal(0, sample));

        mixer.Effects.Play(Dice);
        // Hears only 1500 frames of Dice. Click must then sound with no trace of it, and Dice must
        // later start from its beginning.
        Hear(mixer, 3000);
        mixer.Effects.Play(Click);
        Assert.Equal(Alone(Click), Hear(mixer, Second));
        mixer.Effects.Play(Dice);
        Assert.Equal(whole, Hear(mixer, Second));
    }

    [Fact]
    public void Music_loops_to_the_sample_until_it_is_stopped()
    {
        using var file = new NVorbis.VorbisReader(Assets.PathOf(Click.Asset));
        // TotalSamples counts frames, so it is multiplied by the channels to get an index into the
        // mixed samples.
        var lap = Alone(Click)[..(int)(file.TotalSamples * Mixer.Channels)];

        mixer.Music.Play(Click);
        // Three laps hold two seams, and an exact match leaves no room for a gap or a repeated
        // sample at either.
        Assert.Equal([.. lap, .. lap, .. lap], Hear(mixer, 3 * lap.Length));

        mixer.Music.Stop();
        Assert.Equal(new float[1000], Hear(mixer, 1000));
    }

    [Fact]
    public void Muted_music_goes_on_unheard()
    {
        var unmuted = new Mixer();
        unmuted.Music.Play(Tune);
        mixer.Music.Volume = 0;
        mixer.Music.Play(Tune);

        Assert.Equal(new float[Second], Hear(mixer, Second));
        mixer.Music.Volume = 1;

        // Both mixers have now run for two seconds, the muted one in two halves. Had it stood
        // still while muted, it would be a second behind here.
        Assert.Equal(Hear(unmuted, 2 * Second)[^1000..], Hear(mixer, Second)[^1000..]);
    }

    [Fact]
    public async Task Kept_music_plays_as_it_streams_and_goes_on_from_its_file_at_the_same_sample()
    {
        using var folder = new TempFolder();
        var (streamed, kept) = (new Mixer(), new Mixer(folder.Path) { DecodingRest = TimeSpan.Zero });
        streamed.Music.Play(Tune);
        kept.Music.Play(Tune);

        // Heard before the file is there, and then over where the next stretch is read from it.
        Assert.Equal(Hear(streamed, 4096), Hear(kept, 4096));
        // Once the decoding has ended, a later stretch can be read from the file.
        await kept.Decoding(Tune)!;
        var (expected, heard) = (Hear(streamed, 2 * Second), Hear(kept, 2 * Second));
        AssertClose(expected, heard);
        // Samples from the file are rounded, so they are close to the streamed ones but not equal.
        // Equal samples would mean that the file was not used.
        Assert.NotEqual(expected, heard);
    }

    [Fact]
    public async Task Kept_music_is_decoded_once_loops_from_its_file_and_is_decoded_again_when_cut_short_or_changed()
    {
        using var folder = new TempFolder();
        var (tune, lap) = TuneIn(folder);
        // Two samples are enough, because KeptMusic waits for the decoding, and that leaves the
        // finished file.
        await KeptMusic(tune, folder["music"], 2);
        // Compared after the next run: a second decoding would write the file again and change
        // this time.
        var written = File.GetLastWriteTimeUtc(folder["music/tune.pcm"]);

        // A later run plays from the file that is there, lap after lap.
        AssertClose([.. lap, .. lap, .. lap], await KeptMusic(tune, folder["music"], 3 * lap.Length));
        Assert.Equal(written, File.GetLastWriteTimeUtc(folder["music/tune.pcm"]));

        // One cut short, as by a full disk, is decoded again.
        var whole = new FileInfo(folder["music/tune.pcm"]).Length;
        using (var file = File.OpenWrite(folder["music/tune.pcm"]))
            file.SetLength(whole / 2);
        AssertClose([.. lap, .. lap], await KeptMusic(tune, folder["music"], 2 * lap.Length));
        Assert.Equal(whole, new FileInfo(folder["music/tune.pcm"]).Length);

        // The path stays the same but its content is now Dice, so samples kept from the earlier
        // content must not be played.
        File.Copy(Assets.PathOf(Dice.Asset), folder["tune.ogg"], overwrite: true);
        var dice = Lap(Dice, folder["tune.ogg"]);
        AssertClose([.. dice, .. dice], await KeptMusic(tune, folder["music"], 2 * dice.Length));
    }

    /// <summary>
    /// The first play leaves a finished file. The clip itself is then deleted, so the second play
    /// has nothing but that file to read from.
    /// </summary>
    [Fact]
    public async Task Kept_music_started_again_is_read_from_its_file_alone()
    {
        using var folder = new TempFolder();
        var (tune, lap) = TuneIn(folder);
        var mixer = new Mixer(folder["music"]) { DecodingRest = TimeSpan.Zero };
        mixer.Music.Play(tune);
        Hear(mixer, 2);
        await mixer.Decoding(tune)!;

        // Were the clip opened again for each start, the tune would now fall silent.
        File.Delete(folder["tune.ogg"]);
        // A missing clip is reported in the log, so a line written here means that the deleted
        // file was asked for.
        Stage.Log.Written += (_, line) => Assert.Fail(line);
        Stage.Enter(() => mixer.Music.Play(tune));
        AssertClose([.. lap, .. lap], Hear(mixer, 2 * lap.Length));
    }

    [Fact]
    public async Task Music_that_cannot_be_kept_streams_and_says_why_once()
    {
        using var folder = new TempFolder();
        // A file stands where the mixer wants its folder, so nothing can be kept there.
        File.WriteAllText(folder["taken"], "");
        var warnings = new List<string>();
        Stage.Log.Written += (_, line) => warnings.Add(line);
        var (streamed, kept) = (new Mixer(), new Mixer(folder["taken"]) { DecodingRest = TimeSpan.Zero });
        streamed.Music.Play(Tune);
        Stage.Enter(() => kept.Music.Play(Tune));

        var first = Hear(kept, 4096);
        // There is a task to await even when the music cannot be kept, and it ends in null.
        Assert.Null(await kept.Decoding(Tune)!);
        float[] heard = [.. first, .. Hear(kept, 2 * Second)];
        // Compared exactly, unlike music read from its file, because streamed samples are not
        // rounded to sixteen bits.
        Assert.Equal(Hear(streamed, 4096 + 2 * Second), heard);
        Assert.Contains("AppMusic.ogg", Assert.Single(warnings));
    }

    /// <summary>
    /// With null the file is missing. The other text starts with the mark of an Ogg page but holds
    /// no stream, so the failure comes in reading it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("OggS and then nonsense")]
    public void A_missing_or_damaged_clip_is_logged_once_and_the_rest_plays_on(string? content)
    {
        using var folder = new TempFolder();
        if (content is not null)
            File.WriteAllText(folder["bad.ogg"], content);
        var warnings = new List<string>();
        Stage.Log.Written += (_, line) => warnings.Add(line);

        Stage.Enter(() => mixer.Music.Play(new AudioClip(folder["bad.ogg"])));
        mixer.Effects.Play(Click);

        // The failed music must add nothing to the mix, so the effect sounds just as it does in a
        // mixer of its own.
        Assert.Equal(Alone(Click), Hear(mixer, Second));
        Assert.Contains("bad.ogg", Assert.Single(warnings));
    }

    // A run of the game that plays the clip as music, kept in the folder, and what it heard once its decoding had ended. The
    // stretch that is read before then comes from the clip itself.
    static async Task<float[]> KeptMusic(AudioClip clip, string folder, int samples)
    {
        var mixer = new Mixer(folder) { DecodingRest = TimeSpan.Zero };
        mixer.Music.Play(clip);
        var first = Hear(mixer, 2);
        await mixer.Decoding(clip)!;
        // The two parts add up to the wanted count, so samples must be at least 2. With exactly 2
        // the second part is empty.
        float[] heard = [.. first, .. Hear(mixer, samples - 2)];

        // Which lets go of the files.
        mixer.Music.Stop();
        Hear(mixer, 2);
        return heard;
    }

    // A copy of a clip in the folder, as a tune of its own, and one lap of it.
    static (AudioClip Tune, float[] Lap) TuneIn(TempFolder folder)
    {
        File.Copy(Assets.PathOf(Click.Asset), folder["tune.ogg"]);
        return (new AudioClip(folder["tune.ogg"]), Lap(Click, folder["tune.ogg"]));
    }

    // One lap of the clip as it sounds from the file, which may hold a copy of it.
    static float[] Lap(AudioClip clip, string file)
    {
        using var reader = new NVorbis.VorbisReader(file);
        // The clip must last no longer than the second that Alone hears, or this slice would
        // throw.
        return Alone(clip)[..(int)(reader.TotalSamples * Mixer.Channels)];
    }

    // Kept samples are rounded to sixteen bits.
    static void AssertClose(float[] expected, float[] heard)
    {
        // Zip stops at the shorter array, so without this check missing samples would go
        // unnoticed.
        Assert.Equal(expected.Length, heard.Length);
        var furthest = expected.Zip(heard).Max(pair => MathF.Abs(pair.First - pair.Second));
        // Rounding to steps of 1/32767 is off by at most half a step, about 0.000015. The small
        // addition allows for float arithmetic.
        Assert.InRange(furthest, 0, 0.5f / short.MaxValue + 1e-7f);
    }

    static float[] Alone(AudioClip clip)
    {
        // A new mixer for each call, so nothing else is in the mix. A clip shorter than a second
        // is followed by silence.
        var mixer = new Mixer();
        mixer.Effects.Play(clip);
        return Hear(mixer, Second);
    }

    static float[] Hear(Mixer mixer, int samples)
    {
        var heard = new float[samples];
        // Asks for at most 2048 samples at a time, so 3000 come as 2048 and 952. The step must
        // stay even, so that no call splits a frame between its two channels.
        for (var at = 0; at < samples; at += 2048)
            mixer.Mix(heard.AsSpan(at, Math.Min(2048, samples - at)));
        return heard;
    }
}
