/*
 * Runs the result window from the end of a match to the return to the menu. Initialize fills both
 * cards and prepares the panels, and has to come before Show, which takes the match's result, sets
 * the panels to match it and opens the window. Once the window is shown, CreateShowSequence builds
 * the animation from the winner that Show stored and from the current game mode. BackToMenu drops
 * the connection, stops the particles and switches state, through the loading window if there is
 * one.
 */
using Keystane;
using Keystane.Networking;
using Keystane.States;
using Keystane.UI;
using Modes;
using ORVEX;
using Quiverhall.Game.App;
using Quiverhall.Game.Challenges;
using Quiverhall.Game.Presentation;
using Quiverhall.Game.Progression;

namespace Gameplay.UI;

/// <summary>
/// The match's result: both players' cards, the crown on the winner, the banner, the per-round scores, the trophy
/// changes, the rewards of a win, the gear comparison, quick messages, and the way back to the menu.
/// </summary>
[RequiredModules(
    typeof(Modules.AppModule),
    typeof(Chests.ChestsController),
    typeof(AvatarsController),
    typeof(LevelingController),
    typeof(CommunicationModule)
)]
public sealed class ResultModal : ModalWindow, IBackRequestHandler
{
    public const int panelMoveDistance = 100;
    /// <summary>
    /// The crown waits 100 above its resting place, and the winner's show brings it down.
    /// </summary>
    static readonly Vector3 CrownStartOffset = new(0, 100, 0);

    public required SummaryTrophiesPanel trophiesPanel;
    public required SummaryWinnerPanel winnerPanel;
    public required SummaryPlayerInfo playerSummaryPanel;
    public required SummaryPlayerInfo opponentSummaryPanel;
    public required SummaryRewardPanel rewardPannel;
    public required SummaryScoresManager summaryScoresManager;
    public SummaryScoreboardHandler scoreboardHandler = new();
    public required SceneObject checkGearButtonObject;

    /// <summary>
    /// Set by Show and read again by CreateShowSequence, so it must be stored before the window
    /// opens.
    /// </summary>
    EloWinner currentWinner;

    /// <summary>Who won the match whose result is shown.</summary>
    public EloWinner Winner => currentWinner;

    /// <summary>None while the window's show is not running.</summary>
    Sequence? sequence;

    static bool IsStandardMode => BettingManager.gameMode == SummaryRewardPanel.StandardMode;

    static GameMode? ModeRow => GameModesConfig.Instance.GetGameMode(BettingManager.gameMode ?? "");

    public void Show(GameEndResultArgs resultArgs)
    {
        HideExitWindowIfNeeded();
        // Does nothing unless Initialize has already given the handler this window.
        scoreboardHandler.MoveScoreboardToTop();
        currentWinner = resultArgs.gameWinner;
        Core.UI.RequireWindow<GameplayHudWindow>().CurrentScoreboard?.ClearScoreLables();
        // One changed side is enough: 0 and -5 show the trophies, 0 and 0 hide them, and so does a
        // mode other than the standard one.
        bool trophies = IsStandardMode && (resultArgs.playerPoints != 0 || resultArgs.opponentPoints != 0);
        playerSummaryPanel.SetTrophiesPanelActive(trophies);
        opponentSummaryPanel.SetTrophiesPanelActive(trophies);
        trophiesPanel.Show(resultArgs.playerPoints, resultArgs.opponentPoints, trophies);
        summaryScoresManager.SetScores(resultArgs);
        // Gear can be compared only when both sides have at least one round score.
        checkGearButtonObject.SetActive(resultArgs.playerScores.Count > 0 && resultArgs.opponentScores.Count > 0);
        HighlightWinner(resultArgs.gameWinner);
        if (IsStandardMode)
        {
            // Must follow HighlightWinner, since a win looks up the chest slot there, in
            // UpdateRewards, and this call chooses between the chest and the no-slot note by that
            // slot.
            rewardPannel.SetChestVisibility();
            trophiesPanel.UpdateValues();
        }
        Show();
    }

