namespace Tarvelo.Client.Shell;

/// <summary>The base of every screen, bar and overlay. It slides in from below and takes all input beneath it.</summary>
class PanelView : Node, IPanelView
{
    Job? motion;

    public PanelView() => BlocksInput = true;

    /// <summary>After the slide-in, and after the callback of <see cref="Show"/>.</summary>
    public event Action? OnAnimationCompleted;

    /// <summary>When <see cref="Hide"/> begins.</summary>
    public event Action? Hiding;

    /// <summary>The back key, or a control that stands for it. Mediators of screens listen to this.</summary>
    public event Action? BackClick;

    public IPanelVo? vo { get; set; }

    public bool IsMoving => motion is { IsDone: false };

    /// <summary>True from <see cref="Hide"/> on; the panel then takes no more clicks.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>Zero for a panel that appears and goes at once.</summary>
    public virtual float AnimationTime => 0.5f;

    protected Node Content
    {
        get;
        set => Add(field = value);
    } = [];

    public virtual void OnBackClick() => BackClick?.Invoke();

    public void Show(Action? onCompleted = null) => Move(AnimateIn, () =>
    {
        onCompleted?.Invoke();
        OnAnimationCompleted?.Invoke();
    });

    public void Hide(Action? onCompleted = null)
    {
        IsClosing = true;
        Content.TakesInput = false;
        Hiding?.Invoke();
        Move(AnimateOut, onCompleted);
    }

    /// <summary>The request as its own type. It is there from <see cref="Node.OnCreate"/> on.</summary>
    public TVo Request<TVo>() where TVo : IPanelVo => (TVo)vo!;

    protected virtual Tween AnimateIn()
    {
        Position = Below;
        return this.MoveTo(Vector2.Zero, AnimationTime);
    }

    protected virtual Tween AnimateOut() => this.MoveTo(Below, AnimationTime);

    static Vector2 Below => new(0, 2 * Metrics.Canvas.Y);

    void Move(Func<Tween> animate, Action? onCompleted)
    {
        motion?.Stop();
        if (AnimationTime == 0)
            onCompleted?.Invoke();
        else
            motion = animate().OnComplete(onCompleted);
    }
}
