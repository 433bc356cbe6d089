/*
 * Shows one arena's fee, trophies and bows, and turns a press on the card into a lesson, a
 * download, the shop or an opponent search. SetArenaData stores the arena index;
 * UpdateCurrentArena then derives entryFee and disabledArena, which the play button and IsUnlocked
 * read, so they are as fresh as the last update. PlayArena checks the bundle, then disabledArena,
 * then whether assets are loaded, and ends in StartGame, which lets TryPlayTutorial divert the
 * player before DrawingOpponentWindow takes over. FakeLockArena and PlayUnlockTween change only
 * the card's look.
 */
using System.Globalization;
using DownloadAssetsManagerSpace;
using Gameplay;
using Keystane;
using Keystane.Networking;
using Keystane.UI;
using Modes;
using ORVEX.Lists;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Rewards;
using Quiverhall.Game.Tutorial;
using UI.Menu;

namespace Quiverhall.Game.Entry;

/// <summary>One arena of the arena list: locked until its trophies are won, and the start of a match there.</summary>
public class BettingArenaInfo : IScrollableElement
{
    public required ArenaInfo arenaInfo;
    public required Label throphiesRangeLabel;
    public Material? grayscaleMaterial;
    public required SceneObject lockedPanel;
    public required SceneObject unlockedPanel;
    public required ArenaLoadingHandler loadingHandler;
    public required Label winToUnlockLabel;
    public required SceneObject playForAdButton;
    public required SceneObject lockTransform;

    /// <summary>The burst as the arena opens; a card without it opens quietly.</summary>
    public ParticleEmitter? unlockParticle;
    public SceneObject[] chains = [];
    public List<BowMenuItem> bows = [];

    /// <summary>
    /// True when the trophies do not open the arena or, after the later coin check in
    /// UpdateCurrentArena, when the coins fall short of the fee.
    /// </summary>
    bool disabledArena;

    public int CurrentArenaId { get; private set; }

    /// <summary>The fee that the card shows.</summary>
    public int entryFee { get; private set; }

    /// <summary>Unlocked, and the coins cover the fee.</summary>
    public bool IsUnlocked => !disabledArena && Core.Store.GetCurrencyCount("coins") >= entryFee;

    public bool IsDisabled => disabledArena;

    /// <summary>
    /// An index outside the list, negative ones included, gives null, and the callers then leave
    /// the card as it is or start nothing.
    /// </summary>
    static GameModeStake? StakeOf(int arena) => GameModesConfig.Instance.Standard.Stakes.ElementAtOrDefault(arena);

    /// <summary>
    /// Does not recompute the fee or the lock; UpdateCurrentArena has to run afterwards for the
    /// card to match the new index.
    /// </summary>
    public void SetArenaData(int arenaId)
    {
        CurrentArenaId = arenaId;
        arenaInfo.SetArenaData(arenaId, true);
    }

    /// <summary>
    /// The value only decides whether the card is visible; its content comes from CurrentArenaId.
    /// </summary>
    public override void DisplayValue(object? value)
    {
        Owner.SetActive(value is not null);
        if (value is not null)
            UpdateCurrentArena();
    }

