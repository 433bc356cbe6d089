/*
 * Presents one free reward and carries it from the tap to the grant. SetPanel stores the content
 * and its place, shows either an ordinary offer item or a part set rendered in 3D, and ends in
 * RefreshState, which picks the look by comparing the place with the controller's claimed count.
 * CollectReward plays a video, and a finished one leads through OnVideoResult to ClaimReward,
 * which claims, grants, shows the result and repaints. FreeRewardModal.blockReset is raised for
 * the length of the video so that the cycle stays put.
 */
using System.Globalization;
using Chests;
using ExponeaEvents;
using Items;
using Keystane;
using Keystane.Advertisements;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Shop;
using SolvaryStore;
using Store;
using UI.Chests;
using UI.Controls;
using UI.Menu;
using UI.Menu.Play;
using UI.Parts;

namespace Quiverhall.Game.Rewards;

/// <summary>One free reward: locked, collectable after a video, or collected, by its place against the claimed count.</summary>
public class FreeRewardPanel : Behaviour
{
    /// <summary>The slot of the menu's 3D previews that shows a part set on offer.</summary>
    public const int PreviewSlot = 5;

    public required OfferItem offerItem;
    public required Picture backgroundImage;
    /// <summary>
    /// Index 0 is the background of a locked reward, index 1 that of a collectable or collected
    /// one.
    /// </summary>
    public Sprite[] bkgSprites = [];
    public required CustomButton collectButton;
    public Picture[] collectButtonImage = [];
    /// <summary>
    /// Index 0 goes on the button while it cannot be pressed, index 1 while it can.
    /// </summary>
    public Sprite[] buttonSprites = [];
    public required SceneObject collectedLabelGO;

    /// <summary>The set's turning bow, with its name and cards; only the panel of a bow set's day has it.</summary>
    public SceneObject? setItemGO;

    /// <inheritdoc cref="setItemGO"/>
    public RawPicture? dartRawImage;

    /// <inheritdoc cref="setItemGO"/>
    public Label? setItemAmountLabel;
    public Label? setItemNameLabel;

    int rewardIndex;
    GameShopOfferContent rewardContent = new();
    static FreeRewardsController Controller => Core.Require<FreeRewardsController>();

    public int RewardIndex => rewardIndex;

    public void SetPanel(GameShopOfferContent content, int index)
    {
        // Place and content are stored first, because both SetDartSetItem and RefreshState read
        // them from the fields.
        rewardIndex = index;
        rewardContent = content;
        bool set = content.Type == GameShopOfferContent.ContentType.ComponentSet;
        if (set)
        {
            dartRawImage?.Owner.SetActive(true);
            setItemGO?.SetActive(true);
            offerItem.Owner.SetActive(false);
            SetDartSetItem();
        }
        else
        {
            setItemGO?.SetActive(false);
            if (dartRawImage is not null)
            {
                // Lets go of the preview's texture, so that a panel reused for an ordinary reward
                // does not keep the last set's picture.
                dartRawImage.Texture = null;
                dartRawImage.Owner.SetActive(false);
            }
            offerItem.Owner.SetActive(true);
            offerItem.SetItem(content);
        }
        RefreshState();
    }

    /// <summary>
    /// Rewards are claimed strictly in order. With 2 claimed, places 0 and 1 are collected, place 2
    /// can be collected and 3 onwards are locked; with none claimed, place 0 is the open one.
    /// </summary>
    public void RefreshState()
    {
        int claimed = Controller.FreeRewardsClaimedInCurrentCycle.Value;
        if (rewardIndex < claimed)
            SetCollectedState();
        else if (rewardIndex == claimed)
            SetAvailableState();
        else
            SetUnavailableState();
    }

    public void SetCollectedState()
    {
        SetBackground(1);
        backgroundImage.Alpha = 0.5f;
        collectButton.Owner.SetActive(false);
        collectedLabelGO.SetActive(true);
    }

    public void SetAvailableState()
    {
        collectedLabelGO.SetActive(false);
        SetBackground(1);
        collectButton.Owner.SetActive(true);
        collectButton.Interactable = true;
        SetButtonSprites(1);
    }

    public void SetUnavailableState()
    {
        backgroundImage.Alpha = 1f;
        collectedLabelGO.SetActive(false);
        SetBackground(0);
        collectButton.Owner.SetActive(true);
        collectButton.Interactable = false;
        SetButtonSprites(0);
    }

    /// <summary>The collect button: a finished video claims the reward.</summary>
    public void CollectReward()
    {
        // Raised before the video starts: the cycle may run out while it plays, and a reset then
        // would swap the rewards before this one is claimed.
        FreeRewardModal.blockReset = true;
        Core.Adverts.Videos.Show("overall", OnVideoResult);
    }

    void OnVideoResult(string placement, VideoPlaybackResult result)
    {
        // Lowered for every result, ahead of the early return, as an abandoned video would
        // otherwise go on holding off the reset.
        FreeRewardModal.blockReset = false;
        if (result != VideoPlaybackResult.Finished)
            return;
        ExponeaWrapper.LogVideoAdView("finished", "freeRewards", rewardContent.Name, rewardContent.Amount);
        ClaimReward();
    }

