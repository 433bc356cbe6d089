/*
 * Tests the machinery that match systems run on: the event bus with its collector, the dependency
 * container, the cascade that orders systems, and the check for shared objects windows need.
 * Events fired on the bus reach callbacks at once and reactive systems when the cascade executes
 * them, and they stay in the collector until a destroy system drops the handled ones. The small
 * private classes act as systems, events and injection targets, and report through a shared
 * journal or a call count. The later classes use real scenes, where static instances follow the
 * life of the scene object and setup errors are logged once.
 */
using Gameplay;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tests.Match;

public class SystemsFrameworkTests : EngineTest
{
    sealed class Ping : EventEntity
    {
        public int Number;
    }

    /// <summary>
    /// Writes "name:number" for each event it is handed, so the journal shows both who ran and in
    /// which order. With marks set it flags the events as destroyed. The |= keeps a flag that
    /// another recorder has already set.
    /// </summary>
    sealed class Recorder(IEventBus bus, List<string> journal, string name, bool marks = false)
        : ReactiveSystem<Ping>(bus)
    {
        protected override void Execute(List<Ping> entities)
        {
            foreach (var ping in entities)
            {
                journal.Add($"{name}:{ping.Number}");
                ping.IsDestroyed |= marks;
            }
        }
    }

    /// <summary>
    /// Fires a new event on every execution, so its place in the cascade decides which recorders
    /// see that event in the same frame.
    /// </summary>
    sealed class Firer(IEventBus bus, int number) : IExecuteSystem
    {
        public void Execute() => bus.Fire(new Ping { Number = number });
    }

    /// <summary>
    /// Covers three injection cases: a field a test fills beforehand, one that starts empty, and
    /// one without the attribute that the container has to leave alone.
    /// </summary>
    sealed class Holder
    {
        [DIInject]
        public GamePlayersData? players;

        [DIInject]
        public EventCollector? collector = null;

        public string? notInjected;
    }

    /// <summary>
    /// The two fields differ in nullability. A missing initData is reported as an error, while a
    /// missing players is passed over silently.
    /// </summary>
    sealed class Needy
    {
        [DIInject]
        public GameInitData initData = null!;

        [DIInject]
        public GamePlayersData? players = null;
    }

    /// <summary>
    /// Delegates are equal when target and method are equal, so the same Counter registered twice
    /// counts as one callback, while another Counter's Count is a different one.
    /// </summary>
    sealed class Counter
    {
        public int Calls;

        public void Count(Ping _) => Calls++;
    }

    readonly MatchSceneFixture scene = new();
    readonly List<string> journal = [];

    [IsolatedFact]
    public void CallbacksAreKeptOnceAndAnEventWithoutListenersIsStillCollected()
    {
        var counter = new Counter();
        scene.Bus.Register<Ping>(counter.Count);
        scene.Bus.Register<Ping>(counter.Count);
        scene.Bus.Fire(new Ping());
        // This delegate belongs to a fresh Counter and matches no registration, so the next firing
        // still reaches the first counter and brings it to 2.
        scene.Bus.Unregister<Ping>(new Counter().Count);
        scene.Bus.Fire<Ping>();
        Assert.Equal(2, counter.Calls);

        scene.Bus.Fire<GameStartedEvent>();
        Assert.Single(scene.Collector.GetEventsWithType<GameStartedEvent>());
        Assert.Equal(2, scene.Collector.GetEventsWithType<Ping>().Count);
        Assert.Empty(scene.Collector.GetEventsWithType<RoundEndRequestEvent>());
    }

    [IsolatedFact]
    public void EveryReactiveSystemSeesEveryEventAndOnlyHandledOnesAreDroppedAtTheFramesEnd()
    {
        // In frame one "early" runs before the firer and sees nothing, then "late" records the new
        // event, which survives because nobody marked it. In frame two "early" gets that leftover
        // and marks it, while "late" gets just the second event, having already handled the first.
        // The destroy system must come last, so that it drops the marked event and keeps the new
        // one.
        scene.Cascade.Add(new Recorder(scene.Bus, journal, "early", marks: true));
        scene.Cascade.Add(new Firer(scene.Bus, 1));
        scene.Cascade.Add(new Recorder(scene.Bus, journal, "late"));
        scene.Cascade.Add(new GameEventsDestroySystem());
        scene.Initialize();

        scene.Frame();
        Assert.Equal(["late:1"], journal);
        Assert.Single(scene.Collector.GetEventsWithType<Ping>());

        scene.Frame();
        Assert.Equal(["late:1", "early:1", "late:1"], journal);
        var left = Assert.Single(scene.Collector.GetEventsWithType<Ping>());
        Assert.False(((Ping)left).IsDestroyed);
    }

