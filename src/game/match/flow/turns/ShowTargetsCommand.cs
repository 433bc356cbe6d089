using Quiverhall.Game.Match;

namespace Gameplay.Commands;

/// <summary>Brings in a tutorial step's targets.</summary>
public class ShowTargetsCommand : AbstractCommand
{
    [DIInject]
    GameNetworkData clock = null!;

    [DIInject]
    GameModesList rounds = null!;

    // The queue performs its commands within the match's frame, where the container and the bus are.
    public override void PerformCommand()
    {
        GameDIContainer.Required.Fetch(this);
        // A lesson waits for its player: its targets keep time from when they come in, however long its windows were read.
        if (GameStateData.IsWhileTutorial)
            clock.syncStartDateTime = clock.Now;
        GameEventBus.Required.Fire(new ChangeTargetsRequestEvent { InitializeManager = true, LoadTargets = true });
        if (rounds.Current is PracticeGameMode practice)
            practice.SetIntroduced();
    }

    public override bool IsReady() => true;
}
