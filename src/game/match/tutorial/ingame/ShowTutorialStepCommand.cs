using Gameplay;
using Gameplay.Commands;
using Gameplay.UI;
using Keystane;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Match.Cameras;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tutorial;

/// <summary>
/// Shows one step: the bow's introduction window for a modal step, which holds the queue until the player has closed
/// it, or the tutorial overlay for the others.
/// </summary>
public sealed class ShowTutorialStepCommand(TutorialStep step, string? messageParameter) : AbstractCommand
{
    public readonly TutorialStep step = step;
    public readonly string? messageParameter = messageParameter;
    bool windowAppeared;
    TutorialIntroductionWindow? introduction;

    // Both are windows of the match, which brings them with its scene; one that is missing is logged as the step is shown.
    static TutorialIntroductionWindow? Introduction => Core.UI.GetWindow<TutorialIntroductionWindow>();

    static TutorialHud? Hud => Core.UI.GetWindow<TutorialHud>();

    public override void PerformCommand()
    {
        introduction = Introduction;
        var hud = Hud;
        if (introduction is null || hud is null)
            EngineLog.Error(
                $"[ShowTutorialStepCommand] the match has no {(introduction is null ? nameof(TutorialIntroductionWindow) : nameof(TutorialHud))} to show the step {step.ID}"
            );
        if (step.window == TutorialStep.Window.Modal)
        {
            if (hud is { IsEnabled: true })
                hud.Hide();
            introduction?.Show(step.bowMode);
        }
        else
        {
            if (introduction is { IsEnabled: true })
                introduction.Hide();
            hud?.Show(step, messageParameter ?? "");
        }
    }

    public override bool IsReady()
    {
        if (step.window == TutorialStep.Window.HUD || introduction is not { } window)
            return true;
        if (window.IsShowing || window.IsEnabled)
            windowAppeared = true;
        return windowAppeared && !window.IsShowing && !window.IsEnabled;
    }
}
