/*
 * Builds tweens by handing Tween.To a getter and a setter for one property, and ties each to its
 * target with For. Values pass through the ordinary property setters, so their clamping and side
 * effects apply at each step.
 */
namespace Quiverhall.Engine.Ui;

/// <summary>Tweens of what a canvas shows. The graphic, group or control is their target.</summary>
public static class CanvasTweens
{
    public static Tween TweenColor(this Graphic graphic, Color end, float seconds) =>
        Tween.To(() => graphic.Color, color => graphic.Color = color, end, seconds).For(graphic);

    /// <summary>
    /// Writes only the alpha of Color, whereas TweenColor writes all of it, alpha included.
    /// </summary>
    public static Tween TweenAlpha(this Graphic graphic, float end, float seconds) =>
        Tween.To(() => graphic.Alpha, alpha => graphic.Alpha = alpha, end, seconds).For(graphic);

    public static Tween TweenAlpha(this CanvasGroup group, float end, float seconds) =>
        Tween.To(() => group.Alpha, alpha => group.Alpha = alpha, end, seconds).For(group);

    public static Tween TweenFill(this Picture picture, float end, float seconds) =>
        Tween.To(() => picture.FillAmount, amount => picture.FillAmount = amount, end, seconds).For(picture);

    /// <summary>
    /// Each step that alters the limited value also runs OnChanged.
    /// </summary>
    public static Tween TweenValue(this SliderControl slider, float end, float seconds) =>
        Tween.To(() => slider.Value, value => slider.Value = value, end, seconds).For(slider);

    public static Tween TweenPosition(this ScrollView view, Vector2 end, float seconds) =>
        Tween.To(() => view.NormalizedPosition, position => view.NormalizedPosition = position, end, seconds).For(view);
}
