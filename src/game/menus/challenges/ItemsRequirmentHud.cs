using Items;
using Keystane;
using Keystane.Localization;
using Keystane.UI;
using Modes;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using UI.Controls;
using UI.Menu;
using UI.Parts;
using UI.ScrollList;

namespace Quiverhall.Game.Challenges;

/// <summary>
/// The loadout of a challenge played with whole bows of its own: every allowed set, best first, with a use button,
/// the rarities the loadout must hold, and an accept button that turns into "play" once the loadout is full.
/// </summary>
public class ItemsRequirmentHud : HudWindow, IBackRequestHandler
{
    // The colours of the rarities' cards, as every other screen shows them.
    static readonly (string Rarity, string Key, string Color)[] RarityTexts =
    [
        ("Legendary", "legendary", "#FF9F1CFF"),
        ("Epic", "epic", "#B05CF0FF"),
        ("Rare", "rare", "#3D9BE9FF"),
        ("Common", "common", "#9DB4C0FF"),
    ];

    public required CustomButton acceptButton;
    public required Label acceptButtonLabel;
    public required Picture acceptButtonImage;
    public required Template<RequiredItemInfo> rowPrefab;
    public required ScrollRectWithTreshold scroll;
    public required SceneObject requiredRarityPanel;
    public required Label requiredRarityLabel;

    /// <summary>The popup with a set's statistics, which a row's power opens.</summary>
    public required ItemStatisticInfo itemStatisticInfo;

    /// <summary>Rows share nine textures at most: the three preview cameras' own and six borrowed ones.</summary>
    const int TextureSlots = 9;

    readonly List<RequiredItemInfo> itemsList = [];
    readonly List<RenderTexture> textures = [];

    /// <summary>The stage's own targets, kept while the loadout draws into its cards; a camera may have none.</summary>
    readonly List<RenderTexture?> baseTextures = [];
    Inventory cachedInventory => field ??= Core.Require<Inventory>();
    List<Item> lastSelectedItems = [];
    GameMode? gameMode;

    protected override void Initialize()
    {
        base.Initialize();
        cachedInventory.EquippedChallengeItemsChanged += UpdateAcceptButton;
    }

    protected override void Deinitialize()
    {
        base.Deinitialize();
        cachedInventory.EquippedChallengeItemsChanged -= UpdateAcceptButton;
        foreach (var row in itemsList)
            row.Deinitialize();
        Clear();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        Clear();
    }

    public void Show(GameMode mode)
    {
        var inventory = cachedInventory;
        gameMode = mode;
        lastSelectedItems = [.. inventory.EquippedChallengeItems.Value.Select(item => new Item(item.components))];
        // The menu's stage, which the menu checks as it sets up.
        ItemsRenderer.Required.ReuseEquipment();
        var sets = AllowedSets(mode, inventory);
        while (itemsList.Count < sets.Count)
        {
            var row = rowPrefab.Instantiate(scroll.Content);
            row.ItemStatisticInfo = itemStatisticInfo;
            row.Initialize(inventory);
            scroll.RegisterBeginScrollHandler(row.useButton);
            itemsList.Add(row);
        }
        itemStatisticInfo.Owner.MoveToLast();
        TakeCameraTextures();
        for (int i = 0; i < itemsList.Count; i++)
        {
            itemsList[i].Owner.SetActive(i < sets.Count);
            if (i >= sets.Count)
                continue;
            itemsList[i].SetItem(sets[i], i == sets.Count - 1, false, 0, TextureFor(i), i % 3, mode);
            itemsList[i].WasRendered = 2;
        }
        scroll.VerticalPosition = 1;
        ShowRequiredRarities(mode);
        UpdateAcceptButton(inventory.IsAllItemsEquippedInChallenge(), inventory.GetEquippedChallengeRarities());
        Show();
    }

    void TakeCameraTextures()
    {
        if (baseTextures.Count > 0)
            return;
        var renderer = ItemsRenderer.Required;
        for (int i = 0; i < ItemsRenderer.InventoryCount && i < renderer.RenderCameras.Length; i++)
        {
            baseTextures.Add(renderer.GetTexture(i));
            renderer.RenderCameras[i].Target = null;
            renderer.RenderCameras[i].Enabled = false;
        }
    }

