using Quiverhall.Game.Tutorial;

namespace GameStates;

/// <summary>What start-up asks of the tutorial: which lesson comes first, and how to enter it.</summary>
static class TutorialProgress
{
    public static int FirstBowMode => TutorialConfig.Instance.FirstBowMode;

    public static bool CanEnterLesson => false;

    public static void EnterLesson() { }

    public static void RestoreToCheckPoint() => TutorialConfig.Instance.RestoreMenuStepToCheckpoint();

    public static void MigrateFromOlderVersion() => TutorialConfig.Instance.MigrateMenuProgress();
}
