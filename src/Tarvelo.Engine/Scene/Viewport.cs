namespace Tarvelo.Engine.Scene;

/// <summary>Where the canvas lies in a window: as large as fits, centred.</summary>
public readonly record struct Viewport(int Width, int Height, float Scale, Vector2 Corner)
{
    public static Viewport Fit(Vector2 canvas, int width, int height)
    {
        var scale = Math.Min(width / canvas.X, height / canvas.Y);
        return new Viewport(width, height, scale, Vector2.Truncate((new Vector2(width, height) - canvas * scale) / 2));
    }

    public Vector2 ToCanvas(Vector2 pixel) => (pixel - Corner) / Scale;

    public Vector2 ToPixel(Vector2 point) => point * Scale + Corner;
}
