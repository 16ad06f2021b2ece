namespace Tarvelo.Model.Integrations;

/// <summary>Describes the player to the push-notification service.</summary>
public interface IOneSignalService
{
    /// <summary>Attaches the phone number and the e-mail address to the push user.</summary>
    void Login(string name, string email, string uniqueId, string phoneNo);

    /// <summary>Sets a user tag, replacing its earlier value.</summary>
    void AddEvents(string key, string value);

    /// <summary>Sets a user tag to the present time, in Unix seconds.</summary>
    void TagWithTime(string key);

    /// <summary>After a profile fetch: dispatches <c>PatchOneSignalId</c> unless the server has this device's id already.</summary>
    void SyncSubscription(string? idOnServer);
}
