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
                    Line(6, Span * 0.3f).At(Alignment.Center, 0, Span * 0.22f)
                )
                .Fill();
            var sight = Kit.Picture(Span).At(Alignment.Center).Into(out crosshair.crosshairImage);
            // The long and composite bows' small centre ring goes with their sight; the short bow has a reticle of its own.
            sight.With(
                Kit.Box(Kit.Shape(Shapes.Ring(12)).Tinted(Palette.Red).Sized(26).At(Alignment.Center))
                    .Having<Animator>()
                    .Named("SightAnimator")
                    .Fill()
                    .Into(out crosshair.sightAnimator)
            );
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

    /// <summary>The short bow's sight: bars round a clear middle, which leave the gold in view, and the load ring.</summary>
    static RectObject ShortBowRing(CrossHair crosshair) =>
        Kit.Box(LoadRing(crosshair), Reticle().At(Alignment.Center)).Hidden();

    /// <summary>
    /// Four short bars that point at the middle from outside the gold of the nearest pop-up, so that a steady sight
    /// shows the gold whole; a ring there would hide in the target's own rings.
    /// </summary>
    static RectObject Reticle()
    {
        const float Gap = 22;
        const float Length = 26;
        const float Reach = Gap + Length / 2;
        return Kit.Box(
                Line(6, Length).At(Alignment.Center, 0, Reach),
                Line(6, Length).At(Alignment.Center, 0, -Reach),
                Line(Length, 6).At(Alignment.Center, Reach, 0),
                Line(Length, 6).At(Alignment.Center, -Reach, 0)
            )
            .Sized(2 * (Gap + Length));
    }

    /// <summary>The ring's drawn size before the crosshair scales it by the bow's accuracy.</summary>
    const float RingSize = 120;

    /// <summary>How wide the load ring closes in to at the full draw: round the face of a pop-up, clear of its gold.</summary>
    const float DrawnRingSize = 150;

    /// <summary>
    /// The load ring fills round the aim from twelve o'clock as the draw passes the share below which a release is
    /// refused, and closes in from its accuracy's size onto the target as it fills; the crosshair times it to be full
    /// at the full draw, and it holds there.
    /// </summary>
    static RectObject LoadRing(CrossHair crosshair)
    {
        // The part still to fill: a faint band where the ring will run, which leaves what lies under it in view.
        var track = Kit.Shape(
                new ShapeSprite(ShapeSprite.Round, new ShapeLayer(Palette.Line.WithAlpha(0.25f)) { Stroke = 3.7f })
            )
            .Fill();
        var fill = Kit.Shape(Outlined(Palette.Paper, 1.7f, 1)).Fill();
        var picture = fill.Part<Picture>();
        picture.FillDirection = FillDirection.Clockwise;
        var ring = Kit.Box(track, fill).Sized(RingSize).At(Alignment.Center);
        var loader = Kit.Box(ring)
            .Sized(RingSize)
            .At(Alignment.Center)
            .Having<Animator>()
            .Into(out crosshair.shortBowCrosshairAnimator)
            .Hidden();
        var owner = crosshair.shortBowCrosshairAnimator.Owner;
        crosshair.shortBowCrosshairAnimator.Clips =
        [
            new(
                "Load",
                CrossHair.loaderLength,
                t =>
                {
                    float drawn = MathF.Min(1, DrawnRingSize / (RingSize * MathF.Max(owner.LocalScale.X, 1e-3f)));
                    float eased = 1 - (1 - t) * (1 - t);
                    // Its size, not its scale, closes in, so that its line keeps its width.
                    ring.SizeDelta = new Vector2(RingSize * float.Lerp(1, drawn, eased));
                    picture.FillAmount = t;
                }
            ),
        ];
        return loader;
    }

    /// <summary>A ring of a colour on a dark edge, which reads over gold, red and grass alike.</summary>
    static ShapeSprite Outlined(Color color, float stroke, float edge) =>
        new(
            ShapeSprite.Round,
            new ShapeLayer(Palette.Line.WithAlpha(0.75f)) { Stroke = stroke + 2 * edge },
            new ShapeLayer(color) { Stroke = stroke, Inset = edge }
        );
}
