/*
 * Builds the window that presents a challenge with its prizes and milestones and lets the player
 * join it. Window gives Kit a builder that receives the JoinChallengeWindow component, and laying
 * out the tree also wires that component: Into and Set store controls in its fields, and taps are
 * bound to its methods. Prize makes the two prize panels, while the rewards bar, the timer and the
 * chest bubble come from other content classes. A control taken out of the tree leaves its field
 * unfilled, so tree and fields must change together.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Challenges;
using UI.Controls;

namespace Quiverhall.Content;

/// <summary>The window in which a challenge is presented and joined.</summary>
public static class JoinContent
{
    /// <summary>
    /// The component arrives as the builder's argument before any control exists, so its methods,
    /// such as Hide and JoinChallenge, can be bound as handlers while the tree is still being put
    /// together.
    /// </summary>
    [Resource("UI/Menu/JoinChallengeWindow")]
    public static RectObject Window() =>
        Kit.Window<JoinChallengeWindow>(
            "JoinChallengeWindow",
            window =>
            {
                // The order counts for a lookup by index: the coin is at 0 and the gem at 1.
                window.currencyIcons = [Art.Load("ui/coin"), Art.Load("ui/gem")];
                // Sets the state the window opens in. The join button holds both of its faces at
                // once, label with coin and cost, and the free label, which starts hidden; showing
                // one means hiding the other. The received badge and the timer start hidden too,
                // yet their fields are filled. rewardsPanel and joinPanel wrap whole sections, so
                // that each can be switched as a unit.
                return Kit.Dialog(
                    Kit.Title().Into(out window.nameLabel),
                    window.Hide,
                    Kit.Row(
                            Kit.Picture(200).Into(out window.challengeIcon),
                            Kit.Column(
                                    Kit.Paragraph("", 3).Into(out window.descriptionLabel),
                                    Kit.Row(
                                            Kit.Picture("currency/league_point", 64),
                                            Kit.Paragraph("leaguePointsFormat", 1)
                                                .Args("x1")
                                                .Into(out window.leaguePointsLabel)
                                        )
                                        .Gap(12)
                                )
                                .GrowX()
                        )
                        .Gap(Metrics.Gap),
                    Kit.Row(Prize(window, max: false).GrowX(), Prize(window, max: true).GrowX()).Gap(Metrics.Gap),
                    Kit.Inset(
                            Kit.Section("milestones"),
                            Kit.Row(
                                    Kit.Picture(96).Into(out window.rewardItemIcon),
                                    Kit.Value("", TypeScale.Heading).Into(out window.rewardItemLabel),
                                    Kit.Text("collected").Into(out window.winsLabel),
                                    Kit.Badge("received", Tone.Go).Hidden().Into(out window.recivedRewardObject)
                                )
                                .Gap(16),
                            RewardBarContent.Bar().Into(out window.challengeRewardsProgressBar)
                        )
                        .Into(out window.rewardsPanel),
                    Kit.Row(
                            Kit.Face(
                                    Tone.Main,
                                    Kit.Text("join")
                                        .Outlined()
                                        .FontSize(TypeScale.Heading)
                                        .Into(out window.joinMainLabel),
                                    Kit.Picture("ui/coin", 64).Into(out window.joinCurrencyIcon),
                                    Kit.Value("0", TypeScale.Heading).Outlined().Into(out window.joinCostLabel),
                                    Kit.Text("joinFree")
                                        .Outlined()
                                        .FontSize(TypeScale.Heading)
                                        .Hidden()
                                        .Into(out window.joinFreeLabel)
                                )
                                .Set<Picture>(face => window.joinBtnFrame = face, "Face")
                                .Tappable(window.JoinChallenge)
                                .Into(out window.joinBtn)
                                .GrowX()
                        )
                        .Into(out window.joinPanel),
                    ChallengeCardContent.Timer(timer => window.time = timer).Hidden(),
                    ChestInfoContent.Bubble().Into(out window.chestInfo).At(Alignment.Center, 0, 120)
                );
            }
        );

    /// <summary>
    /// Window calls this twice, and max picks the caption, the chest picture, the tap handler and
    /// the fields to fill. With max false the panel fills the min, plain and minimum fields and
    /// opens ShowSmallestChest; with max true it fills their counterparts and opens ShowTopChest.
    /// The choices must agree, or one panel would show the other's amounts.
    /// </summary>
    static RectObject Prize(JoinChallengeWindow window, bool max) =>
        Kit.Panel(
                Kit.Caption(max ? "topPrizeAtFormat" : "prizeAtFormat")
                    .Args("0")
                    .Outlined()
                    .Set<Label>(label =>
                    {
                        // An out argument names one fixed field, so the choice between two is made
                        // in a callback.
                        if (max)
                            window.topPrizeAtWinsLabel = label;
                        else
                            window.minPrizeAtWinsLabel = label;
                    }),
                Kit.Picture(max ? "chests/ChallengeChest" : "chests/WoodenChest", 150),
                Kit.Row(
                        Kit.Amount(Money.Coins, TypeScale.Small)
                            .Set<Label>(label =>
                            {
                                // Kit.Amount is searched for its Label here, as the field takes
                                // the text and not the whole amount.
                                if (max)
                                    window.maxSoftCurrencyReward = label;
                                else
                                    window.softCurrencyReward = label;
                            }),
                        Kit.Amount("currency/cards_rare", TypeScale.Small)
                            .Set<Label>(label =>
                            {
                                // The rare cards follow the same split as the coins above.
                                if (max)
                                    window.maxCardsReward = label;
                                else
                                    window.cardsReward = label;
                            })
                    )
                    .Gap(16)
            )
            .Set<RectObject>(panel =>
            {
                // Stores the finished panel, caption, chest and amounts together, so either prize
                // can be handled as a whole.
                if (max)
                    window.maximumRewardPanel = panel;
                else
                    window.minimumRewardPanel = panel;
            })
            .Tappable(max ? window.ShowTopChest : window.ShowSmallestChest);
}
