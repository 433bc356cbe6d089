using Gameplay;
using Keystane.Networking;
using Quiverhall.Game.App;

namespace GameStates;

/// <summary>What start-up asks of the tutorial: which lesson comes first, where its progress resumes, and the way in.</summary>
static class TutorialProgress
{
    /// <summary>The scene of every match, the first lesson's included.</summary>
    const string MatchScene = "Game";

    /// <summary>The tutorial, served by the menus; none only where the match runs without them, and start-up then asks nothing.</summary>
    static ITutorialProgress? Tutorial => Port<ITutorialProgress>.Served;

    public static int FirstBowMode => Tutorial?.FirstBowMode ?? 0;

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

    public static void RestoreToCheckPoint() => Tutorial?.RestoreMenuStepToCheckpoint();

    public static void MigrateFromOlderVersion()
    {
        Tutorial?.MigrateMenuProgress();
        if (DefinedProperties.ShortbowTutorialPassed.Value)
            DefinedProperties.SeenWindFeature.Value = true;
    }
}
