namespace Quiverhall.Content;

/// <summary>The windows of the home page and of the road into a match, which the menu scene carries.</summary>
public static class HomeWindows
{
    public static readonly string[] Paths =
    [
        "UI/Menu/GameModeSelectHud",
        "UI/Menu/BettingSelectHud",
        "UI/Menu/ArenasInfoHud",
        "UI/Menu/DrawingOpponentWindow",
        "UI/Menu/ArenaUnlockedWindow",
        "UI/Menu/SkillshotUnlockedWindow",
        "UI/Menu/NewFeatureModal",
        "UI/Menu/RewardsLimit",
        "UI/Menu/ArenaChestsInfo",
        "UI/Menu/SuperTimeBoosterModal",
        "UI/Chests/UnlockChestModal",
        "UI/Chests/DoubleRewardChestModal",
        "UI/Chests/OpenChestModal",
    ];

    public static IEnumerable<RectObject> Build() =>
        Paths.Select(path => (RectObject)Catalog.Load<Template>(path).Build());
}