    public void HideExitWindowIfNeeded()
    {
        // IsShowing also catches an exit window that is still opening, which would otherwise end
        // up over the result.
        if (Core.UI.GetWindow(ExitModal.WindowKey) is UIElement exit && (exit.IsVisible || exit.IsShowing))
            exit.Hide();
    }

    public void HighlightWinner(EloWinner winner)
    {
        switch (winner)
        {
            case EloWinner.Player:
                Core.Audio.Play("match_win");
                // Only a win brings the reward panel back into the layout, from which its
                // Initialize removed it.
                rewardPannel.UpdateRewards();
                playerSummaryPanel.SetWinState(true);
                opponentSummaryPanel.SetWinState(false);
                winnerPanel.UpdatePanel("winner", -280, panelMoveDistance, true);
                break;
            case EloWinner.Opponent:
                Core.Audio.Play("match_lose");
                playerSummaryPanel.SetWinState(false);
                opponentSummaryPanel.SetWinState(true);
                winnerPanel.UpdatePanel("winner", 280, panelMoveDistance, true);
                break;
            // A draw marks neither card, so crowns and glows stay as they were.
            default:
                Core.Audio.Play("match_draw");
                winnerPanel.UpdatePanel("draw", -280, panelMoveDistance, false);
                break;
        }
    }

    /// <summary>
    /// The flag picks both the sound and the card: true plays the received sound on the opponent's
    /// card, while ResultMessageModal passes false for the player's own message.
    /// </summary>
    public void DisplayMessage(bool forOpponent, string message)
    {
        Core.Audio.Play(forOpponent ? "message_received" : "message_send");
        (forOpponent ? opponentSummaryPanel : playerSummaryPanel).DisplayMessage(message);
    }

    public void CheckGearButton() => Core.UI.RequireWindow<CheckGearModal>().Show();

    /// <summary>Opens the quick messages to the opponent.</summary>
    public void MessagesButton() => Core.UI.RequireWindow<ResultMessageModal>().Show();

    public void BackToMenu()
    {
        if (Networking.connection is not null)
            Networking.Disconect();
        playerSummaryPanel.StopParticles();
        opponentSummaryPanel.StopParticles();
        // SwitchState is given for both of the loading window's callbacks, so the way to the menu
        // does not depend on which one runs.
        if (Core.UI.DefinedWindows.LoadingWindow is { } loading)
            loading.Show(SwitchState, SwitchState);
        else
            SwitchState();
        if (ModeRow is { FriendlyBattle: true })
            MatchmakingManager.CancelBattle();
    }

    public void SwitchState()
    {
        var states = Core.GetService<IStateService>();
        // A call during a running switch is ignored, so a repeated callback or a second back press
        // starts no second switch. The pattern also fails when there is no state service.
        if (states is { IsSwitchingState: false })
            states.SwitchState("menu");
    }

    public void ProcessBackRequest() => BackToMenu();

    /// <summary>
    /// Counts a side's trophy change away on its label while its card's total counts up to the new count. A loss takes
    /// no trophies below none, as the server keeps them, so the card stops at zero.
    /// </summary>
    public void TrophiesAnimationCallback(int currentTrophies, int trophiesChange, Label label, bool isPlayer)
    {
        StartRoutine(label.ValueChangeAnimation(trophiesChange, 0, 1f, "{0}"));
        var card = isPlayer ? playerSummaryPanel : opponentSummaryPanel;
        // With 10 trophies and a change of -30, the label runs from -30 to 0 while the card runs
        // from 10 to 0, not to -20. Both take one second and so end together.
        int after = Math.Max(0, currentTrophies + trophiesChange);
        StartRoutine(card.GetTrophiesLabel().ValueChangeAnimation(currentTrophies, after, 1f, "{0}"));
    }

