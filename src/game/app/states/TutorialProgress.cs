using Gameplay;
using Keystane.Networking;
using Quiverhall.Game.App;
using Quiverhall.Game.Tutorial;

namespace GameStates;

/// <summary>What start-up asks of the tutorial: which lesson comes first, where its progress resumes, and the way in.</summary>
static class TutorialProgress
{
    /// <summary>The scene of every match, the first lesson's included.</summary>
    const string MatchScene = "Game";

    public static int FirstBowMode => TutorialConfig.Instance.FirstBowMode;

    /// <summary>A build without the match scene cannot hold a lesson; its players start in the menu.</summary>
    public static bool CanEnterLesson => Catalog.Contains(MatchScene);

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

    public static void MigrateFromOlderVersion()
    {
        TutorialConfig.Instance.MigrateMenuProgress();
        if (DefinedProperties.ShortbowTutorialPassed.Value)
            DefinedProperties.SeenWindFeature.Value = true;
    }
}
