using Quiverhall.Engine.Ui;

namespace Gameplay.UI;

/// <summary>The press-and-hold hint: a hand that presses, with a ring that grows under it, over and over.</summary>
public sealed class TouchHintInfo : Behaviour
{
    public const float ANIMATION_TIME = 0.5f;

    /// <summary>The hint is shown exactly while this object is active.</summary>
    public required SceneObject pressAndHoldObject;
    public required CanvasGroup touchHintCanvasGroup;
    public required SceneObject handTransform;
    public required RectObject pressParentTransform;
    public required SceneObject circlePressTransform;

    // Each is none while it does not run.
    Sequence? pressAndHoldTween;
    Tween? changeStateTween;

    public bool IsShown() => pressAndHoldObject.IsActive;

    public void SetTips(bool enabled, bool force)
    {
        if (force)
            SetStateWithoutAnimation(enabled);
        else
            SetStateWithAnimation(enabled);
    }

    public void SetStateWithoutAnimation(bool enabled) => pressAndHoldObject.SetActive(enabled);

    public void SetStateWithAnimation(bool enabled)
    {
        var group = touchHintCanvasGroup;
        bool fullyShown = pressAndHoldObject.IsActive && Maths.IsNear(group.Alpha, 1f);
        if (enabled && !fullyShown)
        {
            pressAndHoldObject.SetActive(true);
            group.Alpha = 0f;
            changeStateTween?.Kill();
            changeStateTween = group.TweenAlpha(1f, ANIMATION_TIME);
            return;
        }
        if (!pressAndHoldObject.IsActive)
            return;
        changeStateTween?.Kill();
        changeStateTween = group
            .TweenAlpha(0f, group.Alpha * ANIMATION_TIME)
            .OnComplete(() => pressAndHoldObject.SetActive(false));
    }

    /// <summary>Lowers the hand onto the screen, tilts it, grows the ring and rests: two seconds a loop.</summary>
    public Sequence TouchHintTweenSequence() =>
        Tween
            .Sequence()
            .AppendCallback(() =>
            {
                pressParentTransform.AnchoredPosition = new(0, -150);
                handTransform.LocalRotation = Quaternion.Identity;
                circlePressTransform.LocalScale = Vector3.Zero;
            })
            .Append(pressParentTransform.TweenAnchoredY(-100, 0.3f))
            .Append(handTransform.TweenLocalAngles(new Vector3(-30, 0, 0), 0.2f))
            .Append(circlePressTransform.TweenScale(1f, 0.5f))
            .AppendInterval(1f)
            .Looped(Tween.Forever)
            .For(this);

    protected override void OnEnable()
    {
        pressAndHoldTween?.Complete();
        pressAndHoldTween = TouchHintTweenSequence();
    }

    protected override void OnDisable()
    {
        pressAndHoldTween?.Complete();
        pressAndHoldTween = null;
    }
}
