using Gameplay.UI;
using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>
/// The crosshair of a bow, which the bow's model hangs on an overlay canvas: the sight with its drop marks, the
/// lower line, and the short bow's load ring.
/// </summary>
static class CrossHairContent
{
    public const string Path = "UI/Match/CrossHair";

    /// <summary>The crosshair's marks are placed in shares of this size.</summary>
    const float Span = 600;

    [Resource(Path)]
    static CrossHair Build()
    {
        var root = Kit.Widget<CrossHair>(crosshair =>
        {
            var lines = Kit.Box(
                    Line(Span * 0.42f, 6).At(Alignment.Center, -Span * 0.29f, 0),
                    Line(Span * 0.42f, 6).At(Alignment.Center, Span * 0.29f, 0),
                    Line(6, Span * 0.3f).At(Alignment.Center, 0, Span * 0.22f),
                    Kit.Shape(Shapes.Ring(12)).Tinted(Palette.Red).Sized(26).At(Alignment.Center)
                )
                .Fill();
            var sight = Kit.Picture(Span).At(Alignment.Center).Into(out crosshair.crosshairImage);
            sight.With(Kit.Box().Having<Animator>().Named("SightAnimator").Fill());
            return Kit.Box(
                    sight,
                    lines,
                    Line(6, Span * 0.3f).At(Alignment.Center, 0, -Span * 0.22f).Into(out crosshair.bottomCrosshairLine),
                    Meter().Fill().Into(out crosshair.distanceMeter),
                    ShortBowRing(crosshair).Fill().Into(out crosshair.shortBowCrosshairParent)
                )
                .Sized(Span)
                .Having<CanvasGroup>()
                .Into(out crosshair.canvasGroup)
                .Into(out crosshair.rect)
                .Untouchable();
        });
        return root.Get<CrossHair>()!;
    }

    static RectObject Line(float width, float height) =>
        Kit.Shape(Shapes.Rounded(3)).Tinted(Palette.Paper).Sized(width, height);

    /// <summary>The drop marks at 20 m and on, each a short bar with its distance, below the centre.</summary>
    static RectObject Meter() =>
        Kit.Widget<DistanceMeter>(meter =>
        {
            var marks = Enumerable.Range(0, 6).Select(_ => Mark().AddTo(meter.distanceBars)).ToList();
            return Kit.Box(Kit.Box(marks).Sized(1).At(Alignment.Center).Scaled(Span)).Fill().Hidden();
        });

    /// <summary>One unit wide; the crosshair shows it at a fifth of the sight, with its distance beside it.</summary>
    static RectObject Mark() =>
        Kit.Widget<DistanceBar>(bar =>
            Kit.Box(
                    Kit.Shape(Shapes.Rounded(2)).Tinted(Palette.Amber).Sized(1, 0.08f).At(Alignment.Center),
                    Kit.Value("20", 56)
                        .Sized(200, 80)
                        .Scaled(0.005f)
                        .At(Alignment.Right, 0.55f, 0)
                        .Into(out bar.distanceLabel)
                )
                .Sized(1, 1)
                .At(Alignment.Center)
                .Hidden()
        );

    static RectObject ShortBowRing(CrossHair crosshair) =>
        Kit.Box(
                Kit.Shape(Shapes.Ring(60))
                    .Tinted(Palette.Amber)
                    .Sized(120)
                    .At(Alignment.Center)
                    .Having<Animator>()
                    .Into(out crosshair.shortBowCrosshairAnimator)
                    .Hidden(),
                Kit.Shape(Shapes.Disc).Tinted(Palette.Red).Sized(18).At(Alignment.Center)
            )
            .Hidden();
}
