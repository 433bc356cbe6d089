using Quiverhall.Engine.Ui;

namespace Gameplay.UI;

/// <summary>
/// A short banner of the match HUD that fades in, stays for a moment and fades out, sliding its background and its
/// text in from opposite sides. The match flow hangs its next steps on the callbacks.
/// </summary>
public class InfoBar : Behaviour
{
    public required CanvasGroup canvasGroup;
    public required SceneObject backGround;
    public required SceneObject label;
    public required SceneObject content;
    public float animationTime = 0.3f;

    /// <summary>0 or less keeps the bar on screen until it is hidden.</summary>
    public float stayInTime = 0.6f;

    /// <summary>Counts only when its x or y is not 0.</summary>
    public Vector3 positionOffset;

    /// <summary>The text's start scale; counts only when its x or y is not 0.</summary>
    public Vector3 scaleOffset;

    Vector3 backGroundPosition;
    Vector3 labelPosition;

    // Each is none while it does not run.
    Sequence? showSequence;
    Sequence? hideSequence;

    bool HasPositionOffset => positionOffset.X != 0 || positionOffset.Y != 0;
    bool HasScaleOffset => scaleOffset.X != 0 || scaleOffset.Y != 0;

    public void Initialize()
    {
        backGroundPosition = backGround.Position;
        labelPosition = label.Position;
        content.SetActive(false);
        ResetEffect();
    }

    public void Deinitialize() => KillSequence();

    /// <summary>The hidden start state.</summary>
    public void ResetEffect()
    {
        if (HasPositionOffset)
            (backGround.Position, label.Position) = (
                backGroundPosition + positionOffset,
                labelPosition - positionOffset
            );
        if (HasScaleOffset)
            label.LocalScale = scaleOffset;
        canvasGroup.Alpha = 0f;
        KillSequence();
    }

    public void KillSequence()
    {
        showSequence?.Kill();
        hideSequence?.Kill();
        (showSequence, hideSequence) = (null, null);
    }

    /// <remarks>The match flow passes only the callbacks that it hangs a step on.</remarks>
    public virtual void Show(Action? onShow = null, Action? onWillHide = null, Action? onHidden = null)
    {
        if (!Owner.IsActiveInScene)
        {
            onShow?.Invoke();
            onWillHide?.Invoke();
            onHidden?.Invoke();
            return;
        }
        ResetEffect();
        content.SetActive(true);
        var sequence = Tween.Sequence().Append(Fade(1f));
        if (HasPositionOffset)
            sequence
                .Join(backGround.TweenPosition(backGroundPosition, animationTime))
                .Join(label.TweenPosition(labelPosition, animationTime));
        if (HasScaleOffset)
            sequence.Join(label.TweenScale(1f, animationTime).Eased(Ease.InCubic));
        sequence.AppendCallback(() => onShow?.Invoke());
        if (stayInTime > 0)
            AppendFadeOut(sequence.AppendInterval(stayInTime), onWillHide, onHidden);
        showSequence = sequence.For(this).OnComplete(() => showSequence = null);
    }

    // The match flow passes only the callbacks that it hangs a step on.
    public virtual void Hide(Action? onWillHide = null, Action? onHidden = null)
    {
        if (!Owner.IsActiveInScene)
        {
            onWillHide?.Invoke();
            onHidden?.Invoke();
            return;
        }
        KillSequence();
        hideSequence = AppendFadeOut(Tween.Sequence(), onWillHide, onHidden)
            .For(this)
            .OnComplete(() => hideSequence = null);
    }

    protected override void OnDisable() => KillSequence();

    Sequence AppendFadeOut(Sequence sequence, Action? onWillHide, Action? onHidden)
    {
        sequence.AppendCallback(() => onWillHide?.Invoke()).Append(Fade(0f));
        if (HasPositionOffset)
            sequence
                .Join(backGround.TweenPosition(backGroundPosition - positionOffset, animationTime))
                .Join(label.TweenPosition(labelPosition + positionOffset, animationTime));
        return sequence.AppendCallback(() =>
        {
            onHidden?.Invoke();
            content.SetActive(false);
        });
    }

    Tween Fade(float alpha) => canvasGroup.TweenAlpha(alpha, animationTime);
}