    protected override void Initialize()
    {
        base.Initialize();
        // None until the service has answered with the arena's trophies.
        int playerTrophies = GameStateData.getArenasTrophiesArgs.Value?.score ?? 0;
        playerSummaryPanel.Initialize(
            OwnName.Known ?? Core.Locale.GetString("you"),
            PlayerPreregistered(),
            Core.Require<AvatarsController>().GetChosenAvatarSprite(),
            Core.Require<LevelingController>().VisibleSeenLevel,
            playerTrophies,
            CrownStartOffset
        );
        // None until matchmaking has found a rival, and so in a match without one.
        var opponent = Betting.opponentData;
        // Upper bound for the rival's level below: with 50 rows a level of 60 shows as 50, and a
        // missing rival shows as level 1.
        int levels = LevelingConfig.Instance.levels.Count;
        int opponentTrophies = Core.Require<CommunicationModule>().OpponentPoints;
        opponentSummaryPanel.Initialize(
            opponent?.name ?? ORVEXUtil.CreateGuestName(),
            opponent?.userData?.GetStats() is Quiverhall.Game.Leagues.DartsStats { preregisteredUser: true },
            Core.Require<AvatarsController>().opponentAvatar,
            Math.Clamp(opponent?.visibleLevel ?? 1, 0, levels),
            opponentTrophies,
            CrownStartOffset
        );
        winnerPanel.Initialize();
        trophiesPanel.Initialize(playerTrophies, opponentTrophies, TrophiesAnimationCallback);
        // Hides the reward panels and clears their opacity, so running it after HighlightWinner
        // would undo what a win had set up.
        rewardPannel.Initialize(this);
        scoreboardHandler.Initialize(this);
    }

    protected override void Deinitialize()
    {
        base.Deinitialize();
        // Ends the count-ups too, including those the reward panel starts on this window.
        StopRoutines();
        sequence?.Kill();
    }

    protected override void OnWillShow()
    {
        base.OnWillShow();
        Core.UI.RequireWindow<EmotesHudWindow>().Hide();
    }

    protected override void OnShown()
    {
        base.OnShown();
        // A show still running from an earlier opening would move the same crown and panels as the
        // new one.
        sequence?.Kill();
        sequence = CreateShowSequence().OnComplete(() => sequence = null);
    }

    // No user data before the profile is read.
    static bool PlayerPreregistered() =>
        PlayerProfile.GetUserData()?.GetStats() is Quiverhall.Game.Leagues.DartsStats { preregisteredUser: true };

    /// <summary>
    /// Steps are appended in playing order: crown, banner, trophies, rewards. A standard draw plays
    /// only the banner, and a standard loss stops after the trophies. A friendly win stops after
    /// the banner. A win in another mode skips the trophies and may end with the challenge's
    /// growth.
    /// </summary>
    Sequence CreateShowSequence()
    {
        var show = Tween.Sequence().For(this);
        if (currentWinner == EloWinner.Player)
            playerSummaryPanel.AnimateCrownInSequence(show);
        else if (currentWinner == EloWinner.Opponent)
            opponentSummaryPanel.AnimateCrownInSequence(show);
        winnerPanel.AnimateInSequence(show);
        var row = ModeRow;
        bool friendly = row is { FriendlyBattle: true };
        if (IsStandardMode)
        {
            if (currentWinner == EloWinner.Draw)
                return show;
            if (!friendly)
                trophiesPanel.AnimateTrophiesInSequence(show, currentWinner);
        }
        if (currentWinner != EloWinner.Player || friendly)
            return show;
        // The rewards fade in for either kind of mode, but the flag lets the coins count up only
        // in the standard one.
        rewardPannel.AnimateCurrencyInSequence(show, IsStandardMode);
        // The challenge's growth needs a mode row with a challenge type and a joined challenge,
        // and it is appended last so that it counts up on a panel already faded in.
        if (
            !IsStandardMode
            && row is { } mode
            && Core.Require<ChallengesController>() is var challenges
            && SummaryRewardPanel.HasChallangeAvailable(challenges, mode)
        )
            rewardPannel.AnimateChallangeRewardsInSequence(show, challenges, mode, animate: true);
        return show;
    }
}
