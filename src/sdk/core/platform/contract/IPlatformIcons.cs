namespace FWSDK;

/// <summary>Small promotion icons on the screen or in a scene. No platform here displays any.</summary>
public interface IPlatformIcons
{
    event Action<int, int>? InteractiveIconWasShownEvent;
    event Action<int, int>? InteractiveIconWasHiddenEvent;

    void RegisterInteractiveIconPlace(int x, int y, int iconSize);
    void RegisterSceneInteractiveIcon(int iconID);
    void UnregisterInteractiveIconPlace(int x, int y, float timeToHide);
    void UnregisterSceneInteractiveIcon(int iconId, float timeToHide);
    void UnregisterAllInteractiveIconPlaces(float timeToHide);
    void UnregisterAllInteractiveIcons(float timeToHide);
    int GetAvailableIconsCount();
}
