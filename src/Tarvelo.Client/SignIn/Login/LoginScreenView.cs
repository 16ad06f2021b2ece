/*
 * Shows the login screen, where the player enters a ten-digit mobile number. The button, the
 * field's Submitted event and a number offered by the device all lead to Submit, which raises
 * LoginButtonClick unless a submit is already running. The mediator answers with ShowLoader, or
 * with ShowProblem if the number does not pass.
 */
namespace Tarvelo.Client.SignIn;

sealed class LoginScreenView : PanelView
{
    public const int PHONE_NUMBER_CHARACTER_LIMIT = 10;

    /// <summary>
    /// The country code is only a label in front of the field, so the limit of ten counts the typed
    /// digits alone.
    /// </summary>
    readonly InputBox phoneInput = new(placeholder: T("Mobile number"), type: ContentType.IntegerNumber,
        limit: PHONE_NUMBER_CHARACTER_LIMIT, prefix: Kit.Amount("+91").FontSize(42));

    readonly Label version = Kit.Caption().Center();
    readonly Node playMoneyNotice;
    readonly GlossButton loginButton;

    public LoginScreenView()
    {
        loginButton = Kit.PrimaryButton(T("GET OTP"), Submit);
        loginButton.Interactable = false;
        // IsAsciiDigit accepts 0 to 9 only; digits of other scripts, which char.IsDigit would let
        // through, give null.
        phoneInput.Field.Validator = character => char.IsAsciiDigit(character) ? character : null;
        phoneInput.Field.Changed += text => loginButton.Interactable = text.Length == PHONE_NUMBER_CHARACTER_LIMIT;
        // Leads straight to Submit whatever the length, so the mediator has to check the number
        // itself.
        phoneInput.Field.Submitted += Submit;
        phoneInput.Field.FocusChanged += isFocused =>
        {
            // Raised on each focus while the field is empty. OnStart focuses the field, so this
            // can happen as soon as the screen opens.
            if (isFocused && MobileNo.Length == 0)
                NumberWanted?.Invoke();
        };

        playMoneyNotice = new Surface(Finish.GoldWell, 32)
        {
            new Row(gap: 24)
            {
                new Picture("coin-stack").Sized(80, 90),
                new Column(0, Align.Center)
                {
                    Kit.Body(T("Play money only")).Colored(Palette.Money),
                    Kit.Caption(T("The money here is not real. Any ten digits will do: the code appears in this window.")).Wrapped(2),
                }.Growing(),
            },
        }.Padded(32, 20).Hidden();

        var form = new Column(gap: 28)
        {
            new Column { Kit.Title(T("LOGIN TO PLAY")), Kit.Paragraph(T("We will send a one-time code to your phone")).Center() },
            phoneInput,
            loginButton,
            Kit.LinkButton(T("Terms & Conditions"), () => TermsAndConditionClick?.Invoke(), Icons.OpenLink),
        };
        Content = Kit.Page(
            new Node { TitleArt.Create(0.8f) }.Growing(),
            new Surface(Finish.Selected, 56) { form }.Padded(56, 40),
            playMoneyNotice,
            version);
    }

    public event Action? LoginButtonClick;
    public event Action? TermsAndConditionClick;

    /// <summary>The empty field was selected: the moment to offer the device's own number.</summary>
    public event Action? NumberWanted;

    public string MobileNo => phoneInput.Text;

    public void ShowVersion(string number) => version.Text = T("Version: {0}", number);

    public void ShowPlayMoneyNotice() => playMoneyNotice.Visible = true;

    /// <summary>
    /// Besides what the player sees, the busy mark is the guard that Submit checks.
    /// </summary>
    public void ShowLoader() => loginButton.IsBusy = true;

    /// <summary>
    /// Clearing the busy mark lets Submit through again; without that the player could not send a
    /// corrected number.
    /// </summary>
    public void ShowProblem(Phrase text) => (loginButton.IsBusy, phoneInput.Error) = (false, text);

    /// <summary>A whole number is submitted at once; anything else leaves the typing to the player.</summary>
    public void OfferNumber(string number)
    {
        // The answer comes through a callback, so the screen may be gone by the time it arrives.
        if (IsDestroyed || number.Length != PHONE_NUMBER_CHARACTER_LIMIT)
            return;

        (phoneInput.Text, phoneInput.Field.Interactable) = (number, false);
        // The field has just been locked, so the number that is sent stays the one on screen.
        Submit();
    }

    protected override void OnStart() => phoneInput.Field.Focus();

    void Submit()
    {
        if (loginButton.IsBusy)
            return;

        // The Changed handler enables the button again when the text next reaches ten digits.
        loginButton.Interactable = false;
        LoginButtonClick?.Invoke();
    }
}
