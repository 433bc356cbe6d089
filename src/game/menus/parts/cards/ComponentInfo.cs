using System.Globalization;
using Items;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Tutorial;
using SolvaryStore;
using UI.Menu;

namespace UI.Parts;

/// <summary>
/// The detailed card of one bow part: its level and set, its picture card, the two statistics of its kind with value
/// bars, an optional comparison with another part, and for the player's own parts the cost of the next level and the
/// upgrade and use actions.
/// </summary>
public partial class ComponentInfo : Behaviour
{
    static readonly ComponentStat[] animatedStats =
    [
        ComponentStat.Accuracy,
        ComponentStat.DrawTime,
        ComponentStat.Penetration,
        ComponentStat.Zoom,
        ComponentStat.Stability,
    ];

    // The fields that may be left empty are the parts that some of the card's windows leave out: the card then goes
    // without them.
    public Label? headerName;
    public ComponentButton? componentButton;
    public required Label firstStatLabel,
        secondStatLabel;
    public Picture? firstStatImage,
        secondStatImage;
    public required Label firstStatValueLabel,
        secondStatValueLabel;
    public required Label firstStatDescriptionLabel,
        secondStatDescriptionLabel;
    public required Label firstStatBonusLabel,
        secondStatBonusLabel;
    public SliderControl? firstStatSlider,
        secondStatSlider;
    public required SliderControl firstStatNextSlider,
        secondStatNextSlider;
    public required SliderControl firstStatMaxSider,
        secondStatMaxSlider;
    public Color betterStatColor = new(0.36f, 0.76f, 0.3f);
    public Color worseStatColor = new(0.9f, 0.33f, 0.24f);
    public Color costColor = Color.White;

    // The action row's, which the upgrade window's own card is built without.
    public Label? upgradeCostLabel,
        xpGainLabel;
    public SceneObject? xpPanel;
    public SceneObject? upgradeAvalible;
    public SceneObject? upgradeButton;
    public SceneObject? useButton;

    /// <summary>Where the layout sets the upgrade and use buttons apart: it takes no room while neither shows.</summary>
    public SceneObject? actionsRow;
    public SceneObject? equippedMarker;
    public bool centerUseButtonOnMaxLvl;
    public Animator? secondStatAnimator;
    public SceneObject? animatorParent;
    public Label? partsLeftToUpgrade;
    public bool isComponentUpgradeWindow;
    public SceneObject? statChangeLabelObject;

    // Content leaves these unset: no variant of the card builds them.
    public Label? firstStatCompareLabel,
        secondStatCompareLabel;
    public Label? firstStatValueCompareLabel,
        secondStatValueCompareLabel;

    // The part on the card, and the player's copy of it; none until the card is filled, and no copy for a part that
    // the player does not own.
    Component? currentComponent;
    OwnedComponent? currentOwnedComponent;
    OwnedComponent? toCompareOwnedComponent;
    int coinsNeededForUpdate;
    bool isPlayerComponent;
    bool isPlayerPreregistered;
    bool enableUseButton;

    static Inventory Inventory => Core.Require<Inventory>();

    /// <summary>The inventory whose upgrades the card follows, while it follows them; none otherwise.</summary>
    Inventory? listeningTo;
    Vector3 useButtonBasePosition;
    ComponentStat[] componentStatArray = [];

    /// <summary>Raised after the use action started the equip; the hosting window closes on it.</summary>
    /// <remarks>No listener is normal: a card shown outside the info and compare windows has none to close.</remarks>
    public event Action? onUse;

    public Component? CurrentComponent => currentComponent;
    public OwnedComponent? CurrentOwnedComponent => currentOwnedComponent;
    public int CoinsNeededForUpdate => coinsNeededForUpdate;

    public void Initialize(bool updateOnComponentUpgraded)
    {
        if (useButton is not null)
            useButtonBasePosition = useButton.LocalPosition;
        if (updateOnComponentUpgraded && listeningTo is null)
        {
            listeningTo = Inventory;
            listeningTo.ComponentVisualUpgraded += CachedInventoryOnComponentVisualUpgraded;
        }
    }

    public void Deinitialize()
    {
        listeningTo?.ComponentVisualUpgraded -= CachedInventoryOnComponentVisualUpgraded;
        listeningTo = null;
    }

