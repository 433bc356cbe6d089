using System.Globalization;
using ExponeaEvents;
using Gameplay;
using GameStates;
using Keystane;
using Keystane.Audio;
using Keystane.UI;
using Modes;
using ORVEX;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Leagues;
using Quiverhall.Game.Progression;
using Quiverhall.Game.Rewards;
using SolvaryStore;
using UI.Controls;
using UI.Menu;

namespace Quiverhall.Game.Entry;

/// <summary>
/// Between choosing a match and playing it: the player on one side and a rolling avatar on the other while an opponent
/// is found. The fee is charged once the opponent is fixed; until then cancelling costs nothing.
/// </summary>
public partial class DrawingOpponentWindow : StandardWindow, IBackRequestHandler
{
    /// <summary>
    /// The coins that the entry to the current match cost: nothing for a free, advert or daily match. A draw gives back
    /// only what was paid.
    /// </summary>
    public static int PaidEntryFee { get; set; }

    const float CoinsAnimationTime = 0.8f;
    const int PotCoins = 20;
    static readonly Color PremiumTop = Color.Hex(0xFFE27A);
    static readonly Color PremiumBottom = Color.Hex(0xFF9F1C);

    public required SceneObject magniferImage;
    public Vector3[] magnifierPath = [];
    public required Label playerNameLabel;
    public GradientText? playerNameLabelGradient;
    public required Label playerLevelLabel;
    public required Picture playerImage;
    public required Label playerTrophiesLabel;
    public PlayerAvatarDecoration playerAvatarDecoration = new();
    public required Label playerBet;
    public required Label opponentNameLabel;
    public GradientText? opponentNameLabelGradient;
    public required Label opponentLevelLabel;
    public PlayerAvatarDecoration opponentAvatarDecoration = new();
    public required Label opponentBet;
    public required Label opponentTrophiesLabel;
    public required SceneObject opponentFoundPanel;
    public required Label allBet;
    public required SceneObject bettingCoins;

    /// <summary>The stakes under the two players, shown with the pot once the match is set.</summary>
    public SceneObject[] betPanels = [];

    /// <summary>The pot's coins, and the word that stands in their place when the match costs nothing.</summary>
    public SceneObject? potCoins;
    public SceneObject? freeMatchBadge;

    /// <summary>"Finding an opponent", or, while a friend is asked, the wait for the friend's answer.</summary>
    public Label? titleLabel;
    public required SceneObject cancelButton;
    public required ArenaInfo arenaInfo;
    public required AtlasImageScrollController drawingAnimation;
    public required SceneObject playerTrophiesPanel;
    public required SceneObject opponentTrophiesPanel;
    public SceneObject[] coinsAnimationRects = [];

    static AvatarsController Avatars => Core.Require<AvatarsController>();

    // The magnifier's sway, the roll's sound and the wait for the region's ping are there only while they run.
    Tween? magnifierTween;
    int playerLevel;
    ICoreAudioSource? drawingLoop;
    static Routine? waitForPing;
    bool playForAd;
    bool isBot;
    int selectedArenaID;

    /// <summary>The coins taken for the match on show, once its opponent is fixed.</summary>
    public int ChargedFee { get; private set; }

    public bool IsCancelShown => cancelButton.IsActive;

    static bool ChallengingFriend => BettingManager.friendToChallenge is not null;

    public void ProcessBackRequest()
    {
        if (cancelButton.IsActive)
            Cancel();
    }

    public void Cancel()
    {
        if (drawingLoop is not null && !ChallengingFriend)
        {
            drawingLoop.Stop();
            drawingLoop = null;
        }
        Hide();
        MatchmakingManager.StopDrawing();
        MenuState.PlayMenuMusic();
    }

    public void OpponentFound() => cancelButton.SetActive(false);

    public void OnConnectionEstablished(PlayerData opponentData, int opponentPoints, bool isBot) =>
        Establish(opponentData, opponentPoints, isBot, charge: true);

