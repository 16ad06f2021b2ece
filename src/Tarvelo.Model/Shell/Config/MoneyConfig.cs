using System.Globalization;

namespace Tarvelo.Model.Shell;

public sealed class Commission
{
    public string game = "";
    public string referral = "";
}

public sealed class Bonuses
{
    /// <summary>The login fills in a default when the document has none.</summary>
    public SignupBonus? signupBonus;

    public string referral = "";
}

public sealed class SignupBonus
{
    public string main = "";
    public string bonus = "";

    /// <summary>Both parts together; 0 when either is not a whole number.</summary>
    public int TotalBonus =>
        int.TryParse(main, CultureInfo.InvariantCulture, out var cash)
        && int.TryParse(bonus, CultureInfo.InvariantCulture, out var extra)
            ? cash + extra
            : 0;
}

/// <summary>The names of the gateways in use.</summary>
public sealed class Gateway
{
    public string payments = "";
    public string payout = "";
}

public sealed class Limit
{
    public string autoTransferLimit = "";
    public string upiWithdrawalLimit = "";
    public string bankWithdrawalLimit = "";
    public string kycWithdrawalLimit = "";
}