    [IsolatedFact]
    public void ChangingTheCallbacksOfAClassWhileItFiresFailsTheFiring()
    {
        var counter = new Counter();
        // The listener changes the callback list while the bus is going through it. The firing
        // throws, yet the event is in the collector afterwards.
        scene.Bus.Register<Ping>(_ => scene.Bus.Register<Ping>(counter.Count));
        Assert.Throws<InvalidOperationException>(() => scene.Bus.Fire<Ping>());
        Assert.Single(scene.Collector.GetEventsWithType<Ping>());
        // Outside a firing, registration is accepted again, even after one has failed.
        scene.Bus.Register<Ping>(counter.Count);
    }

    [IsolatedFact]
    public void ARepeatedRegistrationIsRefusedAndLookupsFallBackToTheSharedContext()
    {
        var shared = new GamePlayersData();
        var own = new GamePlayersData();
        var player = new object();
        scene.Container.Register(shared);
        // Registering under a player opens a separate context, so a second object of the same type
        // causes no conflict here. The third registration has no key and clashes with the shared
        // one, which stays in place.
        scene.Container.Register(own, player);
        ExpectError(
            "[DIContainer] dependencies conflict, object with specific type (Gameplay.GamePlayersData) exists in this context (null)"
        );
        scene.Container.Register(new GamePlayersData());

        Assert.Same(shared, scene.Container.GetReference<GamePlayersData>());
        Assert.Same(own, scene.Container.GetReference<GamePlayersData>(player));
        // The collector is not registered under the player, so the lookup falls back to the shared
        // context. A type found in neither gives null.
        Assert.Same(scene.Collector, scene.Container.GetReference<EventCollector>(player));
        Assert.Null(scene.Container.GetReference<GameInitData>(player));
    }

    [IsolatedFact]
    public void FetchFillsOnlyEmptyFieldsUnlessForcedAndClearEmptiesThem()
    {
        var kept = new GamePlayersData();
        var holder = new Holder { players = kept, notInjected = "x" };
        scene.Container.Fetch(holder);
        Assert.Same(kept, holder.players);
        Assert.Same(scene.Collector, holder.collector);

        // No GamePlayersData is registered, so forcing the fetch overwrites the kept object with
        // null, where the plain fetch left it alone.
        scene.Container.Fetch(holder, forceFetch: true);
        Assert.Null(holder.players);

        scene.Container.Fetch(holder);
        // Clear empties the injected fields whoever filled them, and notInjected keeps its "x".
        scene.Container.Clear(holder);
        Assert.Equal((null, null, "x"), (holder.players, holder.collector, holder.notInjected));
    }

    [IsolatedFact]
    public void AMissingDependencyIsLoggedOnceWhereTheFieldSaysItMustBeThere()
    {
        const string Missing =
            "[DIContainer] missing dependency, field initData of Quiverhall.Game.Tests.Match.SystemsFrameworkTests+Needy needs an object of type (Gameplay.GameInitData) and none is registered";
        ExpectError(Missing);
        var needy = new Needy();
        scene.Container.Fetch(needy);
        var reported = Assert.Single(Logged, entry => entry.IsFailure);
        Assert.Equal(Missing, reported.Message);
        Assert.Null(needy.players);

        var initData = new GameInitData();
        scene.Container.Register(initData);
        // After the failed fetch the field is still empty, so a plain second fetch fills it, and
        // the count of failures stays at one.
        scene.Container.Fetch(needy);
        Assert.Same(initData, needy.initData);
        Assert.Single(Logged, entry => entry.IsFailure);
    }

    [IsolatedFact]
    public void AMergedSubCascadeKeepsItsOrderAndIsLeftEmpty()
    {
        var first = new Recorder(scene.Bus, journal, "a");
        var sub = new SystemsCascadeData();
        var initializer = new InitializeGamePlayerDataSystem();
        var destroyer = new GameEventsDestroySystem();
        sub.Add(initializer);
        sub.Add(destroyer);
        scene.Cascade.Add(first);
        scene.Cascade.Add(sub);

        // The initializer appears in the initialize list alone, the recorder in the execute list
        // alone, and the destroyer in both. Merging moves the sub-cascade's systems behind those
        // already present, which leaves the sub-cascade with none.
        Assert.Equal<object>([first, destroyer], scene.Cascade.ExecuteSystems);
        Assert.Equal<object>([initializer, destroyer], scene.Cascade.InitializeSystems);
        Assert.Empty(sub.ExecuteSystems);
        Assert.Empty(sub.InitializeSystems);
    }
}

