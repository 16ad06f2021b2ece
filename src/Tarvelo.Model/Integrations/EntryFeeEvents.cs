namespace Tarvelo.Model.Integrations;

/// <summary>Events whose name ends in an entry fee. A fee that the server does not offer is reported instead.</summary>
public sealed class EntryFeeEvents(Analytics analytics, ICrashService crashes, IConfigModel config, IUserModel userModel)
{
    /// <summary>For a fee chosen on a set-up screen; true when the event was sent.</summary>
    /// <param name="prefix">The name up to its "Rs".</param>
    public bool SendChosen(string prefix, decimal fee) => Send(prefix, fee, "bet");

    /// <summary>For the fee of a table that has ended.</summary>
    public bool SendPlayed(string prefix, decimal fee) => Send(prefix, fee, "entry");

    bool Send(string prefix, decimal fee, string kind)
    {
        var rupees = decimal.Truncate(fee);
        var isOffered = config.BetAmnount.BetAmountArray.Contains(fee);
        if (isOffered)
            analytics.Send($"{prefix}{rupees}", rupees);
        else
            crashes.CaptureException(new Exception($"{userModel.User.profile.name} is passing wrong {kind} amount RS{rupees}"));
        return isOffered;
    }
}
