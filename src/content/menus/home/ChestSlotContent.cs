/*
 * Builds the chest slots as trees of nodes and stores their parts in the slot components, which
 * can then show, hide or recolour them. NormalSlot composes a tall face and takes its lock and
 * countdown from Locked and Timer. CrownSlot builds a progress bar and passes it to WideFace,
 * which lays out a low, wide face and fills the fields that belong to UIChestSlot. The state
 * grounds are arrays whose order carries meaning; the normal slots share one, and the crown slot
 * has its own.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Controls;
using UI.Menu.Play;

namespace Quiverhall.Content;

/// <summary>The chest slots of the home page: four for won chests and one for the crown chest.</summary>
public static class ChestSlotContent
{
    /// <summary>As wide as the countdown's box grows while a chest unlocks, so that the box stays within its slot.</summary>
    public const float SlotWidth = 240;
    public const float SlotHeight = 312;
    /// <summary>
    /// Units by which the chest picture rests above the slot's centre. It both places the picture
    /// and goes to the slot as chestImagePosition, so that the two agree.
    /// </summary>
    const float ChestRest = 8;

    // Empty, locked, unlocking, ready.
    static readonly Sprite[] SlotGrounds =
    [
        Shapes.Hollow(Palette.Inset),
        Shapes.Slab(Palette.Panel),
        Shapes.Slab(Color.Hex(0x2A6FA8)),
        Shapes.Slab(Color.Hex(0x3E8F3A)),
    ];

    /// <summary>
    /// The index counts from 0, while the node's name counts from 1: index 0 gives "Chest slot 1"
    /// and is the one that carries the hint. For other indexes the hint is null, which Kit.Box has
    /// to accept among its children.
    /// </summary>
    public static RectObject NormalSlot(int index) =>
        Kit.Widget<UINormalChestSlot>(slot =>
            {
                // The parts lie one over another, the ground first and the badges last. The two
                // badges and the "locked" caption share one place at the top, so they would cover
                // each other if shown together; all three start hidden. Locked and Timer fill
                // their fields of the slot while this list is built.
                var face = Kit.Box(
                        Kit.Shape(SlotGrounds[0])
                            .Named("Ground")
                            .Fill()
                            .Set<Picture>(ground => slot.backgroundImage = [ground]),
                        // The first slot, the one a won chest goes to, says what fills the slots while it is empty;
                        // once a chest stands in it, the chest says so itself.
                        Kit.Box(
                                Kit.Picture("chests/WoodenChest", 132).Faded(0.26f).On(Alignment.Center, 0, 20),
                                index == 0
                                    ? Kit.Caption("emptyChestSlot")
                                        .Tinted(Palette.Paper.WithAlpha(0.8f))
                                        .Lines(2)
                                        .Wide(SlotWidth - 32)
                                        .At(Alignment.Bottom, 0, 16)
                                    : null
                            )
                            .Fill()
                            .Into(out slot.chestSlotGameObject),
                        Kit.Picture(ChestImageSize).On(Alignment.Center, 0, ChestRest).Into(out slot.chestImage),
                        Kit.Picture("ui/glow", 300)
                            .Tinted(Palette.Blue.Lighter(0.3f))
                            .Pulsing(1.12f, 0.8f)
                            .On(Alignment.Center, 0, 10)
                            .Untouchable()
                            .Hidden()
                            .Into(out slot.unlockingBlink),
                        Locked(slot).Fill().Hidden(),
                        Kit.Caption()
                            .Outlined()
                            .FontSize(TypeScale.Small)
                            .Tinted(Color.White)
                            .At(Alignment.Bottom, 0, 12)
                            .Wide(SlotWidth - 24)
                            .Into(out slot.nameLabel),
                        Timer(slot).At(Alignment.Bottom, 0, 10).Hidden().Into(out slot.timeLeftGameObject),
                        // As wide as the slot at most, the first of which stands at the screen's edge.
                        Kit.Badge("tapToUnlock", Tone.Go)
                            .Wide(SlotWidth - 16)
                            .On(Alignment.Top, 0, 4)
                            .Hidden()
                            .Into(out slot.tapToUnlockPanel),
                        Kit.Badge("queue", Tone.Neutral)
                            .On(Alignment.Top, 0, 4)
                            .Hidden()
                            .Into(out slot.tapToQueuePanel)
                            .Set<Label>(label => slot.tapToQueueLabel = label)
                            .Set<Picture>(frame => slot.queueLabelFrameImage = frame),
                        Kit.Caption("locked").Outlined().On(Alignment.Top, 0, 4).Hidden().Into(out slot.lockedLabel)
                    )
                    .Named("Face")
                    .Sized(SlotWidth, SlotHeight);
                // The order is that of SlotGrounds: empty, locked, unlocking, ready. The ground
                // was built with entry 0, so a new slot looks empty. The array is one object for
                // all the normal slots, and a change made through one slot would show in the
                // others.
                slot.stateBackgroundSprites = SlotGrounds;
                slot.queueSprite = Shapes.Pill(Palette.Blue);
                slot.queuedSprite = Shapes.Pill(Palette.Green);
                slot.chestImagePosition = ChestRest;
                slot.chestImageWidth = 184;
                slot.readyToCollectTransfrom = face;
                // The outer box has the face's size and keeps the slot's place, so the face,
                // handed over as readyToCollectTransfrom, can move or scale without shifting its
                // neighbours.
                return Kit.Box(face).Sized(SlotWidth, SlotHeight);
            })
            .Named($"Chest slot {index + 1}");

    /// <summary>
    /// In a slot of 240 by 312 this leaves 30 units at either side and, with the rest of 8, 58
    /// above the chest and 74 below it for the name.
    /// </summary>
    const float ChestImageSize = 180;

    /// <summary>
    /// Returned unplaced and shown; NormalSlot stretches it over the face and hides it. The canvas
    /// group lets lock and time fade as one. The chip stands 62 above the foot to clear the name,
    /// which starts at 12.
    /// </summary>
    static RectObject Locked(UINormalChestSlot slot) =>
        Kit.Box(
                Kit.Picture("ui/lock", 56).At(Alignment.TopLeft, 10, -46),
                Kit.Chip(Clocks.Icon(44), Kit.Value("", TypeScale.Small).Into(out slot.openTimeLabel))
                    .High(56)
                    .At(Alignment.Bottom, 0, 62)
            )
            .Named("Lock")
            .Having<CanvasGroup>(group => slot.lockedCanvasGroup = group)
            .Untouchable();

    /// <summary>
    /// Stands in for Kit.Countdown under the same name, with tighter spacing. Its width of 232
    /// leaves 4 units at either side of the slot.
    /// </summary>
    static RectObject Timer(UINormalChestSlot slot)
    {
        // The time left takes the slot's whole width beside a smaller clock, which the longer units of some
        // languages need.
        var countdown = Kit.Chip(
                Kit.Picture("ui/clock", 44).With(Kit.Picture("ui/clock_hand", 44).Named("Hand").Fill()),
                Kit.Value()
            )
            .Named(nameof(Kit.Countdown))
            .Set<StackLayout>(row => row.Spacing = 6)
            .Pad(new Insets(4, 0, 14, 0))
            .Sized(SlotWidth - 8, 60)
            .Having<CanvasGroup>(group => slot.timerCanvasGroup = group)
            .Set<Label>(label => slot.timeLeftLabel = label)
            .Ticking(hand => slot.clockHandAnimation = hand);
        // The price has a canvas group apart from the countdown's, so either can fade while the
        // other stays.
        var price = Kit.Row(
                Kit.Picture("ui/gem", 40),
                Kit.Value("0", TypeScale.Small).Into(out slot.hardCurrencyCostLabel)
            )
            .Gap(6)
            .Having<CanvasGroup>(group => slot.openNowCanvasGroup = group);
        return Kit.Column(price, countdown).Gap(4).Named("Timer");
    }

    /// <summary>
    /// The face of a wide slot beside the row of chests: the chest, its name, anything between, the countdown and the
    /// "open" badge.
    /// </summary>
    internal static RectObject WideFace(UIChestSlot slot, string chestArt, params RectObject[] between) =>
        Kit.Row(
                Kit.Box(Kit.Picture(chestArt, 150).On(Alignment.Center).Into(out slot.chestImage)).Sized(170, 150),
                Kit.Column([
                        Kit.Heading().AlignLeft().Into(out slot.nameLabel),
                        .. between,
                        Kit.Countdown()
                            .Set<Label>(label => slot.timeLeftLabel = label)
                            .Ticking(hand => slot.clockHandAnimation = hand)
                            .Into(out slot.timeLeftGameObject),
                        Kit.Badge("open", Tone.Go).Hidden().Into(out slot.openLabelGameObject),
                    ])
                    .Gap(8)
                    .GrowX()
            )
            .Named("Face")
            .Backed(Shapes.Slab(Palette.Panel))
            .Pad(new Insets(16, 10, 28, 16))
            .Gap(12)
            .GrowX()
            .High(186);

    /// <summary>
    /// Wires the same shared fields as a normal slot through WideFace, and adds the crown progress,
    /// which only this slot has.
    /// </summary>
    public static RectObject CrownSlot() =>
        Kit.Widget<UICrownChestSlot>(slot =>
            {
                var bar = Kit.Bar(Palette.Coins, 0).GrowX().Set<Slider>(slider => slot.progressSlider = slider);
                // The flash over the bar, a soft glow centred on it: the slot sets the flash's own size as it plays.
                var progress = Kit.Row(
                        Kit.Picture("currency/crown", 64),
                        Kit.Stack(bar, Kit.Value("0/5", TypeScale.Small).Into(out slot.progressLabel)).GrowX()
                    )
                    .Gap(12)
                    .GrowX()
                    .With(
                        Kit.Picture("ui/glow", 445)
                            .On(Alignment.Center)
                            .Untouchable()
                            .Hidden()
                            .Set<Picture>(flash => slot.hightLightImage = flash)
                    )
                    .Into(out slot.requirmentsGameObject);
                // The progress must be complete by now, since WideFace sets it between the chest's
                // name and the countdown.
                var face = WideFace(slot, "chests/CrownChest", progress);
                // The ground is the face's own picture, which comes from Backed in WideFace;
                // without that call Require would find none. A normal slot has a separate "Ground"
                // child instead.
                slot.backgroundImage = [face.Require<Picture>()];
                // The first two grounds are alike and match the face's backing, so the colour
                // changes only at index 2.
                slot.stateBackgroundSprites =
                [
                    Shapes.Slab(Palette.Panel),
                    Shapes.Slab(Palette.Panel),
                    Shapes.Slab(Color.Hex(0x8A6A1E)),
                ];
                slot.readyToCollectTransfrom = face;
                // No outer box here, unlike NormalSlot: moving or scaling the face acts on the
                // node that is returned.
                return face;
            })
            .Named("Crown chest");
}
