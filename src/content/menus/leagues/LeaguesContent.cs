/*
 * Builds the league windows: the rankings, the popup for a row, the week's end, the change of
 * position and the league chest. MenuWindows calls each builder once, adds the profile and
 * friendly battle windows, and returns them fully built, so every call makes a new set. Each
 * builder fills the fields of its own window object while laying out the tree, and no state passes
 * between windows. The three ranking screens take their list from RankingContent.List, which also
 * supplies the user's panel and anchor. LoginReward serves the rankings window, where its amount
 * and its visibility are tied to the same login incentive.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Leagues;
using UI.ScrollList;

namespace Quiverhall.Content;

/// <summary>The rankings window, its row popup, the week-end screen and the league chest popup.</summary>
public static class LeaguesContent
{
    /// <summary>
    /// The step from the top of one league card to the top of the next: the card's own height and a
    /// gap of 16. A card of 200 would give a step of 216. It is derived from the card's height so
    /// that resizing the card cannot make the cards overlap.
    /// </summary>
    const float TierHeight = RankingContent.TierCardHeight + 16;

    /// <summary>The windows that the menu scene carries for the leagues.</summary>
    public static IEnumerable<RectObject> MenuWindows() =>
        [
            Leaderboards(),
            RowPopup(),
            WeekEnd(),
            PositionChange(),
            Reward(),
            ProfileContent.Window(),
            FriendsContent.Battle(),
            FriendsContent.Invitation(),
        ];

    /// <summary>
    /// Holds two views in the same column: the ranking list, shown at first, and the list of
    /// leagues, which starts hidden. The info button calls ShowTiersList and the button under the
    /// leagues calls HideTiersList. The fields that the window works with are filled before the
    /// page is returned.
    /// </summary>
    [Resource("UI/Menu/LeaderboardsWindow")]
    static RectObject Leaderboards() =>
        Kit.Window<LeaderboardsWindow>(
            "LeaderboardsWindow",
            window =>
            {
                // The window places the cards down from the top of the list by their anchored positions.
                window.tierPrefab = Kit.Template<TierInfo>(card => RankingContent.TierCard(card).At(Alignment.Top));
                // Must match the real height of the template above plus its gap, since the window
                // positions the cards itself and no layout column spaces them.
                window.tierHeight = TierHeight;
                // The two tab looks are told apart only by their place in this array, so their
                // order is part of what the window relies on.
                window.tabBgSprites = [Shapes.Button(Tone.Neutral, 24), Shapes.Inset];
                // A tab's place here is the number sent to GetLeagueListRequest: world 0, country
                // 1, friends 2, league 3. Reordering the names, or inserting one, changes which
                // list each tab asks for.
                string[] tabs = ["rankingWorld", "rankingCountry", "rankingFriends", "rankingLeague"];
                // Gathers the picture named "Normal" from each tab as the tabs are built, in the
                // same order as the names, so that background i belongs to tab i.
                List<Picture> backgrounds = [];
                // Each tab's handler captures its own i, because i is a parameter of the lambda
                // and not a shared loop variable. ToList builds all the tabs at once, which fills
                // the backgrounds list before it is copied below.
                var tabRow = Kit.Row(
                        tabs.Select(
                                (key, i) =>
                                    Kit.Tab(key, () => window.GetLeagueListRequest(i)).AddTo(backgrounds, "Normal")
                            )
                            .ToList()
                    )
                    .Gap(12);
                // This is a copy, so it has to come after the tab row. Taken earlier it would be
                // empty, and tabs added later would not reach it.
                window.tabBgImages = [.. backgrounds];
                var tierContent = Kit.Box().Named("Content").Dock(Alignment.Top);
                // The content box starts empty and is docked to the top, where the window will put
                // the cards. Clipping on the view around it cuts off cards that run past its edges
                // while they scroll.
                var tierView = Kit.Box(tierContent).Named("Leagues").Having<TouchArea>().Clipped().Fill();
                // The scroller sits on the clipped view and moves the content inside it, up and
                // down only. Add returns the component, so the window keeps the scroller itself
                // and not the object it is on.
                window.tierListScrollRect = tierView.Add(
                    new NestedScrollRect
                    {
                        Content = tierContent,
                        Horizontal = false,
                        Vertical = true,
                    }
                );
                // The starting state is set by what is hidden here: the panel to connect, the note
                // about having no friends and the list of leagues are off, while the spinner is on
                // until the window changes it. The list, the spinner and the note share one stack,
                // so they take the same room and switching between them does not shift the layout.
                // Hidden parts still have to be built, because the window holds references to
                // them.
                return Kit.Page(
                    "rankingsTitle",
                    window.Hide,
                    Kit.Column(
                            tabRow,
                            Kit.Row(
                                    Kit.Widget<TierIcon>(icon =>
                                            Kit.Row(
                                                    Kit.Picture("leagues/league_0", 96)
                                                        .Set<Picture>(picture => icon.tierImages = [picture]),
                                                    Kit.Heading().AlignLeft().Into(out icon.tierNameLabel)
                                                )
                                                .Gap(12)
                                        )
                                        .Into(out window.tierIcon)
                                        .GrowX(),
                                    Kit.Countdown().Set<Label>(label => window.tierTimeLeftLabel = label),
                                    Kit.IconButton("ui/info", window.ShowTiersList)
                                )
                                .Gap(Metrics.Gap)
                                .Into(out window.tiersInfoPanel),
                            Kit.Stack(
                                    Kit.Column(
                                            Kit.Paper(
                                                    Kit.Paragraph("friendsLoginInfo", 2).Tinted(Palette.Ink),
                                                    Kit.Button(
                                                        Tone.Neutral,
                                                        "ui/social",
                                                        "connect",
                                                        window.LoginFacebook
                                                    ),
                                                    LoginReward()
                                                )
                                                .Hidden()
                                                .Into(out window.facebookPanel),
                                            // The spinner turns where the rows will come, below the panel to connect.
                                            Kit.Stack(
                                                    RankingContent
                                                        .List(
                                                            out window.leaderboardsList,
                                                            out window.userPanel,
                                                            out window.userAnchor
                                                        )
                                                        .Grow(),
                                                    Kit.Spinner().At(Alignment.Center).Into(out window.loadingIcon),
                                                    Kit.EmptyNote("noFriendsYet")
                                                        .Wide(900)
                                                        .At(Alignment.Center)
                                                        .Hidden()
                                                        .Into(out window.noFriendsNote)
                                                )
                                                .Grow()
                                        )
                                        .Gap(Metrics.Gap)
                                        .Grow()
                                )
                                .Grow()
                                .Into(out window.rankingListPanel),
                            Kit.Column(
                                    Kit.Box(tierView).Grow(),
                                    Kit.Button(Tone.Neutral, "ui/back", "rankingLeague", window.HideTiersList)
                                )
                                .Gap(Metrics.Gap)
                                .Grow()
                                .Hidden()
                                .Into(out window.tiersPanel)
                        )
                        .Gap(Metrics.Gap)
                        .Grow()
                );
            }
        );

    /// <summary>
    /// The shade comes before the panel so that the panel lies over it. The layer is set in a
    /// callback because the builder is one expression, and OverStandard lifts the popup above the
    /// rankings window. The battle button starts hidden and is handed to the hud, which can show it
    /// for a row where a battle is possible; the profile button is there from the start.
    /// </summary>
    [Resource("UI/Menu/LeaderboardsPanelInfoHud")]
    static RectObject RowPopup() =>
        Kit.Window<LeaderboardsPanelInfoHud>(
            "LeaderboardsPanelInfoHud",
            hud =>
                Kit.Box(
                        // A light shade sets the popup off the rows that it lies over, and closes it when tapped.
                        Kit.Dimmer(0.5f).Tappable(hud.Hide).Named("Outside"),
                        Kit.Panel(
                                Kit.Heading()
                                    .Lines(1)
                                    .Into(out hud.nameLabel)
                                    .Then(() => hud.hudLayer = HudLayer.OverStandard),
                                Kit.Row(
                                        Kit.Button(Tone.Go, "ui/profile", "viewProfile", hud.ViewProfile).GrowX(),
                                        Kit.Button(Tone.Main, "ui/target", "battle", hud.InvokeFriendlyBattle)
                                            .GrowX()
                                            .Hidden()
                                            .Into(out hud.battleBtn)
                                    )
                                    .Gap(Metrics.Gap)
                            )
                            .Sized(760, 260)
                            .At(Alignment.Center)
                            .Into(out hud.frame)
                    )
                    .Fill()
        );

    /// <summary>
    /// Two panels share the middle of this screen: the league cards and the final ranking. Both get
    /// a CanvasGroup, so each can be faded as a whole, and neither is hidden here, so what shows at
    /// a given moment is up to the hud. The one button below calls Next for both.
    /// </summary>
    [Resource("UI/Menu/TierWeekEndsHud")]
    static RectObject WeekEnd() =>
        Kit.Window<TierWeekEndsHud>(
            "TierWeekEndsHud",
            hud =>
            {
                // ToList matters because the cards are used twice, once for the hud's array and
                // once for the column. Left as a lazy query, it would build three cards for each
                // use, and the hud would then fill in cards that are not on the screen.
                var cards = Enumerable.Range(0, 3).Select(_ => Kit.Widget<TierInfo>(RankingContent.TierCard)).ToList();
                // The array follows the order of the column, so tiersInfo[0] is the top card and
                // tiersInfo[2] the bottom one.
                hud.tiersInfo = [.. cards.Select(card => card.Require<TierInfo>())];
                // There are two faces for the one button, Main first and Go second. The button is
                // built with Main, the same as the first entry, so the array and the button agree
                // at the start.
                hud.nextButtonSprites = [Shapes.Button(Tone.Main), Shapes.Button(Tone.Go)];
                hud.hudLayer = HudLayer.OverStandard;
                // The button's label and its "Face" picture are handed over separately, since the
                // hud may change the words and the look as the screen moves on. The images field
                // is an array, so the single face is wrapped in one.
                return Kit.Box(
                    Kit.Backdrop(),
                    Kit.Column(
                            Kit.Title("weekEndTitle"),
                            // The league that the week ended in, large and named over what became of it: the
                            // screen's one news, which the cards below then show among its neighbours.
                            Kit.Column(
                                    Kit.Widget<TierIcon>(icon =>
                                            Kit.Column(
                                                    Kit.Picture("leagues/league_0", 240)
                                                        .Set<Picture>(picture => icon.tierImages = [picture]),
                                                    Kit.Text().Tinted(Palette.Mist).Into(out icon.tierNameLabel)
                                                )
                                                .Gap(8)
                                        )
                                        .Into(out hud.tierIcon),
                                    Kit.Heading("stayInDivision").Into(out hud.bannerLabel)
                                )
                                .Gap(Metrics.Gap),
                            Kit.Stack(
                                    Kit.Column(cards)
                                        .Gap(Metrics.Gap)
                                        .Align(Alignment.Top)
                                        .Having<CanvasGroup>()
                                        .Into(out hud.tiersPanel),
                                    Kit.Column(
                                            Kit.Section("finalRanking"),
                                            Kit.Stack(
                                                    RankingContent
                                                        .List(
                                                            out hud.leaderboardsList,
                                                            out hud.userPanel,
                                                            out hud.userAnchor
                                                        )
                                                        .Grow(),
                                                    Kit.Spinner().At(Alignment.Center).Into(out hud.loadingIcon),
                                                    Kit.EmptyNote("noRankingData")
                                                        .Wide(900)
                                                        .At(Alignment.Center)
                                                        .Hidden()
                                                        .Into(out hud.noDataLabel)
                                                )
                                                .Grow()
                                        )
                                        .Gap(Metrics.Gap)
                                        .Having<CanvasGroup>()
                                        .Into(out hud.rankingPanel)
                                )
                                .Grow(),
                            Kit.Button(Tone.Main, "continue", hud.Next)
                                .Set<Label>(label => hud.nextButtonLabel = label)
                                .Set<Picture>(face => hud.nextButtonImages = [face], "Face")
                                .GrowX()
                        )
                        .Gap(Metrics.Gap)
                        .Pad(new Insets(Metrics.Margin, 120, Metrics.Margin, 80))
                        .Fill()
                );
            }
        );

    /// <summary>
    /// Shows the ranking list with a countdown and a switch for whether to go on showing this
    /// screen. Its spinner and its note about missing data lie over the list in one stack, with the
    /// note hidden at first.
    /// </summary>
    [Resource("UI/Menu/TierPositionChangeHud")]
    static RectObject PositionChange() =>
        Kit.Window<TierPositionChangeHud>(
            "TierPositionChangeHud",
            hud =>
            {
                hud.hudLayer = HudLayer.OverStandard;
                // This screen has only one look for its button, so the array has a single entry,
                // where the week-end screen has two.
                hud.nextButtonSprites = [Shapes.Button(Tone.Main)];
                // The list is built ahead of the tree and kept in a local because its scroller is
                // needed as well. The call fills three of the hud's fields, and the object it
                // returns is placed in the stack below.
                var list = RankingContent.List(out hud.leaderboardsList, out hud.userPanel, out hud.userAnchor);
                // Depends on the line above, which sets leaderboardsList. It also relies on
                // RankingContent.List putting the scroller on the same object as the list
                // component; if the two were separated there, this lookup would have to change
                // with them.
                hud.scrollRect = hud.leaderboardsList.Owner.Require<NestedScrollRect>();
                // The toggle starts switched on and reports changes to ShowRankingsToggleChanged.
                // It is also stored on the hud, so that code can read or set it without waiting
                // for a tap. Its caption is a separate text beside it.
                return Kit.Box(
                    Kit.Backdrop(),
                    Kit.Column(
                            Kit.Title("positionChangeTitle"),
                            Kit.Countdown().Set<Label>(label => hud.tierTimeLeftLabel = label),
                            Kit.Stack(
                                    list.Grow(),
                                    Kit.Spinner().At(Alignment.Center).Into(out hud.loadingIcon),
                                    Kit.EmptyNote("noRankingData")
                                        .Wide(900)
                                        .At(Alignment.Center)
                                        .Hidden()
                                        .Into(out hud.noDataLabel)
                                )
                                .Grow(),
                            Kit.Row(
                                    Kit.Toggle(hud.ShowRankingsToggleChanged, true).Into(out hud.alwaysShowRanking),
                                    Kit.Caption("alwaysShowRankingChange").Outlined()
                                )
                                .Gap(Metrics.Gap),
                            Kit.Button(Tone.Main, "continue", hud.Next)
                                .Set<Label>(label => hud.nextButtonLabel = label)
                                .Set<Picture>(face => hud.nextButtonImages = [face], "Face")
                                .GrowX()
                        )
                        .Gap(Metrics.Gap)
                        .Pad(new Insets(Metrics.Margin, 120, Metrics.Margin, 80))
                        .Fill()
                );
            }
        );

    /// <summary>
    /// The chest picture is created with a size and no image name, since which chest to show is not
    /// known while building; the modal receives the picture to fill in. Collecting goes through the
    /// modal's own CollectReward.
    /// </summary>
    [Resource("UI/Menu/LeagueRewardModal")]
    static RectObject Reward() =>
        Kit.Modal<LeagueRewardModal>(
            "LeagueRewardModal",
            "leagueRewardTitle",
            modal =>
                Kit.Column(
                        Kit.Inset(Kit.Rays(520), Kit.Picture(300).Into(out modal.chestImage)),
                        Kit.Paragraph("leagueRewardInfo", 2),
                        Kit.Button(Tone.Main, "collect", modal.CollectReward)
                    )
                    .Gap(Metrics.Gap)
        );

    /// <summary>The gems that the first login pays, shown only while it still would.</summary>
    static RectObject LoginReward() =>
        Kit.Chip(
                Kit.Picture(Kit.IconOf(Money.Gems), 56),
                Kit.Value("", TypeScale.Heading)
                    .Having<SocialIncentive.DisplayFacebookIncentiveReward>(reward =>
                        reward.type = SocialIncentive.Facebook.IncentiveType.Login
                    )
            )
            .Named("LoginReward")
            .Having<SocialIncentive.ActivateWithFacebookIncentive>(shown =>
                shown.type = SocialIncentive.Facebook.IncentiveType.Login
            );
}
