using Gameplay.UI;
using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>
/// Shows a score's sunken box only while the score shows a number: a cleared score, as the result's board has, leaves
/// no empty box, and the name and the medals close up beside the avatar.
/// </summary>
sealed class ScoreGround : Behaviour
{
    public required Label score;
    public required SceneObject box;

    protected override void OnLateUpdate()
    {
        bool shown = score.Text != "";
        if (box.IsActive != shown)
            box.SetActive(shown);
    }
}
