/*
 * Loads the showcase scene once and walks through it in a single test, so each step starts from
 * where the last one left the lists and windows. Presses go to fixed points of the screen, and the
 * results are read from the lists' content positions and the windows' states. The checks in
 * mid-slide depend on the short runs before them, so those times cannot be changed freely.
 */
using FWSDK;
using Quiverhall.Harness;

namespace Quiverhall.Content.Tests;

/// <summary>The overlay toolkit's test scene, driven by the pointer alone: its carousel, its grid and its windows.</summary>
public sealed class OverlayShowcaseTests : ScreenTest
{
    /// <summary>
    /// These points are worked out once, when the class is initialised, from the size that the
    /// display has then.
    /// </summary>
    static readonly Vector2 Carousel = Screen(0, 405);
    static readonly Vector2 Grid = Screen(0, -380);
    static readonly Vector2 OpenButton = Screen(0, -810);
    static readonly Vector2 BackButton = Screen(0, -430);

    static MenuManagerPMGUI Menus => MenuManagerPMGUI.Instance;

    [IsolatedFact]
    public void TheListFlicksAndSnapsTheGridLaysOutAndTheWindowsSlideAndGoBack()
    {
        Scenes.Load("PluginManager/OverlayShowcase");
        Run(0.5f);
        SlideListPMGUI arenas = List("arenaList"),
            rewards = List("rewardList");
        Assert.Equal("home", Menus.CurrentMenu?.Owner.Name);

        // A flick of 260 units in 0.15 seconds turns one page, though it is well short of half the
        // 800 units that a page takes.
        Drag(Carousel, Carousel - new Vector2(260, 0), seconds: 0.15f);
        Run(1);
        Assert.Equal(-800, arenas.Content!.LocalPosition.X, 0.1f);

        // Without a flick the distance decides: 300 is less than half of 800, so the list falls
        // back.
        SlowDrag(Carousel, Carousel - new Vector2(300, 0));
        Run(1);
        Assert.Equal(-800, arenas.Content!.LocalPosition.X, 0.1f);
        // Now 500 is more than half, so it goes on to the next page, at twice 800.
        SlowDrag(Carousel, Carousel - new Vector2(500, 0));
        Run(1);
        Assert.Equal(-1600, arenas.Content!.LocalPosition.X, 0.1f);

        // The twelve rewards fill one page with eight and leave four for the second.
        GridPMGUI[] grids = [.. rewards.elements.Select(page => page.Owner.Require<GridPMGUI>())];
        Assert.Equal([8, 4], grids.Select(grid => grid.Elements.Count));
        Drag(Grid, Grid - new Vector2(300, 0), seconds: 0.15f);
        Run(1);
        Assert.Equal(-920, rewards.Content!.LocalPosition.X, 0.1f);

        Tap(OpenButton);
        Run(0.2f);
        MenuWindowPMGUI chest = Menus.GetMenu("chest")!,
            home = Menus.GetMenu("home")!;
        Assert.Equal(MenuWindowPMGUI.MenuState.Opening, chest.CurrentMenuState);
        // Pressed while the chest still slides in: both windows must turn round at once, without
        // waiting for the opening to end.
        Escape();
        Assert.Equal(MenuWindowPMGUI.MenuState.Closing, chest.CurrentMenuState);
        Assert.Equal(MenuWindowPMGUI.MenuState.Opening, home.CurrentMenuState);
        Run(0.15f);
        Run(1);
        Assert.Equal(MenuWindowPMGUI.MenuState.Closed, chest.CurrentMenuState);
        Assert.Equal(home, Menus.CurrentMenu);
        Assert.Equal(0, home.Owner.Position.X, 0.1f);

        Tap(OpenButton);
        Run(1.5f);
        Assert.Equal(MenuWindowPMGUI.MenuState.Open, chest.CurrentMenuState);
        Assert.Equal(0, chest.Owner.Position.X, 0.1f);
        Tap(BackButton);
        Run(0.25f);
        Run(1.5f);
        Assert.Equal(home, Menus.CurrentMenu);
        Assert.Equal(MenuWindowPMGUI.MenuState.Closed, chest.CurrentMenuState);
        Assert.Equal(0, home.Owner.Position.X, 0.1f);
        // Opening and closing a window must leave the carousel on its page.
        Assert.Equal(-1600, arenas.Content!.LocalPosition.X, 0.1f);
    }

    /// <summary>A drag whose last movement is a slow creep, so that its release is no flick.</summary>
    void SlowDrag(Vector2 from, Vector2 to)
    {
        Press(from);
        // The long way and the creep must stay two moves. The creep covers only 0.2 units, so the
        // speed at the release is close to zero.
        MoveTo(to, seconds: 0.3f);
        MoveTo(to + new Vector2(0.2f, 0));
        Release();
    }

    /// <summary>
    /// Single throws when no list, or more than one, has the name.
    /// </summary>
    static SlideListPMGUI List(string name) => Scenes.FindAll<SlideListPMGUI>().Single(list => list.Owner.Name == name);

    /// <summary>
    /// Takes an offset from the middle of the screen and gives a point counted from its corner: on
    /// a display of 1080 by 1920, (0, 405) becomes (540, 1365).
    /// </summary>
    static Vector2 Screen(float x, float y) => new(x + Display.Width / 2f, y + Display.Height / 2f);
}
