namespace Tarvelo.Engine.Widgets;

public enum ButtonState { Normal, Hovered, Pressed, Disabled }

/// <summary>Makes whatever is put in it clickable. It brightens under the pointer, darkens when pressed and greys when disabled.</summary>
public class Button : Node
{
    bool hovered;
    bool held;

    public Button(Action? clicked = null)
    {
        BlocksInput = true;
        Clicked += clicked;
    }

    public event Action? Clicked;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    public ButtonState State { get; private set; }

    protected internal override Cursor Cursor => Interactable ? Cursor.Hand : Cursor.Arrow;

    /// <summary>Acts as a click does, if the button could be clicked: for the Enter key and the like.</summary>
    public void Click()
    {
        if (Interactable && IsShown)
            OnClick();
    }

    protected virtual void OnClick() => Clicked?.Invoke();

    protected virtual void OnStateChanged() => Tint = State switch
    {
        ButtonState.Hovered => Tint.Brighter,
        ButtonState.Pressed => Tint.Darker,
        ButtonState.Disabled => Tint.Grey,
        _ => Tint.None,
    };

    protected internal override void OnPointer(PointerAction action, Vector2 point)
    {
        hovered = action == PointerAction.Enter || (hovered && action != PointerAction.Leave);
        held = action == PointerAction.Down || (held && action != PointerAction.Up);
        RefreshState();
        if (action == PointerAction.Click)
            Click();
    }

    void RefreshState()
    {
        var state = !Interactable ? ButtonState.Disabled : !hovered ? ButtonState.Normal : held ? ButtonState.Pressed : ButtonState.Hovered;
        if (state == State)
            return;

        State = state;
        OnStateChanged();
    }
}
