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

    static TutorialIntroductionWindow? Introduction => Core.UI.GetWindow<TutorialIntroductionWindow>();

    static TutorialHud? Hud => Core.UI.GetWindow<TutorialHud>();

    public override void PerformCommand()
    {
        if (step.window == TutorialStep.Window.Modal)
        {
            if (Hud is { IsEnabled: true } hud)
                hud.Hide();
            Introduction?.Show(step.bowMode);
        }
        else
        {
            if (Introduction is { IsEnabled: true } introduction)
                introduction.Hide();
            Hud?.Show(step, messageParameter ?? "");
        }
    }

    public override bool IsReady()
    {
        if (step.window == TutorialStep.Window.HUD)
            return true;
        var window = Introduction;
        if (window is null)
            return true;
        if (window.IsShowing || window.IsEnabled)
            windowAppeared = true;
        return windowAppeared && !window.IsShowing && !window.IsEnabled;
    }
}
