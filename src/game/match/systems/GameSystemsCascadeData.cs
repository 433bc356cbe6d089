/*
 * Builds the match's schedule in its constructor, which GameSystemsCascade calls before it
 * initialises the systems. The scene's bus first registers itself and its collector in the
 * container, then the systems are added in running order. At two slots, additions found through a
 * port put in systems of their own.
 */
using Gameplay;
using Gameplay.Commands;
using Gameplay.Systems;
using Quiverhall.Game.App;

namespace Quiverhall.Game.Match;

/// <summary>
/// Every system of a match, in the match's schedule: initialisation runs in this order once, so a system sees only
/// what earlier ones registered, and the frame work runs in it every frame.
/// </summary>
public sealed class GameSystemsCascadeData : SystemsCascadeData
{
    public GameSystemsCascadeData()
    {
        var eventBus =
            GameEventBus.Instance ?? throw new InvalidOperationException("The match scene has no event bus.");
        var container =
            GameDIContainer.Instance ?? throw new InvalidOperationException("The match scene has no container.");
        // This must precede the systems' initialisation: GameEventsDestroySystem, for one, fetches
        // the collector there. Registering a second bus in the same container logs a conflict and
        // keeps the first.
        eventBus.Initialize(container);

        Add(new InitializeGameStateDataSystem());
        Add(new RegisterGameSceneReferencesSystem());
        Add(new InitializeGameNetworkDataSystem());
        Add(new InitializeGamePlayerDataSystem());
        Add(new Quiverhall.Game.Tutorial.InitializeGameTutorialDataSystem());
        Add(new CreateGameModesListSystem());
        Add(new CreateAiConfigurationSystem());
        Add(new InitializeMapSystem());
        Add(new CommandQueueSystems(eventBus));
        AddServed(MatchSystemsSlot.AfterCommandQueue, eventBus);
        Add(new InitializeTargetManagerSystem());
        Add(new SetupLocalPlayerSystem());
        Add(new CreateOpponentPlayerSystem());
        Add(new NetworkEventsSystems(eventBus));
        Add(new SynchronizeGameStateDataSystem(eventBus));
        Add(new WaitForLoadedMapSystem(eventBus));
        Add(new InitializeGameModeSystem(eventBus));
        Add(new InitializeHUDSystem(eventBus));
        Add(new InitializeAiBehaviourSystem(eventBus));
        Add(new InitializeBowsSystem(eventBus));
        Add(new InitializeGameplaySystem(eventBus));
        Add(new ActivateSceneSystem(eventBus));
        Add(new InitializeChallangesSystem(eventBus));
        Add(new SelectWhoStartsGameSystem(eventBus));
        Add(new SetupBowsInitialPositionSystem(eventBus));
        Add(new PlayStartGameAnimationSystem(eventBus));
        Add(new NetworkMessageSystems(eventBus));
        Add(new TargetsChangeTargetsSystem(eventBus));
        Add(new StartGameReactSystem(eventBus));
        Add(new GameModesSystems(eventBus));
        Add(new ConnectionSystems(eventBus));
        Add(new Quiverhall.Game.Tutorial.TutorialSystems(eventBus));
        Add(new GameEndSystems(eventBus));
        Add(new LoggingSystems(eventBus));
        AddServed(MatchSystemsSlot.AfterLogging, eventBus);
        Add(new LowPerformanceDetectorSystem());
        // Stays last, so that events marked handled remain in the collector for the systems before
        // it; unmarked ones stay for the next frame.
        Add(new GameEventsDestroySystem());
    }

    /// <summary>
    /// Each addition is called once per slot and must check the slot itself, or it would add its
    /// systems twice.
    /// </summary>
    void AddServed(MatchSystemsSlot slot, IEventBus eventBus)
    {
        foreach (var addition in Port<IMatchSystemsAddition>.All)
            addition.AddTo(this, slot, eventBus);
    }
}
