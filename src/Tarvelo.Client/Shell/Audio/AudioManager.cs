namespace Tarvelo.Client.Shell;

/// <summary>Plays the app's music and effects. It draws nothing, and lives for the whole run.</summary>
sealed class AudioManager(Mixer mixer) : Node
{
    const float FadeSeconds = 0.5f;

    public void PlaySfx(AudioClip clip) => mixer.Effects.Play(clip);

    public void PlayMusic(AudioClip clip) => mixer.Music.Play(clip);

    /// <summary>Ends the music, and cuts the effect that is playing with it.</summary>
    public void StopMusic()
    {
        mixer.Music.Stop();
        mixer.Effects.Stop();
    }

    public void SetMusicMute(bool enable, Action? onCompleted = null) => Fade(mixer.Music, enable, onCompleted);

    public void SetSoundMute(bool enable, Action? onCompleted = null) => Fade(mixer.Effects, enable, onCompleted);

    // An earlier fade is left to finish, so that its callback is not lost; the later one is applied after it and wins.
    void Fade(AudioSource source, bool mute, Action? onCompleted) =>
        this.Animate(() => source.Volume, volume => source.Volume = volume, mute ? 0 : 1, FadeSeconds).OnComplete(onCompleted);
}
