/*
 * Loads the match scene itself and checks which windows the UI service registers from it and how
 * the crosshair is layered against them. Passing alone: false makes the base class boot the
 * services but build neither windows nor a match rig, so a test has to load "Game" and then call
 * LookForNewWindows before it asks for a window. Frames are run between showing something and
 * taking its picture.
 */
using Gameplay.UI;
using Keystane;
using Keystane.UI;
using ORVEX;
using Quiverhall.Engine.Ui;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests.Match.Presentation;

/// <summary>The match scene carries the match's windows, which the UI service takes over when it loads.</summary>
public class MatchSceneWindowsTests() : MatchWindowsTest(alone: false)
{
    [IsolatedFact]
    public void TheMatchSceneBringsEveryWindowUnderItsKey()
    {
        Scenes.Load("Game");
        Core.UI.LookForNewWindows();
        Run(0.2f);

        foreach (string key in new[] { "GameplayHud", "HelpHud", "Emoticon", "Exit" })
            Assert.NotNull(Core.UI.GetWindow(key));
        // Without the developer tools the scene leaves out the developer's switch that hides its canvas.
        Assert.Null(Core.UI.GetWindow("DebugHud"));
        Assert.NotEmpty(Scenes.FindAll<CrossHair>(includeInactive: true));

        Scenes.Load("Bundles/arena_meadow/Meadow");
        var hud = Core.UI.RequireWindow<GameplayHudWindow>();
        hud.ShowWithoutTransition();
        hud.standardScoreboard.Owner.SetActive(true);
        // Inactive objects are searched too, so the crosshair is found even while it is switched
        // off.
        Scenes.FindAll<CrossHair>(includeInactive: true)[0].SetCrosshairVisibility(true);
        Run(0.5f);
        Screenshot("match-scene-hud");
    }

    [IsolatedFact]
    public void TheCrosshairLiesUnderTheWindowsThatCoverTheMatch()
    {
        Scenes.Load("Game");
        Core.UI.LookForNewWindows();
        var hud = Core.UI.RequireWindow<GameplayHudWindow>();
        hud.ShowWithoutTransition();
        var crosshair = Scenes.FindAll<CrossHair>(includeInactive: true)[0];
        crosshair.SetCrosshairVisibility(true);
        var summary = Core.UI.RequireWindow<RoundSummaryModal>();
        summary.Show(EloWinner.Player, 0, "LongBowFull", lastRound: false);
        RunUntil(() => summary.IsVisible);
        Screenshot("match-scene-summary-over-crosshair");

        var order = Canvas.InDrawingOrder();
        // IndexOf gives -1 for a canvas that is not in the list, which the lower bound of 0 below
        // rejects. The upper bound demands a strictly earlier place: with the HUD at 3, the sight
        // must be at 0 to 2.
        int sight = order.IndexOf(Canvas.Of(crosshair.Owner)!.Root);
        Assert.InRange(sight, 0, order.IndexOf(Canvas.Of(hud.Owner)!.Root) - 1);
        Assert.InRange(sight, 0, order.IndexOf(Canvas.Of(summary.Owner)!.Root) - 1);
    }
}
