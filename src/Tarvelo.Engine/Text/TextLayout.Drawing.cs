/*
 * Draws the lines that the last break left in the layout. Draw turns those near the clip into
 * pieces, one text blob for each stretch of glyphs from the same run, then paints all shades
 * before any face, so that no outline covers a neighbouring letter. The blobs live for one call,
 * and Draw disposes each after its face is painted.
 */
namespace Tarvelo.Engine.Text;

public sealed partial class TextLayout
{
    /// <summary>Draws the lines from the origin down, each aligned within <paramref name="width"/>.</summary>
    public void Draw(SKCanvas canvas, float width, Align align)
    {
        var visible = canvas.LocalClipBounds;
        var pieces = new List<Piece>(lines.Count);
        foreach (var line in lines)
        {
            // One line height of slack on either side keeps outlines and dark copies that spill
            // into view. With a height of 20 and a clip from 100 to 200, tops between 60 and 220
            // are drawn.
            if (line.Top < visible.Bottom + line.Height && line.Top + 2 * line.Height > visible.Top)
                AddPieces(pieces, line, Indent(line, width, align));
        }

        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (style.Outline > 0 || style.Depth > 0)
        {
            foreach (var piece in pieces)
                DrawShade(canvas, piece, paint);
        }

        paint.Style = SKPaintStyle.Fill;
        foreach (var (blob, line, span, left, right) in pieces)
        {
            // A span's own colour beats the gradient, and the null shader also clears the one left
            // by the piece before.
            using var gradient = style.Gradient is null || span.Color is not null ? null : SKShader.CreateLinearGradient(
                new SKPoint(0, line.Baseline - line.FontSize * 0.65f), new SKPoint(0, line.Baseline),
                style.Gradient, SKShaderTileMode.Clamp);
            paint.Shader = gradient;
            paint.Color = span.Color ?? style.Color;
            canvas.DrawText(blob, 0, 0, paint);
            if (span.Underline)
                canvas.DrawRect(left, line.Baseline + line.FontSize * 0.1f, right - left, line.FontSize * 0.06f, paint);
            blob.Dispose();
        }
    }

    void DrawShade(SKCanvas canvas, Piece piece, SKPaint paint)
    {
        var depth = style.Depth * piece.Line.FontSize;
        paint.Color = style.Shade;
        // A stroke is centred on the glyph's edge, so only half of it shows outside; hence the
        // doubling.
        paint.StrokeWidth = 2 * style.Outline * piece.Line.FontSize;
        paint.Style = style.Outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        canvas.DrawText(piece.Blob, 0, depth, paint);
        // The first copy was moved down by the depth, so the outline around the face itself needs
        // a second.
        if (style.Outline > 0 && depth > 0)
            canvas.DrawText(piece.Blob, 0, 0, paint);
    }

    void AddPieces(List<Piece> pieces, Line line, float x)
    {
        for (int start = line.Start, end; start < line.End; start = end)
        {
            var (run, left) = (glyphs[start].Run, x);
            for (end = start; end < line.End && ReferenceEquals(glyphs[end].Run, run);)
                end++;

            var ids = new ushort[end - start];
            var points = new SKPoint[ids.Length];
            for (var i = 0; i < ids.Length; i++)
            {
                // Advances and offsets already include the run's size, so only the shrink scale is
                // applied.
                var glyph = glyphs[start + i];
                (ids[i], points[i]) = (glyph.Id, new SKPoint(x + glyph.Offset.X * scale, line.Baseline + glyph.Offset.Y * scale));
                x += glyph.Advance * scale;
            }

            pieces.Add(new Piece(Blob(run.Font, run.Size * scale, ids, points), line, run.Style, left, x));
        }

        // The default span gives the ellipsis the label's own colour and no underline.
        if (line.Cut)
            pieces.Add(new Piece(Blob(style.Font, line.FontSize, [Ellipsis.Id], [new SKPoint(x, line.Baseline)]), line, default, x, x));
    }

    static SKTextBlob Blob(Font font, float size, ushort[] ids, SKPoint[] points)
    {
        using var sized = font.AtSize(size);
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(ids, sized, points);
        return builder.Build()!;
    }

    readonly record struct Piece(SKTextBlob Blob, Line Line, SpanStyle Span, float Left, float Right);
}
