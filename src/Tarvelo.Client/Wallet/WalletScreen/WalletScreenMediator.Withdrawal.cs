using System.Text.RegularExpressions;

namespace Tarvelo.Client.Wallet;

// The gates before a withdrawal: a payout needs the player's name, e-mail and address, which are asked for in that order.
sealed partial class WalletScreenMediator
{
    PanelView? emailDialog;
    PanelView? addressPopup;
    PanelView? withdrawMoneyPopup;
    bool isEmailAccepted;

    ProfileVo Profile => user.User.profile;

    [GeneratedRegex(@"^[a-zA-Z\s]*$")]
    private static partial Regex NamePattern { get; }

    // Its nested repeats would take a backtracking matcher for ever on a long input.
    [GeneratedRegex(@"^\w+([\.-]?\w+)*@\w+([\.-]?\w+)*(\.\w{2,3})+$", RegexOptions.IgnoreCase | RegexOptions.NonBacktracking)]
    private static partial Regex EmailPattern { get; }

    void RegisterWithdrawal()
    {
        view.WithdrawClick += OnWithdrawClicked;
        Listen(views.IsValidEmail, () => AskAddress());
        Listen(views.IsNotValidEmail, message => AskEmail(message));
        Listen(views.AddressIsValid, OnAddressAnswered);
    }

    void OnWithdrawClicked()
    {
        if (Profile is { userKycStatus: KycStatus.NotSubmitted or KycStatus.Rejected, name: "" })
            AskName();
        else if (Profile.email == "")
            AskEmail();
        else if (Profile.isAddressValid)
            OpenWithdrawMoneyPopup();
        else
            AskAddress();
    }

    void AskName(Phrase information = default) => panels.OpenPanel.Dispatch(new InputFieldPopupVo
    {
        Title = T("ENTER NAME"),
        ButtonText = T("UPDATE"),
        InformationText = information,
        ContentType = ContentType.Name,
        CharacterLimit = 10,
        OnButtonClick = OnNameEntered,
    });

    void OnNameEntered(string name)
    {
        if (!NamePattern.IsMatch(name))
        {
            AskName(T("Please enter valid name use only [A-Z]"));
            return;
        }

        AskEmail();
        server.SendUpdateName.Dispatch(name);
    }

    void AskEmail(Phrase information = default) => panels.OpenPanel.Dispatch(new InputFieldPopupVo
    {
        Title = T("ENTER E-MAIL"),
        ButtonText = T("UPDATE"),
        InformationText = information,
        ContentType = ContentType.EmailAddress,
        CharacterLimit = 50,
        OnButtonClick = OnEmailEntered,
        OnCreated = dialog => emailDialog = (PanelView)dialog,
    });

    void OnEmailEntered(string email)
    {
        if (isEmailAccepted || Profile.email != "")
            AskAddress();
        else if (EmailPattern.IsMatch(email))
            server.SendUpdatedEmail.Dispatch(email);
        else
            AskEmail(T("Please enter valid information"));
    }

    void AskAddress(Phrase information = default)
    {
        isEmailAccepted = true;
        panels.RemoveIfOpen(emailDialog);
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

    void OnAddressAnswered(string message)
    {
        if (message != "")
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

    void SendWithdraw(WithdrawRequestVo request)
    {
        request.mobileNo = Profile.mobileNo.number;
        panels.RemoveIfOpen(withdrawMoneyPopup);
        server.SendWithdraw.Dispatch(request);
    }
}
