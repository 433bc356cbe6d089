using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Controls;
using UI.Parts;

namespace Quiverhall.Content;

/// <summary>The picture card of a bow part, the cell that holds one, and the panel that lifts an equipped one.</summary>
public static class ComponentCardContent
{
    public const float Width = 232;
    public const float Height = 300;

    static readonly Rarity[] Rarities = [Rarity.Common, Rarity.Rare, Rarity.Epic, Rarity.Legendary];

    public static Template<ComponentButton> ButtonTemplate { get; } = Kit.Template<ComponentButton>(Card);

    public static Template<ComponentSlot> SlotTemplate { get; } =
        Kit.Template<ComponentSlot>(_ => Kit.Box().Sized(Width, Height).On(Alignment.TopLeft));

    public static RectObject Card(ComponentButton card)
    {
        card.grayscaleMaterial = CanvasMaterials.Grey();
        card.progressFillSprites = [Shapes.Gloss(Palette.Blue), Shapes.Gloss(Palette.Green)];
        // Under the arena's chip the icon is a little smaller and lower, so that the chip hides none of it.
        card.lockedIconPlace = (new(0, 22), new(124, 124));
        var arrow = Kit.Picture("ui/arrow_up", 64).At(Alignment.TopRight, -6, -6).Hidden().Into(out card.arrowUp);
        card.ArrowUpAnimation = arrow.Add(new ArrowUpAnimation { arrowUpTransfrom = arrow });
        return Kit.Box(
                Kit.Shape(Shapes.Ring(28))
                    .Tinted(Palette.Green)
                    .Fill(new Insets(-10, -10))
                    .Pulsing(1.04f, 0.6f)
                    .Untouchable()
                    .Hidden()
                    .Into(out card.upgradeReadyBlink),
                Kit.Shape(Shapes.Card(Rarity.Common)).Fill().Into(out card.rarityFrameImage),
                Kit.Shape(Shapes.Slab(Palette.Inset, 20)).Fill(new Insets(14, 14, 14, 96)).Faded(0.55f).Untouchable(),
                Kit.Picture(150).At(Alignment.Center, 0, 34).Untouchable().Into(out card.iconImage),
                Kit.Box(
                        Kit.Shape(Shapes.Pill(Palette.Night)).Fill().Into(out card.levelBgImage),
                        Kit.Value("1", TypeScale.Small).Outlined().Fill(new Insets(8, 0)).Into(out card.levelLabel)
                    )
                    .Sized(72, 52)
                    .At(Alignment.TopLeft, 10, -10)
                    .Untouchable(),
                Kit.Caption()
                    .Outlined()
                    .Tinted(Color.White)
                    .Wide(Width - 24)
                    .At(Alignment.Bottom, 0, 64)
                    .Untouchable()
                    .Into(out card.nameLabel),
                Progress(card).Wide(Width - 28).At(Alignment.Bottom, 0, 14),
                Kit.Caption("partNotFound")
                    .Outlined()
                    .Tinted(Color.White)
                    .Wide(Width - 24)
                    .At(Alignment.Bottom, 0, 20)
                    .Untouchable()
                    .Hidden()
                    .Into(out card.notFoundLabel),
                // Snug, so that the lock and its arena stay inside the card's rim in every language; at the top, clear
                // of most of the picture.
                Kit.Chip(
                        Kit.Picture("ui/lock", 30),
                        Kit.Caption("arenaLocked").Outlined().Tinted(Color.White).Into(out card.arenaLockedLabel)
                    )
                    .Set<StackLayout>(row => row.Spacing = 4)
                    .Pad(14, 0)
                    .High(52)
                    .At(Alignment.Top, 0, -14)
                    .Untouchable()
                    .Hidden()
                    .Into(out card.arenaLockedPanel),
                arrow
            )
            .Sized(Width, Height)
            .Having<CanvasGroup>();
    }

    static RectObject Progress(ComponentButton card)
    {
        var bar = Kit.Bar(Palette.Blue);
        bar.Set<Slider>(slider => card.progressSlider = slider);
        bar.Set<Picture>(fill => card.progressFillImage = fill, "Fill");
        bar.Set<Label>(label => card.nextLevelLabel = label);
        return Kit.Row(Kit.Picture("currency/cards_common", 52).Hidden().Into(out card.cardsImage), bar.High(46))
            .Gap(4)
            .Untouchable()
            .Into(out card.progressPanel);
    }

