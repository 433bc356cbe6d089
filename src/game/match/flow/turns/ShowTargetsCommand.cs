using Quiverhall.Game.Match;

namespace Gameplay.Commands;

/// <summary>Brings in a tutorial step's targets.</summary>
public class ShowTargetsCommand : AbstractCommand
{
    public override void PerformCommand()
    {
        // A lesson waits for its player: its targets keep time from when they come in, however long its windows were read.
        if (GameStateData.IsWhileTutorial && GameDIContainer.Instance?.GetReference<GameNetworkData>() is { } clock)
            clock.syncStartDateTime = clock.Now;
        GameEventBus.Instance?.Fire(new ChangeTargetsRequestEvent { InitializeManager = true, LoadTargets = true });
        if (GameDIContainer.Instance?.GetReference<GameModesList>()?.Current is PracticeGameMode practice)
            practice.SetIntroduced();
    }

    public override bool IsReady() => true;
}
