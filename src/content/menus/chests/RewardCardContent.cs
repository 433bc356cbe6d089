using Chests;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using UI.Controls;

namespace Quiverhall.Content;

/// <summary>
/// One reward as a card: a framed picture with its amount, the part's type and set, rays behind a rare part, and a
/// video button for doubled coins.
/// </summary>
public static class RewardCardContent
{
    public const float Width = 232;

    // As tall as the chest's summary lays its cards, which it would otherwise stretch.
    public const float Height = 322;
    const float IconSize = 60;

    /// <summary>How far under the card's foot its video button's word ends, in the card's own units.</summary>
    public const float VideoHang = 198;

    public static RectObject Card() =>
        Kit.Widget<RewardCard>(card =>
        {
            card.softCurrencySprite = Art.Load("ui/coin");
            card.hardCurrencySprite = Art.Load("ui/gem");
            card.raysColors = [.. new[] { Rarity.Rare, Rarity.Epic, Rarity.Legendary }.Select(Palette.Of)];
            card.componentNameLabelColor = Palette.Paper;
            var icon = Kit.Box(
                    Kit.Sparkles(60).Into(out card.componentParticles),
                    Kit.Picture(IconSize).On(Alignment.Center).Into(out card.innerObjectIocn)
                )
                .Sized(IconSize + 4)
                .Into(out card.objectIcon);
            // The picture, the amount, and a name and a set of up to two lines each stay inside the frame's inner rim,
            // whose lip is the deepest at the foot.
            var content = Kit.Column(
                    Kit.Box(icon, Kit.Picture(IconSize).On(Alignment.Center).Into(out card.currencyIcon))
                        .Sized(IconSize + 4),
                    Kit.Value("x1", TypeScale.Heading).High(44).Into(out card.countLabel),
                    Kit.Caption().Outlined().Tinted(Color.White).Lines(2).Wide(Width - 24).Into(out card.cardNameLabel),
                    Kit.Caption().Outlined().Tinted(Palette.Paper).Lines(2).Wide(Width - 24).Into(out card.cardSetLabel)
                )
                .Gap(0)
                .Fill(new Insets(12, 14, 12, 30))
                .Into(out card.Content);
            var open = Kit.Face(Tone.Go, Kit.Picture("ui/video", 56))
                .Wide(120)
                .Tappable(card.WatchAdButton)
                .Set<CustomButton>(button => card.mysteryButton = button);
            var mystery = Kit.Box(
                    Kit.Picture("currency/mystery_card", 200).On(Alignment.Center),
                    open.At(Alignment.Bottom, 0, -70)
                )
                .Fill()
                .Named("Mystery")
                .Hidden()
                .Into(out card.mysteryRewardParent);
            var video = Kit.Face(
                    Tone.Go,
                    Kit.Picture("ui/video", 56),
                    Kit.Value("x2", TypeScale.Heading).Into(out card.doubleRewardLabel)
                )
                .Wide(200)
                .Tappable(card.WatchAdButton)
                .Set<CustomButton>(button => card.interactButton = button);
            var frame = Kit.Shape(Shapes.Card(Rarity.Common)).Fill().Into(out card.bgImage);
            card.rarityFrameColorAnimation = new ColorAnimation
            {
                animationImage = card.bgImage,
                endColor = Color.White.Darker(0.3f),
                Enabled = false,
            };
            frame.Add(card.rarityFrameColorAnimation);
            return Kit.Box(
                    Kit.Box(frame, content, mystery).Fill().Named("Frame").Into(out card.cardFrame),
                    // The video pays the card's coins once more, which the word under its button says. The button
                    // hangs clear of the card's foot, whose lip it would otherwise cover.
                    Kit.Box(
                            video.At(Alignment.Bottom, 0, -142),
                            Kit.Caption("watchForDouble")
                                .Outlined()
                                .Tinted(Color.White)
                                .Wide(Width)
                                .At(Alignment.Bottom, 0, -VideoHang)
                        )
                        .Fill()
                        .Named("Video")
                        .Hidden()
                        .Into(out card.watchAdParent)
                )
                .Sized(Width, Height)
                .Having<CanvasGroup>();
        });
}
