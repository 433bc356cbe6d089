using Gameplay.UI;
using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>
/// The crosshair of a bow, which the bow's model hangs on an overlay canvas: the sight with its drop marks, the
/// lower line, and the short bow's load ring.
/// </summary>
public static class CrossHairContent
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
            sight.With(Kit.Box().Having<Animator>().Named("SightAnimator").Fill().Into(out crosshair.sightAnimator));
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

    /// <summary>A light line on a dark edge, which reads over sky and grass alike.</summary>
    static RectObject Line(float width, float height) =>
        Kit.Box(
                Kit.Shape(Shapes.Rounded(5)).Tinted(Palette.Line.WithAlpha(0.7f)).Fill(new Insets(-3, -3)),
                Kit.Shape(Shapes.Rounded(3)).Tinted(Palette.Paper).Fill()
            )
            .Sized(width, height);

    /// <summary>The drop marks at 20 m and on, each a short bar with its distance, below the centre.</summary>
    /// <remarks>The marks stand in a frame whose unit is the sight's whole height, the unit of their offsets.</remarks>
    static RectObject Meter() =>
        Kit.Widget<DistanceMeter>(meter =>
        {
            var frame = Centred(new RectObject("Marks"), Vector2.One);
            frame.LocalScale = new Vector3(Span);
            foreach (int _ in Enumerable.Range(0, 6))
                frame.With(Mark().AddTo(meter.distanceBars));
            return Kit.Box(frame).Fill().Hidden();
        });

    /// <summary>One unit wide; shown at a fifth of the sight, with its distance beside it.</summary>
    static RectObject Mark() =>
        Kit.Widget<DistanceBar>(bar =>
        {
            var plate = Centred(Kit.Plate(Palette.Amber), new Vector2(1, 0.06f));
            const float LabelWidth = 160;
            // The bar gives its label the 3D sight's own scale; the label's holder brings that to 0.9 of the bar.
            var label = Kit.Value("20", 56).Into(out bar.distanceLabel);
            label.AnchorMin = label.AnchorMax = new Vector2(0.5f);
            label.Pivot = new Vector2(0, 0.5f);
            label.SizeDelta = new Vector2(LabelWidth, 80);
            label.LocalScale = new Vector3(DistanceBar.crosshair3dLabelScale);
            var holder = new RectObject("Distance").With(label);
            holder.AnchorMin = holder.AnchorMax = new Vector2(1, 0.5f);
            holder.SizeDelta = Vector2.Zero;
            holder.AnchoredPosition = new Vector2(0.08f, 0);
            holder.LocalScale = new Vector3(0.9f / LabelWidth / DistanceBar.crosshair3dLabelScale);
            var mark = Centred(new RectObject("Mark"), Vector2.One).With(plate, holder);
            mark.SetActive(false);
            return mark;
        });

    static RectObject Centred(RectObject element, Vector2 size)
    {
        element.AnchorMin = element.AnchorMax = element.Pivot = new Vector2(0.5f);
        element.SizeDelta = size;
        return element;
    }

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
