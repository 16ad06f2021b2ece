namespace Tarvelo.Model.Shell;

/// <summary>Loads and saves pictures. Callbacks run on the frame thread, with null for any failure.</summary>
public interface IFileService
{
    /// <summary>Calls back before it returns.</summary>
    void LoadImageLocalMachine(string? path, Action<SKImage?> loaded);

    /// <summary>Downloads as a job of the shared scheduler; a job that is stopped never calls back.</summary>
    void LoadImageWeb(string? url, Action<SKImage?> loaded);

    /// <summary>
    /// Writes a JPEG in the background, unless the file exists; keep the picture undisposed until then. A failure is logged and
    /// leaves no file.
    /// </summary>
    Task SaveImageAsync(string path, SKImage image);

    bool CheckImageExist(string path);
}
