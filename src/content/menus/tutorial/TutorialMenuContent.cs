using Quiverhall.Engine.Ui;
using Quiverhall.Game.Tutorial;
using UI.Controls;

namespace Quiverhall.Content;

/// <summary>The tutorial's windows of the menu: the pointer of the tour, and the reward of a lesson.</summary>
public static class TutorialMenuContent
{
    public const string PointerPath = "UI/Menu/ForceClickHud";
    public const string RewardPath = "UI/Menu/TutorialRewardWindow";

    /// <summary>Where the tip of the index finger lies in the hand's picture, from its bottom left.</summary>
    internal static readonly Vector2 Fingertip = new(50f / 128, 1 - 6f / 128);

    /// <summary>The windows that the menu scene carries for the tutorial.</summary>
    public static IEnumerable<RectObject> MenuWindows() => [Reward(), Pointer()];

    [Resource(PointerPath)]
    static RectObject Pointer() =>
        Kit.Window<ForceClickHud>(
            "ForceClickHud",
            hud =>
            {
                hud.hudLayer = Keystane.UI.HudLayer.OverModal;
                var dimmer = Kit.Dimmer(0.72f).Named("Hole");
                var shade = dimmer.Part<Picture>();
                shade.CatchesInput = true;
                dimmer.Add(new ColliderHole { image = shade });
                hud.hole = dimmer.Part<ColliderHole>();
                // The hand points down at its control. The picture turns and pulses round the tip of its finger, which
                // so stays at the object's origin, where the pointer puts it, however the hand is turned or mirrored.
                var picture = Kit.Picture("ui/hand", 200).Untouchable().Pulsing(1.12f, 0.5f);
                (picture.AnchorMin, picture.AnchorMax, picture.Pivot) = (new(0.5f), new(0.5f), Fingertip);
                picture.AnchoredPosition = Vector2.Zero;
                picture.Turned(200);
                var tip = Kit.Box().Named("Fingertip").Sized(0, 0).Untouchable();
                (tip.AnchorMin, tip.AnchorMax, tip.AnchoredPosition) = (Fingertip, Fingertip, Vector2.Zero);
                var hand = Kit.Box(picture.With(tip)).Named("Hand").Sized(0, 0).Untouchable();
                hud.handImage = hand;
                return Kit.Box(dimmer, hand.At(Alignment.Center));
            }
        );

    [Resource(RewardPath)]
    static RectObject Reward() =>
        Kit.Window<TutorialRewardWindow>(
            "TutorialRewardWindow",
            window =>
                Kit.Dialog(
                    "tutorialRewardTitle",
                    null,
                    Kit.Inset(
                            Kit.Rays(560),
                            Kit.Picture(300).Into(out window.chestImage),
                            Kit.Heading().Into(out window.chestName)
                        )
                        .Named("Chest"),
                    Kit.Caption("tutorialRewardInfo"),
                    Kit.Row(
                            Kit.Chip(
                                    Kit.Picture("ui/coin", 96),
                                    Kit.Value("0", TypeScale.Heading).Into(out window.coinsLabel)
                                )
                                .Named("Coins")
                                .Into(out window.coinsPosition),
                            Kit.Chip(
                                    Kit.Picture("ui/gem", 96),
                                    Kit.Value("0", TypeScale.Heading).Into(out window.gemsLabel)
                                )
                                .Named("Gems")
                                .Into(out window.gemsPosition)
                        )
                        .Gap(Metrics.Gap * 2),
                    Rules(window),
                    Kit.Button(Tone.Main, "tutorialRewardContinue", window.PressContinueButton).Named("Collect")
                )
        );

    /// <summary>The rules of the long, the short and the composite bow, of which the window shows the lesson's.</summary>
    static RectObject Rules(TutorialRewardWindow window)
    {
        RectObject[] rules =
        [
            Rule("tutorialRulesLongBow", "bows/long"),
            Rule("tutorialRulesShortBow", "bows/short"),
            Rule("tutorialRulesCompositeBow", "bows/composite"),
        ];
        window.bowModeRules = [.. rules];
        return Kit.Column(rules);
    }

    static RectObject Rule(string key, string icon) =>
        Kit.Paper(Kit.Row(Kit.Picture(icon, 120), Kit.Paragraph(key, lines: 2).GrowX())).Named(key);
}
