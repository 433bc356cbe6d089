/*
 * Builds the panel of a challenge in progress and wires it to the JoinedChallengePanel component.
 * The loss slots are made first, because their pictures go into the component as an array while
 * the slots themselves go into the layout. The body then stacks the header, the medal with the
 * losses, the rewards bar, the chest and the buttons. Last, a box lays the body under its
 * overlays: the league points chip, the dimmer, the reward popup, the particle origin and the
 * chest bubble. Controls reach the component through Into and Set as they are built, and taps call
 * its methods.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Challenges;
using UI.Controls;

namespace Quiverhall.Content;

/// <summary>The joined challenge's panel: medal, losses, rewards bar, the chest earned, the time left, Play or Finish.</summary>
public static class JoinedContent
{
    /// <summary>
    /// Grow and Named act on the finished widget, outside the builder, so the builder itself deals
    /// with nothing but the component and its contents.
    /// </summary>
    public static RectObject Panel() =>
        Kit.Widget<JoinedChallengePanel>(panel =>
            {
                // Filled as a side effect by LossSlot, which returns the slot for the layout and
                // adds its mark here.
                var marks = new List<RectObject>();
                // ToList is needed, not a habit. Select is lazy, so without it no slot would have
                // been built when the next statement reads marks, and panel.loses would come out
                // empty. The slots would then be made later, when the row below runs through them.
                var loses = Enumerable
                    .Range(0, ChallengeCardContent.LossMarkers)
                    .Select(_ => ChallengeCardContent.LossSlot(88, marks))
                    .ToList();
                // Keeps the order in which the marks were added, so the array runs in step with
                // the row of slots. Require takes the Picture of each mark, so whatever LossSlot
                // adds to the list must carry one.
                panel.loses = [.. marks.Select(mark => mark.Require<Picture>())];
                // Play and Finish share one row and both grow, but Finish starts hidden, so the
                // panel opens on Play; whoever shows one has to hide the other. The deck button
                // has no GrowX and leaves the spare width to them. Each of the two gets its
                // CanvasGroup before Into hands it over, as does the next win's row, so the group
                // is in place by the time the component holds the control.
                var body = Kit.Column(
                    Kit.Row(
                            Kit.Picture(150).Into(out panel.challengeIcon),
                            Kit.Column(
                                    Kit.Title().AlignLeft().Lines(1).Into(out panel.challengeName),
                                    ChallengeCardContent.Timer(timer => panel.time = timer).AlignLeft()
                                )
                                .GrowX(),
                            Kit.IconButton("ui/info", panel.OpenSpecialChallengeInfo)
                        )
                        .Gap(Metrics.Gap),
                    Kit.Panel(
                        Kit.Row(
                                Kit.Box(
                                        Kit.Rays(300),
                                        Kit.Picture("medals/won", 200).At(Alignment.Center),
                                        Kit.Value("0", TypeScale.Hero)
                                            .Outlined()
                                            .At(Alignment.Center, 0, -6)
                                            .Into(out panel.winsLabel)
                                    )
                                    .Sized(260, 240)
                                    .Set<RectObject>(medal => panel.medal = medal),
                                Kit.Column(
                                        Kit.Caption("losses").Outlined(),
                                        Kit.Row(loses).Gap(12),
                                        Kit.Text("winsOfFormat").Args("0", "0").Into(out panel.progressWinsLabel)
                                    )
                                    .Gap(12)
                                    .GrowX()
                            )
                            .Gap(Metrics.Gap)
                    ),
                    // The milestones on an inset of their own, as in the challenge's window.
                    Kit.Inset(RewardBarContent.Bar().Into(out panel.progressBar)),
                    Kit.Inset(
                        Kit.Row(
                                Kit.Picture("chests/ChallengeChest", 190).Tappable(panel.ShowChestReward),
                                Kit.Column(
                                        Kit.Caption("chestEarned").Outlined(),
                                        Kit.Row(
                                                Kit.Amount(Money.Coins).Into(out panel.softCurrencyReward),
                                                Kit.Amount("currency/cards_rare").Into(out panel.cardsReward)
                                            )
                                            .Gap(Metrics.Gap),
                                        Kit.Row(
                                                Kit.Caption("nextWin").Outlined(),
                                                // Each gain beside the icon of what it adds to, as the chest's amounts above.
                                                Kit.Amount(Money.Coins, TypeScale.Small)
                                                    .Set<Label>(label =>
                                                    {
                                                        // Green sets the gain of the next win apart from the
                                                        // amounts already earned, which keep their own
                                                        // colour in the row above.
                                                        label.Color = Palette.Green;
                                                        panel.softCurrencyNextWinReward = label;
                                                    }),
                                                Kit.Amount("currency/cards_rare", TypeScale.Small)
                                                    .Set<Label>(label =>
                                                    {
                                                        // Coloured separately from the coins, since each
                                                        // amount has a Label of its own.
                                                        label.Color = Palette.Green;
                                                        panel.cardsNextWinReward = label;
                                                    })
                                            )
                                            .Gap(12)
                                            .Having<CanvasGroup>()
                                            .Into(out panel.nextRewardPanel)
                                    )
                                    .Gap(12)
                                    .GrowX()
                            )
                            .Gap(Metrics.Gap)
                    ),
                    Kit.Row(
                            Kit.Button(Tone.Neutral, "ui/shield", "loadout", panel.ShowBuildDeckHud)
                                .Into(out panel.deckButton),
                            Kit.Button(Tone.Main, "ui/target", "play", panel.Play)
                                .GrowX()
                                .Having<CanvasGroup>()
                                .Into(out panel.playButton),
                            Kit.Button(Tone.Go, "ui/gift", "finishChallenge", panel.FinishChallenge)
                                .GrowX()
                                .Having<CanvasGroup>()
                                .Hidden()
                                .Into(out panel.finishButton)
                        )
                        .Gap(Metrics.Gap)
                );
                // The overlays are siblings of the body, so showing or hiding them does not shift
                // its layout. The popup is given a collect action, which makes
                // RewardBarContent.Popup add a button named Collect and use the 380 high card in
                // place of the 260 one. Set then finds that button by its name: without the
                // action, or with another name, there would be nothing to find. The 10 by 10 box
                // draws nothing and merely marks a spot at the centre.
                return Kit.Box(
                    body.Gap(Metrics.Gap).Fill(),
                    Kit.Chip(Kit.Picture("currency/league_point", 72), Kit.Caption("leaguePoints").Outlined())
                        .With(
                            Kit.Shape(Shapes.Ring())
                                .Tinted(Palette.Amber)
                                .Fill()
                                .Into(out panel.leaderboardsPanelFrameImage)
                        )
                        .Having<CanvasGroup>()
                        .At(Alignment.TopRight, 0, 0)
                        .Hidden()
                        .Into(out panel.leaderboardsPanelGroup),
                    Kit.Dimmer(0.35f).Hidden().Into(out panel.blockCollider),
                    RewardBarContent
                        .Popup(panel.CollectOneTimeReward)
                        .Into(out panel.rewardPopup)
                        .Set<RectObject>(button => panel.oneTimeRewardButtonCollider = button, "Collect")
                        .At(Alignment.Top, 0, -330)
                        .Hidden(),
                    Kit.Box().Sized(10, 10).At(Alignment.Center).Into(out panel.oneTimeRewardParticlesFrom),
                    ChestInfoContent.Bubble().Into(out panel.chestInfo).At(Alignment.Center, 0, -100)
                );
            })
            .Grow()
            .Named("Joined challenge");
}