    public void UpdateCurrentArena()
    {
        if (StakeOf(CurrentArenaId) is not { } stake)
            return;
        // A free match or a daily subscription match brings the fee to 0, so the coin check below
        // passes and the card stays playable with an empty purse.
        entryFee = DefinedProperties.IsFreeMatchAvailableOnArena(CurrentArenaId) ? 0 : stake.GetInt("entryFee");
        if (entryFee > 0 && SubscriptionController.IsDailyMatchAvailable(CurrentArenaId))
            entryFee = 0;

        // No trophies until the service first answers.
        var reply = GameStateData.getArenasTrophiesArgs.Value;
        // An arena beyond the end of the reply's array counts as having no trophies and is
        // therefore locked.
        var trophies = reply?.trophies is { } all && CurrentArenaId < all.Length ? all[CurrentArenaId] : null;
        var row = ArenaInfo.ArenaRow(CurrentArenaId);
        if (trophies is { unlocked: true })
        {
            disabledArena = false;
            // The tuning's maximum wins over the service's, which is used only when the arena has
            // no row.
            throphiesRangeLabel.SetTextDirectly($"{trophies.userTrophies}/{row?.maxTrophies ?? trophies.maxTrophies}");
            arenaInfo.GetArenaImage().Material = null;
        }
        else
        {
            disabledArena = true;
            playForAdButton.SetActive(false);
            // An arena that the stakes tuning lacks asks for no trophies.
            int required = row?.requiredTophies ?? 0;
            // Trophies still missing, never below zero: 300 required with a score of 120 shows
            // 180, and a score of 350 shows 0.
            winToUnlockLabel.SetParameter(
                0,
                Math.Max(required - (reply?.score ?? 0), 0).ToString(CultureInfo.InvariantCulture)
            );
            throphiesRangeLabel.SetTextDirectly(required.ToString(CultureInfo.InvariantCulture) + "+");
            arenaInfo.GetArenaImage().Material = Grey;
        }
        // The panels must be set before the coin check below changes disabledArena: an arena won
        // by trophies but too dear keeps its unlocked panel and only its fee changes colour.
        lockedPanel.SetActive(disabledArena);
        unlockedPanel.SetActive(!disabledArena);
        arenaInfo.SetFee(stake, CurrentArenaId);
        foreach (var bow in bows)
            bow.SetVisibility(CurrentArenaId);

        if (Core.Store.GetCurrencyCount("coins") < entryFee)
        {
            // Read before disabledArena is overwritten on the next line; the other way round the
            // button would never show. Only arena 0, once open by trophies, offers the ad.
            playForAdButton.SetActive(CurrentArenaId == 0 && !disabledArena);
            disabledArena = true;
            arenaInfo.SetColorForFee(false);
        }
        else
        {
            playForAdButton.SetActive(false);
            arenaInfo.SetColorForFee(true);
        }
    }

    /// <summary>The card's play button.</summary>
    public void PlayArena()
    {
        if (StakeOf(CurrentArenaId) is not { } stake)
            return;
        // The arena list that holds the card requires the downloads' module.
        var assets = Core.Require<DownloadAssetsManager>();
        if (assets.CheckAssetDownloaded(stake.BundleName))
        {
            // Comes after the bundle check, so a player short of coins is still led to the
            // download first when the content is missing.
            if (disabledArena)
            {
                Core.UI.RequireWindow<MenuHud>().ShowShop(6);
                Core.UI.HideWindow("BettingSelect");
                return;
            }
            // Being on the device is not enough: the arena's assets must also be loaded, and
            // otherwise StartGame is handed over to run as the load's callback.
            if (assets.isLoaded)
                StartGame();
            else
                assets.StartLoadingAllAssetsForArena(stake.BundleName, StartGame, null);
            return;
        }
        // This press starts no match; progress and completion go to the loading handler.
        loadingHandler.ShowDownloadProgress(stake.BundleName);
        assets.StartDownloadingAsset(stake.BundleName, loadingHandler.OnAssetDownloaded, loadingHandler.HandleProgress);
    }

    public void PlayForAdButton() =>
        Core.Adverts.Videos.Show(
            "overall",
            (_, result) =>
            {
                // Another result than Finished starts nothing. A finished video calls the overload
                // with the flag directly, so this path skips TryPlayTutorial.
                if (result == Keystane.Advertisements.VideoPlaybackResult.Finished)
                    StartGame(true);
            }
        );

    public void ShowChestsInfo() => Core.UI.RequireWindow<ArenaChestsInfo>().Show(CurrentArenaId);

    public void StartGame()
    {
        if (!TryPlayTutorial())
            StartGame(false);
    }

