using System.Globalization;
using Gameplay.UI;
using Items;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Tutorial;
using UI.Controls;
using UI.Menu;

namespace UI.Parts;

/// <summary>
/// The picture card of one bow part: icon, rarity frame, level and the cards towards the next level. A press opens the
/// compare window, the selected-part panel or the part info window.
/// </summary>
public partial class ComponentButton : CustomButton
{
    // As on the detailed card, the fields that may be left empty are parts that some cards go without.
    public required Label nameLabel;
    public Label? setLabel;
    public required Label arenaLockedLabel;
    public required Label levelLabel;
    public required Label nextLevelLabel;
    public required Picture levelBgImage;
    public Picture? rarityFrameImage;
    public Picture? rarityFrameImage2;
    public Picture? progressFillImage;
    public Picture? iconImage;

    /// <summary>0: too few cards; 1: enough, or the last level.</summary>
    public Sprite[] progressFillSprites = [];
    public required SceneObject arrowUp;
    public required SceneObject progressPanel;
    public required SceneObject arenaLockedPanel;
    public required SceneObject notFoundLabel;
    public required SceneObject upgradeReadyBlink;
    public required SceneObject cardsImage;
    public SliderControl? progressSlider;
    public Material? grayscaleMaterial;
    public required ArrowUpAnimation ArrowUpAnimation;

    /// <summary>
    /// Where the icon stands, and how large it is, while the arena's chip lies along the card's top; null keeps it where
    /// it is.
    /// </summary>
    public (Vector2 Position, Vector2 Size)? lockedIconPlace;

    (Vector2 Position, Vector2 Size)? ownIconPlace;

    bool cachedPreregisteredUser;
    int displayedComponentLevel = -1;
    int displayedComponentCount = -1;
    Inventory? subscribed;

    public Component? CurrentComponent { get; private set; }
    public OwnedComponent? CurrentOwnedComponent { get; private set; }

    /// <summary>A press may open the compare window or the selected-part panel.</summary>
    public bool EnableUseAndCompare { get; set; } = true;

    /// <summary>The selected-part panel that a press on an equipped part opens.</summary>
    /// <remarks>None for a card outside the bow-parts page, which then opens no panel.</remarks>
    public ComponentSelectedPanel? CachedPanel { get; set; }

    static Inventory Inventory => Core.Require<Inventory>();

    public void SetComponentData(Component? component, OwnedComponent? owned, bool preregisteredUser)
    {
        cachedPreregisteredUser = preregisteredUser;
        displayedComponentLevel = displayedComponentCount = -1;
        CurrentComponent = component;
        if (component is null)
            return;
        CurrentOwnedComponent = owned ?? Inventory.GetOwnedComponent(component.Name);
        if (CurrentOwnedComponent is not null)
            CurrentOwnedComponent.Component ??= component;
        nameLabel.SetText(component.Type);
        setLabel?.SetText(component.SetNameLocaleKey);
        if (iconImage is not null)
        {
            iconImage.Sprite = Icon(component, preregisteredUser) ?? iconImage.Sprite;
            iconImage.KeepsAspect = true;
        }
        levelBgImage.Owner.SetActive(CurrentOwnedComponent is not null);
        if (RarityIndex(component.Rarity) is { } rarity && SpritesProvider.Instance is { } sprites)
        {
            if (rarity < sprites.LevelBgSprites.Length)
                levelBgImage.Sprite = sprites.LevelBgSprites[rarity];
            if (rarity < sprites.RarityFrameSprites.Length)
                foreach (var frame in new[] { rarityFrameImage, rarityFrameImage2 })
                    if (frame is not null)
                        frame.Sprite = sprites.RarityFrameSprites[rarity];
        }
        UpdateDisplayData();
    }

    /// <summary>The part's own icon, or the icon of its slot's kind while it has none.</summary>
    public static Sprite? Icon(Component component, bool preregisteredUser) =>
        // The match shows part cards too, in its gear check and round summary, and a match holds no sprites provider.
        SpritesProvider.Instance?.GetComponentIconSprite(component.Name, preregisteredUser)
        ?? PartArt.Icon(new OwnedComponent(component));

    /// <summary>Common 0, Rare 1, Epic 2, Legendary 3; null for any other rarity.</summary>
    public static int? RarityIndex(string? rarity) =>
        rarity switch
        {
            "Common" => 0,
            "Rare" => 1,
            "Epic" => 2,
            "Legendary" => 3,
            _ => null,
        };

    public void UpdateDisplayData()
    {
        if (CurrentComponent is not { } part)
            return;
        if (iconImage is not null)
            iconImage.Material = CurrentOwnedComponent is null ? grayscaleMaterial : null;
        if (CurrentOwnedComponent is not { } owned)
        {
            ShowNotFound(part);
            return;
        }
        if (owned.Level == displayedComponentLevel && owned.Count == displayedComponentCount)
            return;
        (displayedComponentLevel, displayedComponentCount) = (owned.Level, owned.Count);
        notFoundLabel.SetActive(false);
        arenaLockedPanel.SetActive(false);
        PlaceIcon(locked: false);
        levelLabel.Owner.SetActive(true);
        levelLabel.SetTextDirectly((owned.Level + 1).ToString(CultureInfo.InvariantCulture));
        upgradeReadyBlink.SetActive(false);
        progressPanel.SetActive(true);
        if (MaxLevelReached())
            ShowLastLevel(owned);
        else
            ShowProgress(part, owned);
    }