    // Row i draws into slot i mod 9: the cameras' textures first, then temporary ones taken as they are needed.
    RenderTexture? TextureFor(int row)
    {
        int slot = row % TextureSlots;
        if (slot < baseTextures.Count)
            return baseTextures[slot];
        int borrowed = slot - baseTextures.Count;
        while (textures.Count <= borrowed)
            textures.Add(ItemsRenderer.Required.GetTexture());
        return textures[borrowed];
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!(IsVisible || IsShowing))
            return;
        var view = scroll.Owner is RectObject rect ? rect.WorldBounds.Grown(40) : default;
        foreach (var row in itemsList)
        {
            if (!row.Owner.IsActive)
                continue;
            row.arrowUpAnimation.TryStartArrowAnimation();
            if (row.Owner is RectObject place && view.Overlaps(place.WorldBounds))
                row.RenderItem();
            else
                row.Invalidate();
        }
    }

    /// <summary>Gives the cameras their own textures back and lets go of the borrowed ones.</summary>
    void Clear()
    {
        foreach (var row in itemsList)
        {
            row.Invalidate();
            row.ItemImage.Texture = null;
        }
        foreach (var texture in textures)
            texture.Release();
        // Also as the menu unloads, when the stage may have gone first: the cameras' textures then go too.
        var renderer = ItemsRenderer.Instance;
        for (int i = 0; i < baseTextures.Count; i++)
        {
            if (renderer is not null && i < renderer.RenderCameras.Length)
            {
                renderer.RenderCameras[i].Target = baseTextures[i];
                renderer.RenderCameras[i].Enabled = false;
            }
            else
                baseTextures[i]?.Release();
        }
        textures.Clear();
        baseTextures.Clear();
    }

    /// <summary>The sets up to the challenge's arena, less its disabled rarities: buildable first, the strongest first.</summary>
    static List<ComponentSet> AllowedSets(GameMode mode, Inventory inventory)
    {
        var catalogue = ComponentsConfig.Instance;
        int maxArena = int.TryParse(mode.GameModesDatas.GetValueOrDefault("requiredMaxArena"), out int arena)
            ? arena
            : ChallengesController.StandardStakeCount();
        var disabled = (mode.GameModesDatas.GetValueOrDefault("disabledRarities") ?? "").Split(
            ';',
            StringSplitOptions.RemoveEmptyEntries
        );
        var sets = catalogue.AllSets.Where(set => set.Arena <= maxArena && !disabled.Contains(set.Rarity)).ToList();
        foreach (var set in sets)
        {
            set.CurrentQuality = inventory.GetItemOverallPower(set.SetItem);
            set.Owned = set.CurrentQuality > 0;
        }
        return
        [
            .. sets.OrderByDescending(set => set.Required)
                .ThenByDescending(set => set.Owned)
                .ThenByDescending(set => set.CurrentQuality)
                .ThenByDescending(set => catalogue.GetRarityNumber(set.Rarity))
                .ThenBy(set => set.ShopOrder),
        ];
    }

    void ShowRequiredRarities(GameMode mode)
    {
        var required = RequiredRarities(mode);
        var named = RarityTexts.Where(entry => required.Contains(entry.Rarity)).Take(3).ToList();
        requiredRarityPanel.SetActive(named.Count > 0);
        if (named.Count == 0)
            return;
        var locale = Core.Locale;
        string[] parameters =
        [
            .. named.SelectMany(entry =>
            {
                string name = locale.TryGetString(entry.Key, out string text) ? text : entry.Key;
                return new[]
                {
                    required
                        .Count(rarity => rarity == entry.Rarity)
                        .ToString(System.Globalization.CultureInfo.InvariantCulture),
                    $"<color={entry.Color}>{name}</color>",
                };
            }),
            // The whole loadout that the bar below counts, of which the rarities are a part.
            ComponentsConfig.Instance.DefaultItems.Count.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ];
        string key = named.Count switch
        {
            3 => "atLeastThreeFormat",
            2 => "atLeastTwoFormat",
            _ => "atLeastOneFormat",
        };
        requiredRarityLabel.SetText(key, parameters);
    }

    /// <summary>The rarities that the mode demands of the loadout; none for no mode.</summary>
    public static List<string> RequiredRarities(GameMode? mode) =>
        [
            .. (mode?.GameModesDatas.GetValueOrDefault("requiredRarities") ?? "").Split(
                ';',
                StringSplitOptions.RemoveEmptyEntries
            ),
        ];

    /// <summary>The demanded rarities that the loadout does not hold yet; none when nothing is demanded.</summary>
    public static List<string>? StillRequired(GameMode? mode, List<string> equippedRarities)
    {
        if (mode is null || !mode.GameModesDatas.ContainsKey("requiredRarities"))
            return null;
        var still = RequiredRarities(mode);
        foreach (string rarity in equippedRarities)
            still.Remove(rarity);
        return still;
    }

    public void UpdateAcceptButton(bool full, List<string> equippedRarities)
    {
        if (cachedInventory is not { } inventory)
            return;
        acceptButton.Interactable = full;
        acceptButtonImage.Material = full ? null : SpritesProvider.Required.GrayscaleMaterial;
        if (full)
            acceptButtonLabel.SetText("play");
        else
            acceptButtonLabel.SetText(
                "ofFormat",
                inventory.EquippedChallengeItems.Value.Count.ToString(
                    System.Globalization.CultureInfo.InvariantCulture
                ),
                ComponentsConfig.Instance.DefaultItems.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
        var still = StillRequired(gameMode, equippedRarities);
        foreach (var row in itemsList.Where(row => row.Owner.IsActive))
            row.UpdateUseButton(inventory.GetFreeChallengeSlots(), still);
    }

    public void Accept()
    {
        Core.Data.SaveAll();
        Hide();
    }

    public void ProcessBackRequest() => Cancel();

    public void Cancel()
    {
        cachedInventory.EquippedChallengeItems.Value = lastSelectedItems;
        Hide();
    }
}