    /// <summary>The coach's portrait, also where the scene has no sprite provider to give it.</summary>
    static Sprite? TrainingBotAvatar =>
        // The first lesson's duel with the training bot is found before any menu scene has been loaded.
        SpritesProvider.Instance?.DefaultAvatarSprite
        ?? Catalog.Find<Sprite>("avatars/coach");

    public void SetOpponentAvatar(Sprite? sprite)
    {
        // The training bot wears the coach's picture: avatar 0 is also every new player's own.
        if (DefinedProperties.TutorialAI)
            sprite = TrainingBotAvatar ?? AvatarsController.GetAvatarSprite(0);
        else if (sprite is null && BettingManager.opponentData is { } opponent)
        {
            if (isBot)
                sprite = ORVEXUtil.GetBotSex(opponent.name) is { } sex
                    ? AvatarsController.GetRandomAvatarBySex(sex)
                    : UnlistedBotAvatar();
            else
                // An opponent whose reply came without user data shows the first avatar.
                sprite = AvatarsController.GetAvatarSprite(opponent.userData?.avatarId ?? 0);
        }

        if (ChallengingFriend || !(IsVisible || IsShowing))
            drawingAnimation.StopRollImmediately(sprite);
        else if (drawingAnimation.CurrentState != AtlasImageScrollController.State.Scrolling)
        {
            // The roll has not begun yet, or was called off: there is nothing to slow down, so the face lands at once.
            drawingAnimation.StopRollImmediately(sprite);
            EndRoll();
        }
        else
            drawingAnimation.StopRoll(sprite, EndRoll);
        Avatars.opponentAvatar = sprite;
    }

    /// <summary>
    /// A bot whose name is not in the bot list wears the first avatar, unless that is the player's own, as it is every
    /// new player's: two duellists never share a face.
    /// </summary>
    static Sprite? UnlistedBotAvatar() =>
        Avatars.ChosenAvatarID == 0
            ? AvatarsController.GetRandomAvatarBySex(null) ?? AvatarsController.GetAvatarSprite(0)
            : AvatarsController.GetAvatarSprite(0);

    void EndRoll()
    {
        drawingLoop?.Stop();
        drawingLoop = null;
        Core.Audio.Play("drawing_end");
        OnRollStopped();
    }

    protected override void Initialize()
    {
        base.Initialize();
        SubscribeToMatchSetUp(subscribe: true);
        MatchmakingManager.OpponentFound += OpponentFound;
    }

    protected override void Deinitialize()
    {
        SubscribeToMatchSetUp(subscribe: false);
        MatchmakingManager.OpponentFound -= OpponentFound;
        magnifierTween?.Kill();
        base.Deinitialize();
    }

    protected override void OnWillShow()
    {
        base.OnWillShow();
        opponentFoundPanel.SetActive(false);
        cancelButton.SetActive(!BettingManager.isFirstMatch);
        ChargedFee = 0;
        var profile = PlayerProfile.GetPlayerData();
        if (OwnName.Known is { } name)
            playerNameLabel.SetTextDirectly(profile.name is { Length: > 0 } shown ? shown : name);
        else
            playerNameLabel.SetText("you");
        // The player's statistics come with the player's data, which may not have loaded yet.
        bool premium = BettingStatistics.GetStats<DartsStats>()?.preregisteredUser == true;
        ShowPremiumName(playerNameLabelGradient, premium);
        playerLevel = ShownPlayerLevel();
        playerLevelLabel.SetTextDirectly(playerLevel.ToString(CultureInfo.InvariantCulture));
        playerImage.Sprite = Avatars.GetChosenAvatarSprite();
        playerAvatarDecoration.SetView(premium);
        ShowStakes(false, 0);
        titleLabel?.SetText(ChallengingFriend ? "waitForOpponent" : "searchingOpponent");
        titleLabel?.Owner.SetActive(true);
        StartMagnifier();

        if (MatchmakingManager.noHighscore || ChallengingFriend)
        {
            arenaInfo.Owner.SetActive(false);
            playerTrophiesPanel.SetActive(false);
            opponentTrophiesPanel.SetActive(false);
        }
        else
        {
            arenaInfo.Owner.SetActive(true);
            arenaInfo.SetArenaData(selectedArenaID, true);
            playerTrophiesPanel.SetActive(true);
            opponentTrophiesPanel.SetActive(true);
            // No trophies until the service first answers.
            int trophies = GameStateData.getArenasTrophiesArgs.Value?.score ?? 0;
            playerTrophiesLabel.SetTextDirectly(trophies.ToString("N0", Device.Culture));
        }

        if (ChallengingFriend)
        {
            Core.EngineHost.StartCoroutine(EstablishFriendlyBattleConnection());
            cancelButton.SetActive(true);
        }
        else
        {
            opponentTrophiesLabel.SetTextDirectly("");
            drawingAnimation.StartRoll();
            drawingLoop = Core.Audio.Play("drawing_loop");
        }
        MenuState.StopMenuMusic(false);
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        magnifierTween?.Kill();
        magnifierTween = null;
        drawingAnimation.Cancel();
    }

