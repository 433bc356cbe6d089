using System.Globalization;
using Items;
using Keystane;
using Keystane.UI;
using Modes;
using Quiverhall.Engine.Ui;
using UI.Controls;
using UI.Menu;

namespace Quiverhall.Game.Challenges;

/// <summary>One set of the loadout overlay: the bow, its name and power, and a button that puts it in or takes it out.</summary>
public class RequiredItemInfo : Behaviour
{
    public required Label itemNameLabel;
    public required Label itemQualityLabel;
    public required Label itemUseButtonLabel;
    public required CustomButton useButton;
    public required Picture useButtonImage;
    public required Picture ItemImage;

    /// <summary>Use, in use.</summary>
    public Sprite[] buttonSprites = [];
    public required SceneObject selectedFrame;
    public SceneObject? bottomLine;
    public required SceneObject qualityPanel;
    public SceneObject? upgradeHint;

    ComponentSet? currentItem;
    bool isRequired;
    int currentRequiredQuality;
    Inventory? cachedInventory;
    GameMode? gameMode;

    public void Initialize(Inventory inventory)
    {
        cachedInventory = inventory;
        inventory.ComponentVisualUpgraded += OnComponentUpgraded;
    }

    public void Deinitialize()
    {
        if (cachedInventory is not null)
            cachedInventory.ComponentVisualUpgraded -= OnComponentUpgraded;
    }

    public void SetItem(ComponentSet item, bool last, bool required, int requiredQuality, GameMode mode)
    {
        (gameMode, isRequired, currentRequiredQuality, currentItem) = (mode, required, requiredQuality, item);
        bottomLine?.SetActive(!last);
        var main = ComponentsConfig.Instance.GetComponent(item.SetItem.components.FirstOrDefault());
        ItemImage.Sprite = main is null ? null : SpritesProvider.Instance?.GetComponentIconSprite(main.Name, false);
        itemNameLabel.SetText(main?.SetNameLocaleKey ?? "");
        itemNameLabel.Material = item.Rarity == "Legendary" ? SpritesProvider.Instance?.LegendaryFontMaterial : null;
        UpdateQuality(item.CurrentQuality);
        UpdateItemCanBeUpgraded();
    }

    public void UpdateQuality(int quality)
    {
        if (currentItem is not { } item || cachedInventory is not { } inventory)
            return;
        bool owned = quality >= 1;
        qualityPanel.SetActive(owned);
        useButton.Owner.SetActive(owned || isRequired);
        ItemImage.Material = isRequired || owned ? null : SpritesProvider.Instance?.GrayscaleMaterial;
        if (owned)
        {
            itemQualityLabel.SetParameters(ChallengeTexts.Number(quality));
            itemQualityLabel.Color = quality < currentRequiredQuality ? Color.Hex(0xE5533D) : Color.White;
        }
        else if (!isRequired)
        {
            selectedFrame.SetActive(false);
            return;
        }
        UpdateUseButton(
            inventory.GetFreeChallengeSlots(),
            ItemsRequirmentHud.StillRequired(gameMode, inventory.GetEquippedChallengeRarities())
        );
    }

    public void UpdateUseButton(int freeSlots, List<string>? requiredRarities)
    {
        if (currentItem is not { } item || cachedInventory is not { } inventory)
            return;
        bool inUse = isRequired || inventory.IsItemEquippedInChallenge(item.SetItem);
        bool tooWeak = currentRequiredQuality >= 1 && item.CurrentQuality < currentRequiredQuality;
        bool fits =
            requiredRarities is null
            || inUse
            || requiredRarities.Count < freeSlots
            || requiredRarities.Contains(item.Rarity);
        selectedFrame.SetActive(inUse);
        if (buttonSprites.Length >= 2)
            useButtonImage.Sprite = buttonSprites[inUse ? 1 : 0];
        bool usable = !tooWeak && !isRequired && (inUse || freeSlots > 0) && fits;
        useButtonImage.Material = usable ? null : SpritesProvider.Instance?.GrayscaleMaterial;
        itemUseButtonLabel.SetText(inUse ? "inUse" : "use");
        useButton.Interactable = usable;
    }

    public void TryUseItem()
    {
        if (currentItem is not { } item || cachedInventory is not { } inventory)
            return;
        if (!inventory.IsItemEquippedInChallenge(item.SetItem))
            inventory.TryEquipItemInChallenge(item.SetItem);
        else if (!isRequired)
            inventory.TryDeEquipItemInChallenge(item.SetItem);
    }

    public void UpdateItemCanBeUpgraded()
    {
        bool upgradable =
            currentItem is { } item
            && cachedInventory is { } inventory
            && item.SetItem.components.Any(name =>
                inventory.CanComponentBeUpgraded(ComponentsConfig.Instance.GetComponent(name))
            );
        upgradeHint?.SetActive(upgradable);
    }

    void OnComponentUpgraded(Component part)
    {
        if (
            currentItem is not { } item
            || cachedInventory is not { } inventory
            || !item.SetItem.components.Contains(part.Name)
        )
            return;
        item.CurrentQuality = inventory.GetItemOverallPower(item.SetItem);
        item.Owned = item.CurrentQuality > 0;
        UpdateQuality(item.CurrentQuality);
        UpdateItemCanBeUpgraded();
    }
}
