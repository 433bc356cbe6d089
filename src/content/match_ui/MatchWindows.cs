using Keystane;
using Keystane.Plugins;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match;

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
        DebugHudPath,
        "UI/Match/Exit",
        "UI/Match/TutorialHud",
        TutorialMatchContent.IntroductionPath,
        "UI/Match/RoundSummary",
        "UI/Match/Result",
        "UI/Match/ResultMessage",
        "UI/Match/CheckGear",
        "UI/Match/Reconnection",
        // The first lesson draws its training rival here and goes on into the duel.
        "UI/Menu/DrawingOpponentWindow",
        DesignValuesContent.Path,
    ];

    const string DebugHudPath = "UI/Match/DebugHud";

    /// <summary>The developer's switch that hides the match's canvas comes only with the developer tools.</summary>
    static bool WithDeveloperTools =>
        Core.GetService<IPluginsService>()?.Config.GetParameter("DEBUG_MODE", "FALSE") == "TRUE";

    /// <summary>
    /// A fresh group of the match's windows, for the match scene, with the container in which they find each other.
    /// The UI service takes the windows over when the scene loads.
    /// </summary>
    public static RectObject Group()
    {
        var carried = Paths.Where(path => path != DebugHudPath || WithDeveloperTools);
        var windows = Kit.Box(carried.Select(path => (RectObject)Catalog.Load<Template>(path).Build()).ToList())
            .Named("Match windows")
            .Fill();
        windows.Add<WindowGroup>();
        windows.Add<UiDIContainer>();
        // The art of the windows and of the medals and achievements that they show, read before the first frame, and the
        // windows painted once out of sight, so that none first rasters its art as it shows.
        AwaitedArt.AddBelow(windows);
        AwaitedArt.AddFolder("medals");
        AwaitedArt.AddFolder("achievements");
        foreach (var window in windows.Children)
            AwaitedArt.PaintAhead(window);
        return windows;
    }
}
