namespace Quiverhall.Content;

/// <summary>Every window of the match, which the match scene carries.</summary>
public static class MatchWindows
{
    public static readonly string[] Paths =
    [
        "UI/Match/GameplayHud",
        "UI/Match/HelpHud",
        "UI/Match/BottomBar",
        "UI/Match/Emoticon",
        "UI/Match/FireCombo",
        "UI/Match/DebugHud",
        "UI/Match/Exit",
        "UI/Match/TutorialHud",
        "UI/Match/RoundSummary",
        "UI/Match/Result",
        "UI/Match/ResultMessage",
        "UI/Match/CheckGear",
    ];

    /// <summary>Fresh copies of the windows, to be put into the match scene with the rest of it.</summary>
    public static IEnumerable<SceneObject> Build() => Paths.Select(path => Catalog.Load<Template>(path).Build());
}