/// <summary>
/// Follows the scene components through a missing setup and through destruction. Initialize refuses
/// an incomplete scene without leaving a cascade or registered data behind, and the static
/// instances are gone one step after the scene is destroyed.
/// </summary>
public class GameSystemsCascadeTests : EngineTest
{
    [IsolatedFact]
    public void TheCascadeRunsNothingBeforeItIsInitialisedAndDestroyingItUnbuiltIsHarmless()
    {
        var scene = SceneObject.Spawn("match");
        scene.Add<GameEventBus>();
        scene.Add<GameDIContainer>();
        // Its targets' manager, which the match scene always has, is there; its references are not.
        SceneObject.Spawn("targets", scene).Add(new TargetsManager { targetsHolder = SceneObject.Spawn("holder") });
        var cascade = scene.Add<GameSystemsCascade>();
        // Frames passing do not start the cascade by themselves; it waits for Initialize.
        Step(3);
        Assert.False(cascade.IsInitialized);
        cascade.Deinitialize();
        // A scene without references of its own, nor the match's heads-up window, is no match: that is told once, in
        // one error that names both, and its systems are not started, so nothing fails on the frames that follow.
        ExpectError("the match scene is wired wrong, it has no GameSceneReferences, no GameplayHudWindow");
        cascade.Initialize();
        Step(3);
        Assert.False(cascade.IsInitialized);
        Assert.Null(cascade.cascadeData);
        Assert.Null(GameDIContainer.Instance?.GetReference<GamePlayersData>());
        scene.Destroy();
        Step();
        Assert.Null(GameEventBus.Instance);
        Assert.Null(GameDIContainer.Instance);
    }

    [IsolatedFact]
    public void ASceneWithoutItsContainerIsLoggedOnceAndItsSystemsGoOnWithAnEmptyOne()
    {
        const string Missing = "[DIContainer] missing container, the scene has no GameDIContainer";
        ExpectError(Missing);
        var holder = new object();
        // Without a scene container, Required still returns something to call. It keeps nothing,
        // so the object registered here is not found two lines later, and three uses log a single
        // error.
        GameDIContainer.Required.Register(holder);
        GameDIContainer.Required.Fetch(new object());
        Assert.Null(GameDIContainer.Required.GetReference<object>());
        Assert.Single(Logged, entry => entry.IsFailure && entry.Message.StartsWith(Missing));

        var scene = SceneObject.Spawn("match");
        var container = scene.Add<GameDIContainer>();
        Assert.Same(container, GameDIContainer.Required);
        scene.Destroy();
        Step();
        // A container existed in between, so its absence is reported afresh, which makes two log
        // entries in total.
        GameDIContainer.Required.Register(holder);
        Assert.Equal(2, Logged.Count(entry => entry.IsFailure && entry.Message.StartsWith(Missing)));
    }
}

/// <summary>
/// Checks that the objects windows look up are named together in one error when missing, and that
/// later lookups stay quiet. IsWhole turns true once the rounds and the tutorial data have been
/// registered, without logging another failure.
/// </summary>
public class MatchSharedTests : EngineTest
{
    [IsolatedFact]
    public void WhatTheWindowsAskForAndTheSetUpLeftOutIsLoggedOnceInOneErrorAsTheMatchIsSetUp()
    {
        // The scene's references and camera rig are registered; the rounds and the lesson's state are not yet.
        var rig = new MatchRig();
        const string Missing =
            "the match's set-up has registered no GameModesList, no GameTutorialData for its windows";
        ExpectError(Missing);
        Assert.False(Gameplay.UI.MatchShared.IsWhole());
        // A window that asks later for one that is missing finds none, and the error is not told again.
        Assert.Null(Gameplay.UI.MatchShared.Get<GameModesList>());
        Assert.Same(rig.References, Gameplay.UI.MatchShared.Get<GameSceneReferences>());
        Assert.Single(Logged, entry => entry.IsFailure);

        var rounds = rig.Rounds();
        rig.Scene.Container.Register(new Quiverhall.Game.Tutorial.GameTutorialData());
        Assert.True(Gameplay.UI.MatchShared.IsWhole());
        Assert.Same(rounds, Gameplay.UI.MatchShared.Get<GameModesList>());
        Assert.Single(Logged, entry => entry.IsFailure);
    }
}
