/*
 * Ties one chest from ChestsConfig to a card whose arena and price follow the player's progress.
 * OnCreate fills the labels and listens for trophy changes, each of which runs UpdateLeagueStatus
 * again, and OnDestroy stops listening. TryBuy works out arena and price afresh rather than
 * reading the labels. The shop page calls GrayOut as the remaining purchases change, which sets
 * both the look and whether TryBuy goes on.
 */
using System.Globalization;
using Chests;
using ExponeaEvents;
using Gameplay;
using Keystane;
using Keystane.UI;
using Modes;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using UI.Chests;
using UI.Menu;

namespace Quiverhall.Game.Shop;

/// <summary>The legendary chest card of the shop page: it opens the chest's purchase popup, or is greyed when sold out.</summary>
public class ChestShopItem : ShopButton
{
    /// <summary>
    /// Key of the chest in ChestsConfig. With an unknown name the labels stay unfilled and a tap
    /// does nothing.
    /// </summary>
    public string chestName = "";
    public required Label chestArenaLabel;

    bool grayedOut;
    /// <summary>
    /// Set only once OnCreate has found the chest and added its handler, so OnDestroy removes just
    /// what was added.
    /// </summary>
    bool listening;
    /// <summary>
    /// The material each graphic had when GrayOut first met it; null is a valid entry.
    /// </summary>
    readonly Dictionary<Graphic, Material?> ownMaterials = [];

    public bool IsGrayedOut => grayedOut;

    /// <summary>The player's arena, capped to the standard mode's last stake.</summary>
    public static int ArenaIndex()
    {
        int stakes = GameModesConfig.Instance.Standard.Stakes.Count;
        // Zero-based: with five stakes, league 7 gives 4, and a missing league gives 1. Labels and
        // logs add one.
        return Math.Min(GameStateData.league ?? 1, stakes - 1);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (ChestsConfig.Instance.GetChest(chestName) is not { } chest)
            return;
        itemNameLabel.SetText(chest.LocaleKey);
        UpdateLeagueStatus();
        GameStateData.getArenasTrophiesArgs.ValueChanged += PlayerProfileOnDartsLeagueStatusChanged;
        listening = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (listening)
            GameStateData.getArenasTrophiesArgs.ValueChanged -= PlayerProfileOnDartsLeagueStatusChanged;
    }

    public void PlayerProfileOnDartsLeagueStatusChanged(object? obj) => UpdateLeagueStatus();

    public void UpdateLeagueStatus()
    {
        if (ChestsConfig.Instance.GetChest(chestName) is not { } chest)
            return;
        int arena = ArenaIndex();
        chestArenaLabel.SetParameter(0, (arena + 1).ToString(CultureInfo.InvariantCulture));
        itemPriceLabel.SetTextDirectly(Cost(chest, arena).ToString("N0", Device.Culture));
    }

    // An arena past the chest's table has no price of its own.
    static int Cost(Chest chest, int arena) => chest.PerArenaData.ElementAtOrDefault(arena)?.HardCurrencyCost ?? 0;

    public override void TryBuy()
    {
        if (grayedOut || ChestsConfig.Instance.GetChest(chestName) is not { } chest)
            return;
        int arena = ArenaIndex();
        // Logged before the popup opens, so it counts taps, not purchases. The price goes out as
        // plain digits, without the label's local grouping.
        ExponeaWrapper.LogShopItemClicked(
            chestName,
            Cost(chest, arena).ToString(CultureInfo.InvariantCulture),
            "gems",
            (arena + 1).ToString(CultureInfo.InvariantCulture)
        );
        Core.UI.RequireWindow<UnlockChestModal>().ShowForBuy(chestName, arena);
    }

    /// <summary>Greys every graphic of the card, hidden ones too, and makes it refuse taps.</summary>
    public void GrayOut(bool grayOut)
    {
        grayedOut = grayOut;
        foreach (var graphic in Owner.GetAllInChildren<Graphic>(includeInactive: true))
        {
            // Recorded once only; a second greying would otherwise store the grey material as the
            // graphic's own, and the colours could not come back.
            if (!ownMaterials.ContainsKey(graphic))
                ownMaterials[graphic] = graphic.Material;
            graphic.Material = grayOut ? SpritesProvider.Required.GrayscaleMaterial : ownMaterials[graphic];
        }
    }
}
