/*
 * Settles a conflict between two saves by running one of the two callbacks that come with it. A
 * current save without a recorded first launch gives way unasked when the configuration has the
 * override at exactly "TRUE". Otherwise a dialog names the other save's level, and the pressed
 * button picks the callback.
 */
using Keystane;
using Keystane.Data;

namespace Modules;

// A save that another device or account has changed: the player chooses which progress to keep.
public sealed partial class AppModule
{
    public void DataOnDataConflict(
        string dataContainerKey,
        IReadonlyDataContainer currentContainer,
        IReadonlyDataContainer alternativeContainer,
        Action useCurrentContainer,
        Action useAlternativeContainer
    )
    {
        bool neverLaunched = currentContainer.GetPropertyValue("Game-FirstLaunch", true);
        if (neverLaunched && Core.Plugins.Config.GetParameter("OVERRIDE_EMPTY_SAVE", "FALSE") == "TRUE")
        {
            useAlternativeContainer();
            return;
        }
        // The level is shown one higher than stored: 4 reads as 5, and a save without the property
        // reads as 1.
        int level = alternativeContainer.GetPropertyValue("Game-CurrentSeenLevel", 0);
        var content = new Keystane.UI.MessageDialogContent
        {
            titleContent = new Keystane.Localization.LocalizedText("googlePlayAlert"),
            textContent = new Keystane.Localization.LocalizedText(
                "doYouWantToLoadAnotherProgressWithPlayerLevel",
                [
                    new Keystane.Localization.LocalizedEntry(
                        (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                        isLocaleKey: false
                    ),
                ]
            ),
            buttonsContent = [new("yes"), new("cancel")],
        };
        Core.UI.PredefinedWindows.MessageDialog.Show(
            content,
            button =>
            {
                // The index follows the order of buttonsContent, so reordering the buttons would
                // swap the saves; any other index runs neither callback.
                if (button == 0)
                    useAlternativeContainer();
                else if (button == 1)
                    useCurrentContainer();
            }
        );
    }
}