    void ShowNotFound(Component part)
    {
        notFoundLabel.SetActive(true);
        levelLabel.Owner.SetActive(false);
        progressPanel.SetActive(false);
        ArrowUpAnimation.StopArrowAnimation(true);
        arenaLockedLabel.SetParameters((part.Arena + 1).ToString(CultureInfo.InvariantCulture));
        arenaLockedPanel.SetActive(true);
        PlaceIcon(locked: true);
    }

    /// <summary>Moves the icon clear of the arena's chip while the chip shows, and back once the part is found.</summary>
    void PlaceIcon(bool locked)
    {
        if (iconImage is null || lockedIconPlace is not { } lockedPlace)
            return;
        var icon = iconImage.Rect;
        ownIconPlace ??= (icon.AnchoredPosition, icon.SizeDelta);
        (icon.AnchoredPosition, icon.SizeDelta) = locked ? lockedPlace : ownIconPlace.Value;
    }

    void ShowLastLevel(OwnedComponent owned)
    {
        cardsImage.SetActive(true);
        arrowUp.SetActive(false);
        SetFill(1);
        nextLevelLabel.SetTextDirectly(owned.Count.ToString("N0", Device.Culture));
        if (progressSlider is not null)
        {
            progressSlider.Max = 1;
            progressSlider.Value = owned.Count;
        }
    }

    void ShowProgress(Component part, OwnedComponent owned)
    {
        // None past the rarity's last level.
        var next = ComponentsConfig.Instance.GetRarityLevel(part.Rarity, owned.Level + 1);
        int needed = next?.cardsNeeded ?? 0;
        bool enoughCards = owned.Count >= needed;
        nextLevelLabel.SetTextDirectly(
            "{0}/{1}",
            owned.Count.ToString("N0", Device.Culture),
            needed.ToString("N0", Device.Culture)
        );
        arrowUp.SetActive(enoughCards);
        SetFill(enoughCards ? 1 : 0);
        if (progressSlider is not null)
        {
            progressSlider.Max = needed;
            progressSlider.Value = owned.Count;
        }
        cardsImage.SetActive(false);
        long coins = Core.Store.GetCurrencyCount(DefinedStrings.softCurrencyKey);
        bool upgradable = enoughCards && coins >= (next?.softCurrencyNeeded ?? 0);
        if (!upgradable)
        {
            ArrowUpAnimation.StopArrowAnimation(true);
            return;
        }
        ArrowUpAnimation.CanPlayArrowAnimation = true;
        ArrowUpAnimation.ClearCached();
        upgradeReadyBlink.SetActive(true);
    }

    void SetFill(int index)
    {
        if (progressFillImage is not null && index < progressFillSprites.Length)
            progressFillImage.Sprite = progressFillSprites[index];
    }

    public bool MaxLevelReached() =>
        CurrentOwnedComponent is { } owned
        && CurrentComponent is { } part
        && owned.Level >= ComponentsConfig.Instance.GetMaxRarityLevel(part.Rarity);

    public void GrayOutAllGraphics() => SetMaterial(grayscaleMaterial);

    public void ClearGrayOutAllGraphics() => SetMaterial(null);

    void SetMaterial(Material? material)
    {
        foreach (var graphic in Owner.GetAllInChildren<Graphic>(includeInactive: true))
            graphic.Material = material;
    }

    /// <summary>Forgets what it showed, so that its next binding draws everything afresh.</summary>
    public void ResetDisplay()
    {
        cachedPreregisteredUser = false;
        displayedComponentLevel = displayedComponentCount = -1;
        CurrentComponent = null;
    }

    protected override void OnClick()
    {
        bool valid = ValidClick();
        if (valid && CurrentComponent is { } part && CurrentOwnedComponent is { } owned)
            Open(part, owned);
        base.OnClick();
    }

    void Open(Component part, OwnedComponent owned)
    {
        var tutorial = TutorialConfig.Instance;
        string step = tutorial.GetMenuStep(DefinedProperties.TutorialMenuSteps.Value).ID;
        if (!EnableUseAndCompare)
        {
            if (step == DefinedTutorialSteps.TutorialUpgradeOpenInfo)
                Core.UI.RequireWindow<ForceClickHud>().Hide();
            Core.UI.RequireWindow<ComponentInfoWindow>().Show(part, owned, true, cachedPreregisteredUser, false);
            return;
        }
        if (Inventory.IsComponentEquipped(part.Name))
        {
            CachedPanel?.Show(this);
            return;
        }
        if (step == DefinedTutorialSteps.TutorialReplaceSelectPart)
        {
            tutorial.GoToNextMenuStep();
            Core.UI.RequireWindow<ForceClickHud>().Hide();
        }
        Core.UI.RequireWindow<ComponentCompareWindow>().Show(part, owned);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        subscribed = Inventory;
        if (subscribed is not null)
            subscribed.ComponentVisualUpgraded += OnVisualUpgraded;
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null)
            subscribed.ComponentVisualUpgraded -= OnVisualUpgraded;
        base.OnDestroy();
    }

    void OnVisualUpgraded(Component part)
    {
        // An empty card has no part to upgrade.
        if (part.Name == CurrentComponent?.Name)
            UpdateDisplayData();
    }
}
