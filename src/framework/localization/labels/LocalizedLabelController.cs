using Keystane.Utility;
using Quiverhall.Engine.Ui;

namespace Keystane.Localization;

/// <summary>Whether a text that is too large for its box may be broken into more lines before it is shrunk.</summary>
public enum WrapMode
{
    NotAllowed,
    Allowed,
}

/// <summary>Turns a locale key or a raw text into what a component shows: translated, cased, fitted and in visual order.</summary>
[Serialized]
public class LocalizedLabelController : ILanguageChangeObserver
{
    public WrapMode wrapMode;
    public bool useNonLocalizedTextInput;
    public string nonLocalizedText = "";
    public bool useLanguageFontForNonLocalized;
    public string localeKey = "";
    public List<string> parameters = [];

    /// <summary>The most lines that wrapping may make; 0 sets no limit.</summary>
    public int maxWrapLines;
    public TextCaseFormat caseFormat;
    public bool alwaysApplyBiDi;

    ILocalizedLabel? label;
    Font? initialFont;
    float calculatedWidth;
    float calculatedHeight;
    bool isDirty = true;

    public bool UsingReplacementFont { get; private set; }
    public bool RegisteredInLocaleService { get; private set; }
    public float PreferredWidth => calculatedWidth;
    public float PreferredHeight => calculatedHeight;

    /// <summary>
    /// A translated text is reordered in a language read from right to left. Raw text is reordered on request, or when
    /// it holds Arabic letters in their plain forms, as a time's unit or a name may: nothing else says which language
    /// it is in, but those letters can only be in the order in which they are written, since reordering joins them all.
    /// </summary>
    public bool Reorders(string text) =>
        alwaysApplyBiDi
        || (
            useNonLocalizedTextInput
                ? BidirectionalText.InWritingOrder(text)
                : Locale is { ActiveLanguage.RightToLeft: true }
        );

    /// <summary>The component's own font, which it returns to whenever that can draw the text.</summary>
    public Font? InitialFont
    {
        get => initialFont;
        set
        {
            initialFont = value;
            MarkDirty();
        }
    }

    public bool UseLanguageFontForNonLocalized
    {
        get => useLanguageFontForNonLocalized;
        set => Change(ref useLanguageFontForNonLocalized, value);
    }

    static ILocaleService? Locale => Core.GetService<ILocaleService>();

    public void Initialize(ILocalizedLabel served)
    {
        label = served;
        initialFont = served.Font;
        UsingReplacementFont = false;
        RegisterToLanguageChanges();
    }

    public void Deinitialize()
    {
        if (RegisteredInLocaleService)
            Locale?.UnregisterILanguageChangeObserver(this);
    }

    public void SetText(string? key, params string[]? newParameters)
    {
        useNonLocalizedTextInput = false;
        localeKey = TextInput.OrEmpty(key, isLocaleKey: true);
        SetParameters(newParameters);
    }

    public void SetNonLocalizedText(string? text, params string[]? newParameters)
    {
        useNonLocalizedTextInput = true;
        nonLocalizedText = TextInput.OrEmpty(text, isLocaleKey: false);
        SetParameters(newParameters);
    }

    /// <summary>Overwrites the first parameters; any beyond them stay.</summary>
    public void SetParameters(params string[]? newParameters)
    {
        for (int i = 0; i < newParameters?.Length; i++)
            Store(i, newParameters[i]);
        MarkDirty();
    }

    public void SetParameterValue(int index, string value)
    {
        if (!TextInput.IsParameterIndex(index))
            return;
        Store(index, value);
        MarkDirty();
    }

    /// <summary>Refreshes the component now, or when it is next enabled.</summary>
    public void MarkDirty()
    {
        isDirty = true;
        UpdateIfDirty();
    }

    public void UpdateIfDirty()
    {
        if (!isDirty || label is not { IsActive: true } || initialFont is null)
            return;

        isDirty = false;
        RegisterToLanguageChanges();
        string translated = GetTranslatedString();
        bool reorders = Reorders(translated);
        string text = TextUtility.GetNonWrappedVisualStringFromBdiString(translated, reorders, caseFormat);
        if (text.Length > 0 && ChooseFont(initialFont, text) is var font && font != label.Font)
            (label.Font, UsingReplacementFont) = (font, font != initialFont);

        (text, float scale, var size) = Fit(label, text, reorders);
        (calculatedWidth, calculatedHeight) = (size.X, size.Y);
        label.ApplyScale(scale);
        label.SetText(
            reorders ? BidirectionalText.ToVisualOrder(text, Locale is { ActiveLanguage.RightToLeft: true }) : text
        );
        label.Updated();
    }

    public void OnRegisteredToLanguageChanges() => RegisteredInLocaleService = true;

    public void OnUnregisteredFromLanguageChanges() => RegisteredInLocaleService = false;

    public void OnLanguageChanged(string language) => MarkDirty();

    /// <summary>Stores one of the component's settings and refreshes, if it differs.</summary>
    internal void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        MarkDirty();
    }

    internal void ReplaceParameters(List<string> newParameters)
    {
        parameters = newParameters;
        MarkDirty();
    }

    FittedText Fit(ILocalizedLabel target, string text, bool reorders)
    {
        var fitter = new TextFitter(target, shapes: reorders);
        if (target.Resize && text.Length > 0)
            return fitter.Fit(text, wrapMode, maxWrapLines);

        // Broken by the renderer after reordering, a right-to-left text would read from its last line upwards.
        return new(reorders ? fitter.BreakLines(text) : text, 1, Vector2.Zero);
    }

    string GetTranslatedString()
    {
        if (useNonLocalizedTextInput)
            return TextInput.Format(nonLocalizedText, parameters, "label", localeKey);
        return Locale is { } locale
            ? TextInput.Format(locale.GetString(localeKey), parameters, "label", localeKey, locale.ActiveLanguage.Name)
            : localeKey;
    }

    Font ChooseFont(Font own, string text)
    {
        if (Locale is not { } locale)
            return TextUtility.ValidateText(own, text);
        if (!useNonLocalizedTextInput)
            return locale.ValidateFontForCurrentLanguage(own);

        var font = TextUtility.ValidateText(own, text);
        return useLanguageFontForNonLocalized && font == own ? locale.ValidateFontForCurrentLanguage(own) : font;
    }

    void Store(int index, string value)
    {
        while (parameters.Count <= index)
            parameters.Add("");
        parameters[index] = value;
    }

    void RegisterToLanguageChanges()
    {
        if (!RegisteredInLocaleService)
            Locale?.RegisterILanguageChangeObserver(this);
    }
}
