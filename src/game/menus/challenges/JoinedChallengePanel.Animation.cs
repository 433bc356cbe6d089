/*
 * Plays what changed since the player last looked at the joined challenge. ShowAnimation builds
 * one sequence from the difference between the last seen and current counters, waits for its
 * duration, then stores the current counters as seen and saves. New losses come first, then a win
 * through AppendWin, then the change from the play to the finish button. The league points run in
 * a sequence of their own, started from the medal's tween, so the wait does not include them.
 */
using GameStates;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using UI.Menu;

namespace Quiverhall.Game.Challenges;

// After a challenge match: the panel moves from the last seen counters to the current ones, then stores them as seen.
public partial class JoinedChallengePanel
{
    public IEnumerator<Wait> ShowAnimation()
    {
        if (Joined is { } joined && gameMode is not null)
        {
            // A run still in progress is completed before the next is built, as both move the same
            // markers, labels and buttons.
            showSequence?.Complete();
            var sequence = BuildShowSequence(joined);
            showSequence = sequence;
            sequence.OnComplete(() => showSequence = null);
            yield return Wait.Seconds(sequence.Duration);
        }
        // Read again, since the joined challenge may have changed during the wait. With none left,
        // nothing is stored or saved.
        if (Joined is not { } seen)
            yield break;
        // With a top of 4 and 5 current wins this is false, and popups are blocked before the
        // one-time reward is offered. At 5 and 5 it is true.
        bool received = seen.TopWins >= seen.CurrentWins;
        (seen.LastSeenGames, seen.LastSeenWins) = (seen.CurrentGames, seen.CurrentWins);
        DefinedProperties.ShowChallengesAtStart.Value = false;
        UpdatePanels();
        canUpdatePanels = true;
        if (!received)
            Core.UI.RequireWindow<MenuHud>().BlockPopups = true;
        TryShowOneTimeRewardToClaim();
        // Saved after the seen counters are set, so the same wins and losses are not played again
        // next time.
        Core.Data.SaveAll();
        MenuState.PlayMenuMusic();
    }

    /// <summary>
    /// Reads the last seen counters, so it has to run before ShowAnimation overwrites them.
    /// </summary>
    Sequence BuildShowSequence(ChallengesController.Challenge joined)
    {
        int seenLosses = joined.LastSeenGames - joined.LastSeenWins;
        int losses = joined.CurrentLosses;
        int total = MaxWins;
        var sequence = Tween.Sequence();
        // With 5 games and 3 wins last seen, 2 losses are known; a third loss animates only the
        // marker at index 2. Losses beyond the last marker are not drawn.
        for (int i = seenLosses; i < losses && i < loses.Length; i++)
        {
            var marker = loses[i];
            // Made transparent before it is activated, so it fades in instead of appearing at
            // once.
            marker.Color = Color.White.WithAlpha(0);
            marker.Owner.SetActive(true);
            sequence.Join(marker.TweenAlpha(1, 0.5f).OnStart(() => Core.Audio.Play("challenge_lose")));
            // Two yoyo loops of 0.25 seconds grow and shrink the marker within the 0.5 seconds of
            // its fade.
            sequence.Join(marker.Owner.TweenScale(2, 0.25f).Eased(Ease.InCubic).Looped(2, LoopMode.Yoyo));
        }
        if (joined.LastSeenWins != joined.CurrentWins)
            AppendWin(sequence, joined, total);
        if (Controller.IsCurrentJoinedChallengeFinished())
        {
            (playButton.Alpha, finishButton.Alpha) = (1, 0);
            // Active from the start but at alpha 0; it fades in only after the play button has
            // faded out.
            finishButton.Owner.SetActive(true);
            sequence.Append(playButton.TweenAlpha(0, basicAnimationTime));
            // At the full win count AppendWin has already left this panel faded out, so only a run
            // that ended earlier fades it here.
            if (joined.CurrentWins < total)
                sequence.Join(nextRewardPanel.TweenAlpha(0, basicAnimationTime));
            sequence.Append(finishButton.TweenAlpha(1, basicAnimationTime));
        }
        return sequence;
    }

