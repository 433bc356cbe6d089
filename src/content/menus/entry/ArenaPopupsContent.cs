/*
 * Registers five popups, each built by its own method under a resource path. Four are fixed
 * announcements closed by a single button, and of these only the arena one binds fields for its
 * window to fill. The last, ArenaChests, is interactive: a row of chests where a tap moves one
 * shared info bubble. Its buttons, card labels and bubble positions all follow ChestsOrder, so one
 * index means the same chest throughout.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Entry;
using UI.Menu;

namespace Quiverhall.Content;

/// <summary>The popups that announce new content: an arena, the skill shot, the wind; and the day's limit of rewards.</summary>
public static class ArenaPopupsContent
{
    /// <summary>
    /// Position here is the index handed to ShowChestInfo, and the order of the labels and bubble
    /// positions. The names are also file names under chests/, so each needs its picture.
    /// </summary>
    static readonly string[] ChestsOrder =
    [
        "WoodenChest",
        "SilverChest",
        "GoldenChest",
        "MagicChest",
        "LegendaryChest",
    ];

    /// <summary>
    /// The picture, name and extra line are bound for the window to fill; the extra line stays
    /// hidden until it is shown. The bows are also gathered into window.bows, which must already be
    /// a list when this runs.
    /// </summary>
    [Resource("UI/Menu/ArenaUnlockedWindow")]
    static RectObject ArenaUnlocked() =>
        Kit.Modal<ArenaUnlockedWindow>(
            "ArenaUnlockedWindow",
            "arenaUnlocked",
            window =>
                Kit.Column(
                    Kit.Box(
                            Kit.Picture("arenas/arena_1", 800)
                                .Sized(780, 440)
                                .Into(out window.arenaImage)
                                .Fill()
                                .Clipped(Metrics.Radius),
                            Kit.Sparkles(320, Palette.Coins)
                        )
                        .GrowX()
                        .High(440),
                    Kit.Title().Into(out window.arenaNameLabel),
                    Kit.Caption().Outlined().Hidden().Into(out window.arenaAdditionalInfo),
                    Kit.Row(Bows(window.bows)).Gap(16),
                    Kit.Button(Tone.Main, "letsGo", window.Hide).Wide(480)
                )
        );

    /// <summary>
    /// The query is lazy: nothing is built, and nothing enters the list, until the row enumerates
    /// it. Items are then added in the order written, composite, long, short. Enumerating the
    /// result again would build three more items and add those as well.
    /// </summary>
    static IEnumerable<RectObject> Bows(List<BowMenuItem> bows) =>
        new[]
        {
            ("CompositeBow", "bows/composite"),
            ("LongBow", "bows/long"),
            ("ParallelShortBow", "bows/short"),
        }.Select(bow =>
            Kit.Widget<BowMenuItem>(item =>
                {
                    // Only the mode's name is set, on a fresh object for each item; the second
                    // half of the pair is just the picture's path.
                    item.bowMode = new() { bowGameModeName = bow.Item1 };
                    return Kit.Picture(bow.Item2, 120);
                })
                .AddTo(bows)
        );

    /// <summary>
    /// Nothing but the closing button is tied to the window, so the text and picture are the same
    /// at each showing.
    /// </summary>
    [Resource("UI/Menu/SkillshotUnlockedWindow")]
    static RectObject SkillshotUnlocked() =>
        Kit.Modal<SkillshotUnlockedWindow>(
            "SkillshotUnlockedWindow",
            "skillShotUnlocked",
            window =>
                Kit.Column(
                    Kit.Inset(Kit.Rays(520), Kit.Picture("modes/skill_shot", 300)),
                    Kit.Paper(Kit.Paragraph("skillShotUnlockedText", 3)),
                    Kit.Button(Tone.Main, "letsGo", window.Hide).Wide(480)
                )
        );

    [Resource("UI/Menu/NewFeatureModal")]
    static RectObject NewFeature() =>
        Kit.Modal<NewFeatureModal>(
            "NewFeatureModal",
            "windFeatureTitle",
            window =>
                Kit.Column(
                    Kit.Inset(Kit.Picture("ui/wind", 300)),
                    Kit.Paper(Kit.Paragraph("windFeatureText", 4)),
                    Kit.Button(Tone.Main, "gotIt", window.Hide).Wide(480)
                )
        );

    /// <summary>
    /// Uses the plain ModalWindow, since there is nothing to fill in. The lock is anchored to the
    /// chest's bottom right corner and pulled 60 left and 40 up, so that it overlaps the picture.
    /// </summary>
    [Resource("UI/Menu/RewardsLimit")]
    static RectObject RewardsLimit() =>
        Kit.Modal<ModalWindow>(
            "RewardsLimit",
            "rewardsLimitTitle",
            window =>
                Kit.Column(
                    Kit.Inset(
                        Kit.Picture("chests/WoodenChest", 240),
                        Kit.Picture("ui/lock", 110).On(Alignment.BottomRight, -60, 40)
                    ),
                    Kit.Paper(Kit.Paragraph("rewardsLimitText", 4)),
                    Kit.Button(Tone.Go, "okText", window.Hide).Wide(480)
                )
        );

    /// <summary>
    /// Everything is built inside the window's callback because later steps need earlier pieces:
    /// the frame is searched for in the finished dialog, and the bubble is laid beside that dialog
    /// in one box.
    /// </summary>
    [Resource("UI/Menu/ArenaChestsInfo")]
    static RectObject ArenaChests() =>
        Kit.Window<ArenaChestsInfo>(
            "ArenaChestsInfo",
            window =>
            {
                window.chestsOrder = ChestsOrder;
                // Runs only when the row below enumerates it, and each pass appends its labels to
                // chestsCardsLabel, so it must be enumerated just once or the labels double. The
                // spread also needs that field to be non-null from the start. Index is a parameter
                // of the lambda, so each button keeps its own number.
                var chests = ChestsOrder.Select(
                    (name, index) =>
                        Kit.Column(
                                Kit.IconButton("chests/" + name, () => window.ShowChestInfo(index)).Sized(150, 150),
                                Kit.Amount("currency/card", TypeScale.Small)
                                    .Set<Label>(label => window.chestsCardsLabel = [.. window.chestsCardsLabel, label])
                            )
                            .Gap(4)
                );
                // Steps of 170 centred on zero: the five chests give -340, -170, 0, 170 and 340,
                // all at height 60. The start of -340 is right for five only; a sixth chest would
                // land at 510 and leave the set off centre.
                window.chestInfoPositions =
                [
                    .. ChestsOrder.Select((_, index) => new Vector3(-340 + index * 170, 60, 0)),
                ];
                var dialog = Kit.Dialog(
                    Kit.Title("arenaChestsTitle").Args("1").Into(out window.arenaNameLabel),
                    window.Hide,
                    Kit.Paper(
                            Kit.Row(
                                Kit.Text("victoryCoins").AlignLeft(),
                                Kit.Amount(Money.Coins).Into(out window.victorySoftCurrencyLabel)
                            ),
                            Kit.Row(Kit.Text("winsPerDay").Args("0").AlignLeft().Into(out window.winsPerDayLabel))
                        )
                        .Having<CanvasGroup>(group => window.infoCard = group),
                    Kit.Row(chests).Gap(12)
                );
                // Finds the part by name, so the dialog must contain a node called "Frame" that is
                // a RectObject; otherwise First or the cast throws while the window is being
                // built. Only the dialog is searched, and the first match wins.
                window.frame = (RectObject)dialog.Subtree().First(node => node.Name == "Frame");
                // Starts at the same offsets as the middle chest's entry above, 0 and 60. It is a
                // sibling of the dialog, not a child, so moving it does not disturb the dialog's
                // column.
                var bubble = ChestInfoContent.Bubble().On(Alignment.Center, 0, 60).Into(out window.chestInfo);
                // The arrow is a child of the bubble and so travels with it, hanging 40 below its
                // foot. It is bound separately so the window can also move it on its own.
                bubble.With(
                    Kit.Picture("ui/arrow_down", 60)
                        .Tinted(Palette.Paper)
                        .At(Alignment.Bottom, 0, -40)
                        .Into(out window.chestInfoTick)
                );
                return Kit.Box(dialog, bubble).Into(out window.layout);
            }
        );
}
