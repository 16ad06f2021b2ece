namespace Tarvelo.Model.Integrations;

/// <summary>Shows a short message that goes away by itself.</summary>
public sealed class ToastMessage
{
    /// <summary>For the shell, which draws the toast.</summary>
    public event Action<Phrase>? Requested;

    public void Show(Phrase message) => Requested?.Invoke(message);
}
