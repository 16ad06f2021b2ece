/*
 * Drives the audio manager by signals and by frames of chosen length, then reads the clips and
 * volumes on the mixer and the choices kept in the preferences. The constructor builds a context
 * by hand and puts the manager on the stage, so each test starts with a manager whose first frame
 * is still to come.
 */
using Tarvelo.Tests.Engine;

namespace Tarvelo.Tests.Client.Shell;

public sealed class AudioManagerTests : StageTest
{
    readonly Context context = new();
    readonly Mixer mixer = new();
    readonly Preferences preferences = new();
    readonly AudioSignals signals = new();
    readonly AudioModel audio = new();

    public AudioManagerTests()
    {
        context.Share(preferences);
        context.Share(signals);
        context.Share(Settings.Load());
        context.Share<IAudioModel>(audio);
        context.Share<IAppModel, AppModel>();
        context.Share<IConfigModel, ConfigModel>();
        context.Mediate<AudioManager, AudioManagerMediator>();
        Stage.Root.Context = context;
        // Comes last, when the context is complete and set on the root, because the manager's
        // mediator draws on both.
        Staged(new AudioManager(mixer));
    }

    [Fact]
    public void Muted_music_starts_unheard_after_half_a_second_and_fades_in_when_unmuted()
    {
        // A stored 1 means muted. It can still be set here because the choice is not read before
        // the first frame.
        preferences.SetInt("Audio", 1);
        Frame();
        Frame(0.25f);
        Assert.Null(mixer.Music.Clip);

        Frame(0.25f);
        // Muted music has its clip and plays at volume 0, so unmuting needs only a fade and no new
        // start.
        Assert.Equal((audio.AppMusic, 0), (mixer.Music.Clip, mixer.Music.Volume));
        Assert.Equal((audio.ButtonClick, 1), (mixer.Effects.Clip, mixer.Effects.Volume));
        Assert.Equal((true, false, true), (audio.IsMusicMuted, audio.IsSoundMuted, audio.Isvibration));

        signals.SetMusicMute.Dispatch(false);
        Frame(0.25f);
        // Halfway through the half-second fade. The wide range leaves the shape of its curve open.
        Assert.InRange(mixer.Music.Volume, 0.1f, 0.9f);
        Frame(0.25f);
        Assert.Equal((1, 0), (mixer.Music.Volume, preferences.GetInt("Audio", -1)));
    }

    [Fact]
    public void Only_a_choice_that_changes_is_stored_and_the_last_of_quick_changes_is_heard()
    {
        Frame();
        // Music is unmuted by default, so this changes nothing and "Audio" stays unstored, which
        // the fallback of -1 shows below. Vibration is on by default, so switching it off is
        // stored as 0.
        signals.SetMusicMute.Dispatch(false);
        signals.SetVibrate.Dispatch(false);
        // Each change comes before the fade of the last one can end, and the final mute must win.
        foreach (var mute in new[] { true, false, true })
        {
            signals.SetSoundMute.Dispatch(mute);
            Frame();
        }

        Frame(1);
        Assert.Equal((-1, 1, 0), (preferences.GetInt("Audio", -1), preferences.GetInt("Sound"), preferences.GetInt("Vibration", -1)));
        Assert.Equal((audio.AppMusic, 0), (mixer.Music.Clip, mixer.Effects.Volume));
    }

    [Fact]
    public void Stopping_the_music_cuts_the_effect_and_the_server_can_switch_both_off()
    {
        signals.PlayMusic.Dispatch(audio.GameMusic);
        signals.PlaySfx.Dispatch(audio.DiceRoll);
        Assert.Equal((audio.GameMusic, audio.DiceRoll), (mixer.Music.Clip, mixer.Effects.Clip));
        signals.StopMusic.Dispatch();

        context.Get<IConfigModel>().Initialse(new AppDataVo { isMusicActivated = false });
        Stage.Enter(() => signals.PlayMusic.Dispatch(audio.GameMusic));
        Stage.Enter(() => signals.PlaySfx.Dispatch(audio.DiceRoll));

        Assert.Equal((null, null), (mixer.Music.Clip, mixer.Effects.Clip));
        // The single switch isMusicActivated refuses music and effects alike, hence the same
        // message once for each of the two plays.
        Saw("Clip can't be empty", "Clip can't be empty");
    }
}