    /// <summary>
    /// Claims the place in the cycle, then gives the content, both between the store's begin and
    /// end calls. Nothing returns early in between, and a new branch must not either, or the
    /// transaction stays open. RefreshState comes after the claim because it reads the claimed
    /// count anew.
    /// </summary>
    public void ClaimReward()
    {
        var store = Core.Store;
        store.BeginTransaction();
        var opening = Core.UI.GetWindow<OpenChestModal>();
        Controller.ClaimReward();
        var grant = FreeRewardGrant.Give(rewardContent);
        // Currency flies from the offer item to the top bar; other content is shown in the chest
        // opening window. If that window is absent the reward is still granted, just not
        // presented.
        if (rewardContent.Type == GameShopOfferContent.ContentType.Currency)
            Core.UI.RequireWindow<TopBarHud>()
                .PlayCurrencyParticlesAndUpdateCounter(
                    offerItem.Owner.Position,
                    rewardContent.Name,
                    rewardContent.Amount,
                    0
                );
        else if (opening is not null)
            ShowGrant(opening, grant);
        store.EndTransaction();
        RefreshState();
        RefreshFreeRewardsButton();
    }

    /// <summary>
    /// The order of the tests matters: a chest's grant also has Rewards, so testing those first
    /// would show its contents as loose cards without the chest.
    /// </summary>
    static void ShowGrant(OpenChestModal opening, FreeRewardGrant grant)
    {
        if (grant.Chest is { } chest && grant.Rewards is { } contents)
            opening.Show(chest, contents, null);
        else if (grant.BonusRewards is { } set)
            opening.Show(null, set);
        else if (grant.Rewards is { } cards)
            opening.Show(cards, null);
    }

    /// <summary>Grants cards of one part outside any chest; none for a name the catalogue lacks.</summary>
    public static ChestReward? AddComponentChestReward(string componentName, int amount, string unlockCase) =>
        ChestsController.AddComponentChestReward(componentName, amount, unlockCase);

    /// <summary>The set on offer as a turning 3D bow, with its name and the cards of each part.</summary>
    public void SetDartSetItem()
    {
        // The offer's name may use hyphens where the set ids are looked up with underscores: "a-b"
        // is searched as "a_b".
        string setId = rewardContent.Name.Replace('-', '_');
        // The menu's stage, which the menu checks as it sets up.
        var renderer = ItemsRenderer.Required;
        renderer.InitializeItem(PreviewSlot, true);
        var parts = ComponentsConfig.Instance.GetComponentsBySetId(setId);
        bool preregistered = ItemsRenderer.PreregisteredUser;
        if (parts.FirstOrDefault() is { } first)
        {
            setItemAmountLabel?.SetTextDirectly("x" + rewardContent.Amount.ToString(CultureInfo.InvariantCulture));
            if (setItemNameLabel is not null)
            {
                setItemNameLabel.SetText(first.SetNameLocaleKey);
                // Null takes the legendary material off again when the panel moves on to a set of
                // another rarity.
                setItemNameLabel.Material =
                    first.Rarity == "Legendary" ? SpritesProvider.Required.LegendaryFontMaterial : null;
            }
        }
        // The string is strung last, once the bow that it spans is in place.
        Component? bowString = null;
        foreach (var part in parts)
            if (part.Type == "String")
                bowString = part;
            else
                renderer.LoadComponent(part, PreviewSlot, preregistered);
        if (bowString is not null)
            renderer.LoadComponent(bowString, PreviewSlot, preregistered);
        renderer.EnableCamera(PreviewSlot);
        renderer.EnableRotation(PreviewSlot);
        // Taken last, after the slot is initialised, its parts loaded and its camera enabled.
        if (dartRawImage is not null)
            dartRawImage.Texture = renderer.GetTexture(PreviewSlot);
    }

    /// <summary>
    /// Drops the texture and stops the slot's camera, so a hidden panel costs no rendering.
    /// Enabling the panel does not bring the preview back; that takes another SetPanel with the
    /// set.
    /// </summary>
    protected override void OnDisable()
    {
        if (dartRawImage is not null)
            dartRawImage.Texture = null;
        // Also as the menu unloads, when the stage may have gone first.
        ItemsRenderer.Instance?.DisableCamera(PreviewSlot);
    }

    public static void RefreshFreeRewardsButton()
    {
        Core.UI.RequireWindow<MenuHud>().GetPlayPage().UpdateFreeRewardsButton();
    }

    void SetBackground(int index)
    {
        // With too few sprites assigned the picture keeps the one it has, instead of failing on
        // the index.
        if (index < bkgSprites.Length)
            backgroundImage.Sprite = bkgSprites[index];
    }

    void SetButtonSprites(int index)
    {
        if (index >= buttonSprites.Length)
            return;
        foreach (var image in collectButtonImage)
            image.Sprite = buttonSprites[index];
    }
}
