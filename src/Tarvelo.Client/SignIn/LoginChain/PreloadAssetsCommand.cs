namespace Tarvelo.Client.SignIn;

/// <summary>
/// Holds the login until the pictures of a seat at the table have been read, so that the first game does not stop for them, and
/// then leaves the rest of the art to a background thread: what is needed sooner is read on the spot.
/// </summary>
sealed class PreloadAssetsCommand(Stage stage, ICoroutineProvider jobs) : Command
{
    const string Where = "<PreloadAssetsCommand/LoadAsyncFromResources>";

    static readonly string[] PreloadList =
    [
        .. Enumerable.Range(0, Avatar.Count).Select(index => $"avatar-{index}"),
        .. Enumerable.Range(0, 6).Select(tier => $"badge-{tier}"),
        .. Enum.GetValues<PlayerColors>().Select(colour => $"pawn-{colour.ToString().ToLowerInvariant()}"),
        "star", "die",
    ];

    Job? preloading;

    protected override void Execute()
    {
        Retain();
        preloading ??= jobs.StartCoroutine(Preload());
    }

    IEnumerable<Wait> Preload()
    {
        // Whatever goes wrong, the login goes on.
        try
        {
            yield return Wait.NextFrame;
            foreach (var path in PreloadList.Where(path => path.Length > 0))
                Load(path);
        }
        finally
        {
            Release();
        }

        var rest = Art.Preload(Art.Names());
        stage.Jobs.When(rest, () =>
        {
            if (rest.Exception is { } failure)
                Log.Error($"{Where} [Failure]: {failure.GetBaseException().Message}");
        });
    }

    static void Load(string path)
    {
        try
        {
            Art.Get(path);
            Log.Info($"{Where} [Success]: {path}");
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"{Where} [Failure]: {path}");
        }
    }
}
