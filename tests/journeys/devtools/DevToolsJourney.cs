using FWSDK;
using Keystane;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.DevTools;
using Quiverhall.Harness;
using Quiverhall.Journeys.App;
using UI.Menu;

namespace Quiverhall.Journeys.DevTools;

/// <summary>The developers' tools: out of reach in the shipped game, and at work behind their switches.</summary>
public class DevToolsJourney : ReturningPlayer
{
    [IsolatedFact]
    public void TheShippedSwitchesLeaveEveryToolOutOfReachAndOffTheFrame() =>
        LaunchAfterFirstLesson(() =>
        {
            WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(2);
            DragThroughTheCorners();
            Run(1);

            Assert.Equal(0, Gui.Items.Length);
            Assert.False(TesterGUI.IsShown);
            Assert.False(TesterGUI.Instance?.Owner.IsActiveInScene ?? false);
            Assert.Null(FWSDK.Debugging.Console.Instance);
            Assert.Null(DebugConsole.Instance);
        });

    [IsolatedFact]
    public void TheDebugOptionsMeasureAPracticeRoundAndEndIt()
    {
        RemoteParameters["DEBUG_MODE"] = "TRUE";
        LaunchAfterFirstLesson(() =>
        {
            WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(2);
            TapGui("Options");
            TapGui("Performance");
            TapGui("EnablePerformanceCalculations");
            TapGui("Design");
            TapGui("LaunchLongBowPracticeMode");
            RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 60);
            RunUntil(() => Gameplay.GameStateData.CurrentGameState == Gameplay.GameState.Enabled, limit: 60);
            Run(3);
            TapGui("Gameplay");
            TapGui("EndRoundWithWin");
            Run(2);
            TapGui("Performance");
            Run(1);
            Screenshot("measured-practice-round");

            Assert.Matches(@"^Min FPS: \d+\.\d\d -- ", DebugOptions.Current.Summary);
        });
    }

    [IsolatedFact]
    public void GravityInTheDesignWindowSinksTheNextArrowFurther()
    {
        RemoteParameters["DEBUG_MODE"] = "TRUE";
        LaunchAfterFirstLesson(() =>
        {
            WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(2);
            TapGui("Options");
            TapGui("Design");
            TapGui("LaunchLongBowPracticeMode");
            RunUntil(() => Gameplay.GameStateData.CurrentGameState == Gameplay.GameState.Enabled, limit: 60);
            float shipped = Items.ComponentsStatsConfig.Instance.currentGravity;

            TapGui("DebugWindows");
            TapGui("OpenDesignValues");
            WaitFor<DesignValuesModalReferences>();
            Run(1);
            Assert.Equal(shipped, Items.ComponentsStatsConfig.Instance.currentGravity);
            for (int turn = 0; turn < 30 && !Sees("Gravity"); turn++)
                Wheel("Bow parameters", -2);
            Run(1);
            // The debug switch also makes the bows' test power count, which at full strength cancels the drop.
            var window = WaitFor<DesignValuesModalReferences>();
            DragKnob(window.currentPowerValue.slider, -400);
            float before = DropAt(120);
            DragKnob(window.currentGravityValue.slider, 160);
            Run(0.5f);
            Screenshot("design-values-gravity");
            Tap("ui/close button", within: "DesignValues");
            Run(1);

            Assert.True(Items.ComponentsStatsConfig.Instance.currentGravity > shipped);
            Assert.True(before > 0);
            Assert.True(DropAt(120) > before, $"The drop stayed at {before}.");
        });
    }

    void DragKnob(Keystane.UI.Slider slider, float by)
    {
        var knob = CanvasGeometry.ScreenArea(slider.Handle ?? slider.Rect).Center;
        Drag(knob, knob + new Vector2(by, 0));
        Run(0.3f);
    }

    /// <summary>How far the player's bow sinks a shot at that distance, as the release computes it.</summary>
    static float DropAt(float distance)
    {
        var target = new Vector3(0, 0, distance);
        AimingHandler().ApplyGravityEffect(Vector3.Zero, Vector3.UnitZ, ref target, distance);
        return -target.Y;
    }

    static Gameplay.PlayerBowAimingHandler AimingHandler()
    {
        var container =
            Quiverhall.Game.Match.GameDIContainer.Instance ?? throw new InvalidOperationException("No match.");
        var player =
            container.GetReference<Gameplay.GameSceneReferences>()?.MyGamePlayer
            ?? throw new InvalidOperationException("No player.");
        var handler =
            container.GetReference<Gameplay.BowStateHandler>(player) as Gameplay.PlayerBowStateHandler
            ?? throw new InvalidOperationException("No bow.");
        return handler.aimingHandler;
    }

    /// <summary>Presses an immediate-mode control by its text, as a finger would.</summary>
    void TapGui(string text)
    {
        RunUntil(() => FindGui(text) is not null, limit: 10);
        var area = FindGui(text)?.Area ?? throw new InvalidOperationException($"No control reads \"{text}\".");
        var centre = new Vector2(area.X + area.Width / 2, Display.Height - (area.Y + area.Height / 2));
        Press(centre);
        Release();
        Run(0.5f);
    }

    static GuiItem? FindGui(string text)
    {
        foreach (var item in Gui.Items)
            if (item.IsControl && item.Text == text)
                return item;
        return null;
    }

    void DragThroughTheCorners()
    {
        var (w, h) = (Display.Width, Display.Height);
        Vector2[] corners =
        [
            new(0.05f * w, 0.95f * h),
            new(0.95f * w, 0.05f * h),
            new(0.95f * w, 0.95f * h),
            new(0.05f * w, 0.05f * h),
            new(0.05f * w, 0.95f * h),
        ];
        Press(corners[0]);
        foreach (var corner in corners.Skip(1))
        {
            MoveTo(new Vector2(w, h) / 2, 0.1f);
            MoveTo(corner, 0.1f);
        }
        Release();
    }
}
