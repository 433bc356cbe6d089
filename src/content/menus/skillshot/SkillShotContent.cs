/*
 * Builds the interface of the skill-shot event as trees of objects: the home-page button, the main
 * window with its premium and free tabs, and the popups for a win, a miss, a chest's contents and
 * the bow set. A builder mostly receives its window or widget in a callback, creates the visuals
 * and hands them over through Into, Set or a plain assignment. Taps then run back into that
 * component's methods, which own the state of the event; the builders keep none between calls. A
 * field left unfilled here is therefore missing for the component that reads it, even though the
 * picture on screen looks complete.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.SkillShot;
using UI.Controls;

namespace Quiverhall.Content;

/// <summary>The skill-shot event's windows: the two tracks, the win, the miss, and a chest tier's contents.</summary>
public static class SkillShotContent
{
    /// <summary>
    /// A constant because the Resource attribute on Window takes it, and an attribute accepts only
    /// compile-time values.
    /// </summary>
    public const string WindowPath = "UI/Menu/SkillShotWindow";

    /// <summary>The width of the skill shot's button on the home page, which its badge does not pass.</summary>
    public const float ButtonWidth = 180;

    /// <summary>
    /// Indexed in build order, outermost ring first: Paper is the 260-wide disc at the back and
    /// Coins the 52-wide centre. Window builds five circles, so the array needs five entries; a
    /// shorter one fails with an index out of range.
    /// </summary>
    static readonly Color[] Rings = [Palette.Paper, Color.Hex(0x2B2B2B), Palette.Blue, Palette.Red, Palette.Coins];

    /// <summary>The windows that the menu scene carries for the skill shot.</summary>
    public static IEnumerable<RectObject> MenuWindows() => [Window(), Win(), Sorry(), ChestInfo(), Sets()];

    /// <summary>
    /// The skill shot's button on the home page: the event's picture, with a free badge that throbs or the time the
    /// cycle still runs.
    /// </summary>
    public static RectObject MenuButton() =>
        Kit.Widget<SkillShotMenuButton>(menuButton =>
        {
            // The word "free" is as long as a word in some languages: the badge keeps just room enough round it
            // that its letters stay clear of the pill's ends.
            var free = Kit.Badge("free", Tone.Go).Pad(new Insets(14, 0, 14, 2)).Named("Free");
            var time = Kit.Value("0", TypeScale.Small).Outlined().Into(out menuButton.timeLeftLabel);
            // Both the free badge and the time go into the chip and neither is hidden here, so the
            // choice between them is left to SkillShotMenuButton through freeObject and
            // timeObject.
            var badge = Kit.Chip(free, time)
                .Named("Badge")
                .Pad(4, 0)
                .On(Alignment.Bottom, 0, 0)
                .Into(out menuButton.bgObject);
            var face = Kit.IconButton("modes/skill_shot", SkillShotMenuButton.Open, Tone.Go)
                .Named("Skill shot button")
                .Sized(ButtonWidth, 120)
                .With(badge);
            menuButton.freeObject = free;
            menuButton.timeObject = time;
            menuButton.button = face;
            return Kit.Box(face)
                .Sized(ButtonWidth, 170)
                .Having<ScaleAnimation>(pulse =>
                {
                    // The pulse scales the face, and the badge hung on it grows along, while the
                    // outer box keeps its 180 by 170 in the page's layout. At the end scale of
                    // 1.08 the face is 194.4 wide, 7.2 past the box on either side, so a larger
                    // scale needs more clear space around the button.
                    pulse.animationTransform = face;
                    pulse.endScale = new Vector3(1.08f, 1.08f, 1);
                })
                .Set<ScaleAnimation>(pulse => menuButton.scaleAniamtion = pulse);
        });

    static RectObject Sets() =>
        Kit.Modal<SkillShotSetsWindow>(
            "SkillShotSetsWindow",
            "skillShotBowSet",
            window =>
            {
                // The window receives templates and an empty slot list first; the loop below adds
                // the four slots to that list, so the list has to exist before it runs.
                window.componentButtonPrefab = ComponentCardContent.ButtonTemplate;
                window.equipedComponentSlots = [];
                // The view itself takes no touches. Its RawPicture goes to the window, which
                // supplies what it shows; here only the size is settled.
                var view = Kit.View(566, 440).Untouchable();
                window.rawImage = view.Require<RawPicture>();
                // Two rows of two, at the cards' own size, so that they keep within the dialog's frame.
                const float Gap = 16;
                // Two cards and one gap across. In height the extra 24 is split into 12 above the
                // first row, by the -12 in the slots' offset, and 12 left below the second.
                var slots = Kit.Box()
                    .Named("Bow parts")
                    .Sized(2 * ComponentCardContent.Width + Gap, 2 * ComponentCardContent.Height + Gap + 24);
                for (int i = 0; i < 4; i++)
                {
                    // The slots are placed by hand, as on the bow-parts page: a card that they lend moves with them.
                    // Pinned, they follow the reading direction as a row would.
                    var slot = ComponentCardContent.SlotTemplate.Build();
                    // The offsets start at half a card because they place the slot's middle. The
                    // remainder of i gives the column and its whole-number half the row: slot 3 is
                    // column 1, row 1, so its middle lies at one and a half card widths plus 16
                    // across, and one and a half heights plus 28 down. Dividing i as a float would
                    // put slots 1 and 3 half a row too low.
                    slot.Rect.On(
                        Alignment.TopLeft,
                        ComponentCardContent.Width / 2 + i % 2 * (ComponentCardContent.Width + Gap),
                        -ComponentCardContent.Height / 2 - 12 - i / 2 * (ComponentCardContent.Height + Gap)
                    );
                    // Parenting without keeping the world pose leaves the local placement just set
                    // as it is; keeping the pose would recompute it against the new parent.
                    slot.Owner.SetParent(slots, keepWorldPose: false);
                    // The list order is the reading order, left to right and then down, so an
                    // index in the window names a fixed place.
                    window.equipedComponentSlots.Add(slot);
                }
                return Kit.Column(
                        Kit.Heading().Into(out window.bowNameLabel),
                        Kit.Inset(
                            // The bows page's pale and warm lights set the bow off the dark inset.
                            Kit.Picture("ui/glow", 500)
                                .Tinted(Palette.Paper.WithAlpha(0.3f))
                                .On(Alignment.Center)
                                .Untouchable(),
                            Kit.Picture("ui/glow", 420)
                                .Tinted(Palette.Amber.WithAlpha(0.28f))
                                .On(Alignment.Center)
                                .Untouchable(),
                            view,
                            Kit.IconButton("stats/stats_Accuracy", window.ShowBowInfo)
                                .Named("Bow attributes")
                                .At(Alignment.TopRight, -20, -20)
                        ),
                        slots
                    )
                    .Gap(Metrics.Gap)
                    .With(ComponentCardContent.SelectedPanel().Into(out window.selectedPanel));
            }
        );

    /// <summary>
    /// The window can be reached by its resource path and also through MenuWindows. Each call
    /// builds a separate tree with a component of its own, so nothing set on one shows on the
    /// other.
    /// </summary>
    [Resource(WindowPath)]
    static RectObject Window() =>
        Kit.Window<SkillShotWindow>(
            "SkillShotWindow",
            window =>
            {
                // The number given to ChangeTab is the tab's identity: 0 for premium, 1 for free.
                // It has to agree with how SkillShotWindow reads it.
                var premiumTab = Kit.Tab("skillShotPremiumTab", () => window.ChangeTab(0)).Named("PremiumTab");
                var freeTab = Kit.Tab("skillShotFreeTab", () => window.ChangeTab(1)).Named("FreeTab");
                window.premiumTabButton = premiumTab;
                window.freeTabButton = freeTab;
                window.disabledColor = Palette.Mist.WithAlpha(0.6f);
                window.backgroundImages = [Shapes.Slab(Color.Hex(0x3A2560), 28), Shapes.Slab(Palette.Inset, 28)];
                var circles = Enumerable.Range(0, 5).Select(Circle).ToList();
                // The window gets the circles innermost first, so circles[0] is Ring 0, while the
                // target box below still needs them outermost first or the large discs would cover
                // the small ones. AsEnumerable picks the Reverse that yields a new sequence; the
                // list's own Reverse would turn the list round in place and return nothing.
                window.circles = [.. circles.AsEnumerable().Reverse()];
                window.rewardPrefab = Kit.Template<SkillShotReward>(Row);
                // Starts empty: the window gets this column as the parent for rows and
                // rewardPrefab as the template to build them from.
                var rows = Kit.Column().Named("Rows").Gap(12).Into(out window.rewardsParent);
                var target = Kit.Box(circles).Named("Target").Sized(260, 260);
                var board = Kit.Box(
                        Kit.Shape(Shapes.Panel).Fill().Into(out window.backgroundImage),
                        Kit.Column(
                                Kit.Row(
                                        Kit.Caption("skillShotInfo").Lines(2).Into(out window.infoLabel).GrowX(),
                                        Kit.Countdown()
                                            .Set<Label>(label =>
                                            {
                                                window.timeLeftLabel = label;
                                                label.SetText("skillShotEndsIn", "");
                                            })
                                            .Into(out window.timeLeftObject)
                                    )
                                    .Gap(Metrics.Gap),
                                target,
                                rows
                            )
                            .Gap(Metrics.Gap)
                            .Pad(Metrics.Padding)
                            .Fill()
                    )
                    .High(1180)
                    .GrowX();
                return Kit.Page(
                    "skillShotTitle",
                    window.Exit,
                    // Each tab has a place of its own, so that the one chosen, which goes over the other, keeps its side.
                    Kit.Row(
                            Kit.Box(premiumTab.Fill()).High(Metrics.Touch).GrowX(),
                            Kit.IconButton("modes/skill_shot", window.ShowBowSetWindow).Named("Bow set"),
                            Kit.Box(freeTab.Fill()).High(Metrics.Touch).GrowX()
                        )
                        .Gap(Metrics.Gap),
                    board,
                    Premium(window),
                    Free(window)
                );
            }
        );

    /// <summary>The ring of a tier, the innermost for tier 0, drawn outermost first.</summary>
    static RectObject Circle(int index)
    {
        // Index 0 becomes ring 4 with a diameter of 260, which just fills the target, and index 4
        // becomes ring 0 with 52. Each step adds 52 to the diameter, so every band shows 26 wide.
        // A change to the step or the count needs the target's size changed with it.
        int ring = 4 - index;
        float diameter = 52 + ring * 52;
        return Kit.Shape(Shapes.Disc)
            .Tinted(Rings[index])
            .Sized(diameter, diameter)
            .At(Alignment.Center)
            .Named($"Ring {ring}");
    }

    /// <summary>
    /// Play and buy buttons are both built visible, and the window gets each one to show or hide.
    /// The label inside a buy button is handed over as its price label, so the text "buy" is only
    /// what it starts with.
    /// </summary>
    static RectObject Premium(SkillShotWindow window) =>
        Kit.Column(
                Kit.Caption().Into(out window.iapRoundsLeftLabel),
                // Each offer keeps one place: its play button while it has keys, its buy button otherwise.
                Kit.Row(
                    Kit.Column(
                            Kit.Caption("skillShotSingleInfo"),
                            Kit.Button(Tone.Main, "skillShotPlay", window.SingleIapPlayClick)
                                .Named("PlaySingle")
                                .Into(out window.iapSinglePlayButton),
                            Kit.Button(Tone.Go, "buy", window.OnBuyOneShotClick)
                                .Named("BuySingle")
                                .Into(out window.buyOnePackButton)
                                .Set<Label>(label => window.singlePriceBuyLabel = label)
                        )
                        .GrowX(),
                    Kit.Column(
                            Kit.Caption("skillShotPackInfo").Into(out window.packBuyLabel),
                            Kit.Button(Tone.Main, "skillShotPlay", window.PackIapPlayClick)
                                .Named("PlayPack")
                                .Into(out window.iapPlayButton),
                            Kit.Button(Tone.Go, "buy", window.OnBuyShotPackClick)
                                .Named("BuyPack")
                                .Into(out window.buyMultiPackButton)
                                .Set<Label>(label => window.packPriceBuyLabel = label)
                        )
                        .GrowX()
                )
            )
            .Named("PremiumButtons")
            .Into(out window.premiumButtonsContainer);

    /// <summary>
    /// The top padding of 56 makes room for the count, which stands 52 above its button. Despite
    /// its name, playRoundsLeftLabel is the count over the video button; the play button's count is
    /// roundsLeftLabel.
    /// </summary>
    static RectObject Free(SkillShotWindow window) =>
        // Each button carries the count of shots left over it, so that the one shown says it once.
        Kit.Column(
                Kit.Button(Tone.Main, "skillShotPlay", window.AdPlayClick)
                    .Named("PlayFree")
                    .With(ShotsLeft().Into(out window.roundsLeftLabel))
                    .Into(out window.playButton),
                Kit.Button(Tone.Go, "ui/video", "skillShotWatch", window.WatchVideo)
                    .Named("WatchVideo")
                    .With(ShotsLeft().Into(out window.playRoundsLeftLabel))
                    .Into(out window.videoButton)
            )
            .Pad(new Insets(0, 56, 0, 0))
            .Named("FreeButtons")
            .Into(out window.freeButtonsContainer);

    /// <summary>
    /// Positive y at the top edge lifts the caption out of the button, so the parent must leave
    /// that space free. It takes no touches of its own.
    /// </summary>
    static RectObject ShotsLeft() => Kit.Caption().Wide(600).At(Alignment.Top, 0, 52).Untouchable();

    /// <summary>
    /// Serves both the reward list, through the template in Window, and the prize in the win
    /// window, so a change here shows in both.
    /// </summary>
    static RectObject Row(SkillShotReward row)
    {
        row.currencySprites = [Art.Load("ui/coin"), Art.Load("ui/gem")];
        // With a single entry, 0 is the only valid index into the backgrounds.
        row.backgroundSprites = [Shapes.Card(Rarity.Rare)];
        var tick = Kit.Picture("ui/check", 72).Named("Tick").Hidden();
        row.tickTransform = tick;
        // The tap that asks for the reward's details is on the name alone, not on the whole row.
        var name = Kit.Row(Kit.Text().AlignLeft().Lines(2).Into(out row.nameLabel).GrowX())
            .Named("Name")
            .Tappable(row.OnRewardInfo)
            .GrowX()
            .Into(out row.nameButton);
        // Chest, part and currency pictures share one 112 square and none is hidden here, so the
        // row's code must leave just the fitting one in sight.
        var reward = Kit.Box(
                Kit.Box(Kit.Picture(104).Into(out row.chestImage)).Named("Chest").Into(out row.chestPart).Fill(),
                Kit.Box(Kit.Picture(104).Into(out row.componentBackground))
                    .Named("Part")
                    .Into(out row.componentPart)
                    .Fill(),
                Kit.Picture(88).Into(out row.currencyImage)
            )
            .Sized(112, 112)
            .Into(out row.otherReward);
        // Both fields point to the same object, so hiding or moving one acts on the other, and the
        // last call through either stands. The kinds are told apart by chestPart, componentPart
        // and currencyImage inside it.
        row.chestReward = row.otherReward;
        var line = Kit.Shape(Shapes.Pill(Palette.Mist)).Named("Line").Sized(110, 8);
        row.pointsLineImage = line;
        // The tick and the claimed mark are separate pictures lying on the same 72 square, both
        // hidden at first, so the row can animate one and simply show the other.
        return Kit.ListRow(
                Kit.Column(Kit.Value("", TypeScale.Small).Into(out row.scoreLabel), line)
                    .Gap(6)
                    .Wide(120)
                    .Into(out row.lineObject),
                reward,
                name,
                Kit.Box(tick.Fill(), Kit.Picture("ui/check", 72).Named("Claimed").Into(out row.claimedImage).Hidden())
                    .Sized(72, 72)
            )
            .High(124);
    }

    /// <summary>
    /// The prize is a single Row built in place rather than from a template, and its name stays
    /// tappable here as in the list.
    /// </summary>
    static RectObject Win() =>
        Kit.Window<SkillShotWinWindow>(
            "SkillShotWinWindow",
            window =>
                Kit.Dialog(
                    "skillShotWinTitle",
                    null,
                    Kit.Inset(
                        Kit.Rays(560, Palette.Coins),
                        Kit.Widget<SkillShotReward>(Row).Into(out window.rewardItem)
                    ),
                    Kit.Button(Tone.Main, "skillShotWinContinue", window.ContinueButtonClicked).Named("Collect")
                )
        );

    /// <summary>
    /// Needs no window class of its own, since its texts are fixed and its button only hides it.
    /// The key comes from SkillShotWindow, so the name it is built under and the name used there
    /// cannot drift apart.
    /// </summary>
    static RectObject Sorry() =>
        Kit.Modal<ModalWindow>(
            SkillShotWindow.SorryWindowKey,
            "sorryTitle",
            modal =>
                Kit.Column(
                    Kit.Paper(Kit.Paragraph("sorryText", lines: 3)),
                    Kit.Button(Tone.Main, "sorryContinue", modal.Hide)
                )
        );

    /// <summary>
    /// The picture and the name start empty; the modal fills them, the arena caption and the
    /// contents bubble through the fields given here.
    /// </summary>
    static RectObject ChestInfo() =>
        Kit.Modal<SkillShotChestInfoModal>(
            "SkillShotChestInfoModal",
            "skillShotChestTitle",
            modal =>
                Kit.Column(
                    Kit.Picture(280).Into(out modal.chestImage),
                    Kit.Heading().Into(out modal.chestNameLabel),
                    Kit.Caption("skillShotChestArena").Into(out modal.arenaNumberLabel),
                    ChestInfoContent.Bubble().Into(out modal.chestInfo)
                )
        );
}
