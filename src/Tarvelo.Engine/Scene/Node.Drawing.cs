namespace Tarvelo.Engine.Scene;

/// <summary>How a node's own drawing reaches the screen.</summary>
public enum Drawing
{
    /// <summary>The node draws nothing itself.</summary>
    None,

    /// <summary>Drawn once at device size and copied from then on. Moving, scaling and fading it do not draw it again.</summary>
    Cached,

    /// <summary>Cached, and every pixel of it is opaque, which makes the copy cheaper.</summary>
    Opaque,

    /// <summary>Drawn afresh whenever its part of the screen is: for simple shapes that change every frame.</summary>
    Live,
}

// Transforms apply after layout and cost no layout or redrawing, so these are the properties to animate.
public partial class Node
{
    /// <summary>The offset from the place that layout gave the node.</summary>
    public Vector2 Position { get; set => SetTransform(ref field, value); }

    public float Scale { get; set => SetTransform(ref field, value); } = 1;

    /// <summary>A further scale for each axis, for squashes and flips.</summary>
    public Vector2 Stretch { get; set => SetTransform(ref field, value); } = Vector2.One;

    /// <summary>Degrees, clockwise.</summary>
    public float Rotation { get; set => SetTransform(ref field, value); }

    /// <summary>The point that scale and rotation keep still, as a fraction of the size.</summary>
    public Vector2 Pivot { get; set => SetTransform(ref field, value); } = new(0.5f);

    public float Opacity { get; set => SetTransform(ref field, value); } = 1;

    public Tint Tint { get; set => SetTransform(ref field, value); }

    /// <summary>Cuts off whatever lies outside the node's rectangle, for drawing and for input.</summary>
    public bool Clips { get; set => SetTransform(ref field, value); }

    /// <summary>
    /// While the node is scaled or turned, it is drawn with all that lies under it as one picture, put together from their sprites
    /// as they are at rest: a popup that grows open stretches one picture rather than each of its layers.
    /// </summary>
    public bool DrawnAsOne { get; set => SetTransform(ref field, value); }

    public Matrix3x2 LocalTransform
    {
        get
        {
            var translation = Matrix3x2.CreateTranslation(Location + Position);
            if (Scale == 1 && Rotation == 0 && Stretch == Vector2.One)
                return translation;

            var pivot = Pivot * Size;
            return Matrix3x2.CreateScale(Stretch * Scale, pivot)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), pivot) * translation;
        }
    }

    /// <summary>From the node's own coordinates to the canvas.</summary>
    public Matrix3x2 WorldTransform => Parent is null ? LocalTransform : LocalTransform * Parent.WorldTransform;

    public Vector2 CanvasCenter => Vector2.Transform(Size / 2, WorldTransform);

    protected internal virtual Drawing Drawing => Drawing.None;

    /// <summary>How far the drawing reaches beyond the node's rectangle: shadows, glows, outlines.</summary>
    protected internal virtual float Bleed => 0;

    /// <summary>Nodes of one type and size whose keys are equal draw the same, and share one cached picture.</summary>
    protected internal virtual object? DrawingKey => null;

    internal bool NeedsRepaint { get; set; } = true;

    internal bool Reordered { get; set; }

    /// <summary>Where the node stood in the renderer's last list, if it is still there.</summary>
    internal int DisplayIndex { get; set; }

    /// <summary>The stage's version when something that may show last changed in this node or beneath it.</summary>
    internal int ChangedAt { get; set; }

    /// <summary>What the renderer that last flattened this subtree made of it, for it to keep while nothing there changes.</summary>
    internal Renderer.Flattened Flattened;

    public Vector2 ToLocal(Vector2 canvasPoint) =>
        Matrix3x2.Invert(WorldTransform, out var inverse) ? Vector2.Transform(canvasPoint, inverse) : new Vector2(float.NaN);

    /// <summary>Says that <see cref="Draw"/> would now draw something else.</summary>
    public void Repaint()
    {
        NeedsRepaint = true;
        Stage?.Invalidate(this);
    }

    /// <summary>Draws the node, without its children, in its own coordinates.</summary>
    protected internal virtual void Draw(SKCanvas canvas) { }

    /// <summary>
    /// Whether a live drawing, upright, gives the same pixels however the area drawn is cut, as one without smoothed edges does.
    /// A smoothed edge comes out a little otherwise where a cut crosses it.
    /// </summary>
    protected internal virtual bool CutsCleanly => false;

    protected internal virtual void DrawFaded(SKCanvas canvas, float opacity, SKPaint paint)
    {
        canvas.SaveLayer(SKRect.Inflate(Bounds, Bleed, Bleed), paint);
        Draw(canvas);
        canvas.Restore();
    }

    protected void SetDrawn<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        Repaint();
    }

    void SetTransform<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        Stage?.Invalidate(this);
    }
}
