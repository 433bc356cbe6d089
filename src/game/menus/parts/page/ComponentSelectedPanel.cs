using System.Globalization;
using Items;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Leagues;
using Quiverhall.Game.Tutorial;
using UI.ScrollList;

namespace UI.Parts;

/// <summary>
/// The small panel that lifts the card of an equipped part and offers its actions: the info window, or the upgrade
/// when the cards cover the next level, and a comparison. A drag of the page or of the pager closes it.
/// </summary>
public class ComponentSelectedPanel : Behaviour, IBeginScrollHandler
{
    const int HeldDuringDragStepIndex = 20;
    static readonly Vector3 offPosition = new(0, -1000, 0);

    public required SceneObject animationTransform;
    public required SceneObject componentParent;
    public required SceneObject infoButton;
    public required SceneObject compareButton;
    public required SceneObject upgradeButton;
    public required Label upgradeCostLabel;
    public SceneObject[] toDisableWhenHidden = [];
    public RectObject? upgradePanel;

    /// <summary>The panel's backing round the actions and the lifted card, which the tour leaves bright.</summary>
    public RectObject? liftedPanel;

    SceneObject? lastButtonParent;

    /// <summary>The card that the panel is open for; none while it is closed.</summary>
    ComponentButton? lastButton;

    static Inventory Inventory => Core.Require<Inventory>();

    /// <summary>The page that owns the panel; none for a panel outside the bow-parts page.</summary>
    public DartsPage? Page { get; set; }

    public ComponentButton? HeldButton => lastButton;

    public bool IsOpen => lastButton is not null;

    protected override void OnCreate()
    {
        Hide();
    }

    public void Show(ComponentButton button)
    {
        if (Page is { IsChangingItem: true })
            return;
        ReleaseLastButton();
        foreach (var item in toDisableWhenHidden)
            item.SetActive(true);
        var part = button.CurrentComponent;
        var inventory = Inventory;
        if (Page is not null && part is not null)
        {
            if (button.CurrentOwnedComponent is not null)
                Page.SetTabWithoutHidePanelAndFocus(
                    ComponentsConfig.Instance.GetItemSlotByType(part.Type, part.bowModeRequirement) + 1,
                    button.Owner.Position
                );
            else
                Page.FocusOnElement(button.Owner.Position);
        }
        lastButton = button;
        button.Interactable = false;
        Owner.Position = button.Owner.Position;
        lastButtonParent = button.Owner.Parent;
        button.Owner.SetParent(componentParent, keepWorldPose: false);
        button.Owner.LocalPosition = Vector3.Zero;
        animationTransform.LocalScale = new Vector3(0.95f);
        animationTransform.KillTweens();
        animationTransform.TweenScale(1, 0.2f).Eased(Ease.OutBack).For(animationTransform);
        // An empty card has no part to be equipped.
        compareButton.SetActive(button.CurrentOwnedComponent is not null && !inventory.IsComponentEquipped(part?.Name));
        UpdateDisplayData();
        var tutorial = TutorialConfig.Instance;
        if (
            tutorial.GetMenuStep(DefinedProperties.TutorialMenuSteps.Value).ID
            == DefinedTutorialSteps.TutorialUpgradeSelectPart
        )
        {
            var next = tutorial.GoToNextMenuStep();
            Core.UI.RequireWindow<ForceClickHud>().Hide();
            Core.EngineHost.StartCoroutine(WaitAndShowForceClick(next, upgrade: true));
        }
    }

