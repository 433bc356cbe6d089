using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Challenges;
using UI.Controls;

namespace Quiverhall.Content;

/// <summary>The win scale of a challenge with its reward markers, and the card that pops up over a marker.</summary>
public static class RewardBarContent
{
    // Narrow enough for the challenge window's inset; the scale itself ends half a marker short of either side, so
    // that a marker over its first or last win stays inside the bar.
    public const float Width = 720;
    const float MarkerSize = 110;
    const float Scale = Width - MarkerSize;

    public static RectObject Bar() =>
        Kit.Widget<ChallengeRewardsProgressBar>(bar =>
            {
                bar.rewardIcons =
                [
                    Art.Load("ui/coin"),
                    Art.Load("ui/gem"),
                    Art.Load("currency/cards_common"),
                    Art.Load("currency/cards_rare"),
                    Art.Load("currency/cards_epic"),
                    Art.Load("currency/cards_legendary"),
                    Art.Load("ui/check"),
                ];
                // A tick is its one picture: the bar finds its ticks again by their pictures.
                bar.separatorPrefab = new Template<Picture>(() =>
                    Kit.Shape(Shapes.Slab(Palette.Inset, 3)).Sized(6, 40).At(Alignment.Center)
                );
                bar.rewardMarkerPrefab = Kit.Template<ChallengeRewardMarker>(Marker);
                var track = Kit.Bar(Palette.Amber, 0).Set<Slider>(slider => bar.Slider = slider).Sized(Scale, 52);
                return Kit.Box(
                        track.At(Alignment.Bottom, 0, 50),
                        Kit.Box()
                            .Sized(Scale, 40)
                            .At(Alignment.Bottom, 0, 56)
                            .Into(out bar.separatorParent)
                            .Untouchable(),
                        Kit.Box().Sized(Scale, MarkerSize).At(Alignment.Top, 0, 0).Into(out bar.rewardMarkerParent)
                    )
                    .Sized(Width, 230);
            })
            .Named("Rewards bar");

    static RectObject Marker(ChallengeRewardMarker marker)
    {
        marker.selectionSprites = [Shapes.Disc, Shapes.Ring()];
        return Kit.Box(
                Kit.Shape(Shapes.Disc).Tinted(Palette.Panel).Fill().Into(out marker.panelGraphic),
                Kit.Picture(80).At(Alignment.Center).Into(out marker.rewardIcon),
                // The wins that the reward needs, under the track below the marker, where the slider reaches them.
                Kit.Value("", TypeScale.Small).On(Alignment.Bottom, 0, -96).Untouchable().Into(out marker.winsLabel)
            )
            .Sized(MarkerSize, MarkerSize)
            .At(Alignment.Center);
    }

    /// <summary>The reward card above a marker, with the arrow that points at it.</summary>
    public static RectObject Popup(Action? collect = null) =>
        Kit.Widget<ChallengeRewardPopup>(popup =>
            {
                var body = Kit.Paper(
                        Kit.Row(
                                Kit.Picture(120).Into(out popup.rewardImage),
                                Kit.Value("", TypeScale.Heading).Tinted(Palette.Ink).Into(out popup.rewardAmountLabel),
                                Kit.Picture("ui/check", 72).Into(out popup.rewardCheck)
                            )
                            .Gap(16),
                        Kit.Text("collected").Tinted(Palette.Ink).Into(out popup.rewardAtLabel),
                        collect is null ? null : Kit.Button(Tone.Go, "collect", collect).Named("Collect")
                    )
                    .Sized(460, collect is null ? 260 : 380)
                    .Into(out popup.animationTransform);
                popup.RectTransform = body;
                return Kit.Box(
                        body.At(Alignment.Center),
                        Kit.Picture("ui/arrow_down", 64).On(Alignment.Bottom, 0, -20).Into(out popup.arrowImage)
                    )
                    .Sized(460, collect is null ? 260 : 380);
            })
            .Named("Reward popup");
}
