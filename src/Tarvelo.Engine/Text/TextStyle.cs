namespace Tarvelo.Engine.Text;

public sealed record TextStyle(Font Font, float Size, SKColor Color)
{
    /// <summary>The font of text inside a b tag.</summary>
    public Font? Bold { get; init; }

    /// <summary>Colours that run down each line in place of <see cref="Color"/>.</summary>
    public SKColor[]? Gradient { get; init; }

    /// <summary>The width of the outline, in ems.</summary>
    public float Outline { get; init; }

    /// <summary>How far the dark copy of the text lies below it, in ems.</summary>
    public float Depth { get; init; }

    /// <summary>The colour of the outline and of the dark copy.</summary>
    public SKColor Shade { get; init; }

    /// <summary>Extra room between Latin letters, in ems.</summary>
    public float Tracking { get; init; }

    /// <summary>In ems.</summary>
    public float LineHeight { get; init; } = 1.28f;

    public TextStyle In(SKColor color) => this with { Color = color, Gradient = null };

    public TextStyle At(float size) => this with { Size = size };
}
