/*
 * Draws the shapes, edges, lights and icons of the look through extension methods on the canvas,
 * with small helpers for rectangles and colours. Filled and edged shapes take their paint from
 * Brush, and rounded ones then go through DrawRound, which limits the corner radius. Glows, rays
 * and gold lines build their own gradients, because theirs don't run down or across an area.
 * Paints, shaders, paths and fonts made here are native objects, so each method disposes of its
 * own; only Brush hands one out, and its caller must dispose of it.
 */
namespace Tarvelo.Client.Shell;

/// <summary>The strokes that the look is made of. They allocate, so they belong in cached drawings, not live ones.</summary>
static class Paints
{
    /// <summary>A paint of one colour, or of several running down <paramref name="area"/> or across its diagonal.</summary>
    public static SKPaint Brush(SKRect area, SKColor[] colors, bool diagonal = false, float stroke = 0)
    {
        // Ending at the bottom left keeps x constant, so the colours run straight down; ending at
        // the bottom right tilts them.
        var end = new SKPoint(diagonal ? area.Right : area.Left, area.Bottom);
        // Disposing of the shader here is sound because the paint keeps its own reference to it.
        // With one colour there is no shader and the paint's colour does the work; otherwise that
        // colour is opaque white, so that its alpha doesn't thin the gradient.
        using var shader = colors.Length == 1 ? null : SKShader.CreateLinearGradient(area.Location, end, colors, SKShaderTileMode.Clamp);
        return new SKPaint
        {
            IsAntialias = true,
            Color = shader is null ? colors[0] : SKColors.White,
            Shader = shader,
            IsStroke = stroke > 0,
            StrokeWidth = stroke,
            StrokeJoin = SKStrokeJoin.Round,
        };
    }

    public static SKRect Inset(this SKRect area, float by) => SKRect.Inflate(area, -by, -by);

    public static SKRect Shifted(this SKRect area, float x, float y) => SKRect.Create(area.Left + x, area.Top + y, area.Width, area.Height);

    public static SKPoint Middle(this SKRect area) => new(area.MidX, area.MidY);

    /// <summary>
    /// Scales the alpha that the colour already has: 128 faded by 0.5 gives 64. The opacity must
    /// lie between 0 and 1, since the cast to byte doesn't clamp.
    /// </summary>
    public static SKColor Faded(this SKColor color, float opacity) => color.WithAlpha((byte)(color.Alpha * opacity));

    /// <summary>A rounded rectangle; a radius beyond half the shorter side gives a pill or a disc.</summary>
    public static void FillRound(this SKCanvas canvas, SKRect area, float radius, params SKColor[] colors)
    {
        using var paint = Brush(area, colors);
        canvas.DrawRound(area, radius, paint);
    }

    /// <summary>An edge that lies just inside <paramref name="area"/>.</summary>
    public static void EdgeRound(this SKCanvas canvas, SKRect area, float radius, float width, params SKColor[] colors)
    {
        // A stroke is centred on its outline, so the outline moves in by half the width and its
        // radius shrinks as much. With width 3 it lies 1.5 inside, and the outer side of the
        // stroke follows the area exactly.
        using var paint = Brush(area, colors, stroke: width);
        canvas.DrawRound(area.Inset(width / 2), radius - width / 2, paint);
    }

    public static void GoldRim(this SKCanvas canvas, SKRect area, float radius, float width = 5)
    {
        using var paint = Brush(area, Palette.Rim, diagonal: true, stroke: width);
        canvas.DrawRound(area.Inset(width / 2), radius - width / 2, paint);
    }

    /// <summary>A soft copy of a rounded rectangle; it reaches three times <paramref name="blur"/> beyond it.</summary>
    public static void Halo(this SKCanvas canvas, SKRect area, float radius, SKColor color, float blur)
    {
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { Color = color, MaskFilter = filter };
        canvas.DrawRound(area, radius, paint);
    }

    /// <summary>
    /// The depth is both the drop and the blur. At 14 the copy moves down 14 and spreads 42 around
    /// itself, so it shows up to 28 above the area and 56 below.
    /// </summary>
    public static void Shadow(this SKCanvas canvas, SKRect area, float radius, float depth = 14) =>
        canvas.Halo(area.Shifted(0, depth), radius, Palette.Shadow, depth);

