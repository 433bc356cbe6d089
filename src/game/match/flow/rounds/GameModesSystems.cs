using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>The round flow: the round's rules, its result exchange, the next round or the match end.</summary>
public class GameModesSystems : SystemsCascadeData
{
    public GameModesSystems(IEventBus eventBus)
    {
        Add(new UpdateCurrentGameModeSystem());
        Add(new SyncCurrentRoundResultsSystem(eventBus));
        Add(new ValidateSyncedRoundResultsSystem(eventBus));
        Add(new TryToGoNextRoundSystem(eventBus));
        Add(new FinalRoundEndedSystem(eventBus));
        Add(new SyncGameBeforeNextRoundSystem(eventBus));
        Add(new StartNextRoundSystem(eventBus));
        Add(new HandleRoundEndSystem(eventBus));
    }
}
