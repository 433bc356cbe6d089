using Items;
using Keystane;
using Keystane.Data;
using Keystane.Store;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Leagues;
using UI.Menu;
using UI.ScrollList;

namespace UI.Parts;

/// <summary>
/// The bow-parts page: one of the player's three bows turning in 3D, its equipped parts, and the collection of the
/// bow's other parts, owned first, then those not found yet and those still to come.
/// </summary>
public partial class DartsPage : MenuPage
{
    public const int PoolSize = 38;
    public const int ExtraSlots = 12;
    public const int Columns = 4;

    public List<ComponentSlot> equipedComponentSlots = [];
    public required Template<ComponentButton> componentButtonPrefab;
    public required Template<ComponentSlot> componentSlotPrefab;
    public required RectObject collectionParent;
    public Picture[] tabBgImages = [];
    public required Label foundPartsLabel;

    /// <summary>The box, in world units, inside which slots carry cards; left at zero it is the page's view and a card more.</summary>
    public Vector2 minimumSlotPosition;
    public Vector2 maximumSlotPosition;
    public required ComponentSelectedPanel selectedPanel;
    public Vector2 gridSpacing = new(24, 24);
    public Vector2 gridStartPosition;
    public RawPicture[] darts3DImages = [];
    public LayoutItem? sizeFitter;
    public required SceneObject trainingInfo;
    public required RectObject notFoundPanel;
    public required RectObject comingSoonPanel;

    /// <summary>Says, where a tab lists no spare part of the player's, that the parts found are on the bows.</summary>
    public SceneObject? noSparePartsNote;

    /// <summary>The button to the bow's attributes; a page built without it offers none.</summary>
    public SceneObject? bowInfoButton;

    /// <summary>0: selected; 1: not selected.</summary>
    public Sprite[] tabSprites = [];
    public Sprite[] miniTabSprites = [];
    public Picture[] bowTabBkgs = [];
    public Label[] miniTabLabels = [];

    /// <summary>The height of a collection slot, for the collection's layout.</summary>
    public Vector2 slotSize = new(232, 300);

    int currentTab;

    // Looked up as the page is set up; the saved flag and the player's statistics come with the player's data.
    Inventory cachedInventory = null!;
    readonly List<ComponentButton> componentButtonPool = [];
    List<ComponentSlot> componentSlots = [];
    ScrollRectWithTreshold menuScroll = null!;

    // The change of a part and the training hint's slide, while they play; none otherwise.
    Sequence? changeItemSequence;
    Sequence? trainingInfoSequence;
    bool seenTrainingInfo;
    float equipmentSlotPosition;

    /// <summary>Whether the collection was seen, saved with the player's data; none until that has loaded.</summary>
    SmartProperty<bool>? seenCollection;

    /// <summary>The wait for the player's data to load, while it runs.</summary>
    Routine? updatePageOnLoadData;

    /// <summary>The player's record, read as the page sets up; none before, and while the stakes tuning names no
    /// record class of the game's own.</summary>
    DartsStats? cachedPlayerStats;
    IStoreService? store;

    /// <summary>The bow-parts page; none while the menu scene is not loaded.</summary>
    public static DartsPage? Current => Core.UI.GetWindow<MenuHud>()?.GetDartPage();

    /// <summary>The bow-parts page, for the menu's own windows, which show only while the menu scene is loaded.</summary>
    public static DartsPage Required => Core.UI.RequireWindow<MenuHud>().GetDartPage();

    public int currentBowIndex { get; private set; }

    public int CurrentTab => currentTab;

    public int CurrentIndex { get; private set; }

    public IReadOnlyList<ComponentSlot> CollectionSlots => componentSlots;

    public int PooledButtons => componentButtonPool.Count;

    public bool IsChangingItem => changeItemSequence is not null;

    bool Preregistered => cachedPlayerStats?.preregisteredUser ?? false;

    /// <summary>The page's list, which its content always builds; one missing is logged as the page initialises.</summary>
    ScrollRectWithTreshold Scroll => pageScroll!;

    SceneObject PoolParent => Scroll.Owner;

