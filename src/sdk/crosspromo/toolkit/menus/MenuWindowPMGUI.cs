/*
 * Lets an overlay window pass through Closed, Opening, Open and Closing while the shared menu
 * manager is told of each step. Creation fixes the window's depth, centres it, prepares its
 * animation, collects its child elements and stretches its box collider over the screen; start
 * then puts it in its closed place and registers it. That order matters, because the animation's
 * target depth is read from the window's own depth and the closed place is worked out from the
 * collider's size. Closed placement comes from rewinding the window's move animation or, without
 * one, from the placement manager.
 */
using Quiverhall.Engine.Physics;

namespace FWSDK;

/// <summary>
/// An overlay window that opens and closes by its animation, lets its children animate with it in one of four orders,
/// parks just outside a screen edge while closed, and blocks the overlay's touches while it moves.
/// </summary>
public sealed partial class MenuWindowPMGUI : MenuElementPMGUI
{
    public WindowPlacementData defaultPlacementData = new();
    public MenuAnimationMode animationMode;
    public bool isDefault;
    public bool isLockingMenu = true;
    /// <summary>
    /// World depth written once at creation. Both placement methods change only x and y, so it
    /// survives them.
    /// </summary>
    public float guiZPosition;
    public List<MenuElementPMGUI> childElements = [];
    int childAnimationCounter;
    int childAnimationsStarted;
    bool isAnimatingMain;
    bool isAnimatingChildren;
    bool canAnimateChildren;

    public event Action? ChildrenAnimationsFinished;

    public enum MenuState
    {
        Closed = 0,
        Open = 1,
        Closing = 2,
        Opening = 3,
    }

    public enum MenuAnimationMode
    {
        ChildrenSequential = 0,
        ChildrenSimultaneous = 1,
        ChildrenSequentialOnlyEnable = 2,
        ChildrenSimultaneousOnlyEnable = 3,
    }

    /// <summary>Where a window without a move of its own waits while it is closed.</summary>
    [Serialized]
    public sealed class WindowPlacementData
    {
        public PlacementManagerPMGUI.ScreenEdgePosition defaultOffscreenPosition = PlacementManagerPMGUI
            .ScreenEdgePosition
            .Bottom;
        /// <summary>
        /// Added to half the box's size on the way out, so a positive margin parks the window
        /// farther from the edge.
        /// </summary>
        public Vector2 defaultOffscreenMargin;
        public bool useLocalPosition = true;
    }

    public bool IsAnimating { get; private set; }

    public MenuState CurrentMenuState { get; private set; } = MenuState.Closed;

    public bool IsAnimationMovementDefined =>
        Playable is { } animation && animation.IsTypeDefined(AnimationDataPMGUI.AnimationType.Move);

    /// <summary>The window's own animation, when it has one to play.</summary>
    GameObjectAnimationPMGUI? Playable => IsAnimationPlayable ? Animation : null;

    static MenuManagerPMGUI Manager => MenuManagerPMGUI.Instance;

    static PlacementManagerPMGUI Placement => PlacementManagerPMGUI.Instance;

    bool IsSequential =>
        animationMode is MenuAnimationMode.ChildrenSequential or MenuAnimationMode.ChildrenSequentialOnlyEnable;

    protected override void OnCreate()
    {
        base.OnCreate();
        Vector3 at = Owner.Position;
        Owner.Position = new Vector3(at.X, at.Y, guiZPosition);
        ResetPlacementEnabled();
        SetupAnimation();
        InitChildElements();
        // The box takes the whole screen: with an orthographic size of 5 on a 2000 by 1000 display
        // it becomes 20 by 10.
        if (Owner.Get<BoxCollider>() is { } box)
            box.Size = new Vector3(Placement.ScreenWorldSize, 0f);
        Scenes.Loaded += HandleSceneLoaded;
    }

    protected override void OnStart()
    {
        SetDisabledPlacement();
        Manager.RegisterElement(this);
    }

    protected override void OnDestroy()
    {
        Manager.RemoveElement(this);
        // The scene event outlives the window, so a handler left on it would still be called after
        // destruction.
        Scenes.Loaded -= HandleSceneLoaded;
    }

    public void SetDisabledPlacement()
    {
        if (IsAnimationMovementDefined)
            Playable?.Rewind();
        else
            ResetPlacementDisabled();
    }

    /// <summary>Stands the window just outside its default edge.</summary>
    public void ResetPlacementDisabled()
    {
        WindowPlacementData data = defaultPlacementData;
        Bounds box = Owner.Get<Collider>()?.Bounds ?? new Bounds(Owner.Position, Vector3.Zero);
        Owner.LocalPosition = Placement.GetScreenEdgePosition(
            data.defaultOffscreenPosition,
            Owner,
            Owner.LocalPosition,
            box,
            data.defaultOffscreenMargin,
            data.useLocalPosition,
            false
        );
    }

    /// <summary>Centres the window before the overlay camera.</summary>
    public void ResetPlacementEnabled()
    {
        if (Placement.Cam is not { } cam)
            return;
        Vector3 centre = cam.Owner.Position;
        Owner.Position = new Vector3(centre.X, centre.Y, Owner.Position.Z);
    }

    public void SetAnimationTouchDetectionState(bool state)
    {
        // The sense flips here: true lets touches begin, false blocks them. A window that isn't
        // locking leaves the dispatcher's flag alone.
        if (isLockingMenu && DragObserverPMGUI.Instance is { } dispatcher)
            dispatcher.BlockTouches = !state;
    }

    void SetupAnimation()
    {
        if (Playable is not { } animation)
            return;
        animation.InitStartValues();
        if (animation.GetDataOfType(AnimationDataPMGUI.AnimationType.Move) is not { } move)
            return;
        if (move.positionToType != AnimationDataPMGUI.PositionType.LocalPosition)
            return;
        // For a local move with compensation the camera's local depth is taken off: a window at
        // local z 20 under a camera at -10 gets a target of 30. Without compensation or a camera
        // the target is 20, the window's own depth, so the move doesn't shift it in z.
        float cameraDepth = move.compensateLocalPosition && Placement.Cam is { } cam ? cam.Owner.LocalPosition.Z : 0f;
        move.positionTo.Z = Owner.LocalPosition.Z - cameraDepth;
    }

    void InitChildElements()
    {
        childElements = Owner.GetAllInChildren<MenuElementPMGUI>();
        // The window is a menu element too and must not be handled as its own child.
        childElements.Remove(this);
        canAnimateChildren = childElements.Exists(child => child.IsAnimationPlayable);
    }

    void HandleSceneLoaded(Scene scene)
    {
        // Only a window that is fully Open is opened again after a scene load; one that is closed
        // or in mid-animation is left as it is.
        if (CurrentMenuState == MenuState.Open)
            Open();
    }

    void Block() => SetAnimationTouchDetectionState(false);

    void Unblock() => SetAnimationTouchDetectionState(true);

    void StartOpening()
    {
        // The state changes before the manager is called, here and in the next three methods, so
        // whatever the manager runs already sees the new state.
        CurrentMenuState = MenuState.Opening;
        Manager.OnMenuOpen(this);
    }

    void FinishOpening()
    {
        CurrentMenuState = MenuState.Open;
        Manager.OnMenuOpened(this);
    }

    void StartClosing()
    {
        CurrentMenuState = MenuState.Closing;
        Manager.OnMenuClose(this);
    }

    void FinishClosing()
    {
        CurrentMenuState = MenuState.Closed;
        Manager.OnMenuClosed(this);
    }
}
