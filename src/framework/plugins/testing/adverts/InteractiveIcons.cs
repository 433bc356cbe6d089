/*
 * Keeps a list of shown icon variants and announces changes to it. Show and Hide act at once,
 * without the delayed answers of the other adverts, and do not ask IsAvailable first. The register
 * methods only log, while InitializeCoreUIInteractiveIcon attaches the component that follows its
 * window.
 */
using Keystane.Plugins.Adverts;

namespace Keystane.TestPlugins.Adverts;

/// <summary>Promotional icons that only keep track of which variants are shown.</summary>
public class InteractiveIcons : TestArea, IInteractiveIcons
{
    public event Action<string>? IconsShown;
    public event Action<string>? IconsHidden;

    public List<string> ShownVariants { get; set; } = [];

    public bool IsShown => ShownVariants.Count > 0;

    public bool IsAvailable() => Node?.ads.interactiveIcons.isAvailable ?? true;

    public void RegisterSceneInteractiveIcon(int iconId) => Log.InfoFormat("RegisterSceneInteractiveIcon {0}", iconId);

    public void UnegisterSceneInteractiveIcon(int iconId, float timeToHide) =>
        Log.InfoFormat("UnregisterSceneInteractiveIcon {0}", iconId);

    public void RegisterInteractiveIconPlacement(int xPos, int yPos, int size) =>
        Log.InfoFormat("Register interactive icon @ ({0}, {1})", xPos, yPos);

    public void UnregisterInteractiveIconPlacement(int xPos, int yPos, float timeToHide) =>
        Log.InfoFormat("Unregister interactive icon @ ({0}, {1})", xPos, yPos);

    public void InitializeCoreUIInteractiveIcon(SceneObject place) => place.Add<CoreUIInteractiveIcon>();

    public void Show(string variant)
    {
        // Duplicates are kept: after Show("a") twice and Hide("a") once, one "a" remains and
        // IsShown is still true.
        ShownVariants.Add(variant);
        IconsShown?.Invoke(variant);
    }

    public void Hide(string variant)
    {
        // Removing a variant that is not in the list changes nothing, but IconsHidden is raised
        // all the same.
        ShownVariants.Remove(variant);
        IconsHidden?.Invoke(variant);
    }
}
