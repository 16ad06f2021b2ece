namespace Tarvelo.Model.Integrations;

public interface ILinkOpener
{
    /// <summary>Hands an http, https, mailto or upi link to the system, and refuses any other.</summary>
    void Open(string? url);
}
