namespace Tarvelo.Client.Wallet;

/// <summary>
/// The payout details that this device remembers, given only to the player who entered them. They are not encrypted: they name
/// an account to pay into and authorise nothing, and only its owner can read the preferences file.
/// </summary>
sealed class SavedPaymentInfo(Preferences preferences, IUserModel user)
{
    // Clearing the details at logout would not do: a session that expires ends without one.
    const string OwnerKey = "SavedPaymentInfoOwner";

    string PlayerId => user.User.profile.userId;

    public SavedPaymentInfoVo Read() =>
        preferences.GetString(OwnerKey) == PlayerId
        && Json.TryRead<SavedPaymentInfoVo>(preferences.GetString(SavedPaymentInfoVo.PreferenceKey), out var saved)
            ? saved
            : new();

    /// <summary>Changes one route's details and keeps the other's.</summary>
    public void Update(Action<SavedPaymentInfoVo> change)
    {
        var details = Read();
        change(details);
        preferences.SetString(SavedPaymentInfoVo.PreferenceKey, Json.Write(details));
        preferences.SetString(OwnerKey, PlayerId);
    }
}
