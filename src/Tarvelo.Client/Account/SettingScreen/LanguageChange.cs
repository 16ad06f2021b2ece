/*
 * Marks the current language in a small pill; the mediator shows it once at registration and again
 * with each LanguageChanged signal, since the signal alone would leave the first state unset.
 */
namespace Tarvelo.Client.Account;

/// <summary>Both languages, each in its own script, with the current one lit.</summary>
sealed class LanguageChangeView : Node
{
    readonly Label english = Kit.Body("English");
    readonly Label hindi = Kit.Body("हिंदी");

    public LanguageChangeView() => Add(Kit.Pill(english, Kit.Caption("|"), hindi));

    /// <summary>
    /// A language that matches neither constant greys out both names.
    /// </summary>
    public void Show(string language)
    {
        english.Colored(language == LocalizationService.English ? Palette.Money : Palette.Disabled);
        hindi.Colored(language == LocalizationService.Hindi ? Palette.Money : Palette.Disabled);
    }
}

sealed class LanguageChangeMediator(LanguageChangeView view, ILocalizationService languages, AppSignals app) : Mediator
{
    protected override void OnRegister()
    {
        view.Show(languages.GetCurrentLanguage());
        Listen(app.LanguageChanged, view.Show);
    }
}
