namespace Tarvelo.Client.Shell;

/// <summary>The short way to ask for a clip.</summary>
sealed class Sounds(AudioSignals signals, IAudioModel clips)
{
    public void Click() => signals.PlaySfx.Dispatch(clips.ButtonClick);

    public void Play(Func<IAudioModel, AudioClip> clip) => signals.PlaySfx.Dispatch(clip(clips));

    public void PlayMusic(Func<IAudioModel, AudioClip> clip) => signals.PlayMusic.Dispatch(clip(clips));
}
