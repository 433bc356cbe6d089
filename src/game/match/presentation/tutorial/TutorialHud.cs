using Keystane;
using Keystane.Effects;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match;
using Quiverhall.Game.Tutorial;

namespace Gameplay.UI;

/// <summary>
/// The tutorial's overlay of the match HUD: each step's title and text in a top panel, a continue button with a
/// pointing hand, the press-and-hold hint, the information boards, a dimming background and the lesson's voice.
/// </summary>
public sealed class TutorialHud : HudWindow
{
    static readonly string[] GravityLessons = ["LongBowGravityInfo", "LongBowGravityAim", "LongBowGravityAimSecond"];
    static readonly string[] BoardSteps =
    [
        "IntroduceReloadShortBow",
        "IntroduceStaminaShortBow",
        "IntroduceDamageCompositeBow",
        "IntroduceMultiplierCompositeBow",
    ];

    public required SceneObject continueButton;
    public required Label continueButtonLabel;

    /// <summary>The dimming background's effect; its object is the background.</summary>
    public required Effect fadeBkgEffect;
    public required TutorialMessageInfo topMessageInfo;

    /// <summary>Reload, stamina, damage and multiplier, in that order.</summary>
    public SceneObject[] tutorialBoards = [];
    public required Effect continueButtonEffect;
    public required Label countingLabel;
    public required TouchHintInfo touchHint;
    public required RectObject middleIndicatorsPosition;
    public required SceneObject continueButtonTapHereObject;

    // Each is none while it does not run.
    Tween? showIndicatorTween;
    IEnumerator<Wait>? showContinueButtonTapHereHandEnumerator;
    IEnumerator<Wait>? presentingGravity;

    /// <summary>The step on screen; none before the lesson's first.</summary>
    TutorialStep? currentStep;

    public RectObject tutorialMaskParent => Core.UI.RequireWindow<GameplayHudWindow>().tutorialIntroductionMask;

    public void Show(TutorialStep tutorialStep, string messageParameter)
    {
        SetTutorialHud(tutorialStep, messageParameter);
        Show();
        ShowEffects();
        StopHand();
        continueButtonTapHereObject.LocalScale = Vector3.Zero;
        if (!tutorialStep.continueButton)
            return;
        continueButtonLabel.SetText(tutorialStep.ID == "IntroduceGame" ? "startLabel" : "continue");
        Core.EngineHost.InvokeAfterRealtime(OfferContinue, 1.5f);
    }

    public void SetMessage(string localeKey) => topMessageInfo.SetMessage(localeKey);

    public void SetCountingLabel(string value, bool go)
    {
        if (go)
        {
            countingLabel.SetText("goLabel");
            fadeBkgEffect.PlayReverse();
        }
        else
        {
            countingLabel.SetTextDirectly(value);
            fadeBkgEffect.Owner.SetActive(!string.IsNullOrEmpty(value));
        }
        countingLabel.Owner.KillTweens();
        countingLabel.Owner.TweenScale(2f, 0.3f).Eased(Ease.Linear).Looped(2, LoopMode.Yoyo);
    }

    public void ContinueButton() => GameEventBus.Required.Fire(new TutorialStepEvent(autoincrementStep: true));

    public void SetTutorialHud(TutorialStep step, string messageParameter)
    {
        bool playBackground =
            currentStep is null || (step.continueButton && currentStep.window == TutorialStep.Window.Modal);
        if (playBackground)
            fadeBkgEffect.Play();
        else
            fadeBkgEffect.Skip();
        continueButton.SetActive(false);
        currentStep = step;
        topMessageInfo.SetTutorialStep(step, messageParameter);
        touchHint.SetTips(false, true);
        touchHint.SetTips(step.pressAndHold && step.ID != "ShortBowShot", false);
        fadeBkgEffect.Owner.SetActive(step.continueButton || step.ID == "ShortBowShot");
        SetWindows(step.showInfoBoard);
    }

    public void ShowEffects()
    {
        if (
            currentStep is { VO.Length: > 0 } step
            && VoiceOversConfig.Instance.ShouldPlayVoiceOver(Core.Locale.ActiveLanguage.Name)
        )
            Core.Audio.Play(step.VO);
        TutorialGravityTween(currentStep is not null && GravityLessons.Contains(currentStep.ID));
    }

    public void SetWindows(bool enabled)
    {
        foreach (var board in tutorialBoards)
            board.SetActive(false);
        int index = Array.IndexOf(BoardSteps, currentStep?.ID);
        if (enabled && index >= 0 && index < tutorialBoards.Length)
            tutorialBoards[index].SetActive(true);
    }

    /// <summary>In the gravity lessons the gravity indicator pulses in the middle; otherwise it rests under the mask.</summary>
    public void TutorialGravityTween(bool enabled)
    {
        var gravity = Core.UI.RequireWindow<GameplayHudWindow>().gravityInfo;
        if (gravity.Owner is not RectObject indicator)
            return;
        if (enabled)
        {
            if (showIndicatorTween is not null || presentingGravity is not null)
                return;
            indicator.SetParent(middleIndicatorsPosition);
            indicator.Position = middleIndicatorsPosition.Position;
            indicator.LocalScale = Vector3.Zero;
            presentingGravity = PresentOnceThePanelRests(indicator);
            Core.EngineHost.StartCoroutine(presentingGravity);
            return;
        }
        if (presentingGravity is not null)
            Core.EngineHost.StopCoroutine(presentingGravity);
        presentingGravity = null;
        showIndicatorTween?.Kill();
        showIndicatorTween = null;
        indicator.SetParent(tutorialMaskParent);
        // Back at its own corner, which the reading direction may have mirrored; one that no layout pinned has its place.
        if (indicator.Get<LayoutItem>()?.ReturnToPin() != true)
            indicator.AnchoredPosition = gravity.restingPosition;
        indicator.LocalScale = new Vector3(0.8f);
    }

    /// <summary>
    /// The step's panel flies up from the middle to the top across the sky where the indicator pulses, so the
    /// indicator shows itself once the panel has come to rest.
    /// </summary>
    IEnumerator<Wait> PresentOnceThePanelRests(RectObject indicator)
    {
        yield return Wait.NextFrame;
        yield return Wait.Until(() => !topMessageInfo.IsMoving);
        presentingGravity = null;
        indicator.LocalScale = Vector3.One;
        showIndicatorTween = indicator.TweenScale(1.2f, 1f).Eased(Ease.Linear).Looped(Tween.Forever, LoopMode.Yoyo);
    }

    protected override void OnWillShow()
    {
        base.OnWillShow();
        if (CanvasGroup is { } group)
            (group.Interactable, group.BlocksInput) = (true, true);
    }

    protected override void OnWillHide()
    {
        base.OnWillHide();
        topMessageInfo.Hide();
        StopHand();
    }

    void OfferContinue()
    {
        continueButton.SetActive(true);
        continueButtonEffect.Play();
        showContinueButtonTapHereHandEnumerator = PointAtContinue();
        Core.EngineHost.StartCoroutine(showContinueButtonTapHereHandEnumerator);
    }

    void StopHand()
    {
        if (showContinueButtonTapHereHandEnumerator is null)
            return;
        Core.EngineHost.StopCoroutine(showContinueButtonTapHereHandEnumerator);
        showContinueButtonTapHereHandEnumerator = null;
    }

    IEnumerator<Wait> PointAtContinue()
    {
        yield return Wait.RealSeconds(2f);
        if (continueButtonTapHereObject.IsAlive())
            continueButtonTapHereObject.TweenScale(new Vector3(-1, 1, 1), 1f).Eased(Ease.OutBounce);
    }
}
