using Keystane;
using Keystane.Localization;
using Keystane.UI;
using UI.Controls;

namespace UI.Settings;

/// <summary>One language of the list, named in its own words; choosing it switches every text and closes the list.</summary>
public class LocaleButton : CustomButton
{
    public required Label languageName;
    public required Label languageNameArabic;
    public string language = "";

    /// <summary>Marks the row of the language that the texts are in now.</summary>
    public SceneObject? currentMark;

    public void SetLanguage(int index)
    {
        var entry = Core.Locale.GetAllLanguages()[index];
        language = entry.Name;
        bool arabic = language == "Arabic";
        languageName.Owner.SetActive(!arabic);
        languageNameArabic.Owner.SetActive(arabic);
        if (arabic)
            languageNameArabic.SetTextDirectly(entry.TranslatedName);
        else
            languageName.SetTextDirectly(entry.TranslatedName);
        MarkCurrent();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        MarkCurrent();
    }

    void MarkCurrent() => currentMark?.SetActive(language.Length > 0 && Core.Locale.ActiveLanguage.Name == language);

    public void ChoseLanguage()
    {
        Core.Locale.SetActiveLanguage(language);
        Core.RequestBack();
    }

    protected override void OnClick()
    {
        base.OnClick();
        ChoseLanguage();
    }
}
