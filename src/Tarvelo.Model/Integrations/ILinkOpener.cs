namespace Tarvelo.Model.Integrations;

public interface ILinkOpener
{
    /// <summary>
    /// Hands an http, https, mailto or upi link to the system, and refuses any other. Where no program takes it, the link is shown
    /// to copy.
    /// </summary>
    /// <returns>Whether a program took the link.</returns>
    bool Open(string? url);

    /// <summary>Whether the system says that a program opens the link; that program may still fail to.</summary>
    bool CanOpen(string? url);
}
