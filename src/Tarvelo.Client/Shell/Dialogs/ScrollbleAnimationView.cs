/*
 * Puts an arrow button over a ScrollView and animates the offset to one end or the other. A click
 * travels through BottomButtonClick to the mediator, which picks the direction from IsAtBottom.
 */
namespace Tarvelo.Client.Shell;

/// <summary>An arrow that takes a long text to its end, and from there back to its start.</summary>
sealed class ScrollbleAnimationView : Node
{
    readonly ScrollView scroll;
    readonly GlossButton button;

    public ScrollbleAnimationView(ScrollView scroll)
    {
        this.scroll = scroll;
        Add(button = Kit.IconButton(Icons.Down, () => BottomButtonClick?.Invoke(), size: 76));
        scroll.Scrolled += () => button.Glyph = IsAtBottom ? Icons.Up : Icons.Down;
    }

    public event Action? BottomButtonClick;

    /// <summary>
    /// One unit of slack absorbs rounding: with a MaxOffset of 500, an offset of 499 counts as the
    /// end.
    /// </summary>
    public bool IsAtBottom => scroll.Offset >= scroll.MaxOffset - 1;

    public void ScrollTo(bool bottom)
    {
        // Locked until the animation completes, so a second click cannot start a competing one.
        button.Interactable = false;
        this.Animate(() => scroll.Offset, scroll.JumpTo, bottom ? scroll.MaxOffset : 0, 1).OnComplete(() => button.Interactable = true);
    }

    protected override void OnUpdate(float seconds) => button.Visible = scroll.MaxOffset > 1;
}

sealed class ScrollbleAnimationMediator(ScrollbleAnimationView view) : Mediator
{
    protected override void OnRegister() => view.BottomButtonClick += () => view.ScrollTo(bottom: !view.IsAtBottom);
}
