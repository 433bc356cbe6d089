using Gameplay;
using GameStates;
using Keystane;
using Modes;
using ORVEX;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Rewards;
using Quiverhall.Game.Tutorial;
using UI.Menu;

namespace Quiverhall.Game.Entry;

// The five ways into a search: an arena, a challenge, a league match, the tutorial's training bot and a friend.
public partial class DrawingOpponentWindow
{
    const int PingTooSlow = 500;

    static List<GameModeStake> StandardStakes => GameModesConfig.Instance.Standard.Stakes;

    static StakeLevel? StakeLevelAt(int index) =>
        BettingManager.bettingConfig.stakeLevels is { } levels && index >= 0 && index < levels.Count
            ? levels[index]
            : null;

    public void PlayBettingMatch(int arenaID, bool playForAd)
    {
        // The window is also in the match scene, for the first lesson, where there is no menu.
        Core.UI.GetWindow<MenuHud>()?.ClearWaitForWindow();
        BettingManager.gameMode = "StandardMode";
        (selectedArenaID, this.playForAd) = (arenaID, playForAd);
        // A friend challenged before and called off is no longer waited for: the search is an arena's.
        BettingManager.friendToChallenge = null;
        BettingManager.forceBot = BettingManager.isFirstMatch = false;
        MatchmakingManager.noHighscore = false;
        var mode = GameModesConfig.Instance.GetGameMode(BettingManager.gameMode);
        // A mode that the tuning lacks is no friendly battle.
        bool firstStake =
            mode?.FriendlyBattle == true
            || DefinedProperties.IsFreeMatchAvailableOnArena(arenaID)
            || SubscriptionController.IsDailyMatchAvailable(arenaID);
        var stakes = StandardStakes;
        int ruleIndex = firstStake ? 0 : arenaID;
        if (ruleIndex >= 0 && ruleIndex < stakes.Count)
            MatchmakingManager.forceBot =
                stakes[ruleIndex].ForcedMatchesWithBot >= DefinedProperties.GetMatchesOnArena(arenaID) + 1;
        Show();
        if (StakeLevelAt(arenaID) is { } level)
            MatchmakingManager.DrawRandomOpponent(level);
    }

    public void PlayChallengeMatch()
    {
        if (JoinedChallenge() is not { } challenge)
            return;
        BettingManager.gameMode = challenge;
        (selectedArenaID, playForAd) = (0, false);
        CancelInvitation();
        BettingManager.friendToChallenge = null;
        DefinedProperties.TutorialAI = false;
        BettingManager.forceBot = BettingManager.isFirstMatch = false;
        // A challenge that the tuning lacks has no stake.
        if (GameModesConfig.Instance.GetGameMode(challenge)?.Stakes is [var first, ..])
            BettingManager.bettingConfig.waitingForOpponentTimeOut = first.SearchingOpponentTime;
        CheckPing();
        MatchmakingManager.noHighscore = true;
        MatchmakingManager.leagueType = LeagueType.Archery;
        Show();
        if (StakeLevelAt(0) is { } level)
            MatchmakingManager.DrawRandomOpponent(level);
    }

    /// <summary>A match in the player's own league arena; a fee that the coins do not cover sends the player to the shop.</summary>
    public void PlayLeagueMatch()
    {
        var stakes = StandardStakes;
        int league = Math.Min(GameStateData.league ?? 1, Math.Max(stakes.Count - 1, 0));
        if (league < stakes.Count && !CanAfford(stakes[league], league))
        {
            // As above, the window can be shown where there is no menu.
            Core.UI.GetWindow<MenuHud>()?.ShowShop(6);
            return;
        }
        BettingManager.gameMode = "StandardMode";
        (selectedArenaID, playForAd) = (league, false);
        CancelInvitation();
        BettingManager.friendToChallenge = null;
        // The tour's pointer is a menu window, which the match scene lacks.
        Core.UI.GetWindow<ForceClickHud>()?.Hide();
        if (league < stakes.Count)
            BettingManager.bettingConfig.waitingForOpponentTimeOut = stakes[league].SearchingOpponentTime;
        DefinedProperties.TutorialAI = false;
        BettingManager.forceBot = BettingManager.isFirstMatch = false;
        Show();
        ClearWaitForPing();
        waitForPing = Core.EngineHost.StartCoroutine(
            WaitForPing(() =>
            {
                waitForPing = null;
                CheckPing();
                MatchmakingManager.noHighscore = false;
                MatchmakingManager.leagueType = LeagueType.Archery;
                if (StakeLevelAt(league) is { } level)
                    MatchmakingManager.DrawRandomOpponent(level);
            })
        );
    }

    /// <summary>The tutorial's first match: a training bot is set up after a moment, and the match starts soon after.</summary>
    public void PlayBettingWithTrainingBot(int arenaID)
    {
        BettingManager.gameMode = "StandardMode";
        (selectedArenaID, playForAd) = (arenaID, false);
        BettingManager.forceBot = false;
        BettingManager.isFirstMatch = true;
        DefinedProperties.FirstMatch.Value = false;
        MatchmakingManager.forceBot = true;
        BettingManager.friendToChallenge = null;
        Show();
        Core.EngineHost.InvokeAfterRealtime(SetUpTrainingBot, 2);
    }

    public void PlayWithFriend(Sprite? sprite)
    {
        (selectedArenaID, playForAd) = (0, false);
        Show();
        drawingAnimation.StopRollImmediately(sprite);
    }

    public static void CheckPing()
    {
        var region = MenuState.BestRegion;
        bool forceBot =
            Core.Plugins.Config.GetParameter("CONNECTION_FORCE_BOT", "TRUE") == "TRUE"
            && (region is null || region.Ping >= PingTooSlow);
        MatchmakingManager.forceBot = forceBot;
        if (region is not null)
            PlayerProfile.preferredRegion = region.Code.ToString();
    }

    public static void CancelInvitation()
    {
        Matchmaking.Instance.CancelInvitation();
        if (
            Core.UI.GetWindow<IAcceptInvitationWindow>() is { } invitation
            && (invitation.IsShowing || invitation.IsVisible)
        )
            invitation.Hide();
    }

    public static IEnumerator<Wait> WaitForPing(Action onPingEnd)
    {
        while (MenuState.IsWhileCheckingPing)
            yield return Wait.NextFrame;
        CloseLeftConnection();
        onPingEnd();
    }

    public static void ClearWaitForPing()
    {
        waitForPing?.Stop();
        waitForPing = null;
    }

    static bool CanAfford(GameModeStake stake, int arena) =>
        DefinedProperties.IsFreeMatchAvailableOnArena(arena)
        || SubscriptionController.IsDailyMatchAvailable(arena)
        || Core.Store.GetCurrencyCount("coins") >= stake.GetInt("entryFee");

    void SetUpTrainingBot()
    {
        var opponent = new PlayerData
        {
            id = "training-bot",
            name = Core.Locale.GetString("trainingBot"),
            level = 1,
            userData = new UserData(),
        };
        BettingManager.opponentData = opponent;
        OnConnectionEstablished(opponent, 0, true);
        SetOpponentAvatar(TrainingBotAvatar);
        Core.EngineHost.InvokeAfterRealtime(EnterTrainingMatch, 1.5f);
    }
}
