using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>
/// Slides a switch's knob to the side that its toggle stands on: on is the end of the reading direction, the right, or
/// the left in a language read from right to left.
/// </summary>
public sealed class ToggleSkin : Behaviour
{
    const float Speed = 600;

    public required ToggleControl toggle;
    public required RectObject knob;

    float Goal => (toggle.IsOn ^ Layouts.RightToLeft ? 1 : -1) * (Rect.Width - knob.Width) / 2;

    protected override void OnEnable() => MoveKnob(Goal);

    protected override void OnLateUpdate() =>
        MoveKnob(Maths.MoveTowards(knob.AnchoredPosition.X, Goal, Speed * Clock.UnscaledDelta));

    void MoveKnob(float x) => knob.AnchoredPosition = knob.AnchoredPosition.WithX(x);
}
