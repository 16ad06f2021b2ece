/*
 * Holds the sound clips and the three audio choices for the screens. Each clip is created once,
 * with the model, and its path comes from the property's own name. The model plays, mutes and
 * stores nothing itself: a screen sets a flag here, then dispatches through AudioSignals.
 */
namespace Tarvelo.Model.Shell;

/// <summary>The clips to hand to <see cref="AudioSignals"/>, and the player's choices as the screens draw them.</summary>
public interface IAudioModel
{
    AudioClip ButtonClick { get; }
    AudioClip AppMusic { get; }
    AudioClip GameMusic { get; }
    AudioClip AmountSelection { get; }
    AudioClip DiceRoll { get; }
    AudioClip OpponentTurn { get; }
    AudioClip PawnKill { get; }
    AudioClip PawnMovement { get; }
    AudioClip PawnReachHome { get; }
    AudioClip TimerSound { get; }
    AudioClip TimerGoesEnd { get; }
    AudioClip Gameentry { get; }
    AudioClip WinningScreen { get; }
    AudioClip LostScreen { get; }
    AudioClip GameWin { get; }

    /// <summary>A screen sets each of the three flags itself before it dispatches the matching signal.</summary>
    bool IsMusicMuted { get; set; }

    bool IsSoundMuted { get; set; }
    bool Isvibration { get; set; }
}

public sealed class AudioModel : IAudioModel
{
    /// <summary>
    /// nameof ties the property to its file, so ButtonClick means sounds/ButtonClick.ogg. Renaming
    /// a property therefore requires renaming the file, letter case included where the file system
    /// distinguishes it.
    /// </summary>
    public AudioClip ButtonClick { get; } = Clip(nameof(ButtonClick));
    public AudioClip AppMusic { get; } = Clip(nameof(AppMusic));
    public AudioClip GameMusic { get; } = Clip(nameof(GameMusic));
    public AudioClip AmountSelection { get; } = Clip(nameof(AmountSelection));
    public AudioClip DiceRoll { get; } = Clip(nameof(DiceRoll));
    public AudioClip OpponentTurn { get; } = Clip(nameof(OpponentTurn));
    public AudioClip PawnKill { get; } = Clip(nameof(PawnKill));
    public AudioClip PawnMovement { get; } = Clip(nameof(PawnMovement));
    public AudioClip PawnReachHome { get; } = Clip(nameof(PawnReachHome));
    public AudioClip TimerSound { get; } = Clip(nameof(TimerSound));
    public AudioClip TimerGoesEnd { get; } = Clip(nameof(TimerGoesEnd));
    public AudioClip Gameentry { get; } = Clip(nameof(Gameentry));
    public AudioClip WinningScreen { get; } = Clip(nameof(WinningScreen));
    public AudioClip LostScreen { get; } = Clip(nameof(LostScreen));
    public AudioClip GameWin { get; } = Clip(nameof(GameWin));

    /// <summary>
    /// Both mute flags start false, so a new model counts as audible until something sets them.
    /// </summary>
    public bool IsMusicMuted { get; set; }
    public bool IsSoundMuted { get; set; }
    /// <summary>
    /// Starts true because it is worded the other way round from the mute flags: here false is the
    /// silent choice.
    /// </summary>
    public bool Isvibration { get; set; } = true;

    /// <summary>
    /// Static because property initialisers cannot call instance methods.
    /// </summary>
    static AudioClip Clip(string name) => new($"sounds/{name}.ogg");
}
