using Gameplay;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;

namespace Quiverhall.Game.DevTools;

/// <summary>The frame-rate samples of one measured match, filed by the round in which they were taken.</summary>
public sealed class GamePerformanceData
{
    // Filled when the first sample comes, which may be before the match has its modes.
    [DIInject]
    public GameModesList? gameModesList;

    public Dictionary<int, List<float>> valuesPerRound = [];

    /// <summary>Before the match's modes are known the sample has no round, and is dropped.</summary>
    public void AddFPSValue(float fps)
    {
        gameModesList ??= GameDIContainer.Required.GetReference<GameModesList>();
        if (gameModesList is null)
            return;
        int round = gameModesList.GetCurrentModeIndex();
        if (!valuesPerRound.TryGetValue(round, out var samples) || samples is null)
            valuesPerRound[round] = samples = [];
        samples.Add(fps);
    }

    public float MinFPS(int roundIndex) => Samples(roundIndex) is { Count: > 0 } samples ? samples.Min() : 0f;

    public float MaxFPS(int roundIndex) => Samples(roundIndex) is { Count: > 0 } samples ? samples.Max() : 0f;

    public float AverageFPS(int roundIndex) => Samples(roundIndex) is { Count: > 0 } samples ? samples.Average() : 0f;

    /// <summary>The lower middle sample; it reorders the round's list, so it is taken last.</summary>
    public float MedianFPS(int roundIndex) =>
        Samples(roundIndex) is { Count: > 0 } samples ? MathFunctions.Median<float>(samples) : 0f;

    List<float>? Samples(int roundIndex) => valuesPerRound.GetValueOrDefault(roundIndex);
}
