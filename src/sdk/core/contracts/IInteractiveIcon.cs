namespace FWSDK;

/// <summary>An icon that promotes another app, in the game's interface or in the SDK's own overlay.</summary>
public interface IInteractiveIcon
{
    event Action<GameObjectAnimationPMGUI?, int>? ShowIconFailEvent;
    event Action<int>? IconClikedEvent;
    event Action<GameObjectAnimationPMGUI?, int>? IconHideEvent;
    event Action<int>? IconShowEvent;

    bool IsSceneIcon { get; }
    string? Appid { get; }
    int X { get; }
    int Y { get; }
    int Id { get; set; }

    bool Show(string appId);
    void Hide(float timeToHide);
    void RepositionIcon(Vector2 oldScreenResolution);
    bool IconObjectExists();
    string GetCreative();
}
