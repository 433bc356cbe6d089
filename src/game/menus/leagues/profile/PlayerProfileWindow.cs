using System.Globalization;
using Gameplay;
using Items;
using Keystane;
using Keystane.UI;
using ORVEX;
using Preregister;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Entry;
using Quiverhall.Game.Progression;
using UI.Controls;
using UI.Menu;
using UI.Parts;
using UI.ScrollList;

namespace Quiverhall.Game.Leagues;

/// <summary>
/// One player: name, level, league, avatar, match statistics, trophies and the bows the player plays with, each as a
/// turning 3D bow with its four parts below it.
/// </summary>
public class PlayerProfileWindow : StandardWindow, IPlayerProfileWindow
{
    public required Label playerNameLabel;
    public required Label playerLevelLabel;
    public required Label currentTrophiesLabel;
    public required Label winsLabel;
    public required Label matchesLabel;
    public required Label winstreakLabel;
    public required Label hightestTrophiesLabel;
    public required Label cardsFoundLabel;
    public GradientText? playerNameLabelGradient;

    /// <summary>The preregistered player's frame, for a skin that brings one; the shipped window has none.</summary>
    public PlayerAvatarDecoration? avatarDecoration;
    public required ScrollRectWithTreshold scrollPanel;
    public Picture[] tabButtonImages = [];
    public BowMenuItem[] tabButtons = [];

    /// <summary>Unselected, selected.</summary>
    public Sprite[] tabSprites = [];
    public required RawPicture bow3DImage;
    public SimpleComponentInfo[] componentInfos = [];
    public required Picture playerImage;
    public required CustomButton selectAvatarButton;
    public required SimpleInfoPopup changeAvatarInfo;
    public required TierIcon tierIcon;
    public required Slider expSlider;

    /// <summary>The experience on the bar, as the top bar counts it, or the last level's word.</summary>
    public Label? expLabel;

    int currentTabIndex = -1;
    bool isUser;
    bool isPreregistered;
    string itemsString = "";
    OwnedComponent[][] equipment = [];

    /// <summary>The renderer of the menu scene's stage, where the window always opens.</summary>
    static ItemsRenderer Renderer => ItemsRenderer.Required;

    /// <summary>The signed-in player's own profile, as the top bar opens it.</summary>
    public void ShowPlayerProfile()
    {
        int stakes = Modes.GameModesConfig.Instance.Standard.Stakes.Count;
        int arena = Math.Min(GameStateData.league ?? 1, stakes - 1);
        // No trophies until the service first answers.
        int trophies = DefinedProperties.TutorialMenuPassed.Value
            ? GameStateData.getArenasTrophiesArgs.Value?.score ?? 0
            : 0;
        ShowProfile(
            PlayerProfile.GetPlayerData(),
            arena,
            trophies,
            Core.Require<AvatarsController>().GetChosenAvatarSprite()
        );
    }

    public void ShowProfile(PlayerData? data, int arena, int trophies, Sprite? avatar)
    {
        // A record without the player's data or stats has no profile to show.
        if (data?.userData?.GetStats() is not DartsStats stats)
            return;
        try
        {
            Fill(data, stats, arena, trophies, avatar);
        }
        catch (ArgumentOutOfRangeException error)
        {
            Log.Error(
                $"ShowProfileError {error.Message}/Player: {data.name} {data.id} Arena: {arena} Trophies: {trophies} DataLeague: {data.league}"
            );
            return;
        }
        Show();
    }

    void Fill(PlayerData data, DartsStats stats, int arena, int trophies, Sprite? avatar)
    {
        isUser = data.id == ORVEXRequests.playerID;
        SetPlayerImage(avatar);
        playerNameLabel.SetTextDirectly(data.name ?? "");
        isPreregistered = stats.preregisteredUser;
        if (playerNameLabelGradient is not null)
        {
            var config = PreregisterConfig.Instance;
            playerNameLabelGradient.Enabled = isPreregistered;
            playerNameLabelGradient.SetColors(config.preregisteredTopColor, config.preregisteredBottomColor, false);
        }
        avatarDecoration?.SetView(isPreregistered);
        foreach (var tab in tabButtons)
            tab.SetVisibility(data, arena);
        playerLevelLabel.SetTextDirectly(Number(ShownLevel(data.level)));
        winsLabel.SetTextDirectly(Number(stats.wins));
        matchesLabel.SetTextDirectly(Number(stats.wins + stats.loses + stats.draws));
        winstreakLabel.SetTextDirectly(Number(stats.bestConsecutiveWins));
        var leveling = Core.Require<LevelingController>();
        expSlider.Value = leveling.MaxLevelSeenReached() ? 1 : leveling.GetPercentageSeenProgress();
        ShowExperience(leveling);
        cardsFoundLabel.SetTextDirectly(PartsFound(stats));
        selectAvatarButton.Interactable = isUser;
        currentTabIndex = 1;
        hightestTrophiesLabel.SetTextDirectly(Number(Math.Max(stats.highestTrophies, 0)));
        currentTrophiesLabel.SetTextDirectly(trophies.ToString("N0", Device.Culture));
        itemsString = stats.currentItems;
        equipment = GetInventoryEquipment(itemsString);
        tierIcon.SetTier(data.league ?? 0);
        SetTab(1);
        var renderer = Renderer;
        if (!isUser || renderer.ReRenderEquipment)
            LoadComponents(equipment, isPreregistered);
        renderer.ReRenderEquipment = !isUser;
    }

