using Items;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Menu;
using UI.Parts;

namespace Quiverhall.Game.SkillShot;

/// <summary>The bow that a skill-shot track plays with: its four parts as cards in their slots, and the bow turning.</summary>
public class SkillShotSetsWindow : ModalWindow
{
    public const int PremiumSlot = 8;
    public const int FreeSlot = 9;

    public required ComponentSelectedPanel selectedPanel;
    public required List<ComponentSlot> equipedComponentSlots;
    public required Template<ComponentButton> componentButtonPrefab;
    public required RawPicture rawImage;
    public required Label bowNameLabel;

    readonly List<ComponentButton> buttons = [];
    OwnedComponent[] ownedComponents = [];
    bool isBowModelInitialized;
    int shownSlot = -1;

    // No stats are read before the player's profile is.
    static bool Preregistered =>
        (ORVEX.BettingStatistics.GetStats() as Quiverhall.Game.Leagues.DartsStats)?.preregisteredUser ?? false;

    protected override void Initialize()
    {
        base.Initialize();
        foreach (var _ in equipedComponentSlots)
        {
            var card = componentButtonPrefab.Instantiate(Owner);
            card.CachedPanel = selectedPanel;
            card.EnableUseAndCompare = false;
            buttons.Add(card);
        }
    }

    protected override void Deinitialize()
    {
        for (int i = buttons.Count - 1; i >= 0; i--)
            buttons[i].Owner.Destroy();
        buttons.Clear();
        base.Deinitialize();
    }

    /// <summary>Loads both tracks' bows into the preview's two skill-shot slots, once.</summary>
    public void InitializeBowModel()
    {
        if (isBowModelInitialized || ItemsRenderer.Instance is not { } renderer)
            return;
        foreach (bool premium in (bool[])[true, false])
        foreach (var owned in TrackBow(premium))
            if ((owned.Component ?? ComponentsConfig.Instance.GetComponent(owned.Name)) is { } part)
                renderer.LoadComponent(part, premium ? PremiumSlot : FreeSlot, Preregistered);
        isBowModelInitialized = true;
    }

    /// <summary>The first four parts of the second bow of the track's stake: 1 for the premium track, 0 for the free.</summary>
    public static OwnedComponent[] TrackBow(bool premium)
    {
        // A catalogue without the skill shot's mode has no bow to show.
        var stakes = Modes.GameModesConfig.Instance.GetGameMode("SkillShootMode")?.Stakes;
        int index = premium ? 1 : 0;
        string text =
            stakes is not null && index < stakes.Count ? stakes[index].StakeDatas.GetValueOrDefault("bows") ?? "" : "";
        var bows = Core.Require<Inventory>().GetOwnedComponentsListFromString(text);
        return bows.Length > 1 ? [.. bows[1].Take(4)] : [];
    }

    public void Show(OwnedComponent[] ownedComponents, bool premium)
    {
        this.ownedComponents = ownedComponents;
        bool preregistered = Preregistered;
        for (int i = 0; i < equipedComponentSlots.Count && i < ownedComponents.Length; i++)
        {
            var part = ownedComponents[i].Component ?? ComponentsConfig.Instance.GetComponent(ownedComponents[i].Name);
            equipedComponentSlots[i].SetComponentData(part, preregistered);
            if (i < buttons.Count)
            {
                equipedComponentSlots[i].SetButton(buttons[i], preregistered, forceAdd: false);
                buttons[i].SetComponentData(part, ownedComponents[i], preregistered);
            }
        }
        InitializeBowModel();
        shownSlot = premium ? PremiumSlot : FreeSlot;
        if (ItemsRenderer.Instance is { } renderer)
        {
            renderer.EnableInventoryCameras(shownSlot);
            rawImage.Texture = renderer.GetTexture(shownSlot);
        }
        var first =
            ownedComponents.Length > 0
                ? ownedComponents[0].Component ?? ComponentsConfig.Instance.GetComponent(ownedComponents[0].Name)
                : null;
        // The set's name and the bow's, joined as the language joins them; a track without parts names no set.
        bowNameLabel.SetTextDirectly(
            first is null
                ? Core.Locale.GetString("LongBowFull")
                : ComponentInfo.SetAndType(first.SetNameLocaleKey, "LongBowFull")
        );
        Show();
    }

    public void ShowBowInfo()
    {
        if (Core.UI.GetWindow<BowAttributesWindow>() is not { } window)
            return;
        window.Set(ownedComponents);
        window.Show();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        if (ItemsRenderer.Instance is { } renderer)
        {
            renderer.DisableInventoryCameras();
            // The inventory cameras are the bows' own slots; the skill-shot slot shown here turns until told.
            if (shownSlot >= 0)
                renderer.DisableRotation(shownSlot, reset: true);
        }
        rawImage.Texture = null;
        shownSlot = -1;
    }
}
