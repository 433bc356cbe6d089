using Keystane.UI;
using ORVEX.Lists;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Leagues;
using UI.ScrollList;

namespace Quiverhall.Content;

/// <summary>A ranking: a recycling list of rows with the player's own row pinned over it, and a league's card.</summary>
public static class RankingContent
{
    public const float RowHeight = 150;

    /// <summary>
    /// The list, filling its room, with the pinned row kept level with the player's entry. The list's window ends a row
    /// above the foot of its room, where the pinned row stands while the player's entry lies further down, so that it
    /// hides none of the rows.
    /// </summary>
    public static RectObject List(
        out ScrollableList list,
        out LeaderboardsPanel pinned,
        out ScrollableListAnchor anchor
    )
    {
        var content = Kit.Box().Named("Content");
        var view = Kit.Box(content).Named("Ranking").Having<TouchArea>().Clipped().Fill(new Insets(0, 0, 0, RowHeight));
        var scroll = view.Add(
            new NestedScrollRect
            {
                Content = content,
                Horizontal = false,
                Vertical = true,
            }
        );
        list = view.Add(
            new ScrollableList
            {
                elementPrefab = Kit.Template<LeaderboardsPanel>(row => Row(row, pinned: false)),
                scrollView = scroll,
                elementSize = RowHeight,
            }
        );
        // Centred on its place, as the rows are, so that the anchor sets it level with the row that it stands for.
        var own = Kit.Widget<LeaderboardsPanel>(row => Row(row, pinned: true))
            .Sized(1000, RowHeight - 10)
            .On(Alignment.Top);
        pinned = own.Require<LeaderboardsPanel>();
        anchor = own.Add(new ScrollableListAnchor { standsPastTheEnd = true });
        return Kit.Box(view, own.Hidden()).Grow();
    }

    static RectObject Row(LeaderboardsPanel row, bool pinned)
    {
        row.medals = [Art.Load("medals/rank_1"), Art.Load("medals/rank_2"), Art.Load("medals/rank_3")];
        row.changeSprites = [Art.Load("ui/arrow_up"), Art.Load("ui/arrow_down")];
        row.pointsIconSprites = [Art.Load("currency/trophy"), Art.Load("currency/league_point")];
        row.disableWhenUser = !pinned;
        var content = Kit.Row(
                // A league row shows its place and its prize chest together, side by side; other rankings show one.
                Kit.Row(
                        Kit.Value("", TypeScale.Heading).Outlined().Into(out row.positionLabel),
                        Kit.Picture(72).Into(out row.medalImage)
                    )
                    .Gap(4)
                    .Sized(180, 110),
                Kit.Box(
                        Kit.Picture("avatars/avatar_0", 110).At(Alignment.Center).Into(out row.playerImage),
                        Kit.Shape(Shapes.Disc)
                            .Tinted(Palette.Green)
                            .Sized(30, 30)
                            .On(Alignment.BottomRight, -8, 8)
                            .Hidden()
                            .Into(out row.statusImage)
                    )
                    .Sized(120, 120),
                Kit.Text().AlignLeft().Lines(1).GrowX().Into(out row.playerName),
                Kit.Row(
                        // A place kept is a flat bar beside the climbs' and falls' arrows.
                        Kit.Picture("ui/steady", 44).Into(out row.equalImage),
                        Kit.Picture("ui/arrow_up", 44).Hidden().Into(out row.changeImage),
                        Kit.Value("", TypeScale.Small).Hidden().Into(out row.changeLabel)
                    )
                    .Gap(4)
                    .Wide(90),
                Kit.Chip(
                        Kit.Picture("currency/trophy", 56).Into(out row.pointsIconImage),
                        Kit.Value("0", TypeScale.Body).Into(out row.throphiesLabel)
                    )
                    .Wide(230)
            )
            .Gap(16)
            // The slab is the row itself, as wide as the tabs above the list: its padding keeps the place and the
            // points pill off its rims.
            .Pad(new Insets(20, 0))
            .Fill(new Insets(0, 6))
            .Backed(pinned ? Shapes.Slab(Palette.Amber.Shaded(0.55f), 24) : Shapes.Slab(Palette.Panel, 24))
            .Into(out row.toDisableWhenInactive);
        return Kit.Box(
                content,
                Line("promotionLine", Palette.Green, "ui/arrow_up").Hidden().Into(out row.promotionZone),
                Line("demotionLine", Palette.Red, "ui/arrow_down").Hidden().Into(out row.downgradeZone)
            )
            .Sized(1000, RowHeight - 10)
            .Tappable(row.ShowPlayerProfile)
            .Into(out row.button);
    }

    static RectObject Line(string key, Color color, string icon) =>
        Kit.Row(
                Kit.Shape(Shapes.Slab(color, 4)).High(8).GrowX(),
                Kit.Picture(icon, 56),
                Kit.Caption(key).Outlined(),
                Kit.Shape(Shapes.Slab(color, 4)).High(8).GrowX()
            )
            .Gap(12)
            .Fill(new Insets(20, 0));

    /// <summary>The height of a league's card, which holds the bonus's pill over two lines that say what it gives.</summary>
    public const float TierCardHeight = 232;

    /// <summary>
    /// A league's card: its emblem and name, its chest bonus, and the player's marker on the player's league. The marker
    /// sits on the emblem's outer corner, so that the league's name keeps its room on the player's own card too.
    /// </summary>
    public static RectObject TierCard(TierInfo card) =>
        Kit.Panel(
                Kit.Row(
                        Kit.Widget<TierIcon>(icon =>
                                Kit.Row(
                                        Kit.Box(
                                                Kit.Picture("leagues/league_0", 130)
                                                    .Set<Picture>(picture => icon.tierImages = [picture]),
                                                Kit.Box(
                                                        Kit.Shape(Shapes.Disc).Tinted(Palette.Amber).Fill(),
                                                        Kit.Picture("avatars/avatar_0", 72)
                                                            .At(Alignment.Center)
                                                            .Into(out card.playerImage)
                                                    )
                                                    .Sized(84, 84)
                                                    .At(Alignment.BottomLeft, -16, -8)
                                                    .Hidden()
                                                    .Into(out card.PlayerImagePanel)
                                            )
                                            .Sized(130, 130),
                                        Kit.Heading().AlignLeft().Lines(2).Into(out icon.tierNameLabel)
                                    )
                                    .Gap(16)
                            )
                            .Into(out card.tierIcon)
                            .GrowX(),
                        Kit.Column(
                                Kit.Chip(
                                        Kit.Picture("currency/cards_rare", 48),
                                        Kit.Value("+0%", TypeScale.Small).Into(out card.cardsBonusLabel)
                                    )
                                    .Into(out card.cardsBonusPanel),
                                Kit.Caption("none").Lines(2).Outlined().Into(out card.perkInfoLabel)
                            )
                            .Gap(4)
                            .Wide(380)
                    )
                    .Gap(Metrics.Gap)
            )
            .Set<Picture>(ribbon => card.ribbonImages = [ribbon])
            .Then(() => card.ribbonSprites = [Shapes.Slab(Palette.Amber.Shaded(0.55f), 28), Shapes.Panel])
            .Sized(1000, TierCardHeight);
}
