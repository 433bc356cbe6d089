using Keystane.UI;
using Quiverhall.Game.Match;

namespace Gameplay.UI;

/// <summary>Confirms leaving the match.</summary>
public sealed class ExitModal : ModalWindow
{
    public const string WindowKey = "Exit";

    public void Exit()
    {
        // The window belongs to the window service, not to the match scene, and can act when no match container is there.
        if (GameStateData.IsTestSkillShot)
            GameDIContainer.Instance?.GetReference<GameModesList>(null)?.Current?.EndGameAction(false);
        else
            GameEventBus.Instance?.Fire(new QuitGameRequestEvent());
        Hide();
    }
}
