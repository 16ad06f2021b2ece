namespace Tarvelo.Client.Wallet;

/// <summary>The picture of an identity document, read from the player's disk.</summary>
/// <param name="Path">Where it was read.</param>
/// <param name="Bytes">The file, as it is uploaded.</param>
/// <param name="Preview">A copy that is small enough to draw at once; null when the file is refused.</param>
/// <param name="IsTooLarge">Why it is refused, if not for being no picture.</param>
sealed record DocumentPicture(string Path, byte[] Bytes, SKImage? Preview = null, bool IsTooLarge = false)
{
    public const int MostBytes = 0xFFFFF;

    const int FewestBytes = 8;
    const int PreviewSide = 900;

    /// <summary>Where the system has no picture dialog, the window still takes a dropped file.</summary>
    public static Phrase NoDialog => T("This computer has no file dialog. Drop the picture on this window instead.");

    public bool IsValid => Preview is not null;

    /// <summary>The dialog that tells the player why the file is refused.</summary>
    public ConfirmationPopupVo Refusal => new()
    {
        Title = T("ERROR "),
        YesButtonText = T("TRY AGAIN"),
        IsCloseButton = true,
        Description = IsTooLarge
            ? T("Failed to pick an image \n\n<size=35><color=#EDA310>*image should be less than 1mb.</color></size>")
            : T("Failed to pick an image \n\n<size=35><color=#EDA310>*Please select a valid image file.</color></size>"),
    };

    /// <summary>Reads and decodes on another thread, then calls back as a job of <paramref name="jobs"/>.</summary>
    /// <param name="jobs">Its owner's end drops the result.</param>
    /// <param name="paths">The files.</param>
    /// <param name="onlyJpgOrPng">Whether the extension and the signature must both say so.</param>
    /// <param name="loaded">Gets one picture for each path.</param>
    public static Job Load(Scheduler jobs, string[] paths, bool onlyJpgOrPng, Action<DocumentPicture[]> loaded)
    {
        var reading = Task.Run(() => Array.ConvertAll(paths, path => Read(path, onlyJpgOrPng)));
        return jobs.When(reading, () => loaded(reading.Result));
    }

    public static DocumentPicture Read(string path, bool onlyJpgOrPng)
    {
        try
        {
            // Asked first, so that neither a huge file nor a pipe or a device is ever opened.
            var length = new FileInfo(path).Length;
            var bytes = length is < FewestBytes or > MostBytes ? [] : File.ReadAllBytes(path);
            if (Math.Max(length, bytes.Length) > MostBytes)
                return new(path, [], IsTooLarge: true);
            return new(path, bytes, onlyJpgOrPng && !IsJpgOrPng(path, bytes) ? null : PreviewOf(bytes));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return new(path, []);
        }
    }

    /// <summary>The server expects every document under this type and extension, whatever the file is.</summary>
    public FormSection ToSection(string name, string fileName) => new(name, Bytes, $"{fileName}.jpg", "image/jpeg");

    static bool IsJpgOrPng(string path, byte[] bytes) =>
        System.IO.Path.GetExtension(path).ToLowerInvariant() is ".png" or ".jpg"
        && bytes is [0xFF, 0xD8, 0xFF, ..] or [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, ..];

    static SKImage? PreviewOf(byte[] bytes)
    {
        using var whole = Images.Decode(bytes);
        if (whole is null)
            return null;

        var scale = Math.Min(1, (float)PreviewSide / Math.Max(whole.Width, whole.Height));
        var (width, height) = ((int)MathF.Ceiling(whole.Width * scale), (int)MathF.Ceiling(whole.Height * scale));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        surface.Canvas.DrawImage(whole, SKRect.Create(width, height), smooth);
        return surface.Snapshot();
    }
}
