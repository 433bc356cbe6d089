using Keystane;
using Keystane.Data;
using Quiverhall.Game.Match;

namespace Quiverhall.Game.DevTools;

/// <summary>The frame-rate measurement of a match; empty unless a developer switched it on before the match.</summary>
public sealed class PerformanceCalculationsSystem : SystemsCascadeData
{
    public PerformanceCalculationsSystem(IEventBus eventBus)
    {
        if (!IsSwitchedOn)
            return;
        Add(new InitPerformanceCalculationsSystem());
        Add(new PerformanceCalculationsExecuteSystem());
        Add(new PerformanceCalculationsResultSystem(eventBus));
    }

    // Off where the match runs on its own, without the framework's data.
    internal static bool IsSwitchedOn =>
        Core.GetService<IDataService>()?.GetTemporaryProperty<bool>(DebugOptions.PerformanceSwitchKey).Value ?? false;
}

/// <summary>Starts the tables afresh and puts the match's sample store in the container.</summary>
public sealed class InitPerformanceCalculationsSystem : IInitializeSystem
{
    public GamePerformanceData? gamePerformanceData;

    public void Initialize()
    {
        if (!PerformanceCalculationsSystem.IsSwitchedOn)
            return;
        DebugOptions.Current.ResetFPSValues();
        gamePerformanceData = new GamePerformanceData();
        GameDIContainer.Required.Register(gamePerformanceData);
    }
}

/// <summary>Takes one sample on every frame of active play.</summary>
public sealed class PerformanceCalculationsExecuteSystem : IInitializeSystem, IExecuteSystem
{
    [DIInject]
    public GamePerformanceData gamePerformanceData = null!;

    public void Initialize() => GameDIContainer.Required.Fetch(this);

    public void Execute()
    {
        if (Gameplay.GameStateData.CurrentGameState != Gameplay.GameState.Enabled)
            return;
        // Only a started advertising and services kit has the counter.
        if (FWSDK.FPSCounter.Instance?.Fps is > 0 and float fps)
            gamePerformanceData.AddFPSValue(fps);
    }
}

/// <summary>Hands each ended round's statistics to the debug options.</summary>
public sealed class PerformanceCalculationsResultSystem(IEventBus eventBus)
    : ReactiveSystem<Gameplay.RoundEndRequestEvent>(eventBus),
        IInitializeSystem
{
    [DIInject]
    public GamePerformanceData gamePerformanceData = null!;

    public void Initialize() => GameDIContainer.Required.Fetch(this);

    protected override void Execute(List<Gameplay.RoundEndRequestEvent> entities)
    {
        foreach (var roundEnd in entities)
        {
            WriteToPerformanceData();
            roundEnd.IsDestroyed = true;
        }
    }

    public void WriteToPerformanceData()
    {
        if (gamePerformanceData.gameModesList is not { } modes)
            return;
        int round = modes.GetCurrentModeIndex();
        float min = gamePerformanceData.MinFPS(round);
        float max = gamePerformanceData.MaxFPS(round);
        float average = gamePerformanceData.AverageFPS(round);
        float median = gamePerformanceData.MedianFPS(round);
        DebugOptions.Current.AddFPSValues(round, min, max, average, median);
    }
}

/// <summary>A hook for the editor; its frame step does nothing.</summary>
public sealed class EditorHelperSystem : IInitializeSystem, IExecuteSystem
{
    [DIInject]
    public GameEventBus eventBus = null!;

    [DIInject]
    public Gameplay.GameSceneReferences sceneReferences = null!;

    [DIInject]
    public Gameplay.GameModesList selectedGameModes = null!;

    public void Initialize() => GameDIContainer.Required.Fetch(this);

    public void Execute() { }
}