    public override void Initialize()
    {
        base.Initialize();
        if (pageScroll is null)
            Log.Error("The bow-parts page was built without its scroll.");
        selectedPanel.Page = this;
        currentTab = 0;
        currentBowIndex = Math.Clamp(DefinedProperties.TutorialCurrentBowmodeIndex.Value, 0, 2);
        trainingInfo.SetActive(false);
        cachedInventory = Core.Require<Inventory>();
        cachedInventory.ComponentsAdded += OnComponentsAdded;
        menuScroll = Core.UI.RequireWindow<MenuHud>().PageScroll;
        if (cachedInventory.IsDataLoaded)
            LoadData();
        else
            cachedInventory.DataLoaded += LoadData;
        BuildPool();
        foreach (
            var handler in selectedPanel
                .Owner.GetAllInChildren<Behaviour>(includeInactive: true)
                .OfType<IBeginScrollHandler>()
        )
            RegisterScrollHandler(handler);
        UpdateTabs();
        equipmentSlotPosition = equipedComponentSlots.Count > 0 ? equipedComponentSlots[0].Owner.LocalPosition.Y : 0;
        store = Core.Store;
        store.CurrencyCountChanged += OnCurrencyCountChanged;
    }

    void BuildPool()
    {
        for (int i = 0; i < PoolSize; i++)
        {
            var card = componentButtonPrefab.Instantiate(PoolParent);
            if (
                card
                    .Owner.GetAllInChildren<Behaviour>(includeInactive: true)
                    .OfType<IBeginScrollHandler>()
                    .FirstOrDefault() is
                { } handler
            )
                RegisterScrollHandler(handler);
            card.Owner.SetActive(false);
            card.CachedPanel = selectedPanel;
            componentButtonPool.Add(card);
        }
    }

    void RegisterScrollHandler(IBeginScrollHandler handler)
    {
        Scroll.RegisterBeginScrollHandler(handler);
        menuScroll.RegisterBeginScrollHandler(handler);
    }

    void LoadData()
    {
        cachedInventory.DataLoaded -= LoadData;
        seenCollection = Core.Data.GetProperty("Game-SeenColection", false, Core.Data.DefaultCloudContainerKey);
        UpdateFoundLabel();
        cachedPlayerStats = ORVEX.BettingStatistics.GetStats() as DartsStats;
        var names = EquippedNames();
        for (int i = 0; i < equipedComponentSlots.Count; i++)
            equipedComponentSlots[i]
                .SetComponentData(ComponentsConfig.Instance.GetComponent(names.ElementAtOrDefault(i)), Preregistered);
        updatePageOnLoadData = Core.EngineHost.StartCoroutine(UpdateSelectedPage(true, null));
    }

    List<string> EquippedNames() =>
        currentBowIndex < cachedInventory.EquippedItems.Value.Count
            ? cachedInventory.EquippedItems.Value[currentBowIndex].components
            : [];

    public void UpdateTabs()
    {
        for (int i = 0; i < tabBgImages.Length; i++)
            tabBgImages[i].Sprite = Pick(miniTabSprites, i == currentTab) ?? tabBgImages[i].Sprite;
        for (int i = 0; i < bowTabBkgs.Length; i++)
            bowTabBkgs[i].Sprite = Pick(tabSprites, i == currentBowIndex) ?? bowTabBkgs[i].Sprite;
        // No construction for a bow that the tuning lacks, as while no document is loaded.
        var types = ComponentsConfig.Instance.itemConstructions.ElementAtOrDefault(currentBowIndex)?.Types ?? [];
        for (int i = 0; i < miniTabLabels.Length; i++)
            if (i + 1 < types.Count)
                miniTabLabels[i].SetText(types[i + 1]);
    }

    static Sprite? Pick(Sprite[] sprites, bool selected) => sprites.ElementAtOrDefault(selected ? 0 : 1);

    public void SetTab(int tab)
    {
        if (tab == currentTab)
            return;
        selectedPanel.Hide();
        currentTab = tab;
        UpdateTabs();
        StopRoutines();
        StartRoutine(UpdateSelectedPage(false, null));
    }

    public Routine? SetTabWithoutHidePanelAndFocus(int tab, Vector3 position)
    {
        if (tab == currentTab)
        {
            FocusOnElement(position);
            return null;
        }
        currentTab = tab;
        UpdateTabs();
        StopRoutines();
        return StartRoutine(UpdateSelectedPage(false, () => FocusOnElement(position)));
    }

