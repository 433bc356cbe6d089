using Gameplay.UI;
using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>Draws a score's sunken ground only while the score shows a number, so that a cleared score leaves no empty box.</summary>
sealed class ScoreGround : Behaviour
{
    public required Label score;
    public required Picture ground;

    protected override void OnLateUpdate() => ground.Enabled = score.Text != "";
}
