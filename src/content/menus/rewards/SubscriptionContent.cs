/*
 * Builds the subscription popup from top to bottom: picture with trial badge, three benefit rows,
 * price, subscribe button and terms. The labels, pictures and button parts are stored in
 * SubscriptionWindow's fields as they are created, so the window can put in its own values.
 * Benefit makes the three rows alike and returns their label and picture through out parameters.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Rewards;

namespace Quiverhall.Content;

/// <summary>The subscription's sales popup: its benefits, its trial and its price.</summary>
public static class SubscriptionContent
{
    public const string Path = "UI/Menu/SubscriptionWindow";

    /// <summary>
    /// The trial terms and the general terms sit in one column kept as trialInfoFooter, so both can
    /// be shown or hidden together, while each label also has a field of its own. The info badge
    /// starts hidden. The buy button's face is added to buttonParts, a list that must already exist
    /// when this runs.
    /// </summary>
    [Resource(Path)]
    static RectObject Window() =>
        Kit.Modal<SubscriptionWindow>(
            "SubscriptionWindow",
            "subscriptionTitle",
            window =>
                Kit.Column(
                        Kit.Inset(
                            Kit.Rays(520, Palette.Coins),
                            Kit.Picture("shop/subscription", 260),
                            // Its right end in the picture's corner, so that a longer language's words grow inwards.
                            Kit.Badge("subTrialDays", Tone.Main)
                                .At(Alignment.TopRight, -20, -20)
                                .Set<Label>(label => window.trialLabel = label)
                        ),
                        Kit.Paper(
                                Benefit(out window.firstDailyReward, out window.firstDailyRewardImage, "ui/coin"),
                                Benefit(out window.secondDailyReward, out window.secondDailyRewardImage, "ui/gem"),
                                Benefit(out window.weeklyReward, out window.weeklyRewardImage, "chests/GoldenChest")
                            )
                            .Gap(12),
                        Kit.Text("subPriceTop").Tinted(Palette.Coins).Into(out window.priceTopLabel),
                        Kit.Face(Tone.Main, Kit.Text("subscribeNow").Outlined())
                            .Named("subscribe button")
                            .High(Metrics.Touch + 20)
                            .GrowX()
                            .Tappable(window.StartSubscriptionButton)
                            .Set<UI.Controls.CustomButton>(button => window.buyButton = button)
                            .Set<Picture>(face => window.buttonParts.Add(face), "Face"),
                        Kit.Caption("subPriceBottom").Lines(2).Into(out window.priceBottomLabel),
                        Kit.Column(
                                Kit.Caption("subTrialTerms").Lines(3).Into(out window.trialTermsLabel),
                                Kit.Caption("subTermsGPDescription").Lines(3).Into(out window.subTermsDescriptionLabel)
                            )
                            .Gap(8)
                            .Into(out window.trialInfoFooter),
                        Kit.Picture("ui/info_badge", 72).Hidden().Into(out window.trialInfoButton)
                    )
                    .Gap(Metrics.Gap)
        );

    /// <summary>
    /// Makes one row of icon, text and check mark. The text has no key, so a row stays without
    /// wording until the window sets its label, while the icon passed in shows from the start.
    /// </summary>
    static RectObject Benefit(out Label label, out Picture picture, string icon)
    {
        // The node is kept in a variable so that its Picture can be read straight away. A Set
        // callback would not do, because C# doesn't let a lambda capture an out parameter.
        var image = Kit.Picture(icon, 96);
        picture = image.Require<Picture>();
        var text = Kit.Text().AlignLeft().Tinted(Palette.Ink);
        label = text.Require<Label>();
        return Kit.Row(image, text, Kit.Picture("ui/check", 64)).Gap(Metrics.Gap);
    }
}
