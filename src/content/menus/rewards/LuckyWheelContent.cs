using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Rewards;

namespace Quiverhall.Content;

/// <summary>The lucky wheel panel of the shop page: the wheel with its lamps and pointer, the token and video spins.</summary>
public static class LuckyWheelContent
{
    public const string Path = "UI/Menu/LuckyWheel";
    const int Slots = 8;
    const int Lamps = 16;
    const float Diameter = 640;
    const float SlotRadius = 204;

    /// <summary>The panel as the shop page embeds it; the page calls the window's Show when it shows.</summary>
    [Resource(Path)]
    public static RectObject Panel() =>
        Kit.Widget<LuckyWheelWindow>(window =>
                Kit.Panel(
                        Kit.Row(Kit.Picture("wheel/icon", 96), Kit.Heading("luckyWheel").AlignLeft(), TokenChip(window))
                            .Gap(Metrics.Gap),
                        Wheel(window),
                        Prizes(window),
                        Kit.Row(TokenButton(window).GrowX(), VideoButton(window).GrowX()).Gap(Metrics.Gap),
                        ChestInfoContent.Bubble().At(Alignment.Center).Into(out window.chestInfo)
                    )
                    .Gap(Metrics.Gap)
                    .Wide(1000)
            )
            .Named("Lucky wheel");

    // What the slots pay: the currency ranges, the card packs, and the chests, whose icons open their contents.
    static RectObject Prizes(LuckyWheelWindow window) =>
        Kit.Inset(
                Kit.Row(
                        Range("ui/coin", out window.softCurrencyLabel),
                        Range("ui/gem", out window.hardCurrencyLabel),
                        CardPack(window, "currency/cards_common"),
                        CardPack(window, "currency/cards_rare"),
                        CardPack(window, "currency/cards_epic")
                    )
                    .Gap(Metrics.Gap),
                Kit.Row(
                        Enumerable
                            .Range(0, 3)
                            .Select(i =>
                                Kit.Box(
                                        Kit.Box(
                                                Kit.Picture("chests/WoodenChest", 120)
                                                    .On(Alignment.Center)
                                                    .AddTo(window.chestsImages)
                                            )
                                            .Sized(0)
                                            .On(Alignment.Center)
                                            .Scaled(0.5f)
                                    )
                                    .Sized(150)
                                    .Named($"wheel chest {i}")
                                    .Tappable(() => window.ShowChestInfo(i))
                            )
                    )
                    .Gap(Metrics.Gap)
            )
            .Gap(8);

    static RectObject Range(string icon, out Label? label)
    {
        var value = Kit.Value("000-000", TypeScale.Body);
        label = value.Require<Label>();
        return Kit.Row(Kit.Picture(icon, 54), value).Gap(8);
    }

    static RectObject CardPack(LuckyWheelWindow window, string icon)
    {
        var amount = Kit.Amount(icon);
        window.cardsImages =
        [
            .. window.cardsImages,
            amount.Find("Icon")?.Get<Picture>() ?? throw new InvalidOperationException("An amount has an icon."),
        ];
        window.cardsLabels =
        [
            .. window.cardsLabels,
            amount.GetInChildren<Label>() ?? throw new InvalidOperationException("An amount has a number."),
        ];
        return amount;
    }

    static RectObject TokenChip(LuckyWheelWindow window) =>
        Kit.Chip(
                Kit.Picture("currency/token", 64).AddTo(window.noTokensGrayScale),
                Kit.Value("0", TypeScale.Heading).Into(out window.tokenCountLabel)
            )
            .Named("tokens")
            .High(88);

