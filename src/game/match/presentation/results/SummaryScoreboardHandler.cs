using Keystane;
using Keystane.UI;

namespace Gameplay.UI;

/// <summary>Lifts the HUD's scoreboards into the result window, so that the round medals stay on view above its ground.</summary>
public sealed class SummaryScoreboardHandler
{
    /// <summary>The window's first four children are its ground; the scoreboards go on top of them.</summary>
    public const int SiblingIndex = 4;

    ModalWindow? window;
    SceneObject? oldScoreboardsNodeParent;
    int oldScoreboardsNodeSiblingId;

    public void Initialize(ModalWindow _window) => window = _window;

    public void MoveScoreboardToTop()
    {
        if (window is null || Core.UI.GetWindow<GameplayHudWindow>()?.ScoreboardsNode is not { } node)
            return;
        oldScoreboardsNodeParent = node.Parent;
        oldScoreboardsNodeSiblingId = node.SiblingIndex;
        node.SetParent(window.Owner);
        node.SiblingIndex = SiblingIndex;
        foreach (var child in node.Children)
            child.Get<Scoreboard>()?.HideTimer();
    }

    public void MoveScoreboardBack()
    {
        if (oldScoreboardsNodeParent is null || Core.UI.GetWindow<GameplayHudWindow>()?.ScoreboardsNode is not { } node)
            return;
        node.SetParent(oldScoreboardsNodeParent);
        node.SiblingIndex = oldScoreboardsNodeSiblingId;
        foreach (var child in node.Children)
            child.Get<Scoreboard>()?.ShowTimer();
    }
}
