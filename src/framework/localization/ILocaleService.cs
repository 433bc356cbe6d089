using System.Globalization;
using Quiverhall.Engine.Ui;

namespace Keystane.Localization;

/// <summary>Hears of every change of language while it is registered.</summary>
public interface ILanguageChangeObserver
{
    void OnRegisteredToLanguageChanges();
    void OnUnregisteredFromLanguageChanges();
    void OnLanguageChanged(string language);
}

/// <summary>The texts of every language, and the choice among them.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/localeServiceType", "Keystane.Localization.LocaleService")]
[ServiceInitializationConfiguration(true)]
public interface ILocaleService : IAsyncCoreService
{
    /// <summary>Raised with the new language's name, after the observers have been told.</summary>
    event Action<string>? LanguageChanged;

    ILanguage ActiveLanguage { get; }

    /// <summary>A missing text is empty, with a warning.</summary>
    string GetString(string? key);
    string GetString(string? key, string language);
    string GetStringFormat(string key, params string[] values);

    /// <summary>A missing text gives false and the key itself.</summary>
    bool TryGetString(string key, out string value);
    bool TryGetString(string key, string language, out string value);
    bool TryGetStringFormat(string key, out string value, params string[] values);

    /// <summary>Shapes a text and puts it into the order in which it is drawn from left to right.</summary>
    string ApplyBiDi(string text);
    string ApplyBiDi(string text, ILanguage? language);

    /// <summary>Chooses the language of a system culture by its English name.</summary>
    void SetActiveLanguage(CultureInfo systemLanguage);

    /// <summary>Chooses the first language whose name starts so, or else English.</summary>
    void SetActiveLanguage(string language);
    List<string> GetAllLanguageNames();
    List<ILanguage> GetAllLanguages();
    string[] GetAllLocales(string language);
    string[] GetAllLocales();

    /// <summary>Whether the font draws every text of a language, by default the active one.</summary>
    bool ValidateFont(Font font, string? language = null);

    /// <summary>The font itself if it draws the active language, otherwise the default font.</summary>
    Font ValidateFontForCurrentLanguage(Font sourceFont);
    void RegisterILanguageChangeObserver(ILanguageChangeObserver observer);
    void UnregisterILanguageChangeObserver(ILanguageChangeObserver observer);
}

/// <summary>A former name of <see cref="ILocaleService"/>.</summary>
[Obsolete("ILocaleModule is obsolete. Use ILocaleService instead.")]
public interface ILocaleModule : ILocaleService;

/// <summary>The former name of <see cref="LocaleService"/>.</summary>
[Obsolete("Locale is obsolete. Use LocaleService instead.")]
public interface Locale : ILocaleService;
