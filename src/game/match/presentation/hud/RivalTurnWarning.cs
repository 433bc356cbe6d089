using Keystane;
using Keystane.Effects;
using Quiverhall.Engine.Ui;

namespace Gameplay.UI;

/// <summary>Tells a player who touches during the rival's turn to wait, where the finger was.</summary>
public sealed class RivalTurnWarning : Behaviour
{
    public required Effect displayAnimation;
    public required RectObject warningObject;
    public required RectObject parent;

    public void Initialize()
    {
        ShowChildren(false);
        displayAnimation.PlayFinished -= Done;
        displayAnimation.PlayFinished += Done;
    }

    /// <param name="position">A screen point in x and y.</param>
    public void DisplayWarning(Vector3 position)
    {
        displayAnimation.Stop();
        warningObject.AnchoredPosition = CanvasGeometry.ScreenToLocal(parent, new Vector2(position.X, position.Y));
        Core.Audio.Play("rival_turn");
        ShowChildren(true);
        displayAnimation.Play();
    }

    void Done() => ShowChildren(false);

    void ShowChildren(bool show)
    {
        foreach (var child in warningObject.Children)
            child.SetActive(show);
    }
}
