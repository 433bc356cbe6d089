using Gameplay.UI;
using Keystane.UI;
using Quiverhall.Engine;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>The lessons' overlay: the step's panel at the top, the continue button with its pointing hand, and the boards.</summary>
static class TutorialHudContent
{
    [Resource("UI/Match/TutorialHud")]
    static RectObject Window() =>
        Kit.Window<TutorialHud>(
            "TutorialHud",
            tutorial =>
            {
                var boards = new List<SceneObject>();
                var window = Kit.Box(
                    Kit.Dimmer(0.6f).Fades(out tutorial.fadeBkgEffect, 0, 1, 0.35f).Hidden(),
                    MessagePanel().At(Alignment.Top, 0, -28).Into(out tutorial.topMessageInfo),
                    // The indicators present themselves in the sky left of the middle: clear of the sight and
                    // the targets below it, of the scoreboard above, and of the drop panel on the right. The drop
                    // panel is held by its outer corner, so its middle comes half its width in from this point, and
                    // it swells towards the edge, keeping the margin.
                    Kit.Box()
                        .Sized(10)
                        .At(Alignment.Center, -200 + IndicatorsContent.GravityWidth / 2, 560)
                        .Named("MiddleIndicators")
                        .Into(out tutorial.middleIndicatorsPosition),
                    Board("stats/stats_DrawTime", "boardReload").AddTo(boards),
                    Board("stats/stats_Stamina", "boardStamina").AddTo(boards),
                    Board("stats/stats_Damage", "boardDamage").AddTo(boards),
                    Board("ui/animal_zones", "boardMultiplier").AddTo(boards),
                    Kit.Value("", TypeScale.Hero * 2)
                        .Set<Label>(label => label.Outline = new TextOutline(Palette.Line, 0.08f, ShadowDrop: 0.05f))
                        .Tinted(Palette.Amber)
                        .Sized(700, 320)
                        .At(Alignment.Center, 0, 120)
                        .Into(out tutorial.countingLabel),
                    TouchHint().At(Alignment.Center, 0, -360).Into(out tutorial.touchHint),
                    Kit.Box(
                            Kit.Button(Tone.Main, "continue", tutorial.ContinueButton)
                                .Wide(520)
                                .At(Alignment.Center)
                                .Bounces(out tutorial.continueButtonEffect)
                                .Into(out tutorial.continueButtonLabel),
                            // Its finger on the button past the end of the longest word that the button says.
                            LessonHand()
                                .At(Alignment.BottomLeft, 470, 60)
                                .Into(out tutorial.continueButtonTapHereObject)
                        )
                        .Sized(560, 140)
                        // Above the short bow's stamina bar, which stays up when its lesson ends.
                        .At(Alignment.Bottom, 0, 360)
                        .Hidden()
                        .Into(out tutorial.continueButton)
                );
                tutorial.tutorialBoards = [.. boards];
                return window;
            }
        );

    /// <summary>
    /// The hand that comes up on the continue button: it grows from nothing and turns over round the tip of its finger,
    /// which stays on the button, where the object's origin is.
    /// </summary>
    static RectObject LessonHand()
    {
        var picture = Kit.Picture("ui/hand", 150).Untouchable();
        (picture.AnchorMin, picture.AnchorMax, picture.Pivot) = (new(0.5f), new(0.5f), TutorialMenuContent.Fingertip);
        picture.AnchoredPosition = Vector2.Zero;
        picture.Turned(-20);
        var tip = Kit.Box().Named("Fingertip").Sized(0, 0).Untouchable();
        (tip.AnchorMin, tip.AnchorMax, tip.AnchoredPosition) = (
            TutorialMenuContent.Fingertip,
            TutorialMenuContent.Fingertip,
            Vector2.Zero
        );
        return Kit.Box(picture.With(tip)).Named("Hand").Sized(0, 0).Untouchable();
    }

    const float PanelWidth = 960;

    const float RibbonScale = 0.8f;