    /// <param name="charge">
    /// False for the inviter's first run, before the friend has answered: the fee is taken only once the match is set up.
    /// </param>
    void Establish(PlayerData opponentData, int opponentPoints, bool bot, bool charge)
    {
        isBot = bot;
        // The friend asked has not answered yet on the inviter's first run: nobody is found until the match is set.
        opponentFoundPanel.SetActive(charge);
        // Once found, the search is over: its title would say it still goes on under the word that it has ended.
        titleLabel?.Owner.SetActive(!charge);
        // Nor does the magnifier look on over the face that it found; it goes round again at the next search.
        magniferImage.SetActive(!charge);
        cancelButton.SetActive(false);

        // A mode that the tuning lacks is no friendly battle.
        var mode = GameModesConfig.Instance.GetGameMode(BettingManager.gameMode);
        bool friendly = mode?.FriendlyBattle == true;
        int stakeIndex = friendly ? 0 : selectedArenaID;
        bool paidByAdvert = !friendly && playForAd;
        // None for a mode the tuning lacks or an arena past its stakes: the match then costs nothing.
        var stake =
            mode?.Stakes is { } stakes && stakeIndex >= 0 && stakeIndex < stakes.Count ? stakes[stakeIndex] : null;
        bool freeMatch = DefinedProperties.IsFreeMatchAvailableOnArena(stakeIndex);
        int fee =
            paidByAdvert || freeMatch || SubscriptionController.IsDailyMatchAvailable(stakeIndex)
                ? 0
                : stake?.GetInt("entryFee") ?? 0;
        if (charge)
        {
            Charge(fee, stake);
            PaidEntryFee = fee;
        }
        ShowStakes(!ChallengingFriend, fee);

        int level = bot ? playerLevel + Chance.Range(-1, 2) : opponentData.visibleLevel ?? 1;
        level = Math.Clamp(level, 1, LevelCount);
        if (bot)
            opponentData.level = level - 1;
        opponentNameLabel.SetTextDirectly(opponentData.name ?? "");
        opponentLevelLabel.SetTextDirectly(level.ToString(CultureInfo.InvariantCulture));
        // An opponent whose reply came without user data, or with a plain record, shows no premium marks.
        var rival = (BettingManager.friendToChallenge ?? opponentData).userData?.GetStats() as DartsStats;
        ShowPremiumName(opponentNameLabelGradient, rival?.preregisteredUser == true);
        opponentAvatarDecoration.SetView(rival?.preregisteredUser == true);

        if (!ChallengingFriend)
            StartRoutine(GetCoinsCoro(2 * fee));
        // A friendly battle has no stake: the invited side, whose hidden window sets it up too, keeps its free match.
        if (
            charge
            && !friendly
            && !MatchmakingManager.noHighscore
            && !ChallengingFriend
            && DefinedProperties.TutorialMenuPassed.Value
        )
        {
            if (freeMatch)
                DefinedProperties.AddFreeMatchOnArena(stakeIndex);
            else
                SubscriptionController.ClaimDailyMatch(stakeIndex);
        }
        opponentTrophiesLabel.SetTextDirectly(opponentPoints.ToString("N0", Device.Culture));
    }

