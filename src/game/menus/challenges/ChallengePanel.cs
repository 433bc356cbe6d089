/*
 * Fills one challenge card from its game mode and keeps it in step with the player's level and
 * joined run. Initialize subscribes to the picture events, SetChallenge fills the card, and
 * UpdateLevelData can then be called alone when only the level, fee or progress has changed. A
 * special challenge's picture is requested from the resource manager and arrives later through an
 * event, matched by its tag. Deinitialize must run when the card is dropped, since it ends the
 * subscriptions and releases the picture.
 */
using Keystane;
using Keystane.Localization;
using Keystane.UI;
using Modes;
using Modules;
using PMResources;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Progression;
using UI.Menu;

namespace Quiverhall.Game.Challenges;

/// <summary>
/// One challenge's card: name, icon or downloaded background, fee or "free", top prize, league-points multiplier,
/// lock by level, the joined run's progress, and a special challenge's countdown. A tap opens the join window.
/// </summary>
public class ChallengePanel : Behaviour
{
    public string challenge = "";
    public required Label challengeNameLabel;
    public required Label topPrizeCurrencyLabel;
    public required Label topPrizeCardsLabel;
    public required Label requiredLevelLabel;
    public required Label costLabel;
    public required Label winsLabel;
    public required Label scoreLabel;
    public required Label challengeMultipler;
    public required SceneObject lockedPanel;
    public required SceneObject feePanel;
    public required SceneObject progressPanel;
    public required SceneObject freeLabel;
    public required SceneObject doubelOutPanel;
    public required SceneObject scorePanel;

    /// <summary>The special card's spinner while its picture loads; a classic card has none.</summary>
    public SceneObject? loadingPanel;
    /// <summary>
    /// Switched on from the first element, one for each loss of the joined run.
    /// </summary>
    public SceneObject[] lossesObjects = [];

    /// <summary>The classic card's landscape; a special card shows its loaded picture instead.</summary>
    public Picture? icon;
    public required Picture currencyIcon;

    /// <summary>The special card's loaded picture; a classic card has none.</summary>
    public RawPicture? background;
    public Sprite? softCurrencySprite;
    public Sprite? hardCurrencySprite;
    public required ChallengeTime challengeTimer;
    /// <summary>
    /// When true, the card of the joined challenge shows the run's progress in place of its lock or
    /// fee. The timer receives the same flag.
    /// </summary>
    public bool overrideWithJoined = true;

    static ChallengesController Controller => Core.Require<ChallengesController>();

    /// <summary>
    /// Looked up anew at each read, so it follows a change of the challenge id at once. It is null
    /// for an id the configuration lacks.
    /// </summary>
    GameMode? Mode => GameModesConfig.Instance.GetGameMode(challenge);

    /// <summary>
    /// Passing null keeps the id the card already has, but fills it as if it were new, so a special
    /// card's picture is requested.
    /// </summary>
    public void Initialize()
    {
        PMNewResourceManager.ResourceLoadedEvent += PmNewResourceManagerOnResourceLoadedEvent;
        PMNewResourceManager.FailToLoadResourceEvent += PmNewResourceManagerOnFailToLoadResourceEvent;
        SetChallenge(null);
    }

    /// <summary>
    /// The order matters: the texture is detached before its resource is released, and the id is
    /// cleared last because Mode and the picture tag are found through it.
    /// </summary>
    public void Deinitialize()
    {
        background?.Texture = null;
        PMNewResourceManager.ResourceLoadedEvent -= PmNewResourceManagerOnResourceLoadedEvent;
        PMNewResourceManager.FailToLoadResourceEvent -= PmNewResourceManagerOnFailToLoadResourceEvent;
        if (IsSpecial(Mode) && PictureTag(Mode!) is { } tag)
            PMNewResourceManager.ReleaseResource(tag);
        challenge = "";
    }

