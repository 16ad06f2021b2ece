/*
 * Checks that Images.Decode gives null for data that is empty, foreign, cut short or too large,
 * and that it obeys the orientation stored in a photograph. Picture encodes plain grey test files
 * in memory.
 */
namespace Tarvelo.Tests.Engine.Platform;

public sealed class ImagesTests
{
    [Fact]
    public void Only_a_whole_picture_of_a_sane_size_decodes()
    {
        var png = Picture(40, 20, SKEncodedImageFormat.Png);
        using var image = Images.Decode(png);

        Assert.Equal((40, 20), (image!.Width, image.Height));
        Assert.Null(Images.Decode([]));
        Assert.Null(Images.Decode("<html>Not found</html>"u8));
        Assert.Null(Images.Decode(png.AsSpan(0, png.Length - 24)));
        // This file is complete and valid, so its size alone is the reason for refusal.
        Assert.Null(Images.Decode(Picture(5000, 5000, SKEncodedImageFormat.Jpeg)));
    }

    [Fact]
    public void A_photograph_taken_sideways_is_turned_upright()
    {
        var jpeg = Picture(40, 20, SKEncodedImageFormat.Jpeg);
        byte[] quarterTurn =
            [0xFF, 0xE1, 0, 34, .. "Exif\0\0MM"u8, 0, 42, 0, 0, 0, 8, 0, 1, 1, 0x12, 0, 3, 0, 0, 0, 1, 0, 6, .. new byte[6]];

        // The segment goes in straight after the two-byte JPEG start marker; obeying it swaps 40
        // by 20 into 20 by 40.
        using var image = Images.Decode([.. jpeg[..2], .. quarterTurn, .. jpeg[2..]]);

        Assert.Equal((20, 40), (image!.Width, image.Height));
    }

    static byte[] Picture(int width, int height, SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Gray8, SKAlphaType.Opaque);
        bitmap.Erase(SKColors.Gray);
        using var file = bitmap.Encode(format, 80);
        return file.ToArray();
    }
}
