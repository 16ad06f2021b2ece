namespace Tarvelo.Engine.Scene;

/// <summary>Routes the host's pointer and keyboard to nodes. Points are in canvas units.</summary>
public sealed class Input
{
    const float DragThreshold = 18;

    readonly Stage stage;
    Node? hovered;
    Node? pressed;
    Node? dragged;
    Vector2 pressedAt;
    Vector2? pointer;

    internal Input(Stage stage) => this.stage = stage;

    public event Action? BackPressed;

    /// <summary>Raised on every press, with the node that takes it (if any), before that node hears of it.</summary>
    public event Action<Node?>? PointerPressed;

    /// <summary>Set by an overlay that blocks all input.</summary>
    public bool IgnoresBackKey { get; set; }

    public Node? Focused { get; private set; }

    public Cursor Cursor => hovered?.Cursor ?? Cursor.Arrow;

    public void PointerDown(Vector2 point) => stage.Enter(() =>
    {
        ForgetDestroyed();
        Release(point);
        Hover(point);
        (pressed, pressedAt) = (hovered, point);
        PointerPressed?.Invoke(pressed);
        Focus(pressed is IFocusable { CanFocus: true } ? pressed : null);
        pressed?.OnPointer(PointerAction.Down, point);
    });

    public void PointerMove(Vector2 point) => stage.Enter(() =>
    {
        ForgetDestroyed();
        if (pressed is not null && Vector2.Distance(point, pressedAt) > DragThreshold)
            OfferDrag(point);

        Hover(point);
        dragged?.OnPointer(PointerAction.Drag, point);
    });

    public void PointerUp(Vector2 point) => stage.Enter(() =>
    {
        ForgetDestroyed();
        var target = pressed;
        Release(point);
        Hover(point);
        if (target is not null && target == hovered)
            target.OnPointer(PointerAction.Click, point);
    });

    /// <summary>The pointer has left the window.</summary>
    public void PointerLeave() => stage.Enter(() =>
    {
        ForgetDestroyed();
        Hover(null);
    });

    /// <param name="point">Where the pointer is.</param>
    /// <param name="notches">Positive Y is the wheel turned away from the player, which scrolls up.</param>
    public void Wheel(Vector2 point, Vector2 notches) => stage.Enter(() =>
    {
        var node = stage.Root.HitTest(point);
        while (node is not null && !node.OnWheel(notches))
            node = node.Parent;
    });

    public void Press(Key key, bool shift = false) => stage.Enter(() =>
    {
        if (key == Key.Back && IgnoresBackKey)
            return;
        if (key == Key.Back)
            BackPressed?.Invoke();
        else if (key == Key.Tab)
            FocusNext(shift);
        else
            Typist()?.OnKey(key, shift);
    });

    public void Type(string text) => stage.Enter(() => Typist()?.OnText(text));

    public void Focus(Node? node)
    {
        if (node == Focused)
            return;

        var previous = Focused;
        Focused = node;
        (previous as IFocusable)?.OnFocusChanged(false);
        (node as IFocusable)?.OnFocusChanged(true);
    }

    /// <summary>Follows nodes that moved, came or went under a pointer that is standing still.</summary>
    /// <param name="hover">Whether to find what is under the pointer anew, which costs a walk of the tree.</param>
    internal void Refresh(bool hover)
    {
        if (hover && pointer is not null)
            Hover(pointer);
        if (Focused is { IsShown: false })
            Focus(null);
    }

    internal void Cancel()
    {
        ForgetDestroyed();
        Release(pointer ?? pressedAt);
    }

    // A field that a dialog has covered keeps its focus but takes no keys.
    IFocusable? Typist() => Focused is IFocusable focusable && !IsCovered(Focused) ? focusable : null;

    bool IsCovered(Node node)
    {
        var hit = stage.Root.HitTest(node.CanvasCenter);
        return hit is not null && !TopLevel(node).Subtree().Contains(hit);

        static Node TopLevel(Node node)
        {
            var top = node;
            for (var above = node.Parent; above is not null; above = above.Parent)
                top = above.BlocksInput ? above : top;
            return top;
        }
    }

    void FocusNext(bool backwards)
    {
        var fields = stage.Root.Subtree().Where(node => node is IFocusable { CanFocus: true } && node.IsShown && !IsCovered(node)).ToList();
        if (fields.Count == 0)
            return;

        if (backwards)
            fields.Reverse();
        Focus(fields[(fields.IndexOf(Focused!) + 1) % fields.Count]);
    }

    void OfferDrag(Vector2 point)
    {
        var taker = pressed;
        while (taker is not null && !taker.WantsDrag(point - pressedAt))
            taker = taker.Parent;
        if (taker is null)
            return;

        Release(point);
        dragged = taker;
        taker.OnPointer(PointerAction.DragStart, pressedAt);
    }

    // A node destroyed during a gesture hears no more of it, as a screen that a link closes under the finger: it has left the
    // stage, or leaves it at the end of the frame, and what it would do could no longer be seen.
    void ForgetDestroyed()
    {
        if (pressed is { IsDestroyed: true })
            pressed = null;
        if (dragged is { IsDestroyed: true })
            dragged = null;
        if (hovered is { IsDestroyed: true })
            hovered = null;
    }

    void Release(Vector2 point)
    {
        var (wasPressed, wasDragged) = (pressed, dragged);
        pressed = dragged = null;
        wasPressed?.OnPointer(PointerAction.Up, point);
        wasDragged?.OnPointer(PointerAction.DragEnd, point);
    }

    void Hover(Vector2? point)
    {
        pointer = point;
        var under = point is { } at && dragged is null ? stage.Root.HitTest(at) : null;
        if (under == hovered)
            return;

        hovered?.OnPointer(PointerAction.Leave, point ?? default);
        hovered = under;
        hovered?.OnPointer(PointerAction.Enter, point ?? default);
    }
}
