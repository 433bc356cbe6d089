using Quiverhall.Engine.Ui;

namespace UI.Controls;

/// <summary>Shades the text on its object from top to bottom while it is enabled.</summary>
public class GradientText : Behaviour
{
    const float RainbowStepSeconds = 0.7f;

    /// <summary>No horizontal gradient is drawn: with this set the text keeps its own colour.</summary>
    public bool horizontal;
    public Color topColor = Color.White;
    public Color bottomColor = Color.Black;
    public Color[] rainbowColors = [];

    /// <summary>None while the colours do not cycle.</summary>
    Sequence? rainbow;

    TextBlock Text => Owner.Require<TextBlock>();

    public void SetColors(Color firstColor, Color secondColor, bool horizontal) =>
        (topColor, bottomColor, this.horizontal) = (firstColor, secondColor, horizontal);

    /// <summary>Cycles the text's own colour through <see cref="rainbowColors"/> and back, for ever.</summary>
    public void StartRainbowText()
    {
        rainbow?.Kill();
        rainbow = Tween.Sequence().Looped(mode: LoopMode.Yoyo).For(this);
        foreach (var color in rainbowColors)
            rainbow.Append(Text.TweenColor(color, RainbowStepSeconds).Eased(Ease.Linear));
    }

    protected override void OnLateUpdate() =>
        Text.Gradient = horizontal ? null : new TextGradient(topColor, bottomColor);

    protected override void OnDisable()
    {
        rainbow?.Kill();
        Text.Gradient = null;
    }
}
