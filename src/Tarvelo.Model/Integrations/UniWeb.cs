namespace Tarvelo.Model.Integrations;

/// <summary>Opens a page in the app's web frame.</summary>
public sealed class UniWeb
{
    /// <summary>For the shell, which draws the frame.</summary>
    public event Action<string>? Requested;

    public void Open_WebView(string link) => Requested?.Invoke(link);
}
