using Modes;
using ORVEX;

namespace Gameplay.Systems;

/// <summary>The opponent's values that every match report carries.</summary>
static class MatchAnalytics
{
    /// <summary>The opponent's shown level; 1 without opponent data or level.</summary>
    public static int OpponentLevel => Betting.opponentData?.visibleLevel ?? 1;

    /// <summary>The bot's difficulty, -1 for a person, 1 without an opponent.</summary>
    public static int OpponentDifficulty(GameSceneReferences references) =>
        references.OpponentPlayer?.GetDifficultyLevel() ?? 1;

    public static bool IsPractice => GameStateData.CurrentGameType == GameType.Practice;

    public static GameMode? SelectedRow(GameModesList list) => GameModesConfig.Instance.GetGameMode(list.gameMode);

    public static bool PlayerStarted(GameModesList list) => list.Current is { whosStartedGame: WhosTurn.Player };

    /// <summary>The tutorial matches by the saved step value: their names, numbers, and whether their start is told.</summary>
    public static (string Name, int Number, bool TellStart)? TutorialMatch(int step) =>
        step switch
        {
            0 => ("FirstMatch", 2, true),
            1 => ("SecondMatch", 10, true),
            2 => ("ThirdMatch", 15, true),
            3 => ("FourthMatch", 20, false),
            _ => null,
        };
}
