/*
 * Assembles the chest-opening window and hands OpenChestModal the controls it works with, many of
 * them hidden at first. One render texture ties two worlds together: Stage's camera draws the 3D
 * chest into it, and a picture in the window shows it. Lights, Remaining, Card, Description,
 * Counter and Grid each build one region and fill the modal's fields as they go, so they run
 * inside Window's callback, after any field they read has been set. The outer box lists its
 * children from back to front. The full-screen plate and the continue button both lead to
 * modal.OnClick.
 */
using Chests;
using Keystane.Effects;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using UI;
using UI.Chests;
using UI.Controls;

namespace Quiverhall.Content;

/// <summary>The chest opening: a chest drops in and opens, its cards come out one by one, and a grid sums them up.</summary>
public static class OpenChestContent
{
    /// <summary>
    /// The picture is square, as is the texture it shows, so the chest is not stretched; keep the
    /// two in the same proportion.
    /// </summary>
    const float ChestViewSize = 900;
    /// <summary>
    /// A point in the world. The camera's LookAt adds it again because it takes a world point,
    /// while LocalPosition counts from the stage.
    /// </summary>
    static readonly Vector3 StagePlace = new(0, -400, 0);

    [Resource("UI/Chests/OpenChestModal")]
    static RectObject Window() =>
        Kit.Window<OpenChestModal>(
            "OpenChestModal",
            modal =>
            {
                // Stage's camera and the picture below must get this same texture, or the chest is
                // drawn where nobody sees it.
                var view = new RenderTexture(1000, 1000) { Name = "Chest view" };
                modal.chestStage = new Template(() => Stage(view));
                // Has to be set before Card is called, since Card passes modal.whitening to
                // DrawnWith at once.
                modal.whitening = CanvasMaterials.Whiten();
                modal.currencyAnimatorMidPos = new Vector2(0, -70);
                return Kit.Box(
                    Kit.Backdrop(),
                    Kit.Dimmer(0.45f),
                    Lights(modal),
                    Kit.Box(Kit.Picture("ui/glow", 1600).Fill().Set<Picture>(glow => modal.bottomBkg = glow))
                        .Sized(1400, 900)
                        .On(Alignment.Bottom, 0, 120)
                        .Faded(0.22f)
                        .Untouchable(),
                    Kit.Picture("ui/glow", 1200)
                        .Tinted(Palette.Coins.WithAlpha(0.3f))
                        .On(Alignment.Center, 0, -520)
                        .Untouchable(),
                    Kit.Picture("ui/rays", 1500)
                        .Tinted(Palette.Coins)
                        .Spinning(4)
                        .Faded(0.14f)
                        .On(Alignment.Center, 0, -520)
                        .Untouchable(),
                    Kit.Sparkles(700, Palette.Coins).Faded(0.6f).On(Alignment.Center, 0, -420).Untouchable(),
                    // A soft shadow at the chest's foot.
                    Kit.Shape(Art.Load("ui/glow"))
                        .Tinted(Color.Hex(0x04121A).WithAlpha(0.55f))
                        .Sized(640, 150)
                        .On(Alignment.Center, 0, -712)
                        .Untouchable(),
                    Kit.Picture("ui/glow", 360)
                        .Tinted(Palette.Coins)
                        .On(Alignment.Center, 0, -700)
                        .Untouchable()
                        .Set<Picture>(glow => modal.bottomChestEffect = glow),
                    Kit.View(ChestViewSize, ChestViewSize)
                        .Set<RawPicture>(picture => picture.Texture = view)
                        .On(Alignment.Center, 0, -490)
                        .Untouchable(),
                    Kit.Plate(Color.Clear)
                        .Fill()
                        .Named("Tap anywhere")
                        .Tappable(modal.OnClick)
                        .Into(out modal.fullScreenCollider),
                    Kit.Heading("tapToOpen")
                        .Pulsing(1.08f)
                        .On(Alignment.Center, 0, -860)
                        .Untouchable()
                        .Hidden()
                        .Into(out modal.tapToOpenHint),
                    Kit.Spinner(140).On(Alignment.Center, 0, -200).Hidden().Into(out modal.loadingPanel),
                    Remaining(modal).On(Alignment.Center, 330, -360).Hidden().Into(out modal.remainingCountObject),
                    Card(modal),
                    Description(modal),
                    Counter(modal),
                    Grid(modal),
                    Kit.Shape(Shapes.Ring(0))
                        .Tinted(Palette.Of(Rarity.Legendary))
                        .Fill(-8)
                        .Untouchable()
                        .Hidden()
                        .Into(out modal.legendaryScreenFrame),
                    // A whole set among the bonus rewards turns here, below their row of cards.
                    Kit.View(560, 560)
                        .Set<RawPicture>(picture =>
                        {
                            // Crops to the middle of the texture: 0.1 + 0.8 leaves 0.1 on the far
                            // side, and 0.225 + 0.55 leaves 0.225. The texture itself is not set
                            // here but left to the holder of modal.setPreviewImage.
                            picture.Window = new Area(0.1f, 0.225f, 0.8f, 0.55f);
                            modal.setPreviewImage = picture;
                        })
                        .On(Alignment.Center, 0, -250)
                        .Untouchable()
                        .Hidden(),
                    Kit.Button(Tone.Go, "continue", modal.OnClick)
                        .Wide(560)
                        .At(Alignment.Bottom, 0, 110)
                        .Hidden()
                        .Into(out modal.continueButton)
                );
            }
        );