    /// <summary>
    /// Fills the card for the given id, or fills the present one again on null. An id without a
    /// game mode is stored, but the card keeps its earlier look.
    /// </summary>
    public void SetChallenge(string? challengeId)
    {
        string previous = challenge;
        challenge = challengeId ?? challenge;
        if (Mode is not { } mode)
            return;
        // Repeating the same id leaves the picture alone, so a list refresh does not request it
        // again. A new id or null starts a load, with the spinner in the picture's place.
        bool changed = previous != challenge || challengeId is null;
        if (IsSpecial(mode))
        {
            loadingPanel?.SetActive(changed);
            background?.Owner.SetActive(!changed);
            if (changed)
                LoadBackground(previous, mode);
        }
        else
        {
            loadingPanel?.SetActive(false);
            background?.Owner.SetActive(true);
        }
        challengeMultipler.SetTextDirectly(ChallengeTexts.Multiplier(mode));
        ShowName(challengeNameLabel, mode);
        requiredLevelLabel.SetParameters(
            mode.RequiredLevel.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        if (ChallengeTexts.RewardChest(mode) is not { } chest)
            return;
        // The top prize is the chest's row for the highest win count the mode allows.
        if (ChallengeTexts.ChestRow(chest, ChallengesController.MaxWins(mode)) is { } top)
        {
            topPrizeCurrencyLabel.SetTextDirectly(ChallengeTexts.Coins(top));
            topPrizeCardsLabel.SetTextDirectly(ChallengeTexts.Cards(top));
        }
        // An unknown currency, or a sprite that is not set, leaves the icon as it was.
        if (mode.GameModesDatas.GetValueOrDefault("entranceCostType") is { } currency)
            currencyIcon.Sprite = currency switch
            {
                "coins" => softCurrencySprite ?? currencyIcon.Sprite,
                "gems" => hardCurrencySprite ?? currencyIcon.Sprite,
                _ => currencyIcon.Sprite,
            };
        if (IsSpecial(mode))
        {
            scorePanel.SetActive(false);
            doubelOutPanel.SetActive(false);
            icon?.Owner.SetActive(false);
            challengeTimer.SetTimer(challenge, overrideWithJoined);
            challengeTimer.Owner.SetActive(true);
        }
        else
            ShowClassicDetails(mode);
        UpdateLevelData();
    }

    /// <summary>
    /// Only a standard game with at least one stake shows its score and can show the double-out
    /// mark; both are read from the first stake.
    /// </summary>
    void ShowClassicDetails(GameMode mode)
    {
        bool standard = mode.GameType == Gameplay.GameType.Standard && mode.Stakes.Count > 0;
        scorePanel.SetActive(standard);
        if (standard)
        {
            scoreLabel.SetTextDirectly(mode.Stakes[0].StakeDatas.GetValueOrDefault("type") ?? "");
            doubelOutPanel.SetActive(mode.Stakes[0].StakeDatas.GetValueOrDefault("outMultipler") == "2");
        }
        else
            doubelOutPanel.SetActive(false);
        challengeTimer.Owner.SetActive(false);
        if (icon is not null)
        {
            icon.Owner.SetActive(true);
            icon.Sprite = SpritesProvider.Required.GetChallengeTitleIconSprite(
                mode.GameModesDatas.GetValueOrDefault("challengeIcon") ?? ""
            );
        }
    }

    /// <summary>
    /// Chooses one of three states: progress of the joined run, locked by level, or open with its
    /// fee. The joined run is tested first, so it is shown even when the level would lock the card.
    /// </summary>
    public void UpdateLevelData()
    {
        if (Mode is not { } mode || Controller is not { } controller)
            return;
        if (
            overrideWithJoined
            && controller.CurrentJoinedChallenge.Value is { } joined
            && joined.ChallengeId == mode.Name
        )
        {
            progressPanel.SetActive(true);
            lockedPanel.SetActive(false);
            feePanel.SetActive(false);
            winsLabel.SetTextDirectly(joined.CurrentWins.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // With three objects and two losses, the first two are on and the third is off.
            for (int i = 0; i < lossesObjects.Length; i++)
                lossesObjects[i].SetActive(i < joined.CurrentLosses);
            return;
        }
        bool locked = VisibleLevel < mode.RequiredLevel;
        lockedPanel.SetActive(locked);
        feePanel.SetActive(!locked);
        progressPanel.SetActive(false);
        if (locked)
            return;
        // The fee comes from the mode, but the free first entry to a special challenge brings it
        // to 0. Below 1 the free label replaces both the amount and the currency icon.
        int fee = ChallengesController.EntranceCost(mode);
        if (IsSpecial(mode) && controller.IsFirstFreeEntry(mode, controller.GetActiveSpecialChallenge(mode.Name)))
            fee = 0;
        currencyIcon.Owner.SetActive(fee >= 1);
        costLabel.Owner.SetActive(fee >= 1);
        freeLabel.SetActive(fee < 1);
        if (fee >= 1)
            costLabel.SetTextDirectly(ChallengeTexts.Number(fee));
    }

    public void InvokeChallengeWindow()
    {
        // Compares the same level as UpdateLevelData, so a card drawn as locked by level does not
        // open a window.
        if (Mode is not { } mode || VisibleLevel < mode.RequiredLevel)
            return;
        // No challenge is joined before the player joins one.
        if (Controller.CurrentJoinedChallenge.Value?.ChallengeId == mode.Name)
        {
            // The joined challenge must not be offered for joining again, so the tap leads to its
            // progress panel.
            Core.UI.RequireWindow<MenuHud>().GetChallengePage().ShowJoinedChallenge();
            return;
        }
        Core.UI.RequireWindow<JoinChallengeWindow>().Show(challenge);
    }

    public void PmNewResourceManagerOnResourceLoadedEvent(object? loaded, string resourceTag)
    {
        // The resource manager's event is shared, so the card also hears of pictures for other
        // cards. It takes only a texture with its own present tag; a late picture for an earlier
        // challenge is dropped here.
        if (!Owner.IsAlive() || loaded is not Texture texture || !IsOwnPicture(resourceTag))
            return;
        if (background is not null)
        {
            background.Texture = texture;
            background.Owner.SetActive(true);
        }
        loadingPanel?.SetActive(false);
    }

    /// <summary>The card keeps its loading panel; the picture is asked for again the next time the card is filled.</summary>
    public void PmNewResourceManagerOnFailToLoadResourceEvent(string resourceTag)
    {
        if (IsOwnPicture(resourceTag))
            loadingPanel?.SetActive(true);
    }

    bool IsOwnPicture(string tag) => Mode is { } mode && IsSpecial(mode) && PictureTag(mode) == tag;

    /// <summary>
    /// Releases the picture of the challenge shown before, then registers and requests the new one.
    /// When the card is filled again with the same id, nothing is released.
    /// </summary>
    void LoadBackground(string previous, GameMode mode)
    {
        if (previous != challenge && IsSpecial(GameModesConfig.Instance.GetGameMode(previous)))
            if (PictureTag(GameModesConfig.Instance.GetGameMode(previous)!) is { } old)
                PMNewResourceManager.ReleaseResource(old);
        if (
            mode.GameModesDatas.GetValueOrDefault("backgroundUrl") is not { Length: > 0 } url
            || PictureTag(mode) is not { } tag
        )
            return;
        // A url ending in "/cup" becomes "/cup_sd.png" on a device with low memory and "/cup.png"
        // on others.
        string address = url + (LowMemory ? "_sd" : "") + ".png";
        try
        {
            // The resource is registered under its tag first, because the load that follows names
            // it only by that tag.
            PMNewResourceManager.AddResourceFromInternet(PMNResourceType.texture, tag, address, false);
            PMNewResourceManager.LoadResource(tag, false);
        }
        catch (IOException error)
        {
            // An IOException costs only the picture: the rest of the card is still filled, and the
            // spinner set by SetChallenge stays on.
            Log.Warning("Challenge picture not loaded: " + error.Message);
        }
    }

    /// <summary>
    /// Loading, recognising and releasing a picture go through this one method, so the three agree
    /// on the tag. A mode without a url has none, and nothing is then requested or released.
    /// </summary>
    static string? PictureTag(GameMode mode) =>
        mode.GameModesDatas.GetValueOrDefault("backgroundUrl") is { Length: > 0 } url
            ? SolvaryStore.MoreUtils.GetPictureTagFromUrl(url, LowMemory)
            : null;

    static bool LowMemory => Core.Require<AppModule>().DeviceData.LowMemory;

    static bool IsSpecial(GameMode? mode) => mode is { Challenge: GameMode.ChallengeType.SpecialChallenge };

    static int VisibleLevel => Core.Require<LevelingController>().VisibleSeenLevel;

    /// <summary>The mode's name key, or its name when the key has no text.</summary>
    public static void ShowName(Label? label, GameMode mode)
    {
        if (label is null)
            return;
        label.SetText(mode.LocaleKey);
        string text = "";
        if (!Core.Locale.TryGetString(mode.LocaleKey, out text) || text.Length == 0)
            label.SetTextDirectly(mode.Name);
    }
}
