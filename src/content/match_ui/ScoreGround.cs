using Gameplay.UI;
using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>
/// Shows a score's sunken box only while the score shows a number: a cleared score, as the result's board has, leaves
/// no empty box, and the name and the medals close up beside the avatar. With no score to lead by, the side does not
/// stand swollen as the leader's.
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
        var size = Owner.LocalScale;
        if (!shown && Math.Abs(size.Y - 1) > 0.001f)
            Owner.LocalScale = new Vector3(MathF.Sign(size.X) is 0 ? 1 : MathF.Sign(size.X), 1, 1);
    }
}
