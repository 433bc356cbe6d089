namespace Quiverhall.Game.Match;

/// <summary>The match scene's systems: built and initialised once, then run every frame, torn down with the scene.</summary>
public sealed class GameSystemsCascade : Behaviour
{
    public bool IsInitialized { get; private set; }

    public GameSystemsCascadeData? cascadeData { get; private set; }

    public void Initialize()
    {
        IsInitialized = true;
        cascadeData = new GameSystemsCascadeData();
        var initializeSystems = cascadeData.InitializeSystems;
        for (int i = 0; i < initializeSystems.Count; i++)
            initializeSystems[i].Initialize();
    }

    public void Deinitialize()
    {
        if (cascadeData is not { } data)
            return;
        IsInitialized = false;
        foreach (var system in data.TearDownSystems)
            system.TearDown();
        var everySystem = data.AllSystems().ToList();
        data.Clear();
        cascadeData = null;
        foreach (var disposable in everySystem.OfType<IDisposable>())
            disposable.Dispose();
    }

    protected override void OnUpdate()
    {
        if (!IsInitialized || cascadeData is not { } data)
            return;
        var executeSystems = data.ExecuteSystems;
        for (int i = 0; i < executeSystems.Count; i++)
            executeSystems[i].Execute();
        var cleanupSystems = data.CleanupSystems;
        for (int i = 0; i < cleanupSystems.Count; i++)
            cleanupSystems[i].Execute();
    }

    protected override void OnDestroy() => Deinitialize();
}
