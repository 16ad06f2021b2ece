namespace Tarvelo.Engine.Platform;

/// <summary>What the host does for the app. What it tells the app goes through the <see cref="Stage"/>.</summary>
public interface IPlatform
{
    /// <summary>The folder for preferences, logs and caches.</summary>
    string DataFolder { get; }

    string Clipboard { get; set; }

    /// <summary>Hands a link to the system's handler; false when there is none.</summary>
    bool OpenUrl(string url);

    /// <summary>Whether the system has a handler for links that begin with this scheme, as far as can be told beforehand.</summary>
    bool CanOpen(string scheme);

    /// <summary>Shows the system's picture dialog. The callbacks run on the frame thread.</summary>
    /// <param name="picked">Gets null when nothing was picked.</param>
    /// <param name="unavailable">Runs in its place when the system has no such dialog.</param>
    void PickImage(Action<string?> picked, Action unavailable);

    void KeepAwake();

    void Quit();
}
