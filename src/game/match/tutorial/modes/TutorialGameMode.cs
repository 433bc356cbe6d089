using Gameplay.UI;
using Keystane;
using Quiverhall.Game.Match;
using Quiverhall.Game.Tutorial;

namespace Gameplay;

/// <summary>What every lesson's mode shares: the lesson's data and the tutorial's overlay.</summary>
public abstract class TutorialGameMode : PracticeGameMode
{
    [DIInject]
    public GameTutorialData tutorialData = null!;

    TutorialHud? tutorialHud;

    // None where the lesson's window is not loaded.
    protected TutorialHud? Hud => tutorialHud ??= Core.UI.GetWindow<TutorialHud>();
}
