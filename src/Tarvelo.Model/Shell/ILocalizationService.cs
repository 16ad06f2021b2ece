namespace Tarvelo.Model.Shell;

public interface ILocalizationService
{
    /// <summary>Switches to a language of <see cref="GetAllLanguages"/>; any other name is ignored.</summary>
    void SetLanguage(string language);

    List<string> GetAllLanguages();

    string GetCurrentLanguage();

    /// <summary>The term in the current language, or the term itself.</summary>
    string GetTranslation(string term);

    string GetTranslation(string term, string language);
}
