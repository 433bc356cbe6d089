/*
 * Exercises menu windows through the shared MenuManagerPMGUI: sliding in and out, going back,
 * animated children, and replay after a scene load. Each test builds its windows with Window and
 * Badge, puts them in the scene with Show, then alternates manager calls with Run to let time
 * pass. The constructor hooks the manager's four events to one list, so a test checks the order of
 * events across windows as well as their positions. Window and Badge only build objects, so
 * children must be attached before Show runs its frame.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Physics;
using static FWSDK.MenuWindowPMGUI;

namespace FWSDK.Tests;

public class MenuWindowTests : OverlayTest
{
    /// <summary>
    /// The distance a window of the screen's height travels to be just out of sight. Measured from
    /// centre to centre, half a screen to the edge plus half a window gives one Screen, so -Screen
    /// is hidden below and +Screen hidden above.
    /// </summary>
    const float Screen = Display.Height;

    /// <summary>
    /// One list for every window, so that the order between two windows can be asserted too. Tests
    /// clear it to leave out the events of their set-up.
    /// </summary>
    readonly List<string> heard = [];

    public MenuWindowTests()
    {
        // The handlers are in place before any window exists, so the opening of a default window
        // during Show is heard as well.
        MenuManagerPMGUI manager = MenuManagerPMGUI.Instance;
        manager.MenuOpen += menu => heard.Add($"{menu.Owner.Name} open");
        manager.MenuOpened += menu => heard.Add($"{menu.Owner.Name} opened");
        manager.MenuClose += menu => heard.Add($"{menu.Owner.Name} close");
        manager.MenuClosed += menu => heard.Add($"{menu.Owner.Name} closed");
    }

    static MenuManagerPMGUI Manager => MenuManagerPMGUI.Instance;

    /// <summary>
    /// The window being replaced leaves through the top while the new one enters from the bottom.
    /// Going back reverses both, so home returns from +Screen to 0, shop sinks to -Screen, and
    /// home's own edge setting must read Bottom again afterwards.
    /// </summary>
    [IsolatedFact]
    public void WindowsSlideInOverEachOtherAndGoBackThroughSwappedEdges()
    {
        MenuWindowPMGUI home = Window("home", isDefault: true);
        MenuWindowPMGUI shop = Window("shop");
        Show(home, shop);
        // The single frame in Show is enough for both events: a default window stands open at
        // once, without a slide.
        Assert.Equal(["home open", "home opened"], heard);
        Assert.Equal(0, home.Owner.Position.Y, 0.01f);
        Assert.Equal(-Screen, shop.Owner.Position.Y, 0.01f);

        heard.Clear();
        Manager.OpenMenu("shop");
        Assert.True(Dispatcher.BlockTouches);
        Run(1);
        // Both transitions start before either ends, and the leaving window reports first at each
        // stage.
        Assert.Equal(["home close", "shop open", "home closed", "shop opened"], heard);
        Assert.False(Dispatcher.BlockTouches);
        Assert.Equal(Screen, home.Owner.Position.Y, 0.01f);
        Assert.Equal(0, shop.Owner.Position.Y, 0.01f);
        Assert.Equal(2, Manager.WindowsInCycle);

        Manager.GoBack();
        Run(1);
        Assert.Equal(home, Manager.CurrentMenu);
        Assert.Equal(0, home.Owner.Position.Y, 0.01f);
        Assert.Equal(-Screen, shop.Owner.Position.Y, 0.01f);
        Assert.Equal(PlacementManagerPMGUI.ScreenEdgePosition.Bottom, Move(home).positionFromEdge);
        Assert.Equal(1, Manager.WindowsInCycle);

        Manager.GoBack();
        Run(1);
        Assert.Null(Manager.CurrentMenu);
        Assert.Equal(MenuState.Closed, home.CurrentMenuState);
        // Going back with no current menu must do nothing, and the cycle count stays at zero.
        Manager.GoBack();
        Assert.Equal(0, Manager.WindowsInCycle);
    }

    /// <summary>
    /// Closing in mid-slide still completes the event pairs: "shop opened" is heard by the time
    /// Close returns, though the window never reached its place, so listeners get no close without
    /// an opened before it.
    /// </summary>
    [IsolatedFact]
    public void AnInterruptedOpeningGivesWayToTheClosingWhichRunsItsFullLength()
    {
        MenuWindowPMGUI shop = Window("shop");
        Show(shop);
        Manager.OpenMenu("shop");
        Run(0.2f);
        float reached = shop.Owner.Position.Y;
        // Both ends are excluded, which proves that the window is caught between its hidden and
        // its open position.
        Assert.InRange(reached, -Screen + 1, -1);

        shop.Close();
        Assert.Equal(["shop open", "shop opened", "shop close"], heard);
        // The way back is shorter than a full slide, yet after 0.4 s the window is still closing
        // and touches stay blocked; by 0.8 s it is done.
        Run(0.4f);
        Assert.Equal(MenuState.Closing, shop.CurrentMenuState);
        Assert.True(Dispatcher.BlockTouches);
        Run(0.4f);
        Assert.Equal(MenuState.Closed, shop.CurrentMenuState);
        Assert.Equal(["shop open", "shop opened", "shop close", "shop closed"], heard);
        Assert.Equal(-Screen, shop.Owner.Position.Y, 0.01f);
        Assert.False(Dispatcher.BlockTouches);
    }

    [IsolatedFact]
    public void OpeningAWindowThatIsOpeningIsIgnored()
    {
        Show(Window("shop"));
        Manager.OpenMenu("shop");
        // This second call arrives before a frame has passed, while the window is opening, and
        // must add no second pair of events.
        Manager.OpenMenu("shop");
        Run(1);
        Assert.Equal(["shop open", "shop opened"], heard);
    }

    /// <summary>
    /// The window has no animation of its own, so its transitions end with those of its children.
    /// The flag tells whether the mode also animates the children on closing; in the two OnlyEnable
    /// modes they keep their full scale.
    /// </summary>
    [IsolatedTheory]
    [InlineData(MenuAnimationMode.ChildrenSequential, true)]
    [InlineData(MenuAnimationMode.ChildrenSimultaneous, true)]
    [InlineData(MenuAnimationMode.ChildrenSequentialOnlyEnable, false)]
    [InlineData(MenuAnimationMode.ChildrenSimultaneousOnlyEnable, false)]
    public void AWindowWhoseChildrenAloneAnimateFinishesEachTransitionOnce(MenuAnimationMode mode, bool childrenClose)
    {
        MenuWindowPMGUI panel = Window("panel", own: false, mode: mode);
        // The plain badge has no animation to wait for and must not keep the window from
        // finishing.
        SceneObject[] badges = [Badge(panel, "coin"), Badge(panel, "gem"), Badge(panel, "plain", animated: false)];
        Show(panel);

        Manager.OpenMenu("panel");
        // No frame has run since OpenMenu, so the start pose is applied within the call and the
        // badge is not seen at full size first.
        Assert.Equal(0, badges[0].LocalScale.X);
        Run(1);
        Assert.Equal(MenuState.Open, panel.CurrentMenuState);
        Assert.Equal(Vector3.One, badges[1].LocalScale);

        Manager.CloseMenu("panel");
        Run(1);
        Assert.Equal(MenuState.Closed, panel.CurrentMenuState);
        // The exact list shows that several children finishing still yield one opened and one
        // closed.
        Assert.Equal(["panel open", "panel opened", "panel close", "panel closed"], heard);
        Assert.Equal(childrenClose ? 0 : 1, badges[0].LocalScale.X);
        Assert.False(Dispatcher.BlockTouches);
    }

    /// <summary>
    /// At 0.3 s into the opening the window is still on its way, so the badge has not begun to
    /// grow. At 0.3 s into the closing the badge is already shrinking while the window still rests
    /// at 0.
    /// </summary>
    [IsolatedFact]
    public void InSequenceTheChildrenFollowTheWindowInAndLeadItOut()
    {
        MenuWindowPMGUI panel = Window("panel", mode: MenuAnimationMode.ChildrenSequential);
        SceneObject badge = Badge(panel, "coin");
        Show(panel);
        Manager.OpenMenu("panel");
        Run(0.3f);
        Assert.Equal(0, badge.LocalScale.X);
        Run(1);
        Assert.Equal(1, badge.LocalScale.X);

        Manager.CloseMenu("panel");
        Run(0.3f);
        Assert.InRange(badge.LocalScale.X, 0, 0.999f);
        Assert.Equal(0, panel.Owner.Position.Y, 0.01f);
        Run(1);
        Assert.Equal(-Screen, panel.Owner.Position.Y, 0.01f);
    }

    [IsolatedFact]
    public void AnOpenWindowReplaysItsOpeningAfterASceneLoad()
    {
        MenuWindowPMGUI home = Window("home", isDefault: true);
        Show(home);
        heard.Clear();
        // An empty scene, so the load itself brings in no window and the events heard can only
        // come from home, which outlives it.
        Catalog.Add("Tests/Toolkit/Nothing", () => new SceneContent(() => []));
        Scenes.Load("Tests/Toolkit/Nothing");
        // The replay is set up within the load: before any frame the window is back below the
        // screen and in the Opening state.
        Assert.Equal(MenuState.Opening, home.CurrentMenuState);
        Assert.Equal(-Screen, home.Owner.Position.Y, 0.01f);
        Run(1);
        Assert.Equal(["home open", "home opened"], heard);
        Assert.Equal(0, home.Owner.Position.Y, 0.01f);
    }

    /// <summary>
    /// Works only for windows built with their own animation; the others have none to read.
    /// </summary>
    static AnimationDataPMGUI Move(MenuWindowPMGUI window) =>
        window.Animation!.GetDataOfType(AnimationDataPMGUI.AnimationType.Move)!;

    /// <summary>A window of the screen's size that slides up from below, or that has no animation of its own.</summary>
    static MenuWindowPMGUI Window(
        string name,
        bool isDefault = false,
        bool own = true,
        MenuAnimationMode mode = MenuAnimationMode.ChildrenSimultaneous
    )
    {
        // Made with new and not spawned, so it stays out of the scene until Show and badges can
        // still be hung on it.
        var window = new SceneObject(name) { Layer = OverlayLayer };
        window.Add(new BoxCollider());
        if (own)
        {
            BoundsObjectPMGUI bounds = window.Add(
                new BoundsObjectPMGUI { boundsMode = BoundsObjectPMGUI.BoundsCalculation.MainCollider }
            );
            window.Add(
                new GameObjectAnimationPMGUI
                {
                    boundsObject = bounds,
                    animationData = Entries(
                        new AnimationDataPMGUI
                        {
                            isUsed = true,
                            positionFromType = AnimationDataPMGUI.PositionType.ScreenEdgeOutside,
                            positionFromEdge = PlacementManagerPMGUI.ScreenEdgePosition.Bottom,
                            positionToType = AnimationDataPMGUI.PositionType.LocalPosition,
                        },
                        null
                    ),
                }
            );
        }
        return window.Add(
            new MenuWindowPMGUI
            {
                isDefault = isDefault,
                animationMode = mode,
                guiZPosition = 10,
            }
        );
    }

    /// <summary>Puts the windows, built with their children, into the overlay.</summary>
    void Show(params MenuWindowPMGUI[] windows)
    {
        var overlay = SceneObject.Spawn("overlay");
        foreach (MenuWindowPMGUI window in windows)
            overlay.With(window.Owner);
        // This frame opens the default window and moves the others to their hidden place.
        Step();
    }

    /// <summary>A child that grows from nothing as the window opens.</summary>
    static SceneObject Badge(MenuWindowPMGUI window, string name, bool animated = true)
    {
        var badge = new SceneObject(name);
        window.Owner.With(badge);
        badge.Add(new MeshRenderer { Mesh = Mesh.Quad(50, 50) });
        // Only the starting scale is given; the tests rely on the default target being a scale of
        // one.
        if (animated)
            badge.Add(
                new GameObjectAnimationPMGUI
                {
                    animationTime = 0.3f,
                    animationData = Entries(
                        null,
                        new AnimationDataPMGUI
                        {
                            isUsed = true,
                            scaleFrom = Vector3.Zero,
                            ease = EasePMGUI.EaseOutBack,
                        }
                    ),
                }
            );
        // Added to both kinds, so a plain badge is a menu element as well, just one without an
        // animation.
        badge.Add(new MenuElementPMGUI());
        return badge;
    }

    /// <summary>
    /// The slots are read by position: move first, scale second, and a third that stays at its
    /// defaults here. A null becomes a default entry, so the array keeps its three places.
    /// </summary>
    static AnimationDataPMGUI[] Entries(AnimationDataPMGUI? move, AnimationDataPMGUI? scale) =>
        [move ?? new AnimationDataPMGUI(), scale ?? new AnimationDataPMGUI(), new AnimationDataPMGUI()];
}
