/*
 * Offers the wind's introduction once the short-bow lesson is passed and while it is unseen,
 * telling the caller whether it opened.
 */
using Keystane;
using Keystane.UI;
using Quiverhall.Game.App;

namespace Quiverhall.Game.Entry;

/// <summary>Introduces the wind once, after the short-bow lesson.</summary>
public class NewFeatureModal : ModalWindow
{
    public static bool TryShow()
    {
        if (!DefinedProperties.ShortbowTutorialPassed.Value || DefinedProperties.SeenWindFeature.Value)
            return false;
        if (Core.UI.GetWindow<NewFeatureModal>() is not { } window)
            return false;
        window.Show();
        return true;
    }

    public override void Show(ShowCallArgs args)
    {
        // Marked here rather than in TryShow, so that a direct Show also counts as seen.
        DefinedProperties.SeenWindFeature.Value = true;
        base.Show(args);
    }
}
