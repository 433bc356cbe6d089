/*
 * Fades a picture to endColor and back, each way in animationTime. With synchronize the loop waits
 * for a beat of the same length, 2 * 1.4 = 2.8 seconds by default.
 */
using Quiverhall.Engine.Ui;

namespace UI.Controls;

/// <summary>Pulses a picture between two colours.</summary>
public class ColorAnimation() : PulseAnimation(seconds: 1.4f)
{
    public required Picture animationImage;
    public Color startColor = Color.White;
    public Color endColor = Color.White;

    protected override bool CanPlay => animationImage.IsAlive();

    protected override void OnCreate()
    {
        // A synchronized picture shows its start colour while it waits for the beat.
        if (CanPlay)
            ShowStart();
    }

    protected override Sequence BuildLoop()
    {
        ShowStart();
        return Tween
            .Sequence()
            .Append(animationImage.TweenColor(endColor, animationTime).Eased(Ease.InOutSine))
            .Append(animationImage.TweenColor(startColor, animationTime).Eased(Ease.InOutSine));
    }

    protected override void ShowStart() => animationImage.Color = startColor;
}
