/*
 * Builds the overlay for choosing a challenge's bows, and the popup with the parts of one bow.
 * Window puts a list on a page, with Row as the template of its rows, and lays the statistics
 * popup over it. A row's power chip calls ShowInfoPanel, its picture and info button
 * ShowComponentsPanel. Statistics lays out eight empty lines and passes them to a SetStatistics
 * behaviour, which fills and places them when the shown item changes.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Challenges;
using UI.Controls;
using UI.Parts;
using UI.ScrollList;

namespace Quiverhall.Content;

/// <summary>The overlay in which a challenge's own bows are chosen.</summary>
public static class LoadoutContent
{
    [Resource("UI/Menu/ItemsRequirmentHud")]
    public static RectObject Window() =>
        Kit.Window<ItemsRequirmentHud>(
            "ItemsRequirmentHud",
            hud =>
            {
                // Row is static and captures nothing from the hud, so whatever a row needs must
                // come through its RequiredItemInfo.
                hud.rowPrefab = Kit.Template<RequiredItemInfo>(Row);
                hud.hudLayer = HudLayer.OverStandard;
                // The list is the part told to Grow, so it takes the height the others leave. The
                // accept button is handed over in three pieces, root, face picture and label, so
                // its look can change without rebuilding it.
                var page = Kit.Page(
                    "challengeLoadout",
                    hud.Cancel,
                    // The rarities read in the colours of their cards, which want the dark of an inset behind them.
                    Kit.Inset(
                            Kit.Paragraph("atLeastOneFormat", 2)
                                .Args("1", "")
                                .Rich()
                                .Outlined()
                                .Into(out hud.requiredRarityLabel)
                        )
                        .Into(out hud.requiredRarityPanel),
                    Kit.Paragraph("challengeLoadoutHint", 3).Tinted(Palette.Mist),
                    Kit.List().Named("Loadout list").Into(out hud.scroll).Grow(),
                    Kit.Face(
                            Tone.Main,
                            Kit.Text("play").Outlined().FontSize(TypeScale.Heading).Into(out hud.acceptButtonLabel)
                        )
                        .Set<Picture>(face => hud.acceptButtonImage = face, "Face")
                        .Tappable(hud.Accept)
                        .Into(out hud.acceptButton)
                        .GrowX()
                );
                // The statistics are a sibling of the page, not one of its entries, so they float
                // over it and take no room in its layout.
                return Kit.Box(page.Fill(), Statistics().Into(out hud.itemStatisticInfo));
            }
        );

    /// <summary>The statistics of one set, opened from its power: the set's power and each part's two statistics.</summary>
    static RectObject Statistics() =>
        Kit.Widget<ItemStatisticInfo>(info =>
        {
            // StatisticLine adds to this list while the rows are built, and SetStatistics later
            // writes through it.
            var lines = new List<SetStatistics.Line>();
            var rows = Enumerable.Range(0, 8).Select(_ => StatisticLine(lines)).ToList();
            var panel = Kit.Panel(
                    Kit.Caption("powerFormat").Args("0").Outlined().FontSize(TypeScale.Heading).Into(out Label power),
                    Kit.Row(Kit.Column(rows.Take(4)).Gap(10).GrowX(), Kit.Column(rows.Skip(4)).Gap(10).GrowX())
                        .Gap(Metrics.Gap)
                )
                .Sized(760, 450)
                .At(Alignment.TopLeft, -40, -90);
            // An origin without size: the panel hangs off it by its own offset. Moving this box
            // moves the popup, while SetStatistics shifts the panel within it.
            info.rect = Kit.Box(panel).Sized(0, 0).At(Alignment.TopLeft).Untouchable();
            info.frame = info.rect;
            var root = Kit.Box(info.rect).Fill().Untouchable();
            // Must follow the panel's At call, since below records the resting position that Place
            // returns to before each measurement. To turn the popup upwards, Place adds -2 *
            // below.Y plus the height: with -90 and 450 that is 180 + 450 = 630, so the panel goes
            // to 540 and keeps the same 90 between itself and the origin.
            root.Add(
                new SetStatistics
                {
                    info = info,
                    panel = panel,
                    power = power,
                    lines = lines,
                    below = panel.AnchoredPosition,
                }
            );
            return root;
        });

    static RectObject StatisticLine(List<SetStatistics.Line> lines)
    {
        // The icon must stay a direct child of this row. SetStatistics hides an unused line by
        // switching off the icon's parent, so a wrapper around the icon would leave the name and
        // bar showing.
        var line = Kit.Row(
                Kit.Picture("stats/stats_Accuracy", 56).Into(out Picture icon),
                Kit.Column(
                        Kit.Row(
                                Kit.Caption().Outlined().AlignLeft().Lines(1).GrowX().Into(out Label name),
                                Kit.Value("0", TypeScale.Small).Outlined().Into(out Label value)
                            )
                            .Gap(8),
                        Kit.Bar(Palette.Blue, 0).High(22).Into(out Slider bar)
                    )
                    .Gap(4)
                    .GrowX()
            )
            .Gap(10);
        // Name and value are both Labels, so swapping them would compile and show each in the
        // other's place. The order of adding is the order of filling.
        lines.Add(new(icon, name, value, bar));
        return line;
    }

    /// <summary>The parts of one bow of the loadout, beside the row that it was opened from.</summary>
    public static RectObject PartsPopup() =>
        Kit.Window<ItemComponentsInfoWindow>(
            "ItemComponentsInfoWindow",
            window =>
            {
                // Used for the row's gap and again in the panel's width, so the two cannot drift
                // apart: four cards, three gaps of 16 and 64 more make four card widths plus 112.
                const float Gap = 16;
                var buttons = new List<ComponentButton>();
                window.minimumPosition = -560;
                window.offset = 720;
                // The popup's notch, a corner of a turned square at its edge, points at the row it belongs to.
                var tick = Notch();
                // The cards join buttons as the row runs through the lazy Select, so the array is
                // copied in Then, at the end of the chain; copied earlier, it would be empty. Both
                // notches are built, with the lower one hidden, so the popup can point either way.
                return Kit.Box(
                    Kit.Dimmer(0.45f).Tappable(window.Hide),
                    Kit.Panel(
                            Kit.Row(
                                    Enumerable
                                        .Range(0, 4)
                                        .Select(_ =>
                                            Kit.Widget<ComponentButton>(ComponentCardContent.Card)
                                                .Sized(ComponentCardContent.Width, ComponentCardContent.Height)
                                                .AddTo(buttons)
                                        )
                                )
                                .Gap(Gap)
                        )
                        .Sized(4 * ComponentCardContent.Width + 3 * Gap + 64, ComponentCardContent.Height + 64)
                        .At(Alignment.Top, 0, -600)
                        .With(
                            tick.On(Alignment.Top, 0, 0).Into(out window.topTick),
                            Notch().On(Alignment.Bottom, 0, 0).Hidden().Into(out window.bottomTick)
                        )
                        .Into(out window.frame)
                        .Then(() => window.componentButtons = [.. buttons])
                );
            }
        );

    /// <summary>
    /// Turned by 45 degrees, a 48 square measures about 68 from corner to corner, so one centred on
    /// an edge stands out by about 34.
    /// </summary>
    static RectObject Notch() =>
        Kit.Shape(Shapes.Rounded(6)).Tinted(Palette.Panel).Sized(48, 48).Turned(45).Untouchable();

    static RectObject Row(RequiredItemInfo row)
    {
        // Go is at index 0 and Neutral at 1; the use button below is built with Go, matching the
        // first.
        row.buttonSprites = [Shapes.Button(Tone.Go), Shapes.Button(Tone.Neutral)];
        // Inside the picture's corner, with room above it for its hop.
        var arrow = Kit.Picture("ui/arrow_up", 56).At(Alignment.TopRight, -12, -28).Hidden();
        // The arrow is made ahead of the tree because two places need the same object: the
        // animation that moves it and the picture box that holds it.
        row.arrowUpAnimation = arrow.Add(new ArrowUpAnimation { arrowUpTransfrom = arrow });
        // The row is 300 high to hold the 280 picture box, so the two sizes go together. SpringX
        // takes up the spare width, which keeps the info button and the badge at the left.
        return Kit.ListRow(
                Kit.Box(
                        Kit.Shape(Shapes.Slab(Palette.Inset, 20)).Fill().Untouchable(),
                        Kit.Spinner(72).At(Alignment.Center).Into(out row.loadingIndicator),
                        // A pale light behind the slender bow sets its dark wood off the dark inset.
                        Kit.Picture("ui/glow", 240)
                            .Tinted(Palette.Paper.WithAlpha(0.4f))
                            .On(Alignment.Center)
                            .Untouchable(),
                        Kit.View(188, 272).At(Alignment.Center).Into(out row.ItemImage),
                        Kit.Shape(Shapes.Ring()).Tinted(Palette.Amber).Fill().Hidden().Into(out row.selectedFrame),
                        arrow
                    )
                    .Sized(200, 280)
                    .Tappable(row.ShowComponentsPanel),
                Kit.Column(
                        Kit.Heading().AlignLeft().Lines(1).Into(out row.itemNameLabel),
                        Kit.Chip(
                                Kit.Picture("stats/stats_Power", 48),
                                Kit.Caption("powerFormat").Args("0").Outlined().Into(out row.itemQualityLabel)
                            )
                            .AlignLeft()
                            .Tappable(row.ShowInfoPanel)
                            .Into(out row.qualityPanel),
                        Kit.Row(
                            Kit.IconButton("ui/info", row.ShowComponentsPanel).Wide(140),
                            Kit.Badge("common")
                                .Set<Picture>(pill => row.rarityBadge = pill)
                                .Set<Label>(label => row.rarityLabel = label),
                            Kit.SpringX()
                        )
                    )
                    .Gap(12)
                    .GrowX(),
                Kit.Face(Tone.Go, Kit.Text("use").Outlined().Into(out row.itemUseButtonLabel))
                    .Set<Picture>(face => row.useButtonImage = face, "Face")
                    .Tappable(row.TryUseItem)
                    .Into(out row.useButton)
                    .Wide(240)
            )
            .High(300);
    }
}