    public static void Glow(this SKCanvas canvas, SKPoint center, float radius, SKColor color)
    {
        // The three colours are spaced evenly: full at the centre, 35% of the alpha at half the
        // radius and nothing at the rim, so the circle shows no edge.
        using var shader = SKShader.CreateRadialGradient(
            center, radius, [color, color.Faded(0.35f), color.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawCircle(center, radius, paint);
    }

    /// <summary>
    /// The clip stays on the canvas after the call, so wrap it in Save and Restore if later drawing
    /// must reach outside.
    /// </summary>
    public static void ClipRound(this SKCanvas canvas, SKRect area, float radius)
    {
        using var shape = new SKRoundRect(area, radius);
        canvas.ClipRoundRect(shape, antialias: true);
    }

    /// <summary>Fills a shape given as SVG path data, or strokes it when <paramref name="stroke"/> is above zero.</summary>
    public static void Shape(this SKCanvas canvas, FormattableString data, SKColor[] colors, float stroke = 0)
    {
        // Taking a FormattableString lets the numbers be written in the invariant culture. A
        // culture with decimal commas would turn 1.5 into "1,5", which path data reads as two
        // numbers.
        using var path = SKPath.ParseSvgPathData(FormattableString.Invariant(data));
        using var paint = Brush(path.Bounds, colors, diagonal: stroke > 0, stroke);
        canvas.DrawPath(path, paint);
    }

    /// <summary>The raised, glossy face of a button.</summary>
    public static void GlossFace(this SKCanvas canvas, SKRect area, float radius, Ramp ramp)
    {
        canvas.FillRound(area, radius, ramp.Face);
        var gloss = SKRect.Create(area.Left + 9, area.Top + 7, area.Width - 18, area.Height * 0.42f);
        // The radius is capped at half the face's height before 8 is taken off, so a huge radius,
        // as for a disc, still gives a sensible highlight; DrawRound then caps it again to the
        // flatter strip.
        canvas.FillRound(gloss, Math.Min(radius, area.Height / 2) - 8, 0x52FFFFFF, 0x0DFFFFFF);
        canvas.EdgeRound(area, radius, 3, 0xB3FFFFFF, 0x0FFFFFFF);
    }

    /// <summary>A gold line that fades towards both ends.</summary>
    public static void GoldLine(this SKCanvas canvas, float left, float right, float y)
    {
        // The gold is brightest midway between left and right. A caller that wants only the rising
        // half can pass twice the length and clip, as Kit.Rule does.
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(left, 0), new SKPoint(right, 0), [0x22D18321, 0xFFFFE28A, 0x22D18321], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(left, y - 1.5f, right - left, 3, paint);
    }

    /// <summary>Beams of light that spread from a point and fade with distance.</summary>
    public static void Rays(this SKCanvas canvas, SKPoint center, float radius, SKColor color, int count = 20)
    {
        using var shader = SKShader.CreateRadialGradient(center, radius, [color, color.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        var circle = SKRect.Create(center.X - radius, center.Y - radius, 2 * radius, 2 * radius);
        // Each beam fills half of its share of the circle. With 20 beams they start 18 degrees
        // apart and are 9 wide; the first runs from -94.5 to -85.5, so it is centred straight up.
        for (var ray = 0; ray < count; ray++)
            canvas.DrawArc(circle, (ray - 0.25f) * 360 / count - 90, 180f / count, useCenter: true, paint);
    }

    /// <summary>Rings of petals in thin lines.</summary>
    public static void Rangoli(this SKCanvas canvas, SKPoint center, float radius, SKColor color)
    {
        // The petal is one unit long, with its base at the origin and its tip at y = -1, which is
        // up, so the transforms below can size and place it.
        using var petal = SKPath.ParseSvgPathData("M0 -1 C.3 -.7 .36 -.28 0 0 C-.36 -.28 -.3 -.7 0 -1Z");
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        // From and Length are fractions of the radius. The outermost ring starts at 0.74 and is
        // 0.26 long, so its tips end exactly at the radius.
        ReadOnlySpan<(int Count, float From, float Length)> rings = [(12, 0.1f, 0.3f), (16, 0.42f, 0.26f), (24, 0.74f, 0.26f)];
        foreach (var (count, from, length) in rings)
        {
            (paint.IsStroke, paint.StrokeWidth) = (true, 3);
            // The paint is shared by circles and petals, so its style and width are set again
            // before each; the petals of the 16 ring are filled, the others outlined.
            canvas.DrawCircle(center, radius * (from - 0.02f), paint);
            (paint.IsStroke, paint.StrokeWidth) = (count != 16, 3 / (radius * length));
            // The canvas scale also multiplies the stroke, hence the division above: at radius 100
            // and length 0.3 the scale is 30 and the width 0.1, which comes out as 3.
            for (var i = 0; i < count; i++)
            {
                // Transforms reach the petal last first: it is scaled, pushed out to its ring,
                // turned, then moved to the centre. Without Save and Restore each petal would add
                // to the turn of the one before.
                canvas.Save();
                canvas.Translate(center);
                canvas.RotateDegrees(360f * i / count);
                canvas.Translate(0, -radius * from);
                canvas.Scale(radius * length);
                canvas.DrawPath(petal, paint);
                canvas.Restore();
            }
        }
    }

    public static void Sparkle(this SKCanvas canvas, float x, float y, float size)
    {
        // The waist is the distance of the curves' control points from the middle. Being small, it
        // pulls the four sides inwards into a star; a size of 22 gives points 11 out and a waist
        // of 1.54.
        var (r, waist) = (size / 2, size * 0.07f);
        var (left, top, right, bottom) = (x - waist, y - waist, x + waist, y + waist);
        canvas.Shape(
            $"M{x} {y - r}Q{right} {top} {x + r} {y}Q{right} {bottom} {x} {y + r}Q{left} {bottom} {x - r} {y}Q{left} {top} {x} {y - r}",
            [0xFFFFF6C2]);
    }

    /// <summary>One of <see cref="Icons"/>, filling <paramref name="area"/>.</summary>
    public static void DrawIcon(this SKCanvas canvas, string icon, SKRect area, params SKColor[] colors)
    {
        // The length of the string picks the font: one character is a solid icon, more means a
        // line icon. Only the last character is drawn, so an empty string throws at the slice
        // below.
        var isLine = icon.Length > 1;
        using var font = (isLine ? Fonts.LineIcons : Fonts.SolidIcons).AtSize(Math.Min(area.Width, area.Height));
        using var paint = Brush(area, colors);
        if (isLine)
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, font.Size * 0.035f);
        // Text is placed by its baseline, not its middle, so the baseline goes 0.4375 of the font
        // size below the centre: 14 for size 32.
        canvas.DrawText(icon[^1..], area.MidX, area.MidY + font.Size * 0.4375f, SKTextAlign.Center, font, paint);
    }

    static void DrawRound(this SKCanvas canvas, SKRect area, float radius, SKPaint paint)
    {
        // Lets callers pass an oversized radius, such as the full width, to get a pill or disc.
        radius = Math.Min(radius, Math.Min(area.Width, area.Height) / 2);
        canvas.DrawRoundRect(area, radius, radius, paint);
    }
}