    void ShowExperience(LevelingController leveling)
    {
        if (expLabel is null)
            return;
        if (leveling.MaxLevelSeenReached())
            expLabel.SetText("maxLevel");
        else
            expLabel.SetTextDirectly(
                "{0}/{1}",
                Number((int)leveling.CurrentSeenProgress.Value),
                Number(leveling.ExperienceNeededForSeenLevelUp())
            );
    }

    /// <summary>The shown level from the stored one, within the configured levels.</summary>
    public static int ShownLevel(int? stored) =>
        Math.Clamp((stored ?? 0) + 1, 1, Math.Max(LevelingConfig.Instance.levels.Count, 1));

    /// <summary>
    /// For the player, owned parts among those the tutorial has opened, the same count as the bow page's; for others,
    /// the count less four.
    /// </summary>
    string PartsFound(DartsStats stats)
    {
        if (!isUser)
            return Number(stats.unlockedComponents - 4);
        var (found, total) = DartsPage.FoundParts(Core.Require<Inventory>());
        return $"{Number(found)}/{Number(total)}";
    }

    public OwnedComponent[][] GetInventoryEquipment(string items) =>
        isUser
            ? Core.Require<Inventory>().GetEquippedOwnedComponentsList(false)
            : Core.Require<Inventory>().GetOwnedComponentsListFromString(items);

    public void LoadComponents(OwnedComponent[][] bows, bool preregisteredUser)
    {
        for (int bow = 0; bow < bows.Length; bow++)
            foreach (var owned in bows[bow].Take(4))
                if ((owned.Component ?? ComponentsConfig.Instance.GetComponent(owned.Name)) is { } part)
                    Renderer.LoadComponent(part, bow, preregisteredUser);
    }

    public void SetTab(int index)
    {
        currentTabIndex = index;
        for (int i = 0; i < tabButtonImages.Length; i++)
            if (tabSprites.Length >= 2)
                tabButtonImages[i].Sprite = tabSprites[i == index ? 1 : 0];
        Renderer.EnableInventoryCameras(index);
        bow3DImage.Texture = Renderer.GetTexture(index);
        SetPlayerItems(equipment);
    }

    public void SetPlayerItems(OwnedComponent[][] bows)
    {
        if (currentTabIndex < 0 || currentTabIndex >= bows.Length)
            return;
        for (int j = 0; j < componentInfos.Length && j < bows[currentTabIndex].Length; j++)
            componentInfos[j].SetComponentData(bows[currentTabIndex][j], isPreregistered, true);
    }

    public void SetPlayerImage(Sprite? avatar)
    {
        if (avatar is null)
            return;
        // The picture opens the avatars only where it sits in a button.
        playerImage.Owner.Parent?.Get<CustomButton>()?.Interactable = isUser;
        playerImage.Sprite = avatar;
    }

    public void SetPicture(Sprite? picture) => SetPlayerImage(picture);

    public void UpdateAvatar() => SetPlayerImage(Core.Require<AvatarsController>().GetChosenAvatarSprite());

    public void TryShowChangeAvatarInfo()
    {
        var avatars = Core.Require<AvatarsController>();
        if (avatars.SeenChangeAvatarInfo)
            return;
        changeAvatarInfo.Show();
        avatars.SeenChangeAvatarInfo = true;
    }

    public void SelectAvatar() => Core.UI.ShowWindow("AvatarSelectionWindow");

    protected override void OnWillShow()
    {
        base.OnWillShow();
        scrollPanel.VerticalPosition = 1;
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (isUser)
            TryShowChangeAvatarInfo();
        else
            changeAvatarInfo.Owner.SetActive(false);
        bow3DImage.Texture = Renderer.GetTexture(currentTabIndex);
        Renderer.EnableCamera(currentTabIndex);
    }

    protected override void OnWillHide()
    {
        base.OnWillHide();
        // The stage may go before the window as the menu unloads.
        if (ItemsRenderer.Instance is not { } renderer)
            return;
        renderer.DisableCamera(currentTabIndex);
        renderer.DisableRotation(currentTabIndex, false);
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        bow3DImage.Texture = null;
    }

    // Counts are grouped as the trophies beside them are, the device's way.
    static string Number(int value) => value.ToString("N0", Device.Culture);
}
