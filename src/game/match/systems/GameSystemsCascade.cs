using Gameplay;
using Gameplay.UI;
using Keystane;
using Keystane.UI;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Match;

/// <summary>The match scene's systems: built and initialised once, then run every frame, torn down with the scene.</summary>
public sealed class GameSystemsCascade : Behaviour
{
    public bool IsInitialized { get; private set; }

    public GameSystemsCascadeData? cascadeData { get; private set; }

    /// <summary>
    /// Builds and initialises the systems, once the scene is found to be a whole match (<see cref="IsWholeMatch"/>); a
    /// scene wired wrong is logged once and its systems are not started.
    /// </summary>
    public void Initialize()
    {
        if (!IsWholeMatch())
            return;
        IsInitialized = true;
        cascadeData = new GameSystemsCascadeData();
        var initializeSystems = cascadeData.InitializeSystems;
        for (int i = 0; i < initializeSystems.Count; i++)
            initializeSystems[i].Initialize();
        Gameplay.UI.MatchShared.IsWhole();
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

    /// <summary>
    /// Whether the loaded scene has what every match has from its set-up to its end: its references, its container and
    /// bus, its targets' manager and its heads-up window, which the match's code then uses without asking. What is
    /// missing is logged in one error, so that a scene wired wrong is told once, here, rather than failing on every frame.
    /// </summary>
    public static bool IsWholeMatch()
    {
        var missing = new List<string>();
        if (Scenes.Find<GameSceneReferences>() is null)
            missing.Add(nameof(GameSceneReferences));
        if (GameDIContainer.Instance is null)
            missing.Add(nameof(GameDIContainer));
        if (GameEventBus.Instance is null)
            missing.Add(nameof(GameEventBus));
        if (TargetsManager.Instance is null)
            missing.Add(nameof(TargetsManager));
        if (Core.GetService<IUIService>()?.GetWindow<GameplayHudWindow>() is null)
            missing.Add(nameof(GameplayHudWindow));
        if (missing.Count == 0)
            return true;
        EngineLog.Error(
            $"[GameSystemsCascade] the match scene is wired wrong, it has no {string.Join(", no ", missing)}, so its systems do not start"
        );
        return false;
    }
}
