/*
 * Offers the avatars in a grid of toggles that share one group, and raises events for closing and
 * submitting. The group holds the choice, which the mediator reads and sets through AvatarIndex.
 */
namespace Tarvelo.Client.Account;

sealed class AvatarSelectionPopupView : PopupView
{
    readonly ToggleGroup choices = new();

    public AvatarSelectionPopupView() => Content = new Dialog(T("CHOOSE AVATAR"), () => OnCloseClick?.Invoke(),
        new Grid(3, gap: 40) { Enumerable.Range(0, Avatars.Count).Select(Choice) }.Margined(top: 12, bottom: 24),
        Kit.PrimaryButton(T("SUBMIT"), () => OnSubmitClick?.Invoke()));

    public event Action? OnCloseClick;
    public event Action? OnSubmitClick;

    /// <summary>
    /// The toggles join the group in the order of their avatars, counted from 0, so the group's
    /// position is the avatar's index.
    /// </summary>
    public int AvatarIndex { get => choices.Selected; set => choices.Selected = value; }

    Toggle Choice(int index)
    {
        var avatar = new Avatar(200, index) { Ring = Ramp.Secondary };
        var tick = Kit.Tick(60).Aligned(Align.End, Align.End).Hidden();
        var choice = choices.Add(new Toggle { avatar, tick }.Sized(200).Named($"{index}"));
        // Undoes in one state what it does in the other: a chosen avatar loses its ring, gains the
        // tick and grows to 1.15.
        choice.Shown += on =>
        {
            (avatar.Ring, tick.Visible) = (on ? null : Ramp.Secondary, on);
            choice.ScaleTo(on ? 1.15f : 1, 0.25f);
        };
        return choice;
    }
}