    /// <summary>The panel that holds the tapped card of an equipped part, with its info, upgrade and compare actions.</summary>
    public static RectObject SelectedPanel() =>
        Kit.Widget<ComponentSelectedPanel>(panel =>
            {
                var holder = Kit.Box().Fill().Named("Held card");
                panel.componentParent = holder;
                var actions = Kit.Column(
                        Kit.Button(Tone.Neutral, "partInfo", panel.ShowInfo)
                            .Wide(ActionWidth)
                            .Into(out panel.infoButton),
                        // As narrow as a card: a snug face and small icons leave the price its room, so that the
                        // dearest upgrade's six characters still read at the smallest body size.
                        Kit.Face(
                                Tone.Go,
                                Kit.Picture("ui/upgrade", 36),
                                Kit.Row(Kit.Picture(Kit.IconOf(Money.Coins), 44).Named("Icon"), Kit.Value("0"))
                                    .Named("Amount")
                                    .Gap(6)
                            )
                            .Set<StackLayout>(
                                face => (face.Padding, face.Spacing) = (new Insets(12, 4, 12, 4 + Shapes.Lip), 6),
                                "Face"
                            )
                            .Wide(ActionWidth)
                            .Named("Upgrade button")
                            .Tappable(panel.ShowInfo)
                            .Set<Label>(label => panel.upgradeCostLabel = label)
                            .Into(out panel.upgradeButton),
                        Kit.Button(Tone.Main, "compare", panel.Compare).Wide(ActionWidth).Into(out panel.compareButton)
                    )
                    .Gap(12)
                    .Wide(ActionWidth)
                    .Into(out panel.upgradePanel);
                // The actions stand over the lifted card, on the bow's picture, where they hide none of the page's
                // texts below the card; the panel is as tall as the actions that show, and grows upwards.
                var backing = Kit.Column(actions, Kit.Box().Sized(Width, Height).Named("Card room"))
                    .Gap(16)
                    .Backed(Shapes.Panel)
                    .Pad(new Insets(24, 24))
                    .At(Alignment.Bottom, 0, -24)
                    .Into(out panel.liftedPanel);
                var inner = Kit.Box(backing, holder).Fill().Into(out panel.animationTransform);
                panel.toDisableWhenHidden = [inner];
                return Kit.Box(inner).Sized(Width, Height).On(Alignment.BottomLeft);
            })
            .Named("Selected part");

    const float ActionWidth = Width;

    /// <summary>The compact card of an owned part, as the upgrade celebration shows it beside its own level.</summary>
    public static RectObject Compact() =>
        Kit.Widget<SimpleComponentInfo>(card =>
        {
            card.grayscaleMaterial = CanvasMaterials.Grey();
            return Kit.Box(
                    Kit.Shape(Shapes.Slab(Palette.Inset, 28)).Fill().Into(out card.componentBgImage),
                    Kit.Shape(Shapes.Ring(28))
                        .Tinted(Palette.Of(Rarity.Common))
                        .Fill(new Insets(-3, -3))
                        .Into(out card.rarityFrameImage),
                    Kit.Picture(170).At(Alignment.Center, 0, 24).Into(out card.iconImage),
                    Kit.Caption()
                        .Outlined()
                        .Tinted(Color.White)
                        .Wide(Width - 24)
                        .At(Alignment.Bottom, 0, 18)
                        .Into(out card.nameLabel),
                    Kit.Box(
                            Kit.Shape(Shapes.Pill(Palette.Night)).Fill().Into(out card.levelBgImage),
                            Kit.Value("1", TypeScale.Small).Outlined().Fill(new Insets(8, 0)).Into(out card.levelLabel)
                        )
                        .Sized(72, 52)
                        .At(Alignment.TopLeft, 10, -10)
                )
                .Sized(Width, Height);
        });

    /// <summary>The count of parts that can be upgraded now, on the menu bar's button of the bow-parts page.</summary>
    public static RectObject UpgradesBadge() =>
        Kit.Widget<UpgradableComponentsCount>(count =>
                Kit.Badge("", Tone.Danger).Set<Label>(label => count.countLabel = label)
            )
            .Set<UpgradableComponentsCount>(count => count.badge = count.Owner)
            .Untouchable();
}
