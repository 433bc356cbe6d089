using Keystane.Localization;

namespace Keystane.UI;

/// <summary>What a message dialog says.</summary>
[Serialized]
public class MessageDialogContent
{
    public LocalizedText titleContent = new();
    public LocalizedText textContent = new();
    public LocalizedText[]? buttonsContent;

    // The older form of the same content, as plain locale keys; OnValidate moves it into the fields above.
    public string title = "";
    public string[] titleParams = [];
    public string text = "";
    public string[] textParams = [];
    public string[] buttons = [];
    public string[][] buttonParams = [];

    /// <summary>Moves a key and its parameters, where there are any, into a text.</summary>
    public static void FillLabelContent(LocalizedText content, ref string localeKey, ref string[] localeKeyParams)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (!string.IsNullOrEmpty(localeKey))
        {
            content.localizedEntry = new(localeKey);
            localeKey = "";
        }
        if (localeKeyParams is { Length: > 0 })
        {
            content.localizedTextParams =
            [
                .. localeKeyParams.Select(value => new LocalizedEntry(value, isLocaleKey: false)),
            ];
            localeKeyParams = [];
        }
    }

    public void OnValidate()
    {
        FillLabelContent(titleContent, ref title, ref titleParams);
        FillLabelContent(textContent, ref text, ref textParams);
        if (buttons.Length == 0)
            return;

        buttonsContent = new LocalizedText[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            string[] parameters = buttonParams.ElementAtOrDefault(i) ?? [];
            FillLabelContent(buttonsContent[i] = new(), ref buttons[i], ref parameters);
        }
        buttons = [];
        buttonParams = [];
    }
}
