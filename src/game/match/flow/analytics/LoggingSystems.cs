/*
 * Collects the analytics systems of the match into one cascade, handing them the same event bus; a
 * new report system has to be added here to run with the others.
 */
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>The match's analytics reports, each on the event that marks its moment.</summary>
public class LoggingSystems : SystemsCascadeData
{
    public LoggingSystems(IEventBus eventBus)
    {
        Add(new LogTutorialStartedSystem(eventBus));
        Add(new LogTutorialCompletedSystem(eventBus));
        Add(new LogNetworkDisconnectedSystem(eventBus));
        Add(new LogGameStartedSystem(eventBus));
        Add(new LogFirstRoundStartedSystem(eventBus));
        Add(new LogNextRoundStartedSystem(eventBus));
        Add(new LogRoundEndedSystem(eventBus));
        Add(new LogGameResultSystem(eventBus));
    }
}
