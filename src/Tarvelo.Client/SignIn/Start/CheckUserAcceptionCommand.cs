/*
 * Shows the terms in a dialog and records the acceptance in the preferences. Execute either ends
 * at once or retains the command, and OnCloseScrollablePopup releases it.
 */
namespace Tarvelo.Client.SignIn;

/// <summary>Holds the first start until the player has accepted the terms.</summary>
sealed class CheckUserAcceptionCommand(Preferences preferences, ICoroutineProvider jobs, PanelSignals panels) : Command
{
    const string AcceptedKey = "Accept";

    /// <summary>
    /// Set by OnCreated when the panel is made, and needed later to remove that same panel.
    /// </summary>
    IPanelView dialog = null!;

    protected override void Execute()
    {
        // A missing key reads as "0", so a new player is asked.
        if (preferences.GetString(AcceptedKey, "0") != "0")
            return;

        // The dialog opens a second later, so the command must be held from here on.
        Retain();
        jobs.Schedule(1, () => panels.OpenPanel.Dispatch(new ScrollablePopupVo
        {
            Title = T("TERMS & CONDITIONS"),
            Description = ReadTerms(),
            ButtonShow = true,
            CloseButtonShow = false,
            NotCancelable = true,
            OnAcceptClick = OnCloseScrollablePopup,
            OnCreated = view => dialog = view,
        }));
    }

    void OnCloseScrollablePopup()
    {
        preferences.SetString(AcceptedKey, "1");
        panels.RemovePanel.Dispatch(dialog);
        Release();
    }

    static Phrase ReadTerms()
    {
        var terms = default(Phrase);
        // Each pair becomes a coloured heading, its text and a blank line.
        foreach (var (heading, body) in LongTexts.ReadParagraphs("Terms_And_Conditions"))
            terms += T("<b><color=#FFD94E>{0}</color></b>\n{1}\n\n", heading, body);
        return terms;
    }
}
