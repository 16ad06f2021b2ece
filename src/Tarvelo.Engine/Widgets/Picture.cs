namespace Tarvelo.Engine.Widgets;

/// <summary>One of the app's <see cref="Art"/> pictures, as large as fits. Give it a size, or one side of it.</summary>
public class Picture(string? art = null) : Node
{
    public string? Art { get; set => SetDrawn(ref field, value); } = art;

    protected internal override Drawing Drawing => Art is null ? Drawing.None : Drawing.Cached;

    protected internal override object? DrawingKey => Art;

    protected override Vector2 MeasureContent(float width)
    {
        if (Art is null || (Width is null && Height is null))
            return Vector2.Zero;

        var natural = Widgets.Art.Get(Art).CullRect;
        var aspect = natural.Width / natural.Height;
        return Width is { } fixedWidth ? new Vector2(fixedWidth, fixedWidth / aspect) : new Vector2(Height!.Value * aspect, Height.Value);
    }

    protected internal override void Draw(SKCanvas canvas) => canvas.DrawArt(Art!, Bounds);
}

/// <summary>A decoded image, as large as fits or filling the node. The caller owns the image.</summary>
public class Photo(SKImage? image = null) : Node
{
    public SKImage? Image { get; set => SetDrawn(ref field, value); } = image;

    public bool Covers { get; init; }

    public float Radius { get; init; }

    protected internal override Drawing Drawing => Image is null ? Drawing.None : Drawing.Cached;

    protected internal override void Draw(SKCanvas canvas)
    {
        var size = new SKSize(Image!.Width, Image.Height);
        var area = Covers ? Bounds.AspectFill(size) : Bounds.AspectFit(size);
        using var corners = new SKRoundRect(SKRect.Intersect(area, Bounds), Radius);
        canvas.ClipRoundRect(corners, antialias: true);
        canvas.DrawImage(Image, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }
}