    public void SetData(
        Component component,
        OwnedComponent? owned,
        bool playerComponent,
        bool playerPreregistered,
        OwnedComponent? toCompare,
        bool canUse
    )
    {
        enableUseButton = canUse;
        isPlayerComponent = playerComponent;
        isPlayerPreregistered = playerPreregistered;
        currentComponent = component;
        currentOwnedComponent = owned ?? Inventory.GetOwnedComponent(component.Name);
        toCompareOwnedComponent = toCompare;
        UpdateDisplayData();
    }

    /// <summary>Shows the statistic's value, with a percent sign for wind resistance.</summary>
    public static string StatText(ComponentStat stat, int value) =>
        value.ToString(CultureInfo.InvariantCulture) + (stat == ComponentStat.WindResistance ? " %" : "");

    /// <summary>How much larger a value is than the compared one, relative to it, as signed percent text.</summary>
    public static string SetCompareLabel(float firstStatValue, float firstStatToCompare)
    {
        float difference = firstStatValue - firstStatToCompare;
        if (firstStatToCompare == 0)
            return Gameplay.UI.PercentText.Of(
                difference > 0 ? "+100"
                : difference < 0 ? "-100"
                : "0"
            );
        float percentage = (firstStatToCompare - firstStatValue) / firstStatToCompare * -100f;
        // Adding zero turns the negative zero of equal values into a plain zero, which prints without a sign.
        double rounded = Math.Round((double)percentage, 1, MidpointRounding.ToEven) + 0.0;
        return Gameplay.UI.PercentText.Of((difference > 0 ? "+" : "") + rounded.ToString(Device.Culture));
    }

    public Color GetCompareColor(float current, float compared) =>
        current - compared > 0 ? betterStatColor
        : current - compared < 0 ? worseStatColor
        : Color.White;

    public void SetStatAnimator()
    {
        if (secondStatAnimator is not null && componentStatArray.Length > 1)
            secondStatAnimator.Play(componentStatArray[1].ToString());
    }

    public void OnShown()
    {
        SetStatAnimator();
        componentButton?.ArrowUpAnimation.PlayArrowAnim();
        var step = TutorialConfig.Instance.GetMenuStep(DefinedProperties.TutorialMenuSteps.Value);
        SceneObject? target = step.ID switch
        {
            DefinedTutorialSteps.TutorialReplaceConfirm => useButton,
            DefinedTutorialSteps.TutorialUpgradeConfirm => upgradeButton,
            _ => null,
        };
        if (target is null)
            return;
        DartsPage.Required.EnableScroll();
        Core.UI.RequireWindow<ForceClickHud>().Show(target, step);
    }

    public void Upgrade()
    {
        if (currentComponent is null || Core.Store is not { } store)
            return;
        store.BeginTransaction();
        try
        {
            var result = Inventory.Upgrade(currentComponent);
            if (result == UpgradeResult.Upgraded)
                Upgraded();
            else if (result == UpgradeResult.NotEnoughCoins)
                ShortOfCoins(coinsNeededForUpdate - store.GetCurrencyCount(DefinedStrings.softCurrencyKey));
            PartsWindows.ShowAttributes(currentOwnedComponent, 0);
        }
        finally
        {
            store.EndTransaction();
        }
    }

    void Upgraded()
    {
        if (currentComponent is null || currentOwnedComponent is null)
            return;
        Vector3 start = xpPanel?.Position ?? Owner.Position;
        Core.UI.RequireWindow<ComponentUpgradeModal>().Show(currentComponent, currentOwnedComponent, start);
        var tutorial = TutorialConfig.Instance;
        if (
            tutorial.GetMenuStep(DefinedProperties.TutorialMenuSteps.Value).ID
            != DefinedTutorialSteps.TutorialUpgradeConfirm
        )
            return;
        tutorial.GoToNextMenuStep();
        Core.UI.RequireWindow<ForceClickHud>().Hide();
    }

    void ShortOfCoins(long missing) => PartsWindows.OfferCoins(missing, UpdateDisplayData);

    public void Use()
    {
        if (currentComponent is null)
            return;
        if (DartsPage.Current is { } page)
            Core.EngineHost.StartCoroutine(page.ChooseEquipTarget(currentComponent));
        onUse?.Invoke();
    }

    void CachedInventoryOnComponentVisualUpgraded(Component upgraded)
    {
        if (!Owner.IsActiveInScene)
            return;
        if (
            toCompareOwnedComponent is not null
            && upgraded.Name != toCompareOwnedComponent.Name
            && upgraded.Name != currentComponent?.Name
        )
            return;
        UpdateDisplayData();
    }

    protected override void OnDestroy() => Deinitialize();
}