    public void UpdateDisplayData()
    {
        if (lastButton?.CurrentComponent is not { } part)
            return;
        if (lastButton.CurrentOwnedComponent is not { } owned)
        {
            infoButton.SetActive(false);
            upgradeButton.SetActive(false);
        }
        else if (lastButton.MaxLevelReached())
        {
            infoButton.SetActive(true);
            upgradeButton.SetActive(false);
        }
        else
        {
            var row = ComponentsConfig.Instance.GetRarityLevel(part.Rarity, owned.Level + 1);
            bool covered = row is not null && owned.Count >= row.cardsNeeded;
            infoButton.SetActive(!covered);
            upgradeButton.SetActive(covered);
            if (covered)
                upgradeCostLabel.SetTextDirectly(row!.softCurrencyNeeded.ToString("N0", Device.Culture));
        }
        if (upgradePanel is not null)
            Layouts.Refresh(upgradePanel);
    }

    public IEnumerator<Wait> WaitAndShowForceClick(TutorialMenuStep tutorialStep, bool upgrade)
    {
        UiInput.Off();
        yield return Wait.Seconds(0.25f);
        // The routine runs on the engine's host, which outlives the menu: its scene may have gone while it waited.
        if (upgrade)
            Core.UI.GetWindow<ForceClickHud>()?.Show(upgradeButton, tutorialStep, liftedPanel);
        UiInput.On();
    }

    public void ShowInfo()
    {
        if (lastButton?.CurrentComponent is not { } part)
            return;
        var tutorial = TutorialConfig.Instance;
        if (
            tutorial.GetMenuStep(DefinedProperties.TutorialMenuSteps.Value).ID
            == DefinedTutorialSteps.TutorialUpgradeOpenInfo
        )
        {
            tutorial.GoToNextMenuStep();
            Core.UI.RequireWindow<ForceClickHud>().Hide();
        }
        // The plain record, while the stakes tuning names no class of the game's own, has no pre-registration.
        bool preregistered = (ORVEX.BettingStatistics.GetStats() as DartsStats)?.preregisteredUser ?? false;
        Core.UI.RequireWindow<ComponentInfoWindow>()
            .Show(part, lastButton.CurrentOwnedComponent, true, preregistered, true);
        Hide();
    }

    public void Compare()
    {
        if (lastButton?.CurrentComponent is not { } part || lastButton.CurrentOwnedComponent is not { } owned)
            return;
        var tutorial = TutorialConfig.Instance;
        if (
            tutorial.GetMenuStep(DefinedProperties.TutorialMenuSteps.Value).ID
            == DefinedTutorialSteps.TutorialReplaceSelectPart
        )
        {
            tutorial.GoToNextMenuStep();
            Core.UI.RequireWindow<ForceClickHud>().Hide();
        }
        Core.UI.RequireWindow<ComponentCompareWindow>().Show(part, owned);
        Hide();
    }

    public void Hide()
    {
        ReleaseLastButton();
        Owner.Position = offPosition;
        foreach (var item in toDisableWhenHidden)
            item.SetActive(false);
    }

    public void ReleaseLastButton()
    {
        if (lastButton is null)
            return;
        lastButton.Interactable = true;
        if (lastButtonParent is not null && !lastButtonParent.IsDestroyed)
            lastButton.Owner.SetParent(lastButtonParent, keepWorldPose: false);
        lastButton.Owner.LocalScale = Vector3.One;
        lastButton.Owner.LocalPosition = Vector3.Zero;
        lastButton = null;
        lastButtonParent = null;
    }

    public void TryHide()
    {
        var tutorial = TutorialConfig.Instance;
        int index = DefinedProperties.TutorialMenuSteps.Value;
        if (
            tutorial.GetMenuStep(index).ID == DefinedTutorialSteps.TutorialUpgradeOpenInfo
            || index == HeldDuringDragStepIndex
        )
            return;
        Hide();
    }

    public void OnBeginScrollHandler() => TryHide();

    /// <summary>
    /// The panel lies over the page rather than in its scrolled rows, and the page scrolls the tapped card into view
    /// after it was lifted: the panel keeps to the slot the card came from, so the card stays on its row.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (Page is not null && lastButton is not null && lastButtonParent is { IsDestroyed: false } slot)
            Owner.Position = slot.Position;
    }
}