    public void StartGame(bool playForAd)
    {
        Core.UI.HideWindow("BettingSelect");
        Core.UI.RequireWindow<DrawingOpponentWindow>().PlayBettingMatch(CurrentArenaId, playForAd);
    }

    /// <summary>Sends a player whose bow lesson for this arena is not done into the lesson instead.</summary>
    public bool TryPlayTutorial()
    {
        var tutorial = TutorialConfig.Instance;
        var module = Core.Require<CommunicationModule>();
        // The first three arenas each have a set bow in bowModesOrder, whose lesson comes first.
        // Once it is passed, the search goes on through the arena's rounds below.
        if (CurrentArenaId is >= 0 and < 3 && CurrentArenaId < tutorial.bowModesOrder.Count)
        {
            int bow = tutorial.bowModesOrder[CurrentArenaId];
            if (!DefinedProperties.GetBowModeTutorialPassed(bow))
                return StartLesson(bow);
        }
        if (StakeOf(CurrentArenaId) is not { } stake)
            return false;
        int? chosen = null;
        // Takes the first round, in stake order, whose bow lesson is not passed. Rounds with no
        // named mode or with the tie-breaker are skipped, as they ask for no lesson here.
        foreach (var round in stake.BowModes)
        {
            if (round.bowGameModeName is "" or "TieBreakerLongBow")
                continue;
            // A round that the bow tuning lacks has no bow.
            int index = BowModesConfig.Instance.GetGameMode(round.bowGameModeName)?.BowIndex ?? -1;
            if (index >= 0 && !DefinedProperties.GetBowModeTutorialPassed(index))
            {
                chosen = index;
                break;
            }
        }
        if (chosen is not { } lesson)
            return false;
        // A tuning without the lesson's mode has no lesson arenas.
        if (CurrentArenaId >= (GameModesConfig.Instance.GetGameMode("Tutorial")?.Stakes.Count ?? 0))
            return false;
        return StartLesson(lesson);

        bool StartLesson(int bow)
        {
            module.StartTutorialGame(bow, CurrentArenaId);
            Core.UI.HideWindow("BettingSelect");
            return true;
        }
    }

    /// <summary>The lock shakes and breaks, and the arena opens.</summary>
    public void PlayUnlockTween()
    {
        // The shakes and the growth are joined to run side by side for 1.8 seconds; the callback
        // is appended, so the panels swap only after them.
        var sequence = Tween
            .Sequence()
            .Append(
                lockTransform.Shake(PoseChannel.Position, new Vector3(5), 1.8f, 30, fadeOut: false).Eased(Ease.Linear)
            )
            .Join(lockTransform.TweenScale(1.3f, 1.8f).Eased(Ease.Linear));
        foreach (var chain in chains)
            sequence.Join(
                chain.Shake(PoseChannel.Scale, new Vector3(0.04f), 1.8f, 2, fadeOut: false).Eased(Ease.Linear)
            );
        sequence
            .AppendCallback(() =>
            {
                unlockParticle?.Play();
                lockedPanel.SetActive(false);
                unlockedPanel.SetActive(true);
                arenaInfo.GetArenaImage().Material = null;
            })
            .For(this);
    }

    /// <summary>Looks locked for a moment, so that the unlock can be played.</summary>
    public void FakeLockArena()
    {
        // Leaves disabledArena and the fee alone. An UpdateCurrentArena between this and the tween
        // would overwrite the locked look.
        winToUnlockLabel.SetParameter(0, "0");
        arenaInfo.GetArenaImage().Material = Grey;
        lockedPanel.SetActive(true);
        unlockedPanel.SetActive(false);
    }

    public Vector3 GetArenaImagePosition() => arenaInfo.Owner.Position;

    Material? Grey => grayscaleMaterial ?? SpritesProvider.Required.GrayscaleMaterial;
}
