namespace Tarvelo.Model.Wallet;

/// <summary>Decides whether the player is offered to add money: always where the build says so, else once the profile does.</summary>
public sealed class AddMoneyGate(Settings settings, IUserModel userModel, Preferences preferences)
{
    /// <summary>0 when the build opens the gate, else the answer of <see cref="ProfileVo.CanShowWallet"/>.</summary>
    public int Condition
    {
        get
        {
            var condition = 0;
            if (!settings.BuildConfig.ShowWallet)
                userModel.User.profile.CanShowWallet(preferences, out condition);
            return condition;
        }
    }

    public bool IsOpen => Condition >= 0;
}