    static RectObject Wheel(LuckyWheelWindow window)
    {
        window.lightOn = Art.Load("wheel/lamp_on");
        window.lightOff = Art.Load("wheel/lamp_off");
        float slice = 360f / Slots;
        // The turning part: its face, the highlight that lights the slot under the pointer from behind its prize, and
        // the slots.
        var turning = Kit.Box([
                Kit.Picture("wheel/face", Diameter - 72).On(Alignment.Center).Turned(slice / 2),
                Highlight(window),
                .. Enumerable.Range(0, Slots).Select(i => Slot(window, i, -(slice / 2 + slice * i))),
            ])
            .Named("Wheel")
            .Sized(Diameter - 72)
            .On(Alignment.Center)
            .Into(out window.wheel);
        // Slot 0 sits under the pointer at the start.
        var holder = Kit.Box(turning).Named("Wheel holder").Sized(Diameter).On(Alignment.Center).Turned(slice / 2);
        var wobble = Kit.Box(
                Kit.Picture("wheel/rim", Diameter).On(Alignment.Center),
                holder,
                Kit.Picture("wheel/hub", 150).On(Alignment.Center)
            )
            .Named("Wobble")
            .Sized(Diameter)
            .On(Alignment.Center)
            .Into(out window.wheelIdle);
        var lamps = Enumerable.Range(0, Lamps).Select(i => Lamp(window, i));
        var pointer = Kit.Box(Kit.Picture("wheel/pointer", 120).At(Alignment.Top, 0, 40))
            .Named("Pointer")
            .Sized(120, 40)
            .On(Alignment.Top, 0, -6)
            .Into(out window.triangle);
        return Kit.Box([wobble, .. lamps, pointer]).Named("Wheel area").Sized(Diameter + 40);
    }

    static RectObject Slot(LuckyWheelWindow window, int index, float angle)
    {
        var slot = Kit.Widget<LuckyWheelRewardRepresentation>(view =>
        {
            view.softCurrencySprite = Art.Load("ui/coin");
            view.hardCurrencySprite = Art.Load("ui/gem");
            view.commonCardsSprite = Art.Load("currency/cards_common");
            view.rareCardsSprite = Art.Load("currency/cards_rare");
            view.epicCardsSprite = Art.Load("currency/cards_epic");
            var picture = Kit.Picture(128).On(Alignment.Center).Untouchable().Into(out view.rewardImage);
            return Kit.Box(Kit.Rays(260).On(Alignment.Center).Hidden().Into(out view.rays), picture).Sized(200);
        });
        window.rewards.Add(slot.Require<LuckyWheelRewardRepresentation>());
        // On an arm from the hub, turned to its slice: a slot placed by its sideways offset would change sides where
        // the page reads from right to left, and the pointer would then rest on another prize than the one paid.
        return Kit.Box(slot.On(Alignment.Center, 0, SlotRadius).Scaled(1.5f))
            .Named($"Slot arm {index}")
            .Sized(0)
            .On(Alignment.Center)
            .Turned(angle);
    }

    static RectObject Highlight(LuckyWheelWindow window) =>
        Kit.Box(
                Kit.Picture("ui/glow", 300)
                    .Tinted(Palette.Paper.WithAlpha(0.8f))
                    .On(Alignment.Center, 0, SlotRadius)
                    .Untouchable()
                    .Into(out window.highLight)
            )
            .Named("Highlight")
            .Sized(0)
            .On(Alignment.Center)
            .Into(out window.highLightPivot);

    static RectObject Lamp(LuckyWheelWindow window, int index)
    {
        float radians = 2 * MathF.PI * index / Lamps;
        float radius = Diameter / 2 - 14;
        return Kit.Picture("wheel/lamp_off", 48)
            .On(Alignment.Center, MathF.Sin(radians) * radius, MathF.Cos(radians) * radius)
            .Untouchable()
            .AddTo(window.lights);
    }

    static RectObject TokenButton(LuckyWheelWindow window) =>
        Kit.Face(
                Tone.Main,
                Kit.Picture("currency/token", 72).AddTo(window.noTokensGrayScale),
                Kit.Text("spin").Outlined()
            )
            .Named("spin button")
            .Tappable(window.Spin)
            .Set<UI.Controls.CustomButton>(button => window.playForTokensButton = button);

    static RectObject VideoButton(LuckyWheelWindow window)
    {
        var video = Kit.Row(Kit.Picture("ui/video", 72), Kit.Text("freeSpin").Outlined())
            .Gap(12)
            .Into(out window.videoPanel);
        var wait = Kit.Row(Clocks.Icon(64), Kit.Value("", TypeScale.Body).Into(out window.resetTimeLabel))
            .Gap(12)
            .Into(out window.timeLeftPanel);
        return Kit.Face(Tone.Go, video, wait)
            .Named("video spin button")
            .Tappable(window.WatchVideo)
            .Set<UI.Controls.CustomButton>(button => window.videoButton = button);
    }
}
