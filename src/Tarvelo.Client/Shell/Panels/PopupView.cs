namespace Tarvelo.Client.Shell;

/// <summary>The base of every popup: it dims the screen and pops its content, usually a <see cref="Dialog"/>, open.</summary>
class PopupView : PanelView
{
    public PopupView() => Add(Scrim);

    public override float AnimationTime => 0.4f;

    protected internal Fill Scrim { get; } = new Dimmer();

    /// <summary>Whether this point of the canvas is one that popups keep clear of.</summary>
    internal bool IsKeptClear(Vector2 point)
    {
        var areas = Manager?.KeptClear ?? [];
        for (var i = 0; i < areas.Count; i++)
        {
            if (areas[i].Contains(point.X, point.Y))
                return true;
        }

        return false;
    }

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

    // Drawn as one picture while it grows and shrinks, which is several times cheaper than stretching each of its layers.
    protected override Tween AnimateIn()
    {
        (Content.Scale, Content.DrawnAsOne) = (0, true);
        return Content.ScaleTo(1, AnimationTime).Eased(Ease.OutBack);
    }

    protected override Tween AnimateOut()
    {
        Content.DrawnAsOne = true;
        return Content.ScaleTo(0, AnimationTime).Eased(Ease.InBack);
    }

    protected override bool Contains(Vector2 local) => base.Contains(local) && !IsKeptClear(Vector2.Transform(local, WorldTransform));

    PanelManager? Manager => Parent?.Parent as PanelManager;

    /// <summary>The shade over what lies beneath, with holes where the manager keeps the canvas clear.</summary>
    sealed class Dimmer() : Fill(Palette.Scrim)
    {
        protected override bool CutsCleanly => base.CutsCleanly && (Parent as PopupView)?.Manager?.KeptClearShape is null;

        protected override void Draw(SKCanvas canvas)
        {
            Cut(canvas);
            base.Draw(canvas);
            canvas.Restore();
        }

        protected override void DrawFaded(SKCanvas canvas, float opacity, SKPaint paint)
        {
            Cut(canvas);
            base.DrawFaded(canvas, opacity, paint);
            canvas.Restore();
        }

        void Cut(SKCanvas canvas)
        {
            canvas.Save();
            if ((Parent as PopupView)?.Manager?.KeptClearShape is not { } shape)
                return;

            // The shape is in canvas units, and the shade may not start at the canvas's corner.
            var corner = ToLocal(Vector2.Zero);
            canvas.Translate(corner.X, corner.Y);
            canvas.ClipPath(shape, SKClipOperation.Difference, antialias: true);
            canvas.Translate(-corner.X, -corner.Y);
        }
    }
}
