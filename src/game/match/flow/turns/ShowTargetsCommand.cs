using Quiverhall.Game.Match;

namespace Gameplay.Commands;

/// <summary>Brings in a tutorial step's targets.</summary>
public class ShowTargetsCommand : AbstractCommand
{
    // The queue performs its commands within the match's frame, where the container is.
    public override void PerformCommand()
    {
        // A lesson waits for its player: its targets keep time from when they come in, however long its windows were read.
        if (GameStateData.IsWhileTutorial && GameDIContainer.Required.GetReference<GameNetworkData>() is { } clock)
            clock.syncStartDateTime = clock.Now;
        GameEventBus.Instance?.Fire(new ChangeTargetsRequestEvent { InitializeManager = true, LoadTargets = true });
        if (GameDIContainer.Required.GetReference<GameModesList>()?.Current is PracticeGameMode practice)
            practice.SetIntroduced();
    }

    public override bool IsReady() => true;
}
