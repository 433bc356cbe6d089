using Keystane;
using Keystane.Audio;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.ScrollList;

namespace UI.Controls;

/// <summary>
/// The game's button: it sounds, squeezes under the touch, lets a list scroll through it, and is inert while a window
/// transition runs.
/// </summary>
public class CustomButton : Button, IDragHandler, IBeginScrollHandler
{
    const float AnimationSeconds = 0.2f;
    const float Overshoot = 8;

    static readonly Curve Bounce = new(new CurveKey(0, 0, OutTangent: Overshoot + 3), new CurveKey(1, 1));

    public bool PlayButtonSound = true;
    public bool clickAnimation;

    /// <summary>What squeezes under the touch with <see cref="clickAnimation"/>; none squeezes nothing.</summary>
    public SceneObject? animationTransform;
    public bool notifyParentDragHandlers;
    public bool notifyOnlyFirstParent = true;
    public Vector3 pressScale = new(0.95f);

    readonly List<IDragHandler> parentDragHandlers = [];

    // The game's buttons run with the framework's window and audio services; a control of the content kit shown on its
    // own, without them, neither waits out transitions nor sounds.
    IUIService? watchedUi;

    /// <summary>The drag that the button hands to the lists above it; none while no drag is handed on.</summary>
    PointerEvent? forwardedDrag;
    bool pressed;
    bool inside;

    // None for a button that does not animate.
    SceneObject? Animated => clickAnimation ? animationTransform : null;

    /// <summary>False once the press has been cancelled. An override of <see cref="OnClick"/> asks this first.</summary>
    public bool ValidClick() => pressed;

    public override void OnPress(PointerEvent pointer)
    {
        if (!Interactable)
            return;
        base.OnPress(pointer);
        pressed = inside = true;
        PressAnimation();
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        base.OnPointerEnter(pointer);
        if (!Interactable || !pressed || inside)
            return;
        inside = true;
        PressAnimation();
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        if (!pressed || !inside)
            return;
        inside = false;
        ResetAnimation();
    }

    public override void OnRelease(PointerEvent pointer)
    {
        base.OnRelease(pointer);

        // No click follows a release elsewhere; a press left standing would squeeze the button under the next passing touch.
        if (!inside)
            pressed = false;
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (pressed && Interactable)
            base.OnPointerClick(pointer);
    }

    protected override void OnClick()
    {
        if (!Interactable || !pressed)
            return;
        base.OnClick();
        if (PlayButtonSound)
            Core.GetService<IAudioService>()?.PredefinedSounds.ButtonClick.Play();
        pressed = inside = false;
        Animated?.KillTweens();
        Animated?.TweenScale(1, AnimationSeconds).Eased(Bounce).Unscaled();
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        forwardedDrag = Interactable ? pointer : null;
        Forward(parent => parent.OnBeginDrag(pointer));
    }

    public virtual void OnDrag(PointerEvent pointer) => Forward(parent => parent.OnDrag(pointer));

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        Forward(parent => parent.OnEndDrag(pointer));
        forwardedDrag = null;
        if (pressed)
            CancelPress();
    }

    public virtual void OnBeginScrollHandler()
    {
        if (pressed && Interactable && notifyParentDragHandlers)
            CancelPress();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CancelPress();
    }

    // A disabled button hears no more of its drag, and the list under it would be held for good.
    protected override void OnDisable()
    {
        base.OnDisable();
        if (forwardedDrag is { } pointer)
        {
            forwardedDrag = null;
            parentDragHandlers.ForEach(parent => parent.OnEndDrag(pointer));
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (notifyParentDragHandlers)
            CacheHandlers();
        watchedUi = Core.GetService<IUIService>();
        watchedUi?.TransitionWillStart += UiOnTransitionWillStart;
        watchedUi?.TransitionEnded += UiOnTransitionEnded;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        watchedUi?.TransitionWillStart -= UiOnTransitionWillStart;
        watchedUi?.TransitionEnded -= UiOnTransitionEnded;
        animationTransform?.KillTweens();
    }

    void CacheHandlers()
    {
        for (var item = Owner.Parent; item is not null; item = item.Parent)
        {
            IReadOnlyList<Behaviour> behaviours = item.Behaviours;
            for (int i = 0; i < behaviours.Count; i++)
                if (behaviours[i] is IDragHandler handler)
                    parentDragHandlers.Add(handler);
        }
        if (notifyOnlyFirstParent && parentDragHandlers.Count > 1)
            parentDragHandlers.RemoveRange(1, parentDragHandlers.Count - 1);
    }

    void Forward(Action<IDragHandler> call)
    {
        if (forwardedDrag is not null)
            parentDragHandlers.ForEach(call);
    }

    void CancelPress()
    {
        pressed = inside = false;
        ResetAnimation();
    }

    void PressAnimation()
    {
        Animated?.KillTweens();
        Animated?.TweenScale(pressScale, AnimationSeconds).Eased(Ease.OutCubic).Unscaled();
    }

    void ResetAnimation()
    {
        Animated?.KillTweens();
        Animated?.LocalScale = Vector3.One;
    }

    void UiOnTransitionWillStart(IHistoryTrigger? from, IHistoryTrigger? to) => Enabled = false;

    void UiOnTransitionEnded(IHistoryTrigger? from, IHistoryTrigger? to) => Enabled = true;
}
