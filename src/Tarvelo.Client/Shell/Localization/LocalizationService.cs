/*
 * Keeps the chosen language and supplies its texts. The constructor restores the choice from the
 * preferences and hands the texts to the stage; SetLanguage does the same for a new choice and
 * then announces it. Names pass through Find, which knows just the two constants and gives null
 * for anything else.
 */
namespace Tarvelo.Client.Shell;

/// <summary>
/// English is the language of the terms themselves; each other language is a folder of texts. Open labels follow a switch.
/// </summary>
sealed class LocalizationService : ILocalizationService
{
    public const string English = "English";
    public const string Hindi = "Hindi";

    const string PreferenceKey = "Language";

    /// <summary>
    /// Read when Hindi is first needed, then kept for all instances. Lazy also keeps an exception,
    /// so a failed load is not tried again.
    /// </summary>
    static readonly Lazy<Translations> HindiTexts = new(() => Load("texts/hi"));

    readonly Stage stage;
    readonly Preferences preferences;
    readonly AppSignals app;
    string current;

    public LocalizationService(Stage stage, Preferences preferences, AppSignals app)
    {
        (this.stage, this.preferences, this.app) = (stage, preferences, app);
        // A stored text that names neither language falls back to English.
        current = Find(preferences.GetString(PreferenceKey)) ?? English;
        stage.Translations = TextsOf(current);
    }

    /// <summary>
    /// Null stands for English: there is nothing to look up, and callers fall back to the term
    /// itself.
    /// </summary>
    public static Translations? TextsOf(string language) => language == Hindi ? HindiTexts.Value : null;

    public void SetLanguage(string language)
    {
        Debugger.Log(DebugType.Service, $"SetLanguage: {language}");
        if (Find(language) is not { } found)
        {
            Debugger.LogWarning($"Requested language {language} doesn't exist. ");
        }
        else if (found == current)
        {
            Debugger.Log(DebugType.Service,
                $"SetLanguage: Current language and requested language is same: {language}. SetLanguage discarded");
        }
        else
        {
            // The choice and the stage's texts are in place before the signal goes out, so
            // listeners that ask for a translation already get the new language.
            preferences.SetString(PreferenceKey, current = found);
            stage.Translations = TextsOf(found);
            app.LanguageChanged.Dispatch(found);
        }
    }

    public List<string> GetAllLanguages()
    {
        Debugger.Log(DebugType.Service, "GetAllLanguages");
        return [English, Hindi];
    }

    public string GetCurrentLanguage()
    {
        Debugger.Log(DebugType.Service, $"GetCurrentLanguage: {current}");
        return current;
    }

    public string GetTranslation(string term)
    {
        Debugger.Log(DebugType.Service, $"GetTranslation: Term: {term}");
        return TextsOf(current)?.Translate(term) ?? term;
    }

    public string GetTranslation(string term, string language)
    {
        Debugger.Log(DebugType.Service, $"GetTranslation: Term: {term}, Language: {language}");
        // The term is looked up without these characters, and comes back without them if no text
        // is found: in English "50% (off)" gives "50 off". The other overload leaves its term
        // whole.
        var cleaned = string.Concat(term.Where(character => !"\r\n'()/%".Contains(character)));
        // An unknown language means the current one, not English.
        return TextsOf(Find(language) ?? current)?.Translate(cleaned) ?? cleaned;
    }

    /// <summary>
    /// On a duplicate key UnionBy keeps the first, so the folder's short texts win over the long
    /// ones, and ToDictionary meets no key twice.
    /// </summary>
    static Translations Load(string folder) =>
        new(Translations.Load(folder).Texts.UnionBy(LongTexts.ReadTranslations(folder), text => text.Key).ToDictionary());

    // A region, as in "Hindi (India)", is ignored.
    static string? Find(string name) => name.Split('(')[0].Trim() is (English or Hindi) and var known ? known : null;
}
