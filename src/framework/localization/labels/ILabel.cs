namespace Keystane.Localization;

/// <summary>What game code asks of any text. Parameters are overwritten by position and are never removed.</summary>
public interface ILabel
{
    void SetText(string? localeFormatKey, params string[]? parameters);

    /// <summary>Shows a text without looking it up.</summary>
    void SetTextDirectly(string? text, params string[]? parameters);
    void SetParameter(int index, string val);
    void SetParameters(params string[]? newParameters);
}
