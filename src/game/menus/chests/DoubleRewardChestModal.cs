/*
 * Offers a crown chest beside its double and hands the chosen one to the opening window. Show
 * looks the double up in the chest catalogue and fills both columns through SetData for the
 * player's arena. ClaimButton passes on the normal chest at once, while WatchButton plays a video
 * first and ShowVideoCallback passes on the double once it has finished. Both routes end in Claim,
 * which relies on the chests and the slot that Show cached, so Show has to run before either
 * button is of use.
 */
using System.Globalization;
using Chests;
using ExponeaEvents;
using Keystane;
using Keystane.Advertisements;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Leagues;
using UI.Chests;
using UI.Controls;
using UI.Menu.Play;

namespace UI.Menu;

/// <summary>The full crown chest, beside its double: claim the one, or watch a video for the other.</summary>
public class DoubleRewardChestModal : ModalWindow
{
    const string Location = "doubleChest";

    public required Picture titleChestImage;
    public required Label titleChestName;
    public required Label normalCoinsLabel;
    public required Label normalRareLabel;
    public required Label normalEpicLabel;
    public required Label normalCardsLabel;
    public required Label doubleCoinsLabel;
    public required Label doubleRareLabel;
    public required Label doubleEpicLabel;
    public required Label doubleCardsLabel;
    public required SceneObject normalRareGo;
    public required SceneObject normalEpicGo;
    public required SceneObject doubleRareGo;
    public required SceneObject doubleEpicGo;
    public bool applyTierMultiplier = true;

    Chest? cachedNormalChest;
    Chest? cachedDoubleChest;
    UIChestSlot? cachedSlotOnWillHide;

    public void Show(Chest normalChest, UIChestSlot? toSetStateOnWillHide)
    {
        cachedNormalChest = normalChest;
        // The double is found by name alone: a chest called X is paired with an entry called
        // XDouble. The null checks below and in ShowVideoCallback allow for a chest that has no
        // such entry.
        cachedDoubleChest = ChestsConfig.Instance.GetChest(normalChest.Name + "Double");
        cachedSlotOnWillHide = toSetStateOnWillHide;
        titleChestName.SetText(normalChest.LocaleKey);
        titleChestImage.Sprite = SpritesProvider.Required.GetChestIconSprite(normalChest.Name);
        int arena = PlayPage.PlayerArena;
        // The arena is used as an index from 0: with three entries, arenas 0 to 2 are filled in
        // and arena 3 is passed over instead of throwing.
        if (arena < normalChest.PerArenaData.Count)
            SetData(normalChest.PerArenaData[arena], normal: true);
        if (cachedDoubleChest is { } twice && arena < twice.PerArenaData.Count)
            SetData(twice.PerArenaData[arena], normal: false);
        Show();
    }

    public void ClaimButton()
    {
        if (cachedNormalChest is { } chest)
            Claim(chest);
    }

    public void WatchButton()
    {
        ExponeaWrapper.LastDisplayedVideoProvider = "";
        ExponeaWrapper.LogVideoAdView("request", Location, Location, 1);
        Core.Adverts.Videos.Show("overall", ShowVideoCallback);
    }

    /// <summary>Gives every graphic below the parent a material, hidden ones too.</summary>
    public static void ChangeChildMaterials(SceneObject parent, Material? material)
    {
        foreach (var graphic in parent.GetAllInChildren<Graphic>(includeInactive: true))
            graphic.Material = material;
    }

    /// <summary>
    /// A failed or cancelled video is only logged. The window stays open with its chests still
    /// cached, so both buttons go on working.
    /// </summary>
    void ShowVideoCallback(string placement, VideoPlaybackResult result)
    {
        switch (result)
        {
            case VideoPlaybackResult.Finished:
                ExponeaWrapper.LogVideoAdView("finished", Location, Location, 1);
                if (cachedDoubleChest is { } twice)
                    Claim(twice);
                break;
            case VideoPlaybackResult.Failed:
                ExponeaWrapper.LogVideoAdView("failed", Location, Location, 1);
                break;
            case VideoPlaybackResult.Canceled:
                ExponeaWrapper.LogVideoAdView("canceled", Location, Location, 1);
                break;
        }
    }

    void Claim(Chest chest)
    {
        // The flag is read from the same word, case included, that Show appends to find the
        // double, so the two have to change together.
        bool doubled = chest.Name.Contains("Double", StringComparison.Ordinal);
        Hide();
        var opening = Core.UI.RequireWindow<OpenChestModal>();
        // The opening window is shown before the rewards are requested, so that SetRewards, passed
        // as the callback, finds it already set up for this chest.
        opening.Show(chest, cachedSlotOnWillHide);
        opening.AllowCheckRateMe = true;
        Core.Require<ChestsController>().OpenCrownChest(opening.SetRewards, doubled);
    }

    void SetData(ArenaChestData data, bool normal)
    {
        // The multiplier scales the card counts and the rarity figures; the coin range is shown as
        // the data gives it.
        float multiplier = applyTierMultiplier ? TiersController.GetCurrentBonusMultiplier() : 1;
        (normal ? normalCoinsLabel : doubleCoinsLabel).SetTextDirectly(
            ChestInfo.CoinRange(data.MinimumSoftCurrency, data.MaximumSoftCurrency)
        );
        (normal ? normalCardsLabel : doubleCardsLabel).SetTextDirectly(
            data.GetCardsCount(multiplier).ToString(CultureInfo.InvariantCulture)
        );
        ShowRow(
            normal ? normalRareGo : doubleRareGo,
            normal ? normalRareLabel : doubleRareLabel,
            data.GetRareCardChance(multiplier)
        );
        ShowRow(
            normal ? normalEpicGo : doubleEpicGo,
            normal ? normalEpicLabel : doubleEpicLabel,
            data.GetEpicCardChance(multiplier)
        );
    }

    /// <summary>
    /// The fraction is dropped: 2.7 reads 2, while 0.9 hides the row, so a visible row never reads
    /// 0.
    /// </summary>
    static void ShowRow(SceneObject row, Label label, float chance)
    {
        row.SetActive(chance >= 1);
        if (chance >= 1)
            label.SetTextDirectly(((int)chance).ToString(CultureInfo.InvariantCulture));
    }
}