    public void SetBowTab(int index)
    {
        if (index == currentBowIndex)
            return;
        selectedPanel.Hide();
        currentBowIndex = index;
        LoadData();
        UpdateTabs();
        StopRoutines();
        OnDisable();
        OnEnable();
        StartRoutine(UpdateSelectedPage(false, null));
        SetTab(0);
    }

    public void EnableScroll()
    {
        Scroll.Enabled = true;
    }

    public void ShowBowInfo()
    {
        // An empty slot has no part.
        var names = equipedComponentSlots.Select(slot => slot.CurrentComponent?.Name ?? "").ToList();
        PartsWindows.ShowBowAttributes(names);
    }

    protected override void OnEnable()
    {
        if (!Initialized)
            return;
        var renderer = ItemsRenderer.Required;
        if (renderer.ReRenderEquipment)
            renderer.LoadEquipment();
        renderer.EnableInventoryCameras(currentBowIndex);
        if (darts3DImages.Length > 0)
            darts3DImages[0].Texture = renderer.GetTexture(currentBowIndex);
        bowInfoButton?.SetActive(PartsWindows.AttributesAvailable);
        UpdateOnNewComponent();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!Initialized)
            return;
        trainingInfoSequence?.Kill();
        trainingInfo.SetActive(false);
        // The stage may go first as the menu unloads.
        ItemsRenderer.Instance?.DisableInventoryCameras();
        foreach (var image in darts3DImages)
            image.Texture = null;
    }

    protected override void OnDestroy() => changeItemSequence?.Kill();

    public override void Deinitialize()
    {
        base.Deinitialize();
        trainingInfoSequence?.Kill();
        trainingInfo.SetActive(false);
        if (seenTrainingInfo)
            DefinedProperties.SeenTrainingInfo.Value = true;
        updatePageOnLoadData?.Stop();
        StopRoutines();
        // None where the set-up stopped before it.
        store?.CurrencyCountChanged -= OnCurrencyCountChanged;
        // Unset only where the set-up failed for want of the inventory, which it logged.
        if (cachedInventory is not null)
        {
            cachedInventory.ComponentsAdded -= OnComponentsAdded;
            cachedInventory.DataLoaded -= LoadData;
        }
        changeItemSequence?.Kill();
        changeItemSequence = null;
    }

    void OnComponentsAdded(bool newComponent)
    {
        if (newComponent && Owner.IsActiveInScene)
            UpdateOnNewComponent();
    }

    void UpdateOnNewComponent()
    {
        var inventory = cachedInventory;
        if (!inventory.NewComponentUnlocked)
            return;
        StartRoutine(UpdateSelectedPage(false, null));
        UpdateFoundLabel();
        // No parts owned before the inventory has read the save.
        int owned = inventory.OwnedComponents?.Value.Count ?? 0;
        if (ORVEX.BettingStatistics.GetStats() is DartsStats stats && stats.unlockedComponents != owned)
        {
            stats.unlockedComponents = owned;
            ORVEX.BettingStatistics.SetStats(stats);
        }
    }

    void OnCurrencyCountChanged(string currency, long count)
    {
        if (currency != DefinedStrings.softCurrencyKey || !Enabled)
            return;
        foreach (var slot in equipedComponentSlots)
            slot.TryUpdateData();
        foreach (var slot in componentSlots)
            slot.TryUpdateData();
    }

    public void UpdateFoundLabel()
    {
        var (found, total) = FoundParts(cachedInventory);
        foundPartsLabel.SetParameters(
            found.ToString(System.Globalization.CultureInfo.InvariantCulture),
            total.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
    }

    /// <summary>
    /// The owned parts among those the tutorial has opened, equipped ones included, and how many it has opened: the
    /// count that the page and the player's profile show.
    /// </summary>
    public static (int Found, int Total) FoundParts(Inventory inventory)
    {
        var available = ComponentsConfig.Instance.GetAvailableComponentsBaseOnTutorialProgress();
        var names = available.Select(part => part.Name).ToHashSet();
        // None are owned before the inventory has read its data.
        int found =
            inventory.OwnedComponents?.Value.Count(owned =>
                owned.Component is { } part ? available.Contains(part) : names.Contains(owned.Name)
            )
            ?? 0;
        return (found, available.Count);
    }
}
