/*
 * Loads pictures from disk or the web and saves them as JPEG files. Both loads answer through a
 * callback: the disk load before it returns, the web load from a coroutine once the exchange has
 * ended. Missing paths, read errors and failed downloads are logged, and the decoder then gets
 * null bytes.
 */
namespace Tarvelo.Client.Shell;

sealed class FileService(HttpClient http, ICoroutineProvider jobs, TimeProvider clock) : IFileService
{
    /// <summary>The lobby waits for the banner's download, so a server that stalls must not hold it for ever.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    public bool CheckImageExist(string path)
    {
        Debugger.Log(DebugType.Service, $"Checking if {path} exist");
        return File.Exists(path);
    }

    public void LoadImageLocalMachine(string? path, Action<SKImage?> loaded)
    {
        if (string.IsNullOrEmpty(path))
        {
            loaded(null);
            Debugger.LogError(DebugType.Service, $"Given Path is null or Empty ${path}");
            return;
        }

        loaded(Images.Decode(Read(path)));
    }

    public void LoadImageWeb(string? url, Action<SKImage?> loaded) => LoadBytesWeb(url, bytes => loaded(Images.Decode(bytes)));

    void LoadBytesWeb(string? url, Action<byte[]?> loaded)
    {
        // An empty url is answered at once, without a coroutine, so the callback can run before
        // this method returns.
        if (string.IsNullOrEmpty(url))
        {
            Debugger.LogError(DebugType.Service, $"Given url is null or Empty ${url}");
            loaded(null);
            return;
        }

        jobs.StartCoroutine(Download(url, loaded));
    }

    /// <summary>
    /// A file that already exists is kept, even if the new picture differs. Encoding happens inside
    /// the background task, so the image must stay undisposed until the returned task ends. I/O and
    /// access errors are only logged, and the caller sees the task complete normally.
    /// </summary>
    public async Task SaveImageAsync(string path, SKImage image)
    {
        if (CheckImageExist(path))
            return;

        try
        {
            await Task.Run(() => AtomicFile.Write(path, image.ToJpeg())).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The picture could not be saved: {exception.Message}");
        }
    }

    IEnumerable<Wait> Download(string url, Action<byte[]?> loaded)
    {
        var exchange = http.ExchangeAsync(HttpMethod.Get, url, clock, Patience);
        yield return Wait.For(exchange);

        // The coroutine resumes here after waiting for the exchange, so reading Result does not
        // hold up the caller's thread.
        var outcome = exchange.Result;
        if (outcome.Error is not null)
            Debugger.LogError(DebugType.Service, $"Error: {outcome.Error} url: {url}");
        loaded(outcome.Error is null ? outcome.Body : null);
    }

    static byte[]? Read(string path)
    {
        if (!File.Exists(path))
        {
            Debugger.LogError(DebugType.Service, $" Path doesn't exist, the given Path: {path}");
            return null;
        }

        // The file can vanish or be locked after the check above, so the read needs its own
        // handling.
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debugger.LogError(DebugType.Service, $"Error: {exception.Message} path: {path}");
            return null;
        }
    }
}
