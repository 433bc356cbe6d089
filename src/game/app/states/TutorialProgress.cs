namespace GameStates;

/// <summary>What start-up asks of the tutorial: which lesson comes first, and how to enter it.</summary>
static class TutorialProgress
{
    public static int FirstBowMode => 0;

    public static bool CanEnterLesson => false;

    public static void EnterLesson() { }

    public static void RestoreToCheckPoint() { }

    public static void MigrateFromOlderVersion() { }
}
