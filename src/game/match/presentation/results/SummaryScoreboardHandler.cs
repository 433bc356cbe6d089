using Keystane;
using Keystane.UI;

namespace Gameplay.UI;

/// <summary>Lifts the HUD's scoreboards into the result window, so that the round medals stay on view above its ground.</summary>
public sealed class SummaryScoreboardHandler
{
    /// <summary>The window's first four children are its ground; the scoreboards go on top of them.</summary>
    public const int SiblingIndex = 4;

    /// <summary>The result window, given when it initialises.</summary>
    ModalWindow? window;

    /// <summary>Where the scoreboards stood in the HUD; none while they stand there.</summary>
    SceneObject? oldScoreboardsNodeParent;
    int oldScoreboardsNodeSiblingId;

    public void Initialize(ModalWindow _window) => window = _window;

    public void MoveScoreboardToTop()
    {
        if (window is null)
            return;
        var node = Core.UI.RequireWindow<GameplayHudWindow>().ScoreboardsNode;
        oldScoreboardsNodeParent = node.Parent;
        oldScoreboardsNodeSiblingId = node.SiblingIndex;
        node.SetParent(window.Owner);
        node.SiblingIndex = SiblingIndex;
        // Only the boards among the node's children have a timer.
        foreach (var child in node.Children)
            child.Get<Scoreboard>()?.HideTimer();
    }

    public void MoveScoreboardBack()
    {
        if (oldScoreboardsNodeParent is null)
            return;
        var node = Core.UI.RequireWindow<GameplayHudWindow>().ScoreboardsNode;
        node.SetParent(oldScoreboardsNodeParent);
        node.SiblingIndex = oldScoreboardsNodeSiblingId;
        foreach (var child in node.Children)
            child.Get<Scoreboard>()?.ShowTimer();
    }
}
