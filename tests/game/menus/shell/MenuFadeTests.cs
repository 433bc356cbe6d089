/*
 * Puts a dimmer and three plain windows into one scene, then shows and hides the windows to check
 * when the dimmer is visible. Windows are looked up through Core.UI by key, so the scene has to be
 * filled before LookForNewWindows runs. Each show or hide is followed by a run of game time, and
 * only then is the shade read.
 */
using Keystane;
using Keystane.UI;
using Quiverhall.Content;
using Quiverhall.Game.Tests.Match.Presentation;
using Quiverhall.Harness;
using UI.Menu;

namespace Quiverhall.Game.Tests.Menus;

/// <summary>The shade over the menu, counted up and down by the standard windows that open over it.</summary>
public class MenuFadeTests() : MatchWindowsTest(alone: false)
{
    public sealed class Sheet : StandardWindow;

    [IsolatedFact]
    public void The_shade_stays_while_any_counted_window_is_open_and_ignores_the_others()
    {
        var scene = Scenes.Create("MenuFade");
        scene.Add(
            Kit.Box(
                    Kit.Window<MenuFadeHud>("MenuFade", fade => Kit.Dimmer(0.5f).Untouchable()),
                    Kit.Window<Sheet>("first", _ => Kit.Title("first")),
                    Kit.Window<Sheet>("second", _ => Kit.Title("second")),
                    Kit.Window<Sheet>("ignored", _ => Kit.Title("ignored"))
                )
                .Fill()
                .Having<WindowGroup>()
        );
        Core.UI.LookForNewWindows();
        Run(0.1f);
        var fade = Core.UI.RequireWindow<MenuFadeHud>();
        // Matched against the window's key, and set before that window is first shown.
        fade.ignoredWindows = ["ignored"];
        // All three windows share one type, so the key tells them apart; Single throws if a key is
        // missing or doubled.
        IWindow Sheet(string key) => Core.UI.GetWindows<IWindow>().Single(window => window.Key == key);

        Sheet("ignored").Show();
        Run(1);
        Assert.False(fade.IsVisible);
        Sheet("first").Show();
        Run(1);
        Assert.True(fade.IsVisible);
        Sheet("second").Show();
        Run(1);
        Assert.True(fade.IsVisible);
        // Closing the second brings the first back from the history, and the shade stays under it.
        Sheet("second").Hide();
        Run(1);
        Assert.True(Sheet("first").IsVisible);
        Assert.True(fade.IsVisible);
        Sheet("first").Hide();
        Run(1);
        Assert.False(fade.IsVisible);
        // Checks the count as well as the visibility: a remainder here would carry over into the
        // next window's opening.
        Assert.Equal(0, fade.semapfore);
    }
}
