namespace Tarvelo.Engine.Platform;

public static class Images
{
    const long MostPixels = 24_000_000;

    /// <summary>Decodes a picture from outside; null when it is damaged, not a picture, or absurdly large.</summary>
    public static SKImage? Decode(ReadOnlySpan<byte> file)
    {
        if (file.IsEmpty)
            return null;

        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height is <= 0 or > MostPixels)
            return null;

        using var bitmap = new SKBitmap(codec.Info.Width, codec.Info.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;

        // A camera stores its picture as the sensor saw it, with a note of how to turn it. Only Skia's own decoding heeds that.
        if (codec.EncodedOrigin != SKEncodedOrigin.TopLeft)
        {
            using var turned = SKImage.FromEncodedData(data);
            return turned?.ToRasterImage(ensurePixelData: true);
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    public static byte[] ToPng(this SKImage image) => Encode(image, SKEncodedImageFormat.Png, 100);

    public static byte[] ToJpeg(this SKImage image) => Encode(image, SKEncodedImageFormat.Jpeg, 85);

    static byte[] Encode(SKImage image, SKEncodedImageFormat format, int quality)
    {
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }
}
