namespace Tarvelo.Client.Shell;

/// <summary>The short way to ask for a clip.</summary>
sealed class Sounds(AudioSignals signals, IAudioModel clips)
{
    public void Click() => signals.PlaySfx.Dispatch(clips.ButtonClick);

    public void Play(Func<IAudioModel, AudioClip> clip) => signals.PlaySfx.Dispatch(clip(clips));

    public void PlayMusic(Func<IAudioModel, AudioClip> clip) => signals.PlayMusic.Dispatch(clip(clips));

    /// <summary>Silences the music for a while, or brings it back. Music that the player has switched off stays off.</summary>
    public void HushMusic(bool hush)
    {
        if (!clips.IsMusicMuted)
            signals.SetMusicMute.Dispatch(hush);
    }
}
