using Quiverhall.Engine.Ui;
using Quiverhall.Game.Tutorial;
using UI.Controls;

namespace Quiverhall.Content;

/// <summary>The tutorial's windows of the menu: the pointer of the tour, and the reward of a lesson.</summary>
public static class TutorialMenuContent
{
    public const string PointerPath = "UI/Menu/ForceClickHud";
    public const string RewardPath = "UI/Menu/TutorialRewardWindow";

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
                // The hand points down at its control; its fingertip sits at the object's origin.
                var picture = Kit.Picture("ui/hand", 200).Turned(200).Untouchable().Pulsing(1.12f, 0.5f);
                var hand = Kit.Box(picture.On(Alignment.Center, 30, 96)).Named("Hand").Sized(0, 0).Untouchable();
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