    // The chest stands far below the menu, seen by a camera of its own that draws into the window's picture.
    static SceneObject Stage(RenderTexture view)
    {
        var stage = new SceneObject("Chest stage") { Position = StagePlace, Layer = ChestModels.Layer };
        var eye = new SceneObject("Chest camera") { Layer = ChestModels.Layer };
        // The camera sees the chest layer alone and clears to transparent, so the window's glows
        // show round the chest. Whatever is put on the stage must be on that layer to appear.
        eye.Add(
            new Camera
            {
                FieldOfView = 34,
                LayerMask = Layers.Mask(ChestModels.Layer),
                Backdrop = Backdrop.Color,
                BackdropColor = Color.Clear,
                Target = view,
                Depth = -5,
            }
        );
        eye.SetParent(stage, keepWorldPose: false);
        // Parent first, then place, then aim, since LookAt works from where the camera stands. It
        // looks at the chest's lock side, 2.05 down over a distance of 5.2, which is about 21.5
        // degrees.
        eye.LocalPosition = new Vector3(0, 2.6f, -5.2f);
        eye.LookAt(StagePlace + new Vector3(0, 0.55f, 0));
        // An empty holder at the stage's origin: a chest hung here without an offset stands where
        // the camera looks.
        new SceneObject("Chests") { Layer = ChestModels.Layer }.SetParent(stage, keepWorldPose: false);
        return stage;
    }

    static RectObject Lights(OpenChestModal modal)
    {
        var lights = new List<Picture>();
        // The index gives sizes of 900, 1020 and 1140 in turn, angles from 0 to 150 degrees, and
        // spins of 8 and -6 by turns, so that neighbouring rays wheel against each other.
        var classic = Kit.Box(
                Enumerable
                    .Range(0, 6)
                    .Select(i =>
                        Kit.Picture("ui/rays", 900 + 120 * (i % 3))
                            .Turned(i * 30)
                            .Spinning(i % 2 == 0 ? 8 : -6)
                            .Faded(0.55f)
                            .On(Alignment.Center, 0, 180)
                            .Set<Picture>(lights.Add)
                    )
            )
            .Fill()
            .Untouchable()
            .Hidden()
            .Into(out modal.classicLights);
        // The Select is lazy, and lights fills up only as Kit.Box reads the pictures, so the copy
        // has to come after the box; taken earlier, the array would be empty.
        modal.lights = [.. lights];
        var legendary = Kit.Box(
                Kit.Rays(1300, Palette.Of(Rarity.Legendary)).On(Alignment.Center, 0, 180),
                Kit.Sparkles(420, Palette.Coins).On(Alignment.Center, 0, 180)
            )
            .Fill()
            .Untouchable()
            .Hidden()
            .Into(out modal.legendaryLights);
        var top = Kit.Picture("ui/glow", 1400)
            .On(Alignment.Top, 0, -100)
            .Untouchable()
            .Hidden()
            .Set<Picture>(glow => modal.topGradientLight = glow);
        return Kit.Box(classic, legendary, top).Fill().Untouchable();
    }

