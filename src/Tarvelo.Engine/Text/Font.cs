using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Tarvelo.Engine.Text;

/// <summary>One shaped glyph. Lengths are in ems; <see cref="Cluster"/> is the index of its first character.</summary>
readonly record struct ShapedGlyph(ushort Id, float Advance, Vector2 Offset, int Cluster);

/// <summary>A font file among the assets, read when it is first used. There is no fallback to other fonts.</summary>
public sealed class Font(string asset)
{
    const int UnitsPerEm = 2048;

    readonly Lazy<SKTypeface> typeface = new(() =>
        SKTypeface.FromFile(Assets.PathOf(asset)) ?? throw new FileNotFoundException($"The font {asset} is missing."));

    readonly Lazy<HarfBuzzSharp.Font> shaper = new(() =>
    {
        using var blob = Blob.FromFile(Assets.PathOf(asset));
        using var face = new Face(blob, 0);
        var font = new HarfBuzzSharp.Font(face);
        font.SetScale(UnitsPerEm, UnitsPerEm);
        return font;
    });

    /// <summary>Reads the file now rather than at its first use, as a thread other than the frame thread may.</summary>
    public void Load() => _ = (typeface.Value, shaper.Value);

    /// <summary>The font for drawing single glyphs, which need no shaping.</summary>
    public SKFont AtSize(float size) =>
        new(typeface.Value, size) { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    internal List<ShapedGlyph> Shape(string text)
    {
        var glyphs = new List<ShapedGlyph>(text.Length);

        // The shaper takes the script of a run's first letter for all of it, so scripts are shaped apart.
        for (int start = 0, end; start < text.Length; start = end)
        {
            var devanagari = IsDevanagari(text[start]);
            for (end = start + 1; end < text.Length && (IsDevanagari(text[end]) == devanagari || IsJoiner(text[end]));)
                end++;
            ShapeRun(text, start, end - start, glyphs);
        }

        return glyphs;
    }

    void ShapeRun(string text, int start, int length, List<ShapedGlyph> glyphs)
    {
        using var buffer = new Buffer();
        buffer.AddUtf16(text, start, length);
        buffer.GuessSegmentProperties();
        buffer.Direction = Direction.LeftToRight;
        shaper.Value.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var offset = new Vector2(positions[i].XOffset, -positions[i].YOffset) / UnitsPerEm;
            glyphs.Add(new ShapedGlyph(
                (ushort)infos[i].Codepoint, (float)positions[i].XAdvance / UnitsPerEm, offset, (int)infos[i].Cluster));
        }
    }

    static bool IsDevanagari(char character) => character is >= '\u0900' and <= '\u097F';

    static bool IsJoiner(char character) => character is '\u200C' or '\u200D';
}
