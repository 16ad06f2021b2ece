/*
 * OnWithdrawClicked enters a chain of dialogs at the first detail that is missing. The chain goes
 * on when a dialog's callback runs or when one of the signals in RegisterWithdrawal brings an
 * answer. It ends at the withdrawal popup, whose two callbacks meet in SendWithdraw. The PanelView
 * fields remember the open dialogs so that a later step can remove them.
 */
namespace Tarvelo.Client.Wallet;

// The gates before a withdrawal: a payout needs the player's name, e-mail and address, which are asked for in that order.
sealed partial class WalletScreenMediator
{
    PanelView? inputDialog;
    PanelView? addressPopup;
    PanelView? withdrawMoneyPopup;
    /// <summary>
    /// Set when the chain reaches the address and not reset, so HasEmail stays true from then on
    /// even while Profile.email is still empty.
    /// </summary>
    bool isEmailAccepted;

    ProfileVo Profile => user.User.profile;

    bool HasEmail => isEmailAccepted || Profile.email != "";

    void RegisterWithdrawal()
    {
        view.WithdrawClick += OnWithdrawClicked;
        // A lambda is needed here, since a method with an optional parameter does not convert to a
        // delegate without one.
        Listen(views.IsValidEmail, () => AskAddress());
        Listen(views.IsNotValidEmail, message => AskEmail(message));
        Listen(views.AddressIsValid, OnAddressAnswered);
    }

    void OnWithdrawClicked()
    {
        // The name is asked for only if it is empty and the KYC is not submitted or was rejected.
        // With another status, an empty name is passed over.
        if (Profile is { userKycStatus: KycStatus.NotSubmitted or KycStatus.Rejected, name: "" })
            panels.AskName(OnNameEntered, RememberDialog);
        else if (Profile.email == "")
            AskEmail();
        else if (Profile.isAddressValid)
            OpenWithdrawMoneyPopup();
        else
            AskAddress();
    }

    void RememberDialog(PanelView dialog) => inputDialog = dialog;

    void OnNameEntered(string name)
    {
        // The e-mail dialog opens without waiting for an answer about the name.
        AskEmail();
        server.SendUpdateName.Dispatch(name);
    }

    void AskEmail(Phrase information = default) =>
        panels.AskEmail(OnEmailEntered, RememberDialog, information, takesAnyText: HasEmail);

    /// <summary>
    /// An e-mail that is already held is not sent again, whatever was typed, and the chain moves
    /// on. A new one is sent, and the chain waits for IsValidEmail or IsNotValidEmail.
    /// </summary>
    void OnEmailEntered(string email)
    {
        if (HasEmail)
            AskAddress();
        else
            server.SendUpdatedEmail.Dispatch(email);
    }

    void AskAddress(Phrase information = default)
    {
        isEmailAccepted = true;
        panels.RemoveIfOpen(inputDialog);
        panels.OpenPanel.Dispatch(new EnterAddressPopupVo
        {
            InfoText = information,
            OnSaveClick = OnAddressSaved,
            OnCreated = popup => addressPopup = (PanelView)popup,
        });
    }

    void OnAddressSaved(string address, string city, string state, string pinCode) => server.SendAddress.Dispatch(new()
    {
        address = { address1 = address, address2 = address, city = city, postalCode = pinCode, state = state, country = "INDIA" },
    });

    /// <summary>
    /// An empty message means that the address was accepted. Otherwise the message becomes the
    /// information text of a new address popup.
    /// </summary>
    void OnAddressAnswered(Phrase message)
    {
        if (!message.IsEmpty)
        {
            AskAddress(message);
            return;
        }

        panels.RemoveIfOpen(addressPopup);
        OpenWithdrawMoneyPopup();
    }

    void OpenWithdrawMoneyPopup() => panels.OpenPanel.Dispatch(new WithdrawMoneyPopupVo
    {
        OnSaveClick = OnBankTransfer,
        OnUPISaveClick = OnUPITransfer,
        OnCreated = popup => withdrawMoneyPopup = (PanelView)popup,
    });

    void OnUPITransfer(string amount, string vpa)
    {
        SendWithdraw(new() { payoutType = WithdrawRequestVo.Upi, amount = amount, vpa = vpa });
        analytics.Send("af_withdraw_successful", amount.ToAmount());
    }

    void OnBankTransfer(string amount, string account, string ifscCode) => SendWithdraw(
        new() { payoutType = WithdrawRequestVo.BankTransfer, amount = amount, accountNo = account, ifscCode = ifscCode });

    /// <summary>
    /// Both kinds of payout pass through here, so the mobile number is filled in for either.
    /// </summary>
    void SendWithdraw(WithdrawRequestVo request)
    {
        request.mobileNo = Profile.mobileNo.number;
        panels.RemoveIfOpen(withdrawMoneyPopup);
        server.SendWithdraw.Dispatch(request);
    }
}
