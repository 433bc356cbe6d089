using Items;
using Keystane;
using Keystane.Localization;
using Keystane.UI;
using Modes;
using Quiverhall.Engine.Ui;
using UI.Controls;
using UI.Menu;
using UI.ScrollList;

namespace Quiverhall.Game.Challenges;

/// <summary>
/// The loadout of a challenge played with whole bows of its own: every allowed set, best first, with a use button,
/// the rarities the loadout must hold, and an accept button that turns into "play" once the loadout is full.
/// </summary>
public class ItemsRequirmentHud : HudWindow, IBackRequestHandler
{
    static readonly (string Rarity, string Key, string Color)[] RarityTexts =
    [
        ("Legendary", "legendary", "#32E9C5FF"),
        ("Epic", "epic", "#FF99FFFF"),
        ("Rare", "rare", "#FFCC66FF"),
        ("Common", "common", "#99CCFFFF"),
    ];

    public required CustomButton acceptButton;
    public required Label acceptButtonLabel;
    public required Picture acceptButtonImage;
    public required Template<RequiredItemInfo> rowPrefab;
    public required ScrollRectWithTreshold scroll;
    public required SceneObject requiredRarityPanel;
    public required Label requiredRarityLabel;

    readonly List<RequiredItemInfo> itemsList = [];
    Inventory? cachedInventory;
    List<Item> lastSelectedItems = [];
    GameMode? gameMode;

    protected override void Initialize()
    {
        base.Initialize();
        cachedInventory = Core.GetModule<Inventory>();
        if (cachedInventory is not null)
            cachedInventory.EquippedChallengeItemsChanged += UpdateAcceptButton;
    }

    protected override void Deinitialize()
    {
        base.Deinitialize();
        if (cachedInventory is not null)
            cachedInventory.EquippedChallengeItemsChanged -= UpdateAcceptButton;
        foreach (var row in itemsList)
            row.Deinitialize();
    }

    public void Show(GameMode mode)
    {
        if (cachedInventory is not { } inventory)
            return;
        gameMode = mode;
        lastSelectedItems = [.. inventory.EquippedChallengeItems.Value.Select(item => new Item(item.components))];
        var sets = AllowedSets(mode, inventory);
        while (itemsList.Count < sets.Count)
        {
            var row = rowPrefab.Instantiate(scroll.Content);
            row.Initialize(inventory);
            scroll.RegisterBeginScrollHandler(row.useButton);
            itemsList.Add(row);
        }
        for (int i = 0; i < itemsList.Count; i++)
        {
            itemsList[i].Owner.SetActive(i < sets.Count);
            if (i < sets.Count)
                itemsList[i].SetItem(sets[i], i == sets.Count - 1, false, 0, mode);
        }
        scroll.VerticalPosition = 1;
        ShowRequiredRarities(mode);
        UpdateAcceptButton(inventory.IsAllItemsEquippedInChallenge(), inventory.GetEquippedChallengeRarities());
        Show();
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
        var locale = Core.GetService<ILocaleService>();
        string[] parameters =
        [
            .. named.SelectMany(entry =>
                new[]
                {
                    required
                        .Count(rarity => rarity == entry.Rarity)
                        .ToString(System.Globalization.CultureInfo.InvariantCulture),
                    $"<color={entry.Color}>{(locale?.TryGetString(entry.Key, out string text) == true ? text : entry.Key)}</color>",
                }
            ),
        ];
        string key = named.Count switch
        {
            3 => "atLeastThreeFormat",
            2 => "atLeastTwoFormat",
            _ => "atLeastOneFormat",
        };
        requiredRarityLabel.SetText(key, parameters);
    }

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
        acceptButtonImage.Material = full ? null : SpritesProvider.Instance?.GrayscaleMaterial;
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
        cachedInventory?.EquippedChallengeItems.Value = lastSelectedItems;
        Hide();
    }
}
