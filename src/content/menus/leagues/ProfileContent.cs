/*
 * Builds the player profile page as one tree of controls and, while building it, hands the window
 * component each control it has to update later. Window runs the whole build: it makes the bow
 * tabs first, then the scrolling body, and last wraps the body in a titled page. Stat and
 * AvatarTip supply smaller pieces of that body and keep nothing themselves. What is shared lives
 * in the fields of PlayerProfileWindow, filled through out arguments, setter callbacks and lists
 * that are copied into arrays once their controls exist. The values written here, such as level 1
 * or a count of 0, are only what the controls start with.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Entry;
using Quiverhall.Game.Leagues;
using UI.Controls;
using UI.Parts;
using UI.ScrollList;

namespace Quiverhall.Content;

/// <summary>A player's profile: who, how good, and the three bows turning in 3D with their parts.</summary>
public static class ProfileContent
{
    /// <summary>
    /// The side of the square that takes the tap for changing the avatar. The picture inside is 220
    /// wide and centred, which leaves a rim of (240 - 220) / 2 = 10 on each side.
    /// </summary>
    const float AvatarSide = 240;

    /// <summary>Two statistics side by side fill the page's width.</summary>
    const float StatWidth = 480;
    /// <summary>
    /// The height of the statistic itself. The grid's cells are 8 taller, so six statistics in two
    /// columns take three rows of 104, or 312 in all.
    /// </summary>
    const float StatHeight = 96;

    /// <summary>The bow's picture, as tall over its width as the renderer draws it.</summary>
    const float BowWidth = 360;
    /// <summary>
    /// The cast stands before the division, so that whole-number texture sizes keep their fraction
    /// instead of being cut to an integer. Multiplied by BowWidth it gives the height of both the
    /// 3D view and the box around it, which must agree.
    /// </summary>
    const float BowAspect = (float)ItemsRenderer.TextureHeight / ItemsRenderer.TextureWidth;

    /// <summary>
    /// The order here is the order of the tabs, and an entry's index is what its tab passes to
    /// SetTab: 0 for CompositeBow, 1 for LongBow, 2 for ShortBow. Mode goes to the tab's
    /// BowMenuItem as the game mode's name, while Key only picks the tab's text.
    /// </summary>
    static readonly (string Mode, string Key)[] Bows =
    [
        ("CompositeBow", "compositeBow"),
        ("LongBow", "longBow"),
        ("ShortBow", "shortBow"),
    ];

    [Resource("UI/Menu/PlayerProfileWindow")]
    public static RectObject Window() =>
        Kit.Window<PlayerProfileWindow>(
            "PlayerProfileWindow",
            window =>
            {
                // The first sprite is the same inset face that each tab is built with below, so
                // change the two together.
                window.tabSprites = [Shapes.Inset, Shapes.Button(Tone.Neutral, 24)];
                List<Picture> tabImages = [];
                List<BowMenuItem> tabItems = [];
                // ToList runs the lazy Select here, once, so both lists are full before they are
                // copied into the window's arrays. A second pass over the Select would add each
                // tab twice. Each call of the lambda has its own i, so each tap handler keeps its
                // own index.
                var tabs = Kit.Row(
                        Bows.Select(
                                (bow, i) =>
                                    Kit.Stack(
                                            Kit.Shape(Shapes.Inset).Fill().AddTo(tabImages),
                                            Kit.Text(bow.Key).Outlined()
                                        )
                                        .High(Metrics.Touch)
                                        .GrowX()
                                        .Having<BowMenuItem>(item =>
                                            item.bowMode = new() { bowGameModeName = bow.Mode }
                                        )
                                        .AddTo(tabItems)
                                        .Tappable(() => window.SetTab(i))
                            )
                            .ToList()
                    )
                    .Gap(12);
                // Images and items were added by the same pass over Bows, so one index means the
                // same tab in both arrays and in SetTab.
                window.tabButtonImages = [.. tabImages];
                window.tabButtons = [.. tabItems];
                List<SimpleComponentInfo> parts = [];
                // Building the body also fills the window's fields, so a control dropped from this
                // tree must be dropped from the window's use as well. The two glows are 504 and
                // 432 wide, more than the bow's box of 360, and spill evenly past its sides
                // because they are centred on it.
                var body = Kit.List(
                    Kit.Panel(
                        Kit.Row(
                                Kit.Box(
                                        Kit.Picture("avatars/avatar_0", 220)
                                            .At(Alignment.Center)
                                            .Into(out window.playerImage)
                                    )
                                    .Sized(AvatarSide, AvatarSide)
                                    .Named("changeAvatar")
                                    .Tappable(window.SelectAvatar)
                                    .Into(out window.selectAvatarButton),
                                Kit.Column(
                                        Kit.Title().AlignLeft().Lines(1).Into(out window.playerNameLabel),
                                        Kit.Row(
                                                Kit.Chip(
                                                    Kit.Picture("currency/experience", 56),
                                                    Kit.Value("1", TypeScale.Heading).Into(out window.playerLevelLabel)
                                                ),
                                                Kit.Bar(Palette.Blue, 0)
                                                    .Set<Slider>(slider => window.expSlider = slider)
                                                    .Set<Label>(label => window.expLabel = label)
                                                    .GrowX()
                                            )
                                            .Gap(12),
                                        Kit.Widget<TierIcon>(icon =>
                                                Kit.Row(
                                                        Kit.Picture("leagues/league_0", 90)
                                                            .Set<Picture>(picture => icon.tierImages = [picture]),
                                                        Kit.Text().AlignLeft().Into(out icon.tierNameLabel)
                                                    )
                                                    .Gap(12)
                                            )
                                            .Into(out window.tierIcon)
                                            .AlignLeft()
                                    )
                                    .Gap(12)
                                    .GrowX()
                            )
                            .Gap(Metrics.Gap),
                        // Under the picture, within the panel, so that it hides neither the name nor the league.
                        AvatarTip().Into(out window.changeAvatarInfo)
                    ),
                    Kit.Grid(
                        2,
                        StatWidth,
                        StatHeight + 8,
                        Stat("currency/trophy", "trophies", out window.currentTrophiesLabel),
                        Stat("medals/rank_1", "highestTrophies", out window.hightestTrophiesLabel),
                        Stat("medals/won", "wins", out window.winsLabel),
                        Stat("ui/target", "matches", out window.matchesLabel),
                        Stat("ui/fire", "bestStreak", out window.winstreakLabel),
                        Stat("currency/card", "partsFound", out window.cardsFoundLabel)
                    ),
                    tabs,
                    // The bow turns beside its four parts, at their full size, so that the whole profile fits
                    // on one screen.
                    Kit.Inset(
                        Kit.Row(
                                // The bows page's pale and warm lights set the slender bow off the dark inset.
                                Kit.Box(
                                        Kit.Picture("ui/glow", BowWidth * 1.4f)
                                            .Tinted(Palette.Paper.WithAlpha(0.3f))
                                            .On(Alignment.Center)
                                            .Untouchable(),
                                        Kit.Picture("ui/glow", BowWidth * 1.2f)
                                            .Tinted(Palette.Amber.WithAlpha(0.28f))
                                            .On(Alignment.Center)
                                            .Untouchable(),
                                        Kit.View(BowWidth, BowWidth * BowAspect)
                                            .Set<RawPicture>(picture => window.bow3DImage = picture)
                                            .On(Alignment.Center)
                                    )
                                    .Sized(BowWidth, BowWidth * BowAspect),
                                Kit.Grid(
                                    2,
                                    PartCardContent.Width,
                                    PartCardContent.Height,
                                    Enumerable.Range(0, 4).Select(_ => PartCardContent.Card().AddTo(parts))
                                )
                            )
                            .Gap(Metrics.Gap)
                    )
                );
                // The cards come from a Select without ToList, so they join the list only as the
                // grid reads it. This copy must therefore stay after the body is built; taken
                // earlier, it would be empty.
                window.componentInfos = [.. parts];
                return Kit.Page("profileTitle", window.Hide, body.Into(out window.scrollPanel).Grow());
            }
        );

    /// <summary>A tip shown once, in the panel's own column: it takes room while shown, and gives it back when tapped away.</summary>
    static RectObject AvatarTip()
    {
        var paper = Kit.Paper(
                Kit.Row(
                        Kit.Picture("ui/arrow_up", 56),
                        Kit.Picture("ui/info_badge", 64),
                        Kit.Paragraph("changeAvatarInfo", lines: 2).GrowX()
                    )
                    .Gap(16)
            )
            .Named("Hint")
            .GrowX()
            .Untouchable();
        var tip = Kit.Column(paper).GrowX().Untouchable();
        // The popup sits on the outer column and its frame is the paper inside, so the frame can
        // be hidden without hiding the object that carries the popup.
        tip.Add(new SimpleInfoPopup { frame = paper });
        return tip;
    }

    /// <summary>
    /// The number's label goes back through the out parameter, which lets the caller name a window
    /// field directly and have it filled while the grid's arguments are evaluated. The key names
    /// the caption, which may take two lines.
    /// </summary>
    static RectObject Stat(string icon, string key, out Label value)
    {
        var row = Kit.Chip(
                Kit.Picture(icon, 56),
                Kit.Caption(key).Outlined().Lines(2).AlignLeft(),
                Kit.Value("0", TypeScale.Heading).Into(out value)
            )
            .Sized(StatWidth, StatHeight);
        return row;
    }
}
