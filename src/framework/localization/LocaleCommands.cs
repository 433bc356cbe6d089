using Keystane.Events;

namespace Keystane.Localization;

/// <summary>The argument of <see cref="LocaleCommands.SetActiveLanguage"/>.</summary>
public class LanguageParam : EventParameterComponent
{
    public string language = "";
}

/// <summary>What event actions can ask of the locale service by name.</summary>
public static class LocaleCommands
{
    public static void SetActiveLanguage(LanguageParam langParam) => Core.Locale.SetActiveLanguage(langParam.language);
}
