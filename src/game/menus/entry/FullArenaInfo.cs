using System.Globalization;
using Chests;
using Gameplay;
using Items;
using Keystane.UI;
using ORVEX;
using Quiverhall.Engine.Ui;
using UI.Menu;
using UI.Parts;
using UI.ScrollList;

namespace Quiverhall.Game.Entry;

/// <summary>One arena of the overview: its card, the trophies that open it and the bow parts that it brings.</summary>
public class FullArenaInfo : Behaviour
{
    public required ArenaInfo arenaInfo;
    public required SceneObject currentArenaLabel;

    /// <summary>The glow round the player's own arena; a card without one marks it by its frame alone.</summary>
    public SceneObject? currentArenaGlow;
    public required SceneObject cardsUnlockLabel;
    public required Label throphiesRangeLabel;
    public required SceneObject componentsParent;
    public required Template<SimpleComponentInfo> componentPrefab;
    public SceneObject? chestsInfoPanel;

    /// <summary>The chests button's words, which name the arena whose chests it shows.</summary>
    public Label? chestsInfoLabel;
    public required SceneObject divider;

    readonly List<SimpleComponentInfo> components = [];
    bool componentsMade;
    int currentArenaId;
    List<Component> cardsToUnlock = [];

    /// <summary>The list that the card scrolls with, once it is placed in one.</summary>
    ScrollRectWithTreshold? scrollToRegister;

    public int ArenaId => currentArenaId;

    public IReadOnlyList<SimpleComponentInfo> Components => components;

    public void SetArenaData(int arenaId, ScrollRectWithTreshold scroll, bool last)
    {
        (currentArenaId, scrollToRegister) = (arenaId, scroll);
        divider.SetActive(!last);
        arenaInfo.SetArenaData(arenaId, true);
        chestsInfoLabel?.SetParameters((arenaId + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var catalogue = ComponentsConfig.Instance;
        cardsToUnlock =
        [
            .. catalogue
                .GetComponentsByArena(arenaId)
                .OrderBy(part => catalogue.GetRarityNumber(part.Rarity))
                .ThenBy(part => part.ShopOrder)
                .ThenBy(part => catalogue.GetItemSlotByType(part.Type, part.bowModeRequirement)),
        ];
        cardsUnlockLabel.SetActive(cardsToUnlock.Count > 0);
    }

    /// <summary>Marks the player's arena, and greys an arena not yet reached together with its parts.</summary>
    public void UpdateCurrentArena(int currentArena)
    {
        if (!componentsMade)
            InstantiateComponents();
        // An arena that the stakes tuning lacks asks for no trophies.
        throphiesRangeLabel.SetTextDirectly(
            (ArenaInfo.ArenaRow(currentArenaId)?.requiredTophies ?? 0).ToString(CultureInfo.InvariantCulture) + "+"
        );
        bool current = currentArenaId == currentArena;
        currentArenaLabel.SetActive(current);
        currentArenaGlow?.SetActive(current);
        bool unlocked = IsUnlocked(currentArenaId);
        arenaInfo.arenaImage.Material = unlocked ? null : SpritesProvider.Required.GrayscaleMaterial;
        foreach (var card in components)
            if (unlocked)
                card.EnableComponent();
            else
                card.DisableComponent();
    }

    /// <summary>One card per part, shown as owned at its first level.</summary>
    public void InstantiateComponents()
    {
        componentsMade = true;
        // The player's statistics come with the player's data, which may not have loaded yet.
        bool preregistered = BettingStatistics.GetStats<Leagues.DartsStats>()?.preregisteredUser == true;
        foreach (var part in cardsToUnlock)
        {
            var card = componentPrefab.Instantiate(componentsParent);
            card.SetComponentData(new OwnedComponent(part), preregistered, true);
            scrollToRegister?.RegisterBeginScrollHandler(card);
            components.Add(card);
        }
    }

    public void ShowChestsInfo() => Keystane.Core.UI.RequireWindow<ArenaChestsInfo>().Show(currentArenaId);

    // No trophies until the service first answers.
    static bool IsUnlocked(int arenaId) =>
        GameStateData.getArenasTrophiesArgs.Value?.trophies is { } trophies
            ? arenaId < trophies.Length && trophies[arenaId].unlocked
            : arenaId == 0;
}
