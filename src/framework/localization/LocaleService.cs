/*
 * Keeps one active language and answers lookups in it by handing them to LocaleData. Initialize
 * loads the document before it chooses a language, because the choice searches the loaded list. On
 * the way, the initial in-memory property is replaced by the saved one, which receives the choices
 * made from then on. A change updates the active language, the property and the layout direction
 * before the observers, and after them LanguageChanged, hear of it.
 */
using System.Globalization;
using Keystane.Data;
using Keystane.Utility;
using Quiverhall.Engine.Ui;

namespace Keystane.Localization;

/// <summary>Starts in the saved language, or else the device's, and tells its observers when that changes.</summary>
[RequiredServices]
[InitializeAfterServices(typeof(ILoggerConfiguratorService), typeof(IDataService))]
[FormerlyKnownAs("Keystane.Localization.Locale")]
#pragma warning disable CS0618 // Old requirement lists still ask for the service by its former name.
public class LocaleService : AsyncCoreService, Locale
#pragma warning restore CS0618
{
    const string LanguagePropertyKey = "localeLang";
    const string FallbackLanguage = "English";

    readonly LocaleData data = new();
    readonly Dictionary<Font, ValidateData> supportedLanguages = [];
    readonly HashSet<ILanguageChangeObserver> iLanguageChangeObservers = [];
    SmartProperty<string> activeLanguageProperty = new("");

    public event Action<string>? LanguageChanged;

    public ILanguage ActiveLanguage { get; private set; } = new Language();

    public string GetString(string? key) => GetString(key, ActiveLanguage.Name);

    public string GetString(string? key, string language) => data.GetString(key, language);

    public string GetStringFormat(string key, params string[] values) =>
        data.GetStringFormat(key, ActiveLanguage.Name, values);

    public bool TryGetString(string key, out string value) => TryGetString(key, ActiveLanguage.Name, out value);

    public bool TryGetString(string key, string language, out string value) =>
        data.TryGetString(key, language, out value);

    public bool TryGetStringFormat(string key, out string value, params string[] values) =>
        data.TryGetStringFormat(key, ActiveLanguage.Name, out value, values);

    public string ApplyBiDi(string text) => ApplyBiDi(text, ActiveLanguage);

    /// <summary>
    /// A null language counts as left to right.
    /// </summary>
    public string ApplyBiDi(string text, ILanguage? language) =>
        BidirectionalText.ToVisualOrder(text, language is { RightToLeft: true });

    public List<string> GetAllLanguageNames() => data.GetAllLanguageNames();

    public List<ILanguage> GetAllLanguages() => data.GetAllLanguages();

    public string[] GetAllLocales(string language) => data.GetAllLocales(language);

    public string[] GetAllLocales() => GetAllLocales(ActiveLanguage.Name);

    /// <summary>
    /// The English name "German (Germany)" is cut to "German", as languages are configured by name
    /// without a region.
    /// </summary>
    public void SetActiveLanguage(CultureInfo systemLanguage) =>
        SetActiveLanguage(systemLanguage.EnglishName.Split(' ')[0]);

    public void SetActiveLanguage(string language)
    {
        // Until the first choice the active name is empty. Without the length check, an empty
        // request would equal it and return with no language chosen.
        if (
            ActiveLanguage.Name.Length > 0
            && ActiveLanguage.Name.Equals(language, StringComparison.InvariantCultureIgnoreCase)
        )
            return;

        // The order of configuration decides between several names with the same start, and an
        // empty request takes the first language, since every name starts with it. If none
        // matches, a new left-to-right English is made, whether or not English is configured.
        ActiveLanguage =
            GetAllLanguages().Find(known => known.Name.StartsWith(language, LocaleData.DefaultStringComparison))
            ?? new Language { name = FallbackLanguage, translatedName = FallbackLanguage };
        // Stores the language found, not the one asked for: if "Norwegian" is not configured, the
        // property ends up holding "English".
        activeLanguageProperty.Value = ActiveLanguage.Name;
        // Set before anyone is told, so that observers already find the new direction.
        Layouts.RightToLeft = ActiveLanguage.RightToLeft;
        // Goes through a copy, because an observer that registers another while being told would
        // break the enumeration of the set. The newcomer is not told of this change.
        foreach (var observer in iLanguageChangeObservers.ToArray())
            observer.OnLanguageChanged(ActiveLanguage.Name);
        LanguageChanged?.Invoke(ActiveLanguage.Name);
    }

    /// <summary>
    /// Checks the texts as they are stored, so the font also needs the braces and bars of format
    /// marks. The first character it lacks ends the check, and a language without texts passes.
    /// </summary>
    public bool ValidateFont(Font font, string? language = null)
    {
        foreach (string text in string.IsNullOrEmpty(language) ? GetAllLocales() : GetAllLocales(language))
        {
            foreach (char character in text)
            {
                if (TextUtility.FontHasCharacter(font, character))
                    continue;
                Log.Warning($"Unsupported character {character} ({(int)character}) in text \"{text}\"");
                return false;
            }
        }
        return true;
    }

    /// <summary>The font itself when it can show every text of the language, else the default font; each is checked once.</summary>
    public Font ValidateFontForCurrentLanguage(Font sourceFont)
    {
        if (!supportedLanguages.TryGetValue(sourceFont, out var checks))
            supportedLanguages[sourceFont] = checks = new();
        string language = ActiveLanguage.Name;
        // A failed check is remembered too: the language is then in checkedLanguages only, and the
        // next call returns the default font without going through the texts again.
        if (!checks.checkedLanguages.Contains(language))
        {
            checks.checkedLanguages.Add(language);
            if (ValidateFont(sourceFont))
                checks.supportedLanguage.Add(language);
        }
        return checks.supportedLanguage.Contains(language) ? sourceFont : TextUtility.DefaultFont;
    }

    /// <summary>
    /// The set holds an observer once however often it registers, but the callback runs each time.
    /// The observer is not told the current language here and has to read ActiveLanguage.
    /// </summary>
    public void RegisterILanguageChangeObserver(ILanguageChangeObserver observer)
    {
        iLanguageChangeObservers.Add(observer);
        observer.OnRegisteredToLanguageChanges();
    }

    /// <summary>
    /// The observer is removed before its callback, so it may register again from there.
    /// </summary>
    public void UnregisterILanguageChangeObserver(ILanguageChangeObserver observer)
    {
        iLanguageChangeObservers.Remove(observer);
        observer.OnUnregisteredFromLanguageChanges();
    }

    /// <summary>
    /// At the first start the active name is still empty, so the choice goes through in full, and
    /// observers registered earlier hear of it.
    /// </summary>
    protected override void Initialize(Action<bool> callback)
    {
        data.Load(Core.Config);
        SetActiveLanguage(GetActiveLanguage());
        callback(true);
    }

    protected override void Deinitialize(Action callback)
    {
        // The callback may start the next service, which an observer joins only if it knows that it has left this one.
        foreach (var observer in iLanguageChangeObservers.ToArray())
            UnregisterILanguageChangeObserver(observer);
        callback();
    }

    /// <summary>The saved language, or else the forced default or the device's, which the save then holds.</summary>
    string GetActiveLanguage()
    {
        string firstLanguage =
            (data.IsDefaultLanguageForced() ? data.GetDefaultActiveLanguageName() : null)
            ?? LocaleData.DeviceLanguageName();
        // Must be assigned before SetActiveLanguage runs, or the choice would be written to the
        // initial property and not reach the save.
        activeLanguageProperty = SavedLanguage(firstLanguage);
        return activeLanguageProperty.Value;
    }

    /// <summary>
    /// Without a data service the property lives only in memory, so a choice lasts no longer than
    /// this service's use of it. A missing container key is logged as an error, but the property is
    /// still requested.
    /// </summary>
    static SmartProperty<string> SavedLanguage(string firstLanguage)
    {
        if (Core.GetService<IDataService>() is not { } saves)
        {
            Log.Info("Data service unavailable. State of active language won't be set.");
            return new(firstLanguage);
        }

        if (string.IsNullOrEmpty(saves.DefaultLocalContainerKey))
            Log.Error("Locale service requires you to set 'Core.Data.DefaultLocaleContainerKey'. Check DataConfig.");
        return saves.GetProperty(LanguagePropertyKey, firstLanguage, saves.DefaultLocalContainerKey);
    }
}

/// <summary>The languages that one font has been checked against, and those of them whose texts it can show.</summary>
public class ValidateData
{
    /// <summary>
    /// A language that is in checkedLanguages but not here is one that the font failed.
    /// </summary>
    public readonly List<string> supportedLanguage = [];
    public readonly List<string> checkedLanguages = [];
}
