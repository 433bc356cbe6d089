using System.Globalization;
using Items;
using Keystane;
using Keystane.UI;
using Modes;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Leagues;
using UI.Controls;
using UI.Menu;
using UI.Parts;

namespace Quiverhall.Game.Challenges;

/// <summary>One set of the loadout overlay: the bow, its name and power, and a button that puts it in or takes it out.</summary>
public class RequiredItemInfo : Behaviour
{
    public required Label itemNameLabel;
    public required Label itemQualityLabel;
    public required Label itemUseButtonLabel;
    public required CustomButton useButton;
    public required Picture useButtonImage;

    /// <summary>The turning 3D bow, drawn by one of the preview cameras into this row's texture.</summary>
    public required RawPicture ItemImage;

    /// <summary>Use, in use.</summary>
    public Sprite[] buttonSprites = [];
    public required SceneObject selectedFrame;

    /// <summary>The rule under the row, for a skin that draws one; the shipped rows have none.</summary>
    public SceneObject? bottomLine;
    public required SceneObject qualityPanel;

    /// <summary>The set's rarity, named on a pill of its colour, since the challenge may ask for sets of a rarity.</summary>
    public Label? rarityLabel;
    public Picture? rarityBadge;

    /// <summary>The hint that a part of the set can be upgraded now; it hops while it is shown.</summary>
    public required ArrowUpAnimation arrowUpAnimation;
    public required SceneObject loadingIndicator;

    /// <summary>2: the picture must be drawn; 1: it is being drawn; 0: done.</summary>
    public int WasRendered;

    /// <summary>The overlay's popup with a set's statistics.</summary>
    /// <summary>The loadout's statistics popup, which the loadout hands to each row it makes.</summary>
    public ItemStatisticInfo? ItemStatisticInfo;

    /// <summary>How far below the row the parts popup opens.</summary>
    public float componentsPanelDrop = 360;

    ComponentSet? currentItem;
    bool isRequired;
    int currentRequiredQuality;
    Inventory? cachedInventory;
    GameMode? gameMode;
    int cameraIndex;

    /// <summary>The stage's camera while it draws into this row's picture.</summary>
    Camera? watched;
    bool drawn;

    public ComponentSet? CurrentItem => currentItem;

    public void Initialize(Inventory inventory)
    {
        cachedInventory = inventory;
        inventory.ComponentVisualUpgraded += OnComponentUpgraded;
    }

    public void Deinitialize()
    {
        if (cachedInventory is not null)
            cachedInventory.ComponentVisualUpgraded -= OnComponentUpgraded;
        watched?.Drawn -= OnDrawn;
    }

    public void SetItem(
        ComponentSet item,
        bool last,
        bool required,
        int requiredQuality,
        RenderTexture? texture,
        int renderCameraIndex,
        GameMode mode
    )
    {
        gameMode = mode;
        loadingIndicator.SetActive(true);
        (isRequired, currentRequiredQuality, cameraIndex, currentItem) = (
            required,
            requiredQuality,
            renderCameraIndex,
            item
        );
        bottomLine?.SetActive(!last);
        var main = ComponentsConfig.Instance.GetComponent(item.SetItem.components.FirstOrDefault());
        ItemImage.Texture = texture;
        // A set whose first part the catalogue lacks shows no name.
        itemNameLabel.SetText(main?.SetNameLocaleKey ?? "");
        itemNameLabel.Material = item.Rarity == "Legendary" ? SpritesProvider.Required.LegendaryFontMaterial : null;
        rarityLabel?.SetText(item.Rarity.ToLowerInvariant());
        int rarity = ComponentsConfig.Instance.GetRarityNumber(item.Rarity);
        var pills = SpritesProvider.Required.LevelBgSprites;
        if (rarityBadge is not null && rarity >= 0 && rarity < pills.Length)
            rarityBadge.Sprite = pills[rarity];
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
        ItemImage.Material = isRequired || owned ? null : SpritesProvider.Required.GrayscaleMaterial;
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
        useButtonImage.Material = usable ? null : SpritesProvider.Required.GrayscaleMaterial;
        itemUseButtonLabel.SetText(inUse ? "inUse" : "use");
        useButton.Interactable = usable;
    }

    /// <summary>
    /// Draws the set on its camera: loads every part onto that camera's bow and keeps the camera on this row's texture
    /// until the renderer has drawn it, which may take more than one frame. A camera busy with another row's texture is
    /// left alone, so rows that share one take turns.
    /// </summary>
    public void RenderItem()
    {
        if (
            ItemImage.Texture is not RenderTexture texture
            || WasRendered == 0
            || currentItem is not { } item
            // Asked every frame while the loadout shows: a stage that has gone as the menu unloads draws nothing.
            || ItemsRenderer.Instance is not { } renderer
            || cameraIndex >= renderer.RenderCameras.Length
        )
            return;
        var camera = renderer.RenderCameras[cameraIndex];
        if (camera.Target is not null && camera.Target != texture)
            return;
        if (WasRendered == 2)
        {
            // No stats are read before the player's profile is.
            bool preregistered = (ORVEX.BettingStatistics.GetStats() as DartsStats)?.preregisteredUser ?? false;
            foreach (string name in item.SetItem.components)
            {
                camera.Target = texture;
                if (ComponentsConfig.Instance.GetComponent(name) is { } part)
                    renderer.LoadComponent(part, cameraIndex, preregistered);
                camera.Enabled = true;
            }
            Watch(camera);
            WasRendered = 1;
        }
        else if (drawn)
        {
            LetGo(camera);
            WasRendered = 0;
            loadingIndicator.SetActive(false);
        }
    }

    /// <summary>The row must draw again when it next comes into view; it gives up its camera meanwhile.</summary>
    public void Invalidate()
    {
        if (watched is { } camera && ItemImage.Texture is RenderTexture texture && camera.Target == texture)
            LetGo(camera);
        WasRendered = 2;
    }

    void Watch(Camera camera)
    {
        watched = camera;
        drawn = false;
        camera.Drawn += OnDrawn;
    }

    void LetGo(Camera camera)
    {
        camera.Drawn -= OnDrawn;
        watched = null;
        camera.Target = null;
        camera.Enabled = false;
    }

    void OnDrawn() => drawn = true;

    /// <summary>Opens the popup with the set's parts just below the row.</summary>
    public void ShowComponentsPanel()
    {
        if (currentItem is not { } item)
            return;
        Core.UI.RequireWindow<ItemComponentsInfoWindow>()
            .Show(item.SetItem, Owner.ToWorldPoint(new Vector3(0, -componentsPanelDrop, 0)));
    }

    /// <summary>Opens the statistics of the set at its power.</summary>
    public void ShowInfoPanel()
    {
        if (currentItem is { } item)
            ItemStatisticInfo?.ShowInfo(item.SetItem, qualityPanel.Position, anchored: false);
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
        if (arrowUpAnimation is not { } arrow)
            return;
        arrow.Owner.SetActive(upgradable);
        if (upgradable)
        {
            arrow.CanPlayArrowAnimation = true;
            arrow.ClearCached();
        }
        else
            arrow.StopArrowAnimation(true);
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
