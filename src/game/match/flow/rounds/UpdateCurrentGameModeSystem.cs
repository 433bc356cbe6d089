using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>Steps the current round's clock and rules once a frame.</summary>
public class UpdateCurrentGameModeSystem : MatchInitializeSystem, IExecuteSystem
{
    [DIInject]
    public GameModesList selectedGameModes = null!;

    public void Execute()
    {
        if (selectedGameModes.Current is { IsInitialized: true } round)
            round.OnUpdate();
    }
}
