namespace Keystane.Localization;

/// <summary>A language that the game can be played in.</summary>
public interface ILanguage
{
    /// <summary>The name in English, as the device reports it.</summary>
    string Name { get; }

    /// <summary>The name in the language itself.</summary>
    string TranslatedName { get; }
    bool RightToLeft { get; }
}

/// <summary>A language as it is configured.</summary>
public class Language : ILanguage
{
    public string name = "";
    public string translatedName = "";
    public bool rightToLeft;

    public string Name => name;
    public string TranslatedName => translatedName;
    public bool RightToLeft => rightToLeft;
}
