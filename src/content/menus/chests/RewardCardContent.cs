using Chests;
using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>One reward as a card: a framed picture with its amount, and a video button for a doubled amount.</summary>
public static class RewardCardContent
{
    public const float Width = 232;
    public const float Height = 304;

    static readonly Sprite[] Frames =
    [
        .. new[] { Rarity.Common, Rarity.Rare, Rarity.Epic, Rarity.Legendary }.Select(Shapes.Card),
    ];

    public static RectObject Card() =>
        Kit.Widget<RewardCard>(card =>
        {
            card.rarityFrames = Frames;
            card.currencyFrame = Shapes.Card(Palette.Coins);
            var content = Kit.Column(
                    Kit.Picture(120).Into(out card.icon),
                    Kit.Value("x1", TypeScale.Heading).Into(out card.amountLabel),
                    Kit.Caption().Outlined().Tinted(Color.White).Lines(2).Wide(Width - 24).Into(out card.nameLabel)
                )
                .Gap(4)
                .Fill(new Insets(12, 16, 12, 24))
                .Into(out card.Content);
            var open = Kit.Face(Tone.Go, Kit.Picture("ui/video", 56))
                .Wide(120)
                .Tappable(card.WatchVideo)
                .Set<UI.Controls.CustomButton>(button => card.mysteryButton = button);
            var mystery = Kit.Box(
                    Kit.Picture("currency/mystery_card", 200).On(Alignment.Center),
                    open.At(Alignment.Bottom, 0, -70)
                )
                .Fill()
                .Named("Mystery")
                .Hidden()
                .Into(out card.mysteryCard);
            var video = Kit.Face(Tone.Go, Kit.Picture("ui/video", 56), Kit.Value("x2", TypeScale.Heading))
                .Wide(200)
                .Tappable(card.WatchVideo)
                .Set<UI.Controls.CustomButton>(button => card.adButton = button);
            return Kit.Box(
                    Kit.Shape(Frames[0]).Fill().Set<Picture>(frame => card.frame = frame),
                    content,
                    mystery,
                    Kit.Box(video.At(Alignment.Bottom, 0, -110)).Fill().Named("Video").Hidden().Into(out card.adParent)
                )
                .Sized(Width, Height)
                .Having<CanvasGroup>();
        });
}
