using FWSDK;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Physics;
using Quiverhall.Engine.Ui;
using static FWSDK.AnimationDataPMGUI;

namespace Quiverhall.Content;

/// <summary>
/// The overlay toolkit's own test scene, drawn in the overlay's pixel units: a carousel of arenas that flicks from page to
/// page, a grid of rewards laid out in pages, and a chest window that slides in over them and goes back.
/// </summary>
static partial class OverlayShowcase
{
    public const string Scene = "PluginManager/OverlayShowcase";
    public const int Layer = LayersPMGUI.GUI;

    static readonly Vector2 CardSize = new(800, 520);
    static readonly Vector2 TileSize = new(196, 232);

    static readonly (string Picture, string Name)[] Arenas =
    [
        ("arenas/arena_0", "Village Meadow"),
        ("arenas/arena_1", "Autumn Forest"),
        ("arenas/arena_2", "Desert Ruins"),
        ("arenas/arena_3", "Harbour Cliffs"),
        ("arenas/arena_4", "Snowy Pass"),
        ("arenas/arena_5", "Castle at Dusk"),
    ];

    static readonly (string Picture, string Name)[] Rewards =
    [
        ("ui/coin", "Coins"),
        ("ui/gem", "Gems"),
        ("currency/key", "Key"),
        ("currency/ticket", "Ticket"),
        ("currency/crown", "Crown"),
        ("currency/trophy", "Trophy"),
        ("currency/experience", "Stars"),
        ("currency/token", "Token"),
        ("chests/WoodenChest", "Wooden"),
        ("chests/SilverChest", "Silver"),
        ("chests/GoldenChest", "Golden"),
        ("chests/MagicChest", "Magic"),
    ];

    [Resource(Scene)]
    static IEnumerable<SceneObject> Build()
    {
        var root = new SceneObject("OverlayShowcase");
        var eye = Child(root, "OverlayCamera", new Vector3(0, 0, -100));
        Camera camera = eye.Add(
            new Camera
            {
                IsOrthographic = true,
                OrthographicSize = Display.Height / 2f,
                Near = 0.1f,
                Far = 500f,
                Depth = 60,
                LayerMask = Layers.Mask(Layer),
                Backdrop = Backdrop.Color,
                BackdropColor = Palette.Night,
            }
        );
        Child(root, "DragObserverPMGUI", Vector3.Zero)
            .Add(new DragObserverPMGUI { Cam = camera, LayerMask = Layers.Mask(Layer) });
        Child(root, "Backdrop", new Vector3(0, 0, 90))
            .Add(new SpriteRenderer { Sprite = Art.Load("ui/backdrop"), Size = Display.Size });

        var controls = new ShowcaseControls();
        SceneObject home = Home(root, controls);
        SceneObject chest = ChestWindow(root, controls);
        root.Add(controls);
        root.SetLayerOfSubtree(Layer);
        _ = (home, chest);
        yield return root;
    }

    /// <summary>The default window, which enters from the right and leaves to the left when the chest opens over it.</summary>
    static SceneObject Home(SceneObject root, ShowcaseControls controls)
    {
        SceneObject window = Window(
            root,
            "home",
            isDefault: true,
            depth: 20,
            MenuWindowPMGUI.MenuAnimationMode.ChildrenSimultaneous
        );
        Label(window, "Overlay toolkit", new Vector2(0, 850), 72, Font.Heavy, Color.White);

        SceneObject arenas = Panel(window, "ArenaPanel", new Vector2(0, 395), new Vector2(1000, 770));
        Label(arenas, "Arenas", new Vector2(0, 322), 48, Font.Heavy, Palette.Paper);
        (controls.arenaList, controls.arenaClip) = Carousel(arenas);
        controls.arenaDots = Dots(arenas, Arenas.Length, y: -312);

        SceneObject rewards = Panel(window, "RewardPanel", new Vector2(0, -360), new Vector2(1000, 680));
        Label(rewards, "Rewards", new Vector2(0, 292), 48, Font.Heavy, Palette.Paper);
        (controls.rewardList, controls.rewardClip) = RewardGrid(rewards);
        controls.rewardDots = Dots(rewards, 2, y: -312);

        controls.openButton = Button(window, "openChest", "Open the chest", Tone.Main, new Vector2(0, -810));
        return window;
    }

    /// <summary>A window of the chest's rewards, whose badges pop in after it has slid in.</summary>
    static SceneObject ChestWindow(SceneObject root, ShowcaseControls controls)
    {
        SceneObject window = Window(
            root,
            "chest",
            isDefault: false,
            depth: 0,
            MenuWindowPMGUI.MenuAnimationMode.ChildrenSequentialOnlyEnable
        );
        SceneObject card = Child(window, "Card", new Vector3(0, 60, 4));
        card.Add(new SpriteRenderer { Sprite = Shapes.Paper, Size = new Vector2(940, 1260) });
        Label(window, "Golden chest", new Vector2(0, 600), 72, Font.Heavy, Palette.Ink, outlined: false);
        Picture(window, "Chest", "chests/GoldenChest_open", new Vector2(0, 300), new Vector2(420, 420));
        Label(window, "Inside you will find", new Vector2(0, 40), 38, Font.Bold, Palette.Ink, outlined: false);
        (string Picture, string Name)[] inside = [("ui/coin", "250"), ("ui/gem", "12"), ("currency/card", "3 cards")];
        for (int i = 0; i < inside.Length; i++)
            PopIn(Badge(window, $"prize{i}", inside[i].Picture, inside[i].Name, new Vector2(-290 + 290 * i, -190)));
        controls.backButton = Button(window, "back", "Back", Tone.Neutral, new Vector2(0, -430));
        return window;
    }

    /// <summary>A window of the screen's size that slides in from the right, at its own depth.</summary>
    static SceneObject Window(
        SceneObject root,
        string name,
        bool isDefault,
        float depth,
        MenuWindowPMGUI.MenuAnimationMode mode
    )
    {
        SceneObject window = Child(root, name, Vector3.Zero);
        window.Add(new BoxCollider());
        BoundsObjectPMGUI bounds = window.Add(
            new BoundsObjectPMGUI { boundsMode = BoundsObjectPMGUI.BoundsCalculation.MainCollider }
        );
        var slide = new AnimationDataPMGUI
        {
            isUsed = true,
            ease = EasePMGUI.EaseOutQuart,
            positionFromType = PositionType.ScreenEdgeOutside,
            positionFromEdge = PlacementManagerPMGUI.ScreenEdgePosition.Right,
            positionToType = PositionType.LocalPosition,
        };
        window.Add(
            new GameObjectAnimationPMGUI
            {
                animationTime = 0.45f,
                boundsObject = bounds,
                animationData = [slide, new AnimationDataPMGUI(), new AnimationDataPMGUI()],
            }
        );
        window.Add(
            new MenuWindowPMGUI
            {
                isDefault = isDefault,
                animationMode = mode,
                guiZPosition = depth,
            }
        );
        return window;
    }

    /// <summary>Makes an element grow out of nothing with a small overshoot once its window is in place.</summary>
    static void PopIn(SceneObject element)
    {
        var grow = new AnimationDataPMGUI
        {
            isUsed = true,
            ease = EasePMGUI.EaseOutBack,
            scaleFromType = ScaleType.LocalScale,
            scaleFrom = Vector3.Zero,
        };
        element.Add(
            new GameObjectAnimationPMGUI
            {
                animationTime = 0.35f,
                animationData = [new AnimationDataPMGUI(), grow, new AnimationDataPMGUI()],
            }
        );
        element.Add(new MenuElementPMGUI());
    }
}
