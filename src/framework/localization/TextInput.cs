using System.Globalization;

namespace Keystane.Localization;

/// <summary>The rules by which labels and localized texts take and format what they are given.</summary>
static class TextInput
{
    public static string OrEmpty(string? input, bool isLocaleKey)
    {
        if (input is null)
            Log.Warning($"Setting null reference as a {(isLocaleKey ? "key" : "text")}. Make sure this was intended!");
        return input ?? "";
    }

    public static bool IsParameterIndex(int index)
    {
        if (index < 0)
            Exceptions.Throw(new ArgumentException("Index has to be greater than 0"));
        return index >= 0;
    }

    /// <summary>
    /// A text that does not fit its parameters is reported and shown as it stands. In a text of a language, each word
    /// takes the form that agrees with its number.
    /// </summary>
    public static string Format(
        string text,
        IReadOnlyList<string> parameters,
        string user,
        string? key,
        string? language = null
    )
    {
        try
        {
            return parameters.Count == 0
                ? text
                : string.Format(
                    CultureInfo.InvariantCulture,
                    language is null ? text : CountForms.Choose(text, language, parameters),
                    [.. parameters]
                );
        }
        catch (FormatException error)
        {
            Log.Error(
                $"Incorrect parameters count ({parameters.Count}) in {user} using locale key \"{key}\". FormatException message: {error.Message}"
            );
            return text;
        }
    }
}