    // A match that costs nothing says so in the pot's place, rather than a pot and two stakes of nothing.
    void ShowStakes(bool shown, int fee)
    {
        bool free = fee == 0 && freeMatchBadge is not null;
        bettingCoins.SetActive(shown);
        potCoins?.SetActive(!free);
        freeMatchBadge?.SetActive(free);
        foreach (var panel in betPanels)
            panel.SetActive(shown && !free);
    }

    void Charge(int fee, GameModeStake? stake)
    {
        var store = Core.Store;
        store.BeginTransaction();
        store.AddCurrency("coins", -fee);
        ExponeaWrapper.LogCurrencyPayment(
            "coins",
            fee,
            "fee",
            1,
            stake?.StakeDatas.GetValueOrDefault("id") ?? "",
            null
        );
        store.EndTransaction();
        ChargedFee += fee;
    }

    static void ShowPremiumName(GradientText? gradient, bool premium)
    {
        if (gradient is null)
            return;
        gradient.Enabled = premium;
        gradient.SetColors(PremiumTop, PremiumBottom, false);
    }

    /// <summary>
    /// The magnifier's round over the opponent's side, which is the left in a language read from right to left, where
    /// the players change sides.
    /// </summary>
    public Vector3[] MagnifierRound =>
        Quiverhall.Engine.Ui.Layouts.RightToLeft
            ? [.. magnifierPath.Select(point => point with { X = -point.X })]
            : magnifierPath;

    void StartMagnifier()
    {
        magnifierTween?.Kill();
        magniferImage.SetActive(true);
        var round = MagnifierRound;
        if (round.Length == 0)
            return;
        magniferImage.LocalPosition = round[^1];
        magnifierTween = magniferImage.TweenLocalPath(round, 5).Eased(Ease.Linear).Looped().For(magniferImage);
    }

    IEnumerator<Wait> EstablishFriendlyBattleConnection()
    {
        while (!Owner.IsActiveInScene)
            yield return Wait.NextFrame;
        if (BettingManager.friendToChallenge is { } friend)
            Establish(friend, 0, false, charge: false);
        cancelButton.SetActive(true);
    }

    IEnumerator<Wait> GetCoinsCoro(int coinNumber)
    {
        allBet.SetTextDirectly("");
        opponentBet.SetTextDirectly("");
        playerBet.SetTextDirectly("");
        // No coins fly into the pot of a free match.
        if (coinNumber > 0 && Core.UI.GetWindow<TopBarHud>() is { } topBar && coinsAnimationRects.Length >= 3)
        {
            var fly = topBar.SoftCurrencyAnimationController;
            var pot = coinsAnimationRects[2];
            fly.Play(coinsAnimationRects[0].Position, PotCoins, 0, pot, 0, false, CoinsAnimationTime, 0, false);
            fly.Play(coinsAnimationRects[1].Position, PotCoins, 0, pot, 0, false, CoinsAnimationTime, 0, false);
        }
        int current = 0;
        for (float t = 0; t <= CoinsAnimationTime; t += Clock.Delta)
        {
            allBet.SetTextDirectly(current.ToString("N0", Device.Culture));
            string left = (coinNumber - current).ToString("N0", Device.Culture);
            playerBet.SetTextDirectly(left);
            opponentBet.SetTextDirectly(left);
            current = (int)float.Lerp(0, coinNumber, t / CoinsAnimationTime);
            yield return Wait.EndOfFrame;
        }
        allBet.SetTextDirectly(coinNumber.ToString("N0", Device.Culture));
        playerBet.SetTextDirectly("0");
        opponentBet.SetTextDirectly("0");
    }
}
