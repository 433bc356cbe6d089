using Quiverhall.Game.App;

namespace GameStates;

/// <summary>What the app asks of the tutorial's progress, which the match serves.</summary>
[Port]
public interface ITutorialProgress
{
    /// <summary>The bow of the first lesson.</summary>
    int FirstBowMode { get; }

    /// <summary>The bows in the order that the tutorial teaches them.</summary>
    IReadOnlyList<int> BowModesOrder { get; }

    bool IsBowTypeUnlocked(int bowMode);

    /// <summary>The tour stands at its step of opening a chest.</summary>
    bool IsAtChestOpening { get; }

    void RestoreMenuStepToCheckpoint();

    void MigrateMenuProgress();
}