    /// <summary>
    /// The ribbon's art as it stands at its usual width, with its folded ends kept at that size while its band
    /// stretches, so that a ribbon widened to a long title keeps the ends of a short one's.
    /// </summary>
    static readonly Lazy<Sprite> WideningRibbon = new(() =>
    {
        const string Natural = "width=\"800\"";
        var markup = Catalog.Find<string>("ui/ribbon");
        if (markup is null || !markup.Contains(Natural))
            return Art.Load("ui/ribbon");
        // Drawn at the usual width and stretched as that width stretches it, the ends look as every ribbon's do.
        var sprite = Sprite.FromSvg(
            markup.Replace(Natural, $"width=\"{RibbonFitsTitle.Narrowest}\" preserveAspectRatio=\"none\"")
        );
        (sprite.Name, sprite.Border) = ("ribbon", new Insets(RibbonFitsTitle.Narrowest * 160 / 800, 0));
        return sprite;
    });

    static RectObject MessagePanel() =>
        Kit.Widget<TutorialMessageInfo>(message =>
        {
            // Tucked up under its ribbon, so that it leaves the round's clock below it in view.
            var text = Kit.Paper(Kit.Paragraph("", lines: 3).Into(out message.topMessageLabel))
                .Pad(new Insets(Metrics.Padding, 20, Metrics.Padding, 16))
                .Wide(900)
                .Into(out message.messageParent);
            var title = Kit.Title().Into(out message.topMessageBowName);
            var ribbon = Kit.Ribbon(title)
                .Set<Picture>(picture => picture.Sprite = WideningRibbon.Value)
                .Scaled(RibbonScale);
            // Kept as far from the ends as the ribbon's growing keeps it, also where the ribbon can grow no further; a
            // little below the middle of the frame, where a full-sized title stands as high above the band's lower line as
            // below its top.
            title.Fill(new Insets(RibbonFitsTitle.EndMargin, 22, RibbonFitsTitle.EndMargin, 50));
            ribbon.Having<RibbonFitsTitle>(fit =>
                (fit.ribbon, fit.title, fit.widest) = (ribbon, message.topMessageBowName, PanelWidth / RibbonScale)
            );
            var panel = Kit.Column(ribbon, text)
                .Gap(-50)
                .Wide(PanelWidth)
                .At(Alignment.Top)
                .Into(out message.panelParent);
            return Kit.Box(panel).Sized(960, 420).Untouchable();
        });

    static RectObject Board(string icon, string textKey) =>
        Kit.Row(Kit.Picture(icon, 140), Kit.Paragraph(textKey, lines: 3).Wide(560))
            .Gap(20)
            .Pad(Metrics.Padding)
            .Backed(Shapes.Panel)
            .Wide(860)
            // Below the sight and the lane, so that the target that the board explains stays in view, and above the
            // continue button; clear of the step's panel, which may stand in the middle of the screen above it.
            .At(Alignment.Center, 0, -320)
            .Hidden();

    /// <summary>
    /// How far the hand and its ring stand up in the press, so that the label under them never covers the palm at the
    /// lowest of the press.
    /// </summary>
    const float Lift = 60;

    /// <summary>A hand that presses the screen with a ring growing under its finger: "press and hold".</summary>
    public static RectObject TouchHint()
    {
        var root = Kit.Widget<TouchHintInfo>(hint =>
        {
            var circle = Kit.Shape(Shapes.Ring(60))
                .Tinted(Palette.Amber)
                .Sized(120)
                .At(Alignment.Center, 0, Lift)
                .Into(out hint.circlePressTransform);
            var hand = Kit.Picture("ui/hand", 150).At(Alignment.Center, 36, Lift - 40).Into(out hint.handTransform);
            return Kit.Box(
                    Kit.Box(circle, hand).Sized(200).At(Alignment.Center, 0, -150).Into(out hint.pressParentTransform),
                    Kit.Chip(Kit.Text("pressAndHold").Tinted(Palette.Paper)).At(Alignment.Bottom, 0, -110)
                )
                .Sized(420, 360)
                .Having<CanvasGroup>()
                .Untouchable()
                .Into(out hint.touchHintCanvasGroup);
        });
        return root.Set<TouchHintInfo>(hint => hint.pressAndHoldObject = root);
    }
}
