using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Controls;

namespace Quiverhall.Content;

/// <summary>The bubble that says what a chest holds: its coins, its cards and the rare cards it promises.</summary>
public static class ChestInfoContent
{
    public static RectObject Bubble() =>
        Kit.Widget<ChestInfo>(info =>
            {
                // The heading of the promised cards reads as large as its rows: a small Arabic word sets smaller still.
                var promised = Kit.Column(
                        Kit.Text("containsAtLeast"),
                        Promise("currency/cards_rare", Rarity.Rare, out info.rareCardsPanel, out info.rareCardsLabel),
                        Promise("currency/cards_epic", Rarity.Epic, out info.epicCardsPanel, out info.epicCardsLabel),
                        Promise(
                            "currency/cards_legendary",
                            Rarity.Legendary,
                            out info.legendaryCardsPanel,
                            out info.legendaryCardsLabel
                        ),
                        Kit.Caption("onlyCommonCards").Lines(2).Into(out info.onlyCommonsLabel)
                    )
                    .Gap(6)
                    .Into(out info.containsAtLeastPanel);
                info.showOnlyCommons = true;
                var bubble = Kit.Paper(
                        Kit.Row(
                            Kit.Amount(Money.Coins).Set<Label>(label => info.softCurrencyLabel = label),
                            Kit.SpringX(),
                            Kit.Amount("currency/card").Set<Label>(label => info.cardsLabel = label)
                        ),
                        promised
                    )
                    .Gap(10)
                    .Wide(520)
                    .Untouchable();
                info.AnimationTransform = bubble;
                return bubble;
            })
            .Named("Chest contents");

    static RectObject Promise(string icon, Rarity rarity, out SceneObject panel, out Label label)
    {
        // The words come first and the count after them, so that one text serves one card and many.
        var row = Kit.Row(
                Kit.Picture(icon, 56),
                Kit.Text(rarity.ToString().ToLowerInvariant() + "Cards").AlignLeft(),
                // The rarity's colour, deepened to read as ink on the paper.
                Kit.Value("1").Tinted(Palette.Of(rarity).Shaded(0.45f)).Set<Label>(label => label.Outline = null)
            )
            .Gap(10);
        panel = row;
        label = row.Children.OfType<RectObject>().ElementAt(2).Require<Label>();
        return row;
    }
}