    void AppendWin(Sequence sequence, ChallengesController.Challenge joined, int total)
    {
        // The cast keeps the fraction: 3 wins of 12 give 0.25, where integer division would give
        // 0.
        float start = (float)joined.LastSeenWins / total;
        sequence.AppendCallback(() =>
        {
            Core.Audio.Play("pub_aplauz");
            Core.Audio.Play("challenge_win");
        });
        sequence.Join(
            medal
                .TweenScale(1.3f, basicAnimationTime)
                .Eased(Ease.InCubic)
                .OnComplete(() =>
                {
                    winsUpParticles?.SetActive(true);
                    PlayLeagueSequence();
                })
        );
        sequence.Join(winsLabel.Owner.TweenScale(1.4f, basicAnimationTime).Eased(Ease.InCubic).Delayed(0.125f));
        sequence.AppendInterval(0.05f);
        // The number changes while medal and label are enlarged, just before both shrink back.
        sequence.AppendCallback(() => winsLabel.SetTextDirectly(Text(joined.CurrentWins)));
        sequence.Append(medal.TweenScale(1, basicAnimationTime).Eased(Ease.InCubic));
        sequence.Join(winsLabel.Owner.TweenScale(1, basicAnimationTime).Eased(Ease.InCubic).Delayed(0.15f));
        sequence.AppendInterval(0.4f);
        sequence.Append(nextRewardPanel.TweenAlpha(0, basicAnimationTime));
        // ShowAnimation has checked gameMode before building the sequence.
        if (ChallengeTexts.RewardChest(gameMode!) is { } chest)
        {
            var before = ChallengeTexts.ChestRow(chest, joined.LastSeenWins);
            var after = ChallengeTexts.ChestRow(chest, joined.CurrentWins);
            // Without both rows the counting is left out, and the rest of the sequence still
            // plays.
            if (before is not null && after is not null)
            {
                sequence.Append(
                    IncreaseLabelCount(
                            softCurrencyReward,
                            before.MinimumSoftCurrency,
                            after.MinimumSoftCurrency,
                            basicAnimationTime,
                            "{0}"
                        )
                        .OnStart(() => Core.Audio.Play("coinsSound"))
                );
                sequence.Join(
                    IncreaseLabelCount(
                        cardsReward,
                        before.GetCardsCount(1),
                        after.GetCardsCount(1),
                        basicAnimationTime,
                        "x{0}"
                    )
                );
            }
        }
        // At the full win count there is no next reward, so the panel stays hidden. Otherwise its
        // labels change as the fade-in starts, while it is still transparent.
        if (joined.CurrentWins < total)
            sequence.Append(
                nextRewardPanel.TweenAlpha(1, basicAnimationTime).OnStart(() => UpdateRewardsLabels(joined.CurrentWins))
            );
        sequence.Append(
            Tween
                .Value(
                    start,
                    (float)joined.CurrentWins / total,
                    basicAnimationTime,
                    value => progressBar.Slider.Value = value
                )
                .OnStart(() => Core.Audio.Play("challenge_counter"))
                .OnComplete(() => progressWinsLabel.SetParameter(0, Text(joined.CurrentWins)))
        );
    }

    /// <summary>
    /// Returns the tween for the caller to place in a sequence. The cast drops the fraction, so
    /// between 10 and 20 a value of 14.7 shows as 14, and the format then adds its prefix, as in
    /// "x14".
    /// </summary>
    public static Tween IncreaseLabelCount(
        Label label,
        int startValue,
        int endValue,
        float animationTime,
        string format
    ) =>
        Tween.Value(
            startValue,
            endValue,
            animationTime,
            value =>
                label.SetTextDirectly(
                    string.Format(
                        System.Globalization.CultureInfo.InvariantCulture,
                        format,
                        ChallengeTexts.Number((long)value)
                    )
                )
        );

    /// <summary>
    /// Lasts 2.5 seconds in all. An earlier run is killed wherever it stands, so each starting
    /// value is set again here.
    /// </summary>
    void PlayLeagueSequence()
    {
        leageuSequence?.Kill();
        leaderboardsPanelGroup.Owner.SetActive(true);
        leaderboardsPanelGroup.Alpha = 0;
        leaderboardsPanelFrameImage.Owner.SetActive(false);
        leaderboardsPanelFrameImage.Owner.LocalScale = new(1.1f);
        // Without a mode a single icon flies.
        int icons = gameMode is null ? 1 : ChallengesController.LeaguePointsMultiplier(gameMode);
        var sequence = Tween.Sequence();
        sequence.Append(leaderboardsPanelGroup.TweenAlpha(1, 0.5f).Eased(Ease.OutCubic));
        sequence.AppendCallback(() =>
            Core
                .UI.RequireWindow<TopBarHud>()
                .LeagueAnimationController.Play(medal.Position, icons, 0, leaderboardsPanelGroup.Owner)
        );
        sequence.AppendInterval(0.65f);
        sequence.AppendCallback(() => Core.Audio.Play("crown_gain"));
        sequence.AppendInterval(0.35f);
        // The frame stays inactive until its turn, then appears at 1.1 and settles to full size.
        sequence.Append(
            leaderboardsPanelFrameImage
                .Owner.TweenScale(1, 0.5f)
                .Eased(Ease.OutCubic)
                .OnStart(() => leaderboardsPanelFrameImage.Owner.SetActive(true))
        );
        sequence.Append(leaderboardsPanelGroup.TweenAlpha(0, 0.5f).Eased(Ease.OutCubic));
        sequence.OnComplete(() =>
        {
            leaderboardsPanelGroup.Owner.SetActive(false);
            leageuSequence = null;
        });
        leageuSequence = sequence;
    }
}
