using Gameplay;
using Keystane.Networking;
using Quiverhall.Game.Tutorial;

namespace GameStates;

/// <summary>What start-up asks of the tutorial: which lesson comes first, and how to enter it.</summary>
static class TutorialProgress
{
    public static int FirstBowMode => TutorialConfig.Instance.FirstBowMode;

    public static bool CanEnterLesson => false;

    /// <summary>
    /// Enters the first lesson straight from start-up, keeping its saved step so that a lesson broken off resumes at
    /// its checkpoint.
    /// </summary>
    public static void EnterLesson()
    {
        GameStateData.CurrentGameType = GameType.Practice;
        GameStateData.CurrentLevel = 0;
        GameStateData.IsWhileTutorial = true;
        CommunicationModule.EnterTheGame();
    }

    public static void RestoreToCheckPoint() => TutorialConfig.Instance.RestoreMenuStepToCheckpoint();

    public static void MigrateFromOlderVersion() => TutorialConfig.Instance.MigrateMenuProgress();
}
