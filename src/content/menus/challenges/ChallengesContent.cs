/*
 * Builds the challenges page and two of its windows as trees of kit widgets. Each builder's
 * callback receives the page or window behaviour, lays out its controls and hands them to that
 * behaviour's fields through Into, so the layout and the wiring are one step. The cards come from
 * ChallengeCardContent and the joined panel from JoinedContent. MenuWindows gathers the info and
 * special windows with the join and loadout ones for the menu scene, while the page stands apart
 * under its own resource path.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Challenges;
using UI.Controls;

namespace Quiverhall.Content;

/// <summary>The challenges page with its joined panel, the join window, the info window and the special popup.</summary>
public static class ChallengesContent
{
    /// <summary>
    /// A constant because the Resource attribute on the page's builder needs one; public so that
    /// other code can name the same path.
    /// </summary>
    public const string PagePath = "UI/Menu/Pages/Challenges";
    /// <summary>
    /// Passed to Card, this becomes both the challenge id on the panel and the name of the card's
    /// object, so changing it changes both.
    /// </summary>
    public const string Classic = "ClassicChallenge";

    /// <summary>The windows that the menu scene carries for the challenges.</summary>
    public static IEnumerable<RectObject> MenuWindows() =>
        [JoinContent.Window(), Info(), Special(), LoadoutContent.Window(), LoadoutContent.PartsPopup()];

    [Resource(PagePath)]
    static RectObject Page() =>
        Kit.Widget<ChallengesPage>(page =>
            {
                // The template holds a builder rather than a finished card, and the builder takes
                // nothing from the page, so each card it makes has its own labels, timer and loss
                // marks.
                page.specialChallengePrefab = new Template<ChallengePanel>(() =>
                    ChallengeCardContent.Card("", special: true)
                );
                // Kept in a local because it is used twice: the page gets its panel and the list
                // below shows it. A second call to Card would leave the page holding a panel that
                // is not on screen.
                var classic = ChallengeCardContent.Card(Classic, special: false);
                page.challengePanels = [classic.Require<ChallengePanel>()];
                // The inner column starts empty and is the parent kept for the special cards. The
                // column round it also holds their heading and info button, so hiding
                // specialChallengesPanel takes all of them away together. Both closing Into calls
                // capture this same list.
                var list = Kit.List(
                        Kit.Row(
                                Kit.Section("classicChallenges").GrowX(),
                                Kit.IconButton("ui/info", page.OpenChallengeInfo).Named("What is a challenge")
                            )
                            .Gap(Metrics.Gap),
                        classic,
                        Kit.Column(
                                Kit.Row(
                                        Kit.Section("specialChallenges").GrowX(),
                                        Kit.IconButton("ui/info", page.OpenSpecialChallengeInfo)
                                    )
                                    .Gap(Metrics.Gap),
                                Kit.Column().Gap(Metrics.Gap).Into(out page.specialChallengesListParent)
                            )
                            .Gap(Metrics.Gap)
                            .Into(out page.specialChallengesPanel)
                    )
                    .Into(out page.pageScroll)
                    .Into(out page.challengeListParent);
                // The list and the joined panel share one stack, and so the same space under the
                // title, with the joined panel hidden at first. The badge is assigned while the
                // title row's arguments are evaluated, before Then attaches the notification,
                // which has the badge as both its owner and its frame.
                return Kit.Column(
                        Kit.Row(Kit.Title("challengesTitle"), Kit.Badge("new").Into(out RectObject badge).Hidden())
                            .Gap(Metrics.Gap)
                            .Then(() =>
                                page.challengeNotification = badge.Add(new ChallengeNotification { frame = badge })
                            ),
                        Kit.Stack(list, JoinedContent.Panel().Into(out page.JoinedChallengePanel).Hidden()).Grow()
                    )
                    .Gap(Metrics.Gap)
                    .Pad(new Insets(Metrics.Margin, Metrics.Gap, Metrics.Margin, Metrics.Gap));
            })
            .Named("Challenges page");

    /// <summary>
    /// The title, picture and rules start blank and the format arguments are placeholders, so one
    /// window can serve different challenges. The rules' heading sits in rulesPanel with its text,
    /// so both show or hide as one.
    /// </summary>
    [Resource("UI/Menu/ChallengeInfoWindow")]
    static RectObject Info() =>
        Kit.Window<ChallengeInfoWindow>(
            "ChallengeInfoWindow",
            window =>
                Kit.Dialog(
                        Kit.Title().Into(out window.nameLabel),
                        window.Hide,
                        // The challenge's landscape, wide enough to show its range.
                        Kit.Picture(440).High(220).Into(out window.challengeIcon),
                        Kit.Paper(
                            Kit.Paragraph("challengeDescriptionFormat", 4)
                                .Args("", "")
                                .Into(out window.descriptionLabel)
                        ),
                        Kit.Column(Kit.Section("rules"), Kit.Paragraph("", 3).Into(out window.rulesDescriptionLabel))
                            .Into(out window.rulesPanel),
                        Kit.Row(
                                Kit.Picture("currency/league_point", 72),
                                // Beside its icon, the text starts where the icon leaves off, in either reading direction.
                                Kit.Paragraph("challengeLeaguePoints", 2)
                                    .Args("x1")
                                    .AlignLeft()
                                    .Into(out window.leaguePointsLabel)
                            )
                            .Gap(Metrics.Gap),
                        Kit.Button(Tone.Go, "okText", window.Hide)
                    )
                    .Set<RectObject>(frame => window.frame = frame, "Frame")
        );

    /// <summary>
    /// Unlike the page, which makes special cards from a template, this popup has two fixed places.
    /// Select is lazy, so each card is built and added to window.panels only as the column goes
    /// through the sequence. At 330 high each, the two cards take 660 plus the gap.
    /// </summary>
    [Resource("UI/Menu/SpecialChallengeWindow")]
    static RectObject Special() =>
        Kit.Window<SpecialChallengeWindow>(
            "SpecialChallengeWindow",
            window =>
                Kit.Dialog(
                    "newSpecialChallenges",
                    window.Hide,
                    Kit.Rays(520),
                    Kit.Paragraph("newSpecialChallengesInfo", 2),
                    Kit.Column(
                            Enumerable
                                .Range(0, 2)
                                .Select(_ =>
                                    ChallengeCardContent.Card("", special: true, compact: true).AddTo(window.panels)
                                )
                        )
                        .Gap(Metrics.Gap),
                    Kit.Button(Tone.Main, "showMe", window.ShowMe)
                )
        );
}
