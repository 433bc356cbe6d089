using Quiverhall.Game.Match;

namespace Gameplay.Commands;

/// <summary>Brings in a tutorial step's targets.</summary>
public class ShowTargetsCommand : AbstractCommand
{
    public override void PerformCommand()
    {
        GameEventBus.Instance?.Fire(new ChangeTargetsRequestEvent { InitializeManager = true, LoadTargets = true });
        if (GameDIContainer.Instance?.GetReference<GameModesList>()?.Current is PracticeGameMode practice)
            practice.SetIntroduced();
    }

    public override bool IsReady() => true;
}
