/*
 * Builds a panel of three switches that starts hidden and is opened or closed through IsOpen. The
 * switches are public for the owner to set and listen to, and the close button only calls the
 * owner's callback, which must change IsOpen itself.
 */
namespace Tarvelo.Client.Lobby;

/// <summary>The sound, music and vibration switches, which drop down from the lobby's sound button.</summary>
sealed class ControlsDrawer : Surface
{
    public ControlsDrawer(Action closed) : base(Finish.Selected, 36)
    {
        (Width, Visible, BlocksInput) = (470, false, true);
        Add([
            new Column(gap: 20)
            {
                Line(Icons.Speaker, T("Sound"), Sound),
                Line(Icons.Music, T("Music"), Music),
                Line(Icons.Vibrate, T("Vibration"), Vibration),
            }.Padded(32, 40, 32, 32),
            Kit.IconButton(Icons.Close, closed, Ramp.Red, 60).Aligned(Align.Start, Align.Start).Moved(-22, -22),
        ]);
    }

    public Switch Sound { get; } = new();
    public Switch Music { get; } = new();
    public Switch Vibration { get; } = new();

    public bool IsOpen
    {
        get;
        set
        {
            (field, TakesInput, Visible) = (value, value, Visible || value);
            // Without this, a closing tween still under way could finish later and hide a drawer
            // that has just been reopened.
            Jobs.StopTweens();
            this.Animate(0.18f, t => Unfold(value ? t : 1 - t)).OnComplete(() => Visible = value);
        }
    }

    /// <summary>
    /// At 0 the drawer is transparent and 40 units above its place, at 0.5 half opaque and 20
    /// above, at 1 fully in place.
    /// </summary>
    void Unfold(float amount) => (Opacity, Position) = (amount, new Vector2(0, 40 * (amount - 1)));

    static Row Line(string icon, Phrase title, Switch toggle) =>
        new(gap: 18) { new Icon(icon, 48, Palette.Money), Kit.Body(title).Growing(), toggle };
}
