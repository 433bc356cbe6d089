namespace Keystane.Localization;

/// <summary>Either a locale key or a raw string.</summary>
[Serialized]
public class LocalizedEntry
{
    public bool isLocaleKey = true;
    public string? localeKey;
    public string? rawString;

    public LocalizedEntry() { }

    public LocalizedEntry(string? text, bool isLocaleKey = true) => Set(text, isLocaleKey);

    public string Value => GetTranslatedString();

    /// <summary>The key or the raw string, whichever counts.</summary>
    internal string Stored => (isLocaleKey ? localeKey : rawString) ?? "";

    /// <summary>A key without a text in the active language gives the key itself.</summary>
    public string GetTranslatedString()
    {
        string text = Stored;
        if (isLocaleKey)
            Core.GetService<ILocaleService>()?.TryGetString(Stored, out text);
        return text;
    }

    internal void Set(string? text, bool asLocaleKey)
    {
        isLocaleKey = asLocaleKey;
        (asLocaleKey ? ref localeKey : ref rawString) = text;
    }
}

/// <summary>The form of an entry that authoring tools edit.</summary>
[Serialized]
public class LabelText : LocalizedEntry;
