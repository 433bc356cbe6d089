/*
 * Reports tutorial progress and lost connections to the analytics. MatchAnalytics.TutorialMatch
 * turns the saved step into a match name and number, and a step it does not know is not reported.
 */
using ExponeaEvents;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

public class LogTutorialStartedSystem(IEventBus eventBus) : MatchReactiveSystem<TutorialStartedEvent>(eventBus)
{
    protected override void Execute(List<TutorialStartedEvent> entities) =>
        HandleEach(
            entities,
            started =>
            {
                // Step 0 reports "FirstMatch" with number 2, while step 3 has TellStart false, so
                // only its completion is reported.
                if (MatchAnalytics.TutorialMatch(started.TutorialStep) is { TellStart: true } match)
                    ExponeaWrapper.LogTutorialStep(match.Name, match.Number, "started");
            }
        );
}

public class LogTutorialCompletedSystem(IEventBus eventBus) : MatchReactiveSystem<TutorialCompletedEvent>(eventBus)
{
    protected override void Execute(List<TutorialCompletedEvent> entities) =>
        HandleEach(
            entities,
            completed =>
            {
                if (MatchAnalytics.TutorialMatch(completed.TutorialStep) is { } match)
                    ExponeaWrapper.LogTutorialStep(match.Name, match.Number, "completed");
            }
        );
}

public class LogNetworkDisconnectedSystem(IEventBus eventBus) : MatchReactiveSystem<NetworkDisconnectedEvent>(eventBus)
{
    protected override void Execute(List<NetworkDisconnectedEvent> entities) =>
        HandleEach(
            entities,
            disconnected =>
            {
                // A loss during matchmaking gets its own report and its Reason is ignored;
                // otherwise a missing Reason means no report.
                if (disconnected.DuringMatchMaking)
                    ExponeaWrapper.LogDisconnectDuringMatchMaking();
                else if (disconnected.Reason is { } reason)
                    ExponeaWrapper.LogDisconnect(reason);
            }
        );
}
