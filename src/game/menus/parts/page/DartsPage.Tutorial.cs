using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Game.Tutorial;

namespace UI.Parts;

public partial class DartsPage
{
    const float FirstRevealFocusSpeed = 1;

    /// <summary>
    /// Whether this page is the one on show. The tour points at a part only then: a player who leaves the page before
    /// the pointer comes, by the back key, would find the whole menu dimmed round a part on a page out of sight. Coming
    /// back to the page brings the pointer.
    /// </summary>
    bool isOnShow;

    public override void OnPageSelected(bool thisPage)
    {
        isOnShow = thisPage;
        base.OnPageSelected(thisPage);
        if (!thisPage || !Initialized)
            return;
        cachedPlayerStats = ORVEX.BettingStatistics.GetStats() as Quiverhall.Game.Leagues.DartsStats;
        ShowTrainingInfo();
        var tutorial = TutorialConfig.Instance;
        var step = tutorial.GetMenuStep(DefinedProperties.TutorialMenuSteps.Value);
        Core.UI.RequireWindow<ForceClickHud>().Hide();
        if (
            step.ID
            is DefinedTutorialSteps.TutorialUpgradeGoToInventory
                or DefinedTutorialSteps.TutorialComponentInfoClose
        )
        {
            step = tutorial.GoToNextMenuStep();
            if (step.ID == DefinedTutorialSteps.TutorialReplaceSelectPart)
                ShowTutorialOnTab();
        }
        Core.EngineHost.StartCoroutine(
            seenCollection?.Value == true ? WaitAndShowForceClick(step) : ShowCollection(step)
        );
    }

    void ShowTrainingInfo()
    {
        if (
            !DefinedProperties.TutorialMenuPassed.Value
            || DefinedProperties.SeenTrainingInfo.Value
            || trainingInfo.IsActive
        )
            return;
        seenTrainingInfo = true;
        trainingInfo.LocalScale = new Vector3(0.5f);
        trainingInfoSequence?.Kill();
        trainingInfo.SetActive(false);
        var hint = trainingInfo;
        trainingInfoSequence = Tween
            .Sequence()
            .AppendInterval(0.5f)
            .AppendCallback(() => hint.SetActive(true))
            .Append(hint.TweenScale(1, 0.2f).Eased(Ease.OutBack))
            .For(hint);
    }

    /// <summary>Closes the training hint for good.</summary>
    public void DisableTrainingInfoButton()
    {
        trainingInfo.SetActive(false);
        DefinedProperties.SeenTrainingInfo.Value = true;
    }

    public override void ResetScroll()
    {
        if (seenCollection?.Value == true)
        {
            base.ResetScroll();
            return;
        }
        focusing = false;
        if (Scroll.Vertical)
            Scroll.VerticalPosition = 0;
        Scroll.StopMovement();
    }

    /// <summary>The first visit: the page starts at the bottom of the collection and glides up to the bow.</summary>
    public IEnumerator<Wait> ShowCollection(TutorialMenuStep step)
    {
        UiInput.Off();
        yield return Wait.NextFrame;
        ResetScroll();
        yield return Wait.Seconds(0.3f);
        float speed = focusSpeed;
        focusSpeed = FirstRevealFocusSpeed;
        focusPosition = 1;
        willFocus = true;
        focusContainerId = 0;
        while (willFocus || focusing)
            yield return Wait.NextFrame;
        if (seenCollection is not null)
            seenCollection.Value = true;
        focusSpeed = speed;
        if (step.ID is DefinedTutorialSteps.TutorialUpgradeSelectPart or DefinedTutorialSteps.TutorialReplaceSelectPart)
        {
            Scroll.Enabled = false;
            ShowTutorialOnTab();
        }
        UiInput.On();
    }

    public IEnumerator<Wait> WaitAndShowForceClick(TutorialMenuStep step)
    {
        if (
            step.ID
            is not (DefinedTutorialSteps.TutorialUpgradeSelectPart or DefinedTutorialSteps.TutorialReplaceSelectPart)
        )
            yield break;
        Scroll.Enabled = false;
        UiInput.Off();
        yield return Wait.Seconds(0.5f);
        UiInput.On();
        ShowTutorialOnTab();
    }

    public void ShowTutorialOnTab()
    {
        if (!isOnShow)
            return;
        var step = TutorialConfig.Instance.GetMenuStep(DefinedProperties.TutorialMenuSteps.Value);
        if (step.ID == DefinedTutorialSteps.TutorialUpgradeSelectPart && equipedComponentSlots.Count > 0)
            Core.UI.RequireWindow<ForceClickHud>().Show(equipedComponentSlots[0].Owner, step);
        else if (step.ID == DefinedTutorialSteps.TutorialReplaceSelectPart)
            Core.EngineHost.StartCoroutine(SelectRarePart(step));
    }

    public IEnumerator<Wait> SelectRarePart(TutorialMenuStep step)
    {
        UiInput.Off();
        EnableScroll();
        yield return Wait.NextFrame;
        if (
            componentSlots.Count > 0
            && SetTabWithoutHidePanelAndFocus(0, componentSlots[0].Owner.Position) is { } rebuild
        )
            yield return rebuild;
        while (focusing)
            yield return Wait.NextFrame;
        Scroll.Enabled = false;
        // The routine runs on the engine's host, which outlives the menu: its scene may have gone while it waited.
        if (componentSlots.Count > 0 && isOnShow)
            Core.UI.GetWindow<ForceClickHud>()?.Show(componentSlots[0].Owner, step);
        UiInput.On();
    }
}
