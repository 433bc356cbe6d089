/*
 * Answers questions about languages and texts from the configuration document given to Load.
 * Settings and languages come from the deserialized config node, but texts are read from the
 * document's own property tree, because LocalizationData deserializes to nothing. A lookup passes
 * through Find to TextsOf, which turns the language's name into the lower-case key of its subtree.
 * Before Load there are no languages, and looking up a text gives an empty string and a warning.
 */
using System.Globalization;
using Keystane.Data;

namespace Keystane.Localization;

/// <summary>Reads languages and texts from the configuration document.</summary>
public class LocaleData
{
    public const StringComparison DefaultStringComparison = StringComparison.OrdinalIgnoreCase;
    public const string LocalizationContainerKey = "localization";

    LocaleConfigNode? config;
    List<Language> languagesCache = [];
    PropertyTree? localizationPropertyTree;
    List<string> localeKeysCache = [];

    /// <summary>
    /// A null document leaves whatever was loaded before in place.
    /// </summary>
    public void Load(Config? document)
    {
        if (document is null)
            return;
        // A missing step on the path gives null, not an exception, and later lookups then find no
        // text.
        localizationPropertyTree = Subtree(Subtree(document, LocaleConfigNode.ConfigKey), LocalizationContainerKey);
        config = document.GetDeserializedPropertyTree<LocaleConfigNode>(LocaleConfigNode.ConfigKey);
        languagesCache = config.languages;
        localeKeysCache =
        [
            .. localizationPropertyTree?.PropertyTrees.Values.FirstOrDefault()?.Properties.Keys.AsEnumerable() ?? [],
        ];
    }

    /// <summary>The keys of the document's first language.</summary>
    public List<string> GetAllLocaleKeys() => localeKeysCache;

    public bool IsDefaultLanguageForced() => config is { forceDefaultLanguage: true };

    public bool IsEditorLanguageForced() => config is { forceEditorLanguage: true };

    public string? GetDefaultActiveLanguageName() => config?.defaultLanguage;

    public string GetEditorActiveLanguageName() =>
        config is { forceEditorLanguage: true } ? config.activeEditorLanguage : DeviceLanguageName();

    /// <summary>The device reports its language by code, such as "de", and the languages are configured by name, such as "German".</summary>
    public static string DeviceLanguageName()
    {
        string code = Device.Language;
        try
        {
            // The code "pt-BR" has the English name "Portuguese (Brazil)", of which "Portuguese"
            // is kept. An empty code would name the invariant culture, so it is returned as it is.
            return code.Length == 0 ? code : CultureInfo.GetCultureInfo(code).EnglishName.Split(' ')[0];
        }
        catch (CultureNotFoundException)
        {
            return code;
        }
    }

    public ILanguage? GetEditorActiveLanguage() => GetLanguage(GetEditorActiveLanguageName());

    /// <summary>
    /// Compares the whole name, whereas LocaleService.SetActiveLanguage accepts the start of one.
    /// </summary>
    public ILanguage? GetLanguage(string languageName) =>
        languagesCache.Find(language => language.name.Equals(languageName, DefaultStringComparison));

    public List<ILanguage> GetAllLanguages() => [.. languagesCache];

    public List<string> GetAllLanguageNames() => GetAllLanguages().ConvertAll(language => language.Name);

    public string[] GetAllLocales(string language) =>
        [.. TextsOf(language)?.Properties.Values.Select(text => text.Value) ?? []];

    public string GetString(string? key, string language) => string.IsNullOrEmpty(key) ? "" : Find(key, language);

    /// <summary>
    /// Count forms are chosen first, because string.Format cannot read a mark such as
    /// "{0|coin|coins}". With the value "1", "{0} {0|coin|coins}" becomes "{0} coin" and then "1
    /// coin".
    /// </summary>
    public string GetStringFormat(string key, string language, string[] values) =>
        string.Format(CultureInfo.InvariantCulture, CountForms.Choose(Find(key, language), language, values), values);

    public bool TryGetString(string key, string language, out string value) =>
        OrKey(GetString(key, language), key, out value);

    public bool TryGetStringFormat(string key, string language, out string value, string[] values) =>
        OrKey(GetStringFormat(key, language, values), key, out value);

    static PropertyTree? Subtree(PropertyTree? tree, string key) => tree?.PropertyTrees.GetValueOrDefault(key);

    /// <summary>
    /// An empty text counts as missing, even if the key exists.
    /// </summary>
    static bool OrKey(string text, string key, out string value)
    {
        value = text.Length > 0 ? text : key;
        return text.Length > 0;
    }

    PropertyTree? TextsOf(string language)
    {
        // Every text looked up names the language, and its key in the document is the same each time.
        if (lastLanguage is not { } last || last.Name != language)
            lastLanguage = last = new(language, LocalizationData.ConverLanguageToConfigString(language));
        return Subtree(localizationPropertyTree, last.Key);
    }

    /// <summary>
    /// Name and key sit in one immutable object, so replacing the reference changes both together.
    /// </summary>
    sealed record LanguageKey(string Name, string Key);

    LanguageKey? lastLanguage;

    string Find(string key, string language)
    {
        // A key that exists with a null value gives an empty text without the warning.
        if (TextsOf(language)?.Properties.GetValueOrDefault(key) is { } text)
            return text.Value ?? "";
        Log.Warning($"Key '{key}' not found in localization data for '{language}'");
        return "";
    }
}
