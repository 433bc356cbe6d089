namespace Keystane.Plugins.Adverts;

/// <summary>Promotional icons placed in the game's own screens.</summary>
public interface IInteractiveIcons : IPluginArea
{
    event Action<string>? IconsShown;
    event Action<string>? IconsHidden;

    List<string> ShownVariants { get; }
    bool IsShown { get; }

    bool IsAvailable();
    void RegisterSceneInteractiveIcon(int iconId);
    void UnegisterSceneInteractiveIcon(int iconId, float timeToHide);
    void RegisterInteractiveIconPlacement(int xPos, int yPos, int size);
    void UnregisterInteractiveIconPlacement(int xPos, int yPos, float timeToHide);

    /// <summary>Turns an object inside a window into a place for an icon.</summary>
    void InitializeCoreUIInteractiveIcon(SceneObject place);
    void Show(string variant);
    void Hide(string variant);
}
