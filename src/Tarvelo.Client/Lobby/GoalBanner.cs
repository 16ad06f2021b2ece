/*
 * Sets a fixed-size picture beside a label that takes the remaining width. Show replaces colours,
 * art and text together, so one banner can be reused from mode to mode.
 */
namespace Tarvelo.Client.Lobby;

/// <summary>A mode's illustration beside what it takes to win.</summary>
sealed class GoalBanner : Card
{
    readonly Picture art = new Picture().Sized(300, 210);
    readonly Label goal = new(default, Styles.Body.At(32) with { Color = 0xFFFFF9E0, LineHeight = 1.16f });

    public GoalBanner() : base(Ramp.Blue, Pattern.Rangoli, 36)
    {
        (Height, Focus) = (228, new Vector2(0.17f, 0.5f));
        Add(new Row(gap: 24) { art, goal.Growing() }.Padded(20, 0, 28, 0));
    }

    public void Show(TableMode mode, Phrase text) => (Ramp, art.Art, goal.Text) = (mode.Ramp, mode.Art, text);
}
