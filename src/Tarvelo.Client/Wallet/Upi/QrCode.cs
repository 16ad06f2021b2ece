using QRCoder;
using QRCoder.Exceptions;

namespace Tarvelo.Client.Wallet;

/// <summary>A text as a QR code on a white card.</summary>
sealed class QrCode : Node
{
    const float Radius = 32;

    readonly QRCodeData code;

    QrCode(QRCodeData code) => this.code = code;

    protected override Drawing Drawing => Drawing.Cached;

    /// <summary>Null when the text is too long for a code.</summary>
    public static QrCode? Of(string text)
    {
        try
        {
            return new QrCode(QRCodeGenerator.GenerateQrCode(text, QRCodeGenerator.ECCLevel.L));
        }
        catch (DataTooLongException)
        {
            return null;
        }
    }

    protected override void Draw(SKCanvas canvas)
    {
        canvas.FillRound(Bounds, Radius, Palette.White);
        canvas.GoldRim(Bounds, Radius);

        // The matrix includes the quiet zone. Smoothing would leave pale seams between the modules.
        var rows = code.ModuleMatrix;
        var side = Size.X / rows.Count;
        using var ink = new SKPaint { Color = Palette.Night, IsAntialias = false };
        for (var y = 0; y < rows.Count; y++)
        {
            for (var x = 0; x < rows.Count; x++)
            {
                if (rows[y][x])
                    canvas.DrawRect(new SKRect(x * side, y * side, (x + 1) * side, (y + 1) * side), ink);
            }
        }
    }
}
