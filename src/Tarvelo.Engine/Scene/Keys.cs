namespace Tarvelo.Engine.Scene;

/// <summary>The keys and shortcuts that the app knows; the host maps its own to these.</summary>
public enum Key { Back, Enter, Tab, Backspace, Delete, Left, Right, Up, Down, Home, End, SelectAll, Copy, Cut, Paste }

/// <summary>A node that can hold the keyboard.</summary>
public interface IFocusable
{
    bool CanFocus { get; }

    void OnFocusChanged(bool focused);

    void OnKey(Key key, bool shift);

    void OnText(string text);
}
