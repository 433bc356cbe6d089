/*
 * Passes each request on to the shared tutorial config, which is read on first use, and keeps no
 * state itself.
 */
using GameStates;

namespace Quiverhall.Game.Tutorial;

/// <summary>Serves the app with the tutorial's progress.</summary>
sealed class TutorialProgressPort : ITutorialProgress
{
    static TutorialConfig Config => TutorialConfig.Instance;

    public int FirstBowMode => Config.FirstBowMode;

    /// <summary>
    /// The config's own list, not a copy.
    /// </summary>
    public IReadOnlyList<int> BowModesOrder => Config.bowModesOrder;

    public bool IsBowTypeUnlocked(int bowMode) => Config.IsBowTypeUnlocked(bowMode);

    /// <summary>
    /// False once the menu tour is passed, whatever step index is saved.
    /// </summary>
    public bool IsAtChestOpening => Config.IsCurrentMenuStep(DefinedTutorialSteps.TutorialChestOpenning);

    public void RestoreMenuStepToCheckpoint() => Config.RestoreMenuStepToCheckpoint();

    public void MigrateMenuProgress() => Config.MigrateMenuProgress();
}
