using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tests.Match;

/// <summary>The match scene's bus and container, and a cascade of chosen systems run frame by frame.</summary>
sealed class MatchSceneFixture
{
    public readonly SceneObject Scene = SceneObject.Spawn("match");
    public readonly SystemsCascadeData Cascade = new();

    public MatchSceneFixture()
    {
        Scene.Add<GameEventBus>();
        Scene.Add<GameDIContainer>();
        Bus.Initialize(Container);
        // The match scene always carries the manager of the targets, empty until a set is loaded.
        SceneObject.Spawn("targets", Scene).Add(new TargetsManager { targetsHolder = SceneObject.Spawn("holder") });
    }

    public IEventBus Bus => GameEventBus.Instance ?? throw new InvalidOperationException("No bus.");

    public IDIContainer Container => GameDIContainer.Instance ?? throw new InvalidOperationException("No container.");

    public EventCollector Collector => Container.GetReference<EventCollector>()!;

    public void Initialize()
    {
        foreach (var system in Cascade.InitializeSystems)
            system.Initialize();
    }

    public void Frame()
    {
        foreach (var system in Cascade.ExecuteSystems.ToList())
            system.Execute();
        foreach (var system in Cascade.CleanupSystems.ToList())
            system.Execute();
    }
}
