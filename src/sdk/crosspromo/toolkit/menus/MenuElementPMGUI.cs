namespace FWSDK;

/// <summary>A menu window, or one of its children that may animate with it.</summary>
public class MenuElementPMGUI : Behaviour
{
    public GameObjectAnimationPMGUI? gameObjectAnimation;
    public BoundsObjectPMGUI? boundsObject;

    /// <summary>The element's animation: the one given, or else the one on its own object.</summary>
    public GameObjectAnimationPMGUI? Animation => gameObjectAnimation ??= Owner.Get<GameObjectAnimationPMGUI>();

    public bool IsAnimationPlayable => Animation is { IsDefined: true };

    protected override void OnCreate()
    {
        gameObjectAnimation ??= Owner.Get<GameObjectAnimationPMGUI>();
        boundsObject ??= Owner.Get<BoundsObjectPMGUI>();
    }
}