    /// <summary>
    /// The legendary pill comes first, behind the chip, and its negative inset lets it reach 10
    /// past the box on each side, so that once shown it rims the chip instead of covering it.
    /// </summary>
    static RectObject Remaining(OpenChestModal modal) =>
        Kit.Box(
                Kit.Shape(Shapes.Pill(Palette.Of(Rarity.Legendary)))
                    .Fill(-10)
                    .Hidden()
                    .Into(out modal.legendaryCountBkg),
                Kit.Chip(
                        Kit.Picture("currency/card", 60),
                        Kit.Value("0", TypeScale.Heading).Into(out modal.remainingCountLabel)
                    )
                    .Fill()
            )
            .Sized(200, 88)
            .Untouchable();

    /// <summary>
    /// The mark stands after the card, so it lies over it. It is hidden on its own as well as with
    /// the panel, so showing the panel does not bring it out.
    /// </summary>
    static RectObject Card(OpenChestModal modal) =>
        Kit.Box(
                RewardCardContent.Card().Into(out modal.rewardCard).DrawnWith(modal.whitening),
                Kit.Value("!", TypeScale.Hero)
                    .Tinted(Palette.Coins)
                    .On(Alignment.Center)
                    .Hidden()
                    .Into(out modal.explanationMarkOnCard)
            )
            .Named("Reward panel")
            .Sized(RewardCardContent.Width, RewardCardContent.Height)
            .On(Alignment.Center, 0, 470)
            .Untouchable()
            .Hidden()
            .Into(out modal.rewardPanel);

    static RectObject Description(OpenChestModal modal)
    {
        // One bar yields three parts for the modal: the slider, its label and the picture named
        // Fill. The name picks that picture out of the bar, so the bar's part must keep it.
        var bar = Kit.Bar(Palette.Blue, 0)
            .Wide(520)
            .Set<Slider>(slider => modal.cardCountSlider = slider)
            .Set<Picture>(fill => modal.cardCountFill = fill, "Fill")
            .Set<Label>(label => modal.nextLevelLabel = label);
        modal.normalFillSprite = Shapes.Gloss(Palette.Blue);
        modal.upgradableFillSprite = Shapes.Gloss(Palette.Green);
        // Hidden on two levels: the arrow, the two badges and the coin line are hidden by
        // themselves as well as with the panel, so showing cardsPanel alone reveals just the level
        // and the bar.
        var cards = Kit.Column(
                Kit.Row(
                        Kit.Badge("", Tone.Neutral).Set<Label>(label => modal.levelLabel = label),
                        bar,
                        Kit.Picture("ui/arrow_up", 64).Hidden().Into(out modal.upArrow)
                    )
                    .Gap(12),
                Kit.Row(
                        Kit.Badge("upgradeAvailable", Tone.Go).Hidden().Into(out modal.upgradeAvailableLabel),
                        Kit.Badge("new", Tone.Danger).Hidden().Into(out modal.newCardLabel)
                    )
                    .Gap(12),
                Kit.Caption("extraCoinsFromCards")
                    .Outlined()
                    .Tinted(Palette.Coins)
                    .Args("0")
                    .Hidden()
                    .Into(out modal.extraSoftCurrencyLabel)
            )
            .Gap(10)
            .Hidden()
            .Into(out modal.cardsPanel);
        var description = Kit.Column(
                Kit.Title()
                    .Lines(1)
                    .Into(out modal.cardNameLabel)
                    .Having<GradientText>(gradient => modal.cardNameGradient = gradient),
                Kit.Caption().Outlined().Into(out modal.bowTypeLabel),
                cards,
                Kit.Chip(
                        Kit.Picture("leagues/league_1", 56),
                        Kit.Value("", TypeScale.Small).Into(out modal.leagueBonusLabel)
                    )
                    .Hidden()
                    .Into(out modal.leagueBonusPanel)
            )
            .Gap(12)
            .Named("Description")
            .Wide(960)
            .On(Alignment.Center, 0, 80)
            .Untouchable()
            .Having<CanvasGroup>(group => modal.descriptionCanvasGroup = group);
        // Added once the column exists, since the effect lives on that same object. The curve
        // climbs from 0 to 1, which takes the alpha from StartAlpha to EndAlpha over a
        // durationTime of 0.3.
        modal.fadeEffect = description.Add(
            new Effect
            {
                data = new EffectData
                {
                    mainEffectCurve = new Curve(new CurveKey(0, 0), new CurveKey(1, 1)),
                    effectorData = [new AlphaEffectorData { StartAlpha = 0, EndAlpha = 1 }],
                    behaviour = [new BehaviourData(BehaviourType.Play)],
                },
                durationTime = 0.3f,
            }
        );
        return description;
    }

