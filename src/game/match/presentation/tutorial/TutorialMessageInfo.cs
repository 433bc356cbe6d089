using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Tutorial;

namespace Gameplay.UI;

/// <summary>The tutorial's top panel: it slides in from the left, opens its text, and swaps it with a squash.</summary>
public sealed class TutorialMessageInfo : Behaviour
{
    const float HiddenX = -2000f;
    const float CentreY = -650f;

    public required RectObject panelParent;
    public required RectObject messageParent;
    public required Label topMessageLabel;
    public required Label topMessageBowName;
    public float slideInAnimTime = 0.3f;
    public float showTextAnimTime = 0.3f;
    public float replaceTextAnimTime = 0.15f;
    public float flyUpAnimTime = 0.5f;

    // Each is none while it does not run.
    Sequence? showSequence;
    Sequence? changeTextSequence;
    Tween? flyUp;
    string messageLocaleKey = "";

    // The step's flight to the top waits at the end of the slide-in; a slide-in begun again, as the panel's own enabling
    // begins one when a step opens the overlay, carries it over.
    bool flyUpAfterShow;

    /// <summary>Whether the panel is still sliding in or flying up to the top.</summary>
    public bool IsMoving => showSequence is { IsActive: true } || flyUp is { IsActive: true };

    public void PlayShowAnimation()
    {
        showSequence?.Kill();
        panelParent.AnchoredPosition = panelParent.AnchoredPosition with { X = HiddenX };
        messageParent.LocalScale = new Vector3(1, 0, 1);
        showSequence = Tween
            .Sequence()
            .Append(panelParent.TweenAnchoredX(0, slideInAnimTime))
            .Append(ScaleHeight(1f, showTextAnimTime));
        if (flyUpAfterShow)
            showSequence.Append(FlyUp());
        showSequence
            .For(this)
            .OnComplete(() =>
            {
                showSequence = null;
                flyUpAfterShow = false;
            });
    }

    public void SetTutorialStep(TutorialStep step, string messageParameter)
    {
        if (step.centerTopPanel && !Maths.IsNear(panelParent.AnchoredPosition.Y, CentreY))
        {
            panelParent.AnchoredPosition = new(0, CentreY);
            PlayShowAnimation();
        }
        topMessageLabel.SetText(step.mainPanelText);
        if (!string.IsNullOrEmpty(messageParameter))
            topMessageLabel.SetParameter(0, messageParameter);
        topMessageBowName.SetText(step.mainPanelTitle);
        messageLocaleKey = step.mainPanelText;
        if (!step.animatedHud)
            return;
        if (showSequence is { IsActive: true })
        {
            showSequence.Append(FlyUp());
            flyUpAfterShow = true;
        }
        else
            flyUp = FlyUp().For(this);
    }

    Tween FlyUp() => panelParent.TweenAnchoredY(0, flyUpAnimTime).Eased(Ease.InQuart);

    public void SetMessage(string localeKey)
    {
        if (localeKey == messageLocaleKey)
            return;
        messageLocaleKey = localeKey;
        changeTextSequence?.Complete();
        changeTextSequence = Tween
            .Sequence()
            .Append(ScaleHeight(0f, replaceTextAnimTime))
            .AppendCallback(() => topMessageLabel.SetText(localeKey))
            .Append(ScaleHeight(1f, replaceTextAnimTime))
            .For(this)
            .OnComplete(() => changeTextSequence = null);
    }

    public void Hide() => panelParent.AnchoredPosition = panelParent.AnchoredPosition with { X = HiddenX };

    protected override void OnEnable() => PlayShowAnimation();

    Tween ScaleHeight(float height, float seconds) =>
        Tween.To(
            () => messageParent.LocalScale.Y,
            y => messageParent.LocalScale = messageParent.LocalScale with { Y = y },
            height,
            seconds
        );
}
