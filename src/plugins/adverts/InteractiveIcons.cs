/*
 * Passes icon registrations and placements to PluginManager, and keeps its own record of the
 * variants the game has asked to show. Show and Hide touch only that record and raise the events;
 * they make no SDK call.
 */
using FWSDK;
using Keystane.Plugins.Adverts;

namespace PM.CoreModule.Advertisement;

/// <summary>Promotion icons: slots are handed to the SDK, and icons in the game's windows are made here.</summary>
public class InteractiveIcons : IInteractiveIcons
{
    public event Action<string>? IconsShown;
    public event Action<string>? IconsHidden;

    public List<string> ShownVariants { get; } = [];
    public bool IsShown { get; private set; }

    public bool IsAvailable() => PluginManager.IsFunctionalityEnable(PMFunctionality.interactive_icons);

    public void RegisterSceneInteractiveIcon(int iconId) => PluginManager.RegisterSceneInteractiveIcon(iconId);

    public void UnegisterSceneInteractiveIcon(int iconId, float timeToHide) =>
        PluginManager.UnregisterSceneInteractiveIcon(iconId, timeToHide);

    public void RegisterInteractiveIconPlacement(int xPos, int yPos, int size) =>
        PluginManager.RegisterInteractiveIconPlace(xPos, yPos, size);

    public void UnregisterInteractiveIconPlacement(int xPos, int yPos, float timeToHide) =>
        PluginManager.UnregisterInteractiveIconPlace(xPos, yPos, timeToHide);

    /// <summary>
    /// The added component does its own setup when it starts.
    /// </summary>
    public void InitializeCoreUIInteractiveIcon(SceneObject place) => place.Add<CoreUIInteractiveIcon>();

    public void Show(string variant)
    {
        ShownVariants.Add(variant);
        IsShown = true;
        IconsShown?.Invoke(variant);
    }

    public void Hide(string variant)
    {
        // One entry goes per call: after two shows of "menu", one hide leaves IsShown true. Hiding
        // a variant that is not listed changes no entry, yet IconsHidden is still raised.
        ShownVariants.Remove(variant);
        IsShown = ShownVariants.Count > 0;
        IconsHidden?.Invoke(variant);
    }

    public void Initialize() { }

    public void Deinitialize() { }
}
