using Keystane;
using Keystane.UI;
using UI.ScrollList;

namespace UI.Settings;

/// <summary>The list of the game's languages, one button each, made the first time the list is shown.</summary>
public class LanguageSelectionWindow : StandardWindow
{
    public required SceneObject languagesParent;
    public required Template<LocaleButton> languagesPrefab;
    public required ScrollRectWithTreshold scroll;
    public bool initialized;

    protected override void OnWillShow()
    {
        base.OnWillShow();
        if (initialized)
            return;
        initialized = true;
        var languages = Core.Locale.GetAllLanguages();
        for (int index = 0; index < languages.Count; index++)
        {
            var button = languagesPrefab.Instantiate(languagesParent);
            scroll.RegisterBeginScrollHandler(button);
            button.SetLanguage(index);
        }
    }
}
