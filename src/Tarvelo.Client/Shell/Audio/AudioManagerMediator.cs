namespace Tarvelo.Client.Shell;

/// <summary>Answers the audio signals and stores the player's choices. A desktop cannot vibrate: that choice is only kept.</summary>
sealed class AudioManagerMediator(
    AudioManager view, AudioSignals signals, IAudioModel audio, IConfigModel config, Preferences preferences) : Mediator
{
    const string MusicMutedKey = "Audio";
    const string SoundMutedKey = "Sound";
    const string VibrationKey = "Vibration";

    bool isMusicMuted;
    bool isSoundMuted;
    bool vibration = true;

    protected override void OnRegister()
    {
        Listen(signals.PlayMusic, PlayMusic);
        Listen(signals.PlaySfx, PlaySfx);
        Listen(signals.StopMusic, view.StopMusic);
        Listen(signals.SetVibrate, on => Store(ref vibration, on, VibrationKey));
        Listen(signals.SetMusicMute, mute =>
        {
            if (Store(ref isMusicMuted, mute, MusicMutedKey))
                view.SetMusicMute(mute);
        });
        Listen(signals.SetSoundMute, mute =>
        {
            if (Store(ref isSoundMuted, mute, SoundMutedKey))
                view.SetSoundMute(mute);
        });
    }

    protected override void OnStart()
    {
        audio.IsMusicMuted = isMusicMuted = preferences.GetInt(MusicMutedKey) != 0;
        audio.IsSoundMuted = isSoundMuted = preferences.GetInt(SoundMutedKey) != 0;
        audio.Isvibration = vibration = preferences.GetInt(VibrationKey, 1) != 0;

        view.SetMusicMute(isMusicMuted, () => PlayMusic(audio.AppMusic));
        view.SetSoundMute(isSoundMuted, () => PlaySfx(audio.ButtonClick));
    }

    void PlayMusic(AudioClip? clip) => Play(clip, view.PlayMusic);

    void PlaySfx(AudioClip? clip) => Play(clip, view.PlaySfx);

    void Play(AudioClip? clip, Action<AudioClip> play)
    {
        if (clip is null || config.AppData is { isMusicActivated: false })
            Log.Warning("Clip can't be empty");
        else
            play(clip);
    }

    /// <returns>Whether the choice changed.</returns>
    bool Store(ref bool choice, bool value, string key)
    {
        if (choice == value)
            return false;

        choice = value;
        preferences.SetInt(key, value ? 1 : 0);
        return true;
    }
}
