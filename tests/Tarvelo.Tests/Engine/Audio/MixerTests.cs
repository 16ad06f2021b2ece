namespace Tarvelo.Tests.Engine.Audio;

public sealed class MixerTests : StageTest
{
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
        Assert.All(whole[^1000..], sample => Assert.Equal(0, sample));

        mixer.Effects.Play(Dice);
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
        var lap = Alone(Click)[..(int)(file.TotalSamples * Mixer.Channels)];

        mixer.Music.Play(Click);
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

        Assert.Equal(Hear(unmuted, 2 * Second)[^1000..], Hear(mixer, Second)[^1000..]);
    }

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

        Assert.Equal(Alone(Click), Hear(mixer, Second));
        Assert.Contains("bad.ogg", Assert.Single(warnings));
    }

    static float[] Alone(AudioClip clip)
    {
        var mixer = new Mixer();
        mixer.Effects.Play(clip);
        return Hear(mixer, Second);
    }

    static float[] Hear(Mixer mixer, int samples)
    {
        var heard = new float[samples];
        for (var at = 0; at < samples; at += 2048)
            mixer.Mix(heard.AsSpan(at, Math.Min(2048, samples - at)));
        return heard;
    }
}
