/*
 * Asks for a name or an e-mail address in an input popup and checks the text when its button is
 * clicked. AskName and AskEmail supply the title, the length limit and the check, and Ask turns
 * them into one InputFieldPopupVo and dispatches it. Rejected text dispatches a further request
 * with the same two callbacks and a problem text, so the caller gets each new popup through
 * created, and the text through entered once it is accepted.
 */
using System.Text.RegularExpressions;

namespace Tarvelo.Client.Shell;

/// <summary>The name and e-mail dialogs. Each asks again until the text is valid, and is closed by its caller.</summary>
static partial class ProfilePrompts
{
    /// <summary>
    /// Plain letters and whitespace pass, so "Ana B" is accepted and "Ana1" is not.
    /// </summary>
    [GeneratedRegex(@"^[a-zA-Z\s]*$")]
    private static partial Regex NamePattern { get; }

    // With backtracking, a few dozen letters without an "@" would freeze the game.
    [GeneratedRegex(@"^\w+([\.-]?\w+)*@\w+([\.-]?\w+)*(\.\w{2,3})+$", RegexOptions.IgnoreCase | RegexOptions.NonBacktracking)]
    private static partial Regex EmailPattern { get; }

    public static void AskName(
        this PanelSignals panels, Action<string> entered, Action<PanelView> created, Phrase problem = default) =>
        panels.Ask(T("ENTER NAME"), problem, ContentType.Name, limit: 10, created, name =>
        {
            if (NamePattern.IsMatch(name))
                entered(name);
            else
                panels.AskName(entered, created, T("Please enter valid name use only [A-Z]"));
        });

    public static void AskEmail(this PanelSignals panels, Action<string> entered, Action<PanelView> created,
        Phrase problem = default, bool takesAnyText = false) =>
        panels.Ask(T("ENTER E-MAIL"), problem, ContentType.EmailAddress, limit: 50, created, email =>
        {
            // The retry below can leave takesAnyText out, because it is reached only when that is
            // false.
            if (takesAnyText || EmailPattern.IsMatch(email))
                entered(email);
            else
                panels.AskEmail(entered, created, T("Please enter valid information"));
        });

    static void Ask(this PanelSignals panels, Phrase title, Phrase problem, ContentType type, int limit,
        Action<PanelView> created, Action<string> entered) =>
        panels.OpenPanel.Dispatch(new InputFieldPopupVo
        {
            Title = title,
            InformationText = problem,
            ButtonText = T("UPDATE"),
            ContentType = type,
            CharacterLimit = limit,
            OnButtonClick = entered,
            OnCreated = dialog => created((PanelView)dialog),
        });
}
