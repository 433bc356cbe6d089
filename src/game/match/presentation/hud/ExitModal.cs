using Keystane.UI;
using Quiverhall.Game.Match;

namespace Gameplay.UI;

/// <summary>Confirms leaving the match.</summary>
public sealed class ExitModal : ModalWindow
{
    public const string WindowKey = "Exit";

    public void Exit()
    {
        // The skill shot's trial is ended by its round; none is being played between rounds.
        if (GameStateData.IsTestSkillShot)
            MatchShared.Get<GameModesList>()?.Current?.EndGameAction(false);
        else
            GameEventBus.Required.Fire(new QuitGameRequestEvent());
        Hide();
    }
}
