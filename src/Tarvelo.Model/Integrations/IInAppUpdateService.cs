namespace Tarvelo.Model.Integrations;

public interface IInAppUpdateService
{
    bool IsUpdateAvailabile { get; }

    /// <summary>Answers at once, from the server's configuration.</summary>
    void CheckForUpdate(Action<bool>? onCompleted);

    /// <summary>Shows the update dialog, which cannot be dismissed, after a second.</summary>
    void StartUpdate();
}

/// <summary>The platform's way to a new version.</summary>
public interface MRV_IUpdateService
{
    /// <summary>True when the update was handed on.</summary>
    bool Update(string? apkDownloadLink);
}