    /// <summary>
    /// Two owners are wired at once: the CurrencyCounter gets the number's label and the transform
    /// it animates, and the modal gets the counter, the icons, the caption and the whole widget's
    /// place.
    /// </summary>
    static RectObject Counter(OpenChestModal modal) =>
        Kit.Widget<CurrencyCounter>(counter =>
            {
                modal.currencyCounter = counter;
                // Coin and gem share one spot and the coin starts out shown, so showing the gem
                // means hiding the coin, or the two overlap.
                var icons = Kit.Box(
                        Kit.Picture("ui/coin", 96).On(Alignment.Center).Into(out modal.coinIcon),
                        Kit.Picture("ui/gem", 96).On(Alignment.Center).Hidden().Into(out modal.gemIcon)
                    )
                    .Sized(100);
                // BounceHolder wraps the icons and gives back the transform to animate, so the
                // chip must hold place and not icons.
                var place = FlightContent.BounceHolder(icons, out counter.animationTransform);
                return Kit.Column(
                        Kit.Caption("yourCoins").Outlined().Into(out modal.yourCurrencyLabel),
                        Kit.Chip(place, Kit.Value("0", TypeScale.Title).Into(out counter.currencyLabel)).High(120)
                    )
                    .Gap(6);
            })
            .On(Alignment.Center, 0, -50)
            .Untouchable()
            .Hidden()
            .Into(out modal.currencyAnimatorTransform);

    // The grid is drawn enlarged; its width is what a full row of cards may take once enlarged, inside the margins.
    const float GridScale = 1.3f;
    /// <summary>
    /// Undoes the Scaled(GridScale) at the end of Grid, so the two must use the same factor; a full
    /// row then shows 1080 less two margins wide.
    /// </summary>
    const float CardsWidth = (1080 - 2 * Metrics.Margin) / GridScale;

    static RectObject Grid(OpenChestModal modal) =>
        Kit.Widget<CardGridDisplay>(grid =>
            {
                modal.cardGridDisplay = grid;
                // Four to a row keep the cards' small print at a size that reads once the grid is enlarged; three
                // or fewer stand larger, three to a row. The grid is as tall as its rows, so that it stands with its
                // title in the middle of the room above the chest.
                grid.NumberOfCardsInRow = 4;
                // With both limits, three cards fill one row of three, while five make a row of
                // four and a row of one.
                grid.fewCardsInRow = 3;
                grid.fitsRows = true;
                // Three rows, from the largest chests, keep the title under the top and lie over the open chest.
                grid.highestTop = 860;
                // A row under the coins' video button stands clear of it and its word, with a gap as between cards.
                grid.adHang = RewardCardContent.VideoHang + Metrics.Gap;
                // Grid cards come from the same maker as the large card in Card, so a change there
                // alters both. The template gives the object that owns the RewardCard.
                grid.cardTemplate = new Template<RewardCard>(() =>
                    RewardCardContent.Card().Require<RewardCard>().Owner
                );
                // Both titles lie in one box at the same place, with the bonus title hidden, so
                // showing it calls for hiding the other. cardsParent starts out with no cards in
                // it.
                return Kit.Column(
                        Kit.Box(
                                Kit.Title("chestContents").Into(out grid.foundLabel),
                                Kit.Title("bonusRewards").Hidden().Into(out grid.bonusLabel)
                            )
                            .High(100)
                            .GrowX(),
                        Kit.Box().Named("Cards").Wide(CardsWidth).High(1000).Into(out grid.cardsParent)
                    )
                    .Gap(Metrics.Gap)
                    .Having<CanvasGroup>(group => grid.canvasGroup = group);
            })
            .Scaled(GridScale)
            .On(Alignment.Center, 0, 330)
            .Hidden();
}
