namespace Tarvelo.Client.Shell;

/// <summary>The base of every popup: it dims the screen and pops its content, usually a <see cref="Dialog"/>, open.</summary>
class PopupView : PanelView
{
    public PopupView() => Add(Scrim);

    public override float AnimationTime => 0.4f;

    protected Fill Scrim { get; } = new(Palette.Scrim);

    /// <summary>Set by the panel manager while a panel lies in front of this one.</summary>
    public bool IsCovered
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            foreach (var dialog in this.Subtree().OfType<Dialog>())
                dialog.IsCovered = value;
        }
    }

    /// <summary>An override calls this first.</summary>
    protected override void OnStart() => (vo as PopupVo)?.OnCreated?.Invoke(this);

    protected override Tween AnimateIn()
    {
        Content.Scale = 0;
        return Content.ScaleTo(1, AnimationTime).Eased(Ease.OutBack);
    }

    protected override Tween AnimateOut() => Content.ScaleTo(0, AnimationTime).Eased(Ease.InBack);
}
