namespace Tarvelo.Model.Shell;

public sealed class AudioSignals
{
    /// <summary>Plays an effect, cutting the one that is playing.</summary>
    public readonly Signal<AudioClip> PlaySfx = new();

    public readonly Signal StopMusic = new();
    public readonly Signal<AudioClip> PlayMusic = new();

    /// <summary>True mutes. This and the next two also store the choice.</summary>
    public readonly Signal<bool> SetMusicMute = new();

    public readonly Signal<bool> SetVibrate = new();
    public readonly Signal<bool> SetSoundMute = new();
    public readonly Signal Vibrate = new();
}
