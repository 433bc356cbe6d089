using Quiverhall.Engine.Graphics;
using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>Paints the graphics of one tree, parents first, as one camera sees them.</summary>
/// <param name="ahead">Paints what is hidden or faded out too, for the sake of the rasters that its painting leaves.</param>
/// <param name="layers">Where the pictures of parts that stay the same are kept; null paints everything afresh.</param>
/// <param name="stamps">Paints each graphic in a flat colour of its own, and says when it is done, as a coverage map does.</param>
/// <param name="lead">Where a picture of the graphics that lead a part ends, as it is painted or laid.</param>
/// <param name="opaqueBeneath">Whether the target is opaque everywhere before the painting, as a frame is.</param>
readonly struct TreePainter(
    SKCanvas target,
    Matrix4x4 worldToScreen,
    SKMatrix screenToPixels,
    bool ahead = false,
    PaintLayers? layers = null,
    Coverage? stamps = null,
    LeadCursor? lead = null,
    bool opaqueBeneath = false
)
{
    const float Invisible = 1 / 255f;
    const float DensityStepsPerDoubling = 3;
    const float GleamSeconds = 2;

    /// <summary>Units beyond a text's glyph bounds that its smoothed edges may still reach.</summary>
    const float InkMargin = 2;

    /// <summary>
    /// Steps of each channel of a particle's colour. Every colour is tinted by a filter of its own, and a burst that
    /// takes its colours from anywhere in a gradient made one for each of its particles.
    /// </summary>
    const float ParticleShades = 32;

    static readonly SKMatrix FlipY = SKMatrix.CreateScale(1, -1);
    static readonly SKRoundRect Corners = new();
    static readonly SKPaint StencilPaint = new() { BlendMode = SKBlendMode.DstIn };
    static readonly SKPaint GleamPaint = new() { BlendMode = SKBlendMode.SrcATop, Shader = PaintCache.Gleam };
    static readonly SKPaint GleamBeneathPaint = new() { BlendMode = SKBlendMode.DstOver, Shader = PaintCache.Gleam };

    public void Paint(SceneObject item, float alpha)
    {
        if (layers is null || item.Children.Count == 0)
            PaintAfresh(item, alpha);
        else if (!layers.TryLay(this, target, item, alpha))
            PaintChanged(layers, item, alpha);
    }

    /// <summary>A part that changes may still begin with graphics that stay the same, as a dialog under a turning glow does.</summary>
    void PaintChanged(PaintLayers layers, SceneObject item, float alpha)
    {
        if (lead is not { IsFree: true } || layers.TryLayLead(this, target, item, alpha) is not { } next)
        {
            PaintAfresh(item, alpha);
            return;
        }
        lead.ResumeAt = next;
        try
        {
            PaintAfresh(item, alpha);
        }
        finally
        {
            lead.ResumeAt = null;
        }
    }

    /// <summary>
    /// Paints the tree on another canvas whose top left lies at the given pixel of this one's, up to the part given,
    /// if any.
    /// </summary>
    public void PaintInto(SKCanvas canvas, SceneObject item, float alpha, SKPointI corner, LeadCursor? upTo = null) =>
        new TreePainter(
            canvas,
            worldToScreen,
            screenToPixels.PostConcat(SKMatrix.CreateTranslation(-corner.X, -corner.Y)),
            lead: upTo
        ).PaintAfresh(item, alpha);

    void PaintAfresh(SceneObject item, float alpha)
    {
        if (lead is not null && !lead.Enters(item))
            return;
        // Until the part where a laid lead ends, the graphics are in its picture already.
        bool isLaid = lead?.ResumeAt is not null;
        float above = alpha;
        if (!ahead && item.PaintParts.Group is { Enabled: true } group)
            alpha *= group.Alpha;
        if (alpha < Invisible)
            return;
        if (!isLaid && item.PaintParts.Graphic is { Enabled: true } graphic)
            PaintGraphic(graphic, alpha, above);
        if (!isLaid && stamps is null && item.PaintParts.Emitter is { Enabled: true } emitter)
            PaintParticles(emitter, alpha);
        if (item.PaintParts.Mask is { Enabled: true } mask)
            PaintMasked(mask, alpha);
        else
            PaintChildren(item, alpha);
    }

    // Rounded up in coarse steps, so that a scaling animation needs few rasters.
    static float DensityOf(SKMatrix m)
    {
        float scale = Math.Max(float.Hypot(m.ScaleX, m.SkewY), float.Hypot(m.SkewX, m.ScaleY));
        return float.Exp2(MathF.Ceiling(MathF.Log2(scale) * DensityStepsPerDoubling - 0.05f) / DensityStepsPerDoubling);
    }

    void PaintChildren(SceneObject item, float alpha)
    {
        for (int i = 0; i < item.Children.Count && lead is not { Stopped: true }; i++)
        {
            var child = item.Children[i];
            var canvas = child.PaintParts.Canvas;
            if (
                ahead
                    ? canvas is null or { Enabled: true }
                    : child.IsActive && canvas is null or { Enabled: true, OverridesSorting: false }
            )
            {
                // The part where a laid lead ends may be kept whole, as a masked avatar is.
                if (lead is { ResumeAt: { } next } && next == child)
                    lead.ResumeAt = null;
                if (lead is null or { IsFree: true })
                    Paint(child, alpha);
                else
                    PaintAfresh(child, alpha);
            }
        }
    }

    /// <param name="above">The opacity of the graphic's parent, which its siblings share.</param>
    void PaintGraphic(Graphic graphic, float alpha, float above)
    {
        var material = graphic.DrawnMaterial;
        var color = graphic.Color * graphic.Tint * (material?.Color ?? Color.White);
        color.A *= alpha;
        if (ahead && color.A < Invisible)
            color.A = 1;
        if (color.A < Invisible || PlaceOf(graphic.Owner.WorldMatrix) is not { } place)
            return;

        var stamp = stamps?.StampOf(graphic, color.A);
        if (stamps is not null && stamp is null)
            return;
        PaintLayers.Painted++;
        var box = CanvasGeometry.BoxOf(graphic.Rect);
        var ink = new Ink(target, color, material, DensityOf(place), stamp);
        int saved = target.Save();
        target.SetMatrix(place);
        if (material is { Shader: CanvasMaterials.HoleShader } && material.GetFloat(CanvasMaterials.HoleRadiusName) > 0)
            PaintAroundHole(ink, box, material);
        else if (stamps is null && material is { Shader: CanvasMaterials.ShineShader } && IsGleaming(material, box))
            PaintGleaming(graphic, ink, box, material);
        else if (ahead && graphic is Picture { TurnsToFill: true } turning)
            PaintEveryWedge(turning, ink, box, color, material, DensityOf(place));
        else if (IsVeil(graphic) && CoveredLater(graphic.Owner, above) is { } covered)
            PaintAround(graphic, ink, box, place, covered);
        else
            graphic.Paint(ink, box);
        target.RestoreToCount(saved);
        stamps?.Painted(graphic, place.MapRect(box));
    }

    /// <summary>
    /// Paints a fill that turns round its centre once in each kind of wedge that it may clip to, tinted and not. The
    /// renderer makes a program of its own for each number of the wedge's edges, cut away or kept, with a tint or
    /// without, and a software renderer takes tens of milliseconds over each: a countdown met a new one in frame after
    /// frame of a match as it swept round.
    /// </summary>
    void PaintEveryWedge(Picture turning, Ink ink, SKRect box, Color color, Material? material, float density)
    {
        var other = new Ink(target, OtherTint(color), material, density);
        foreach (var painted in (ReadOnlySpan<Ink>)[ink, other])
        foreach (float amount in PaintCache.WedgeKinds)
        {
            int saved = target.Save();
            turning.PaintFilled(painted, box, amount);
            target.RestoreToCount(saved);
        }
    }

    /// <summary>A colour of the same opacity that tints where the given one does not, or the other way round.</summary>
    static Color OtherTint(Color color) =>
        color.WithAlpha(1) == Color.White ? new Color(1, 0.5f, 0.5f, color.A) : Color.White.WithAlpha(color.A);

    /// <summary>
    /// Whether the graphic is a plain rectangle, holed or not, painted straight onto the target, as a veil over the screen is: what a
    /// later opaque graphic covers of it need not be painted. Kept pictures are painted whole, since they may be laid
    /// again after the graphic that covered them has moved.
    /// </summary>
    bool IsVeil(Graphic graphic) =>
        layers is not null
        && stamps is null
        && !ahead
        && graphic is Picture { Sprite: null or HoledSprite, FillAmount: >= 1 };

    /// <summary>
    /// The whole pixels that a later sibling of the part covers opaquely wherever it is painted, as a dialog's panel
    /// does over the dimmer beneath it; null when none covers enough to be worth painting around.
    /// </summary>
    SKRectI? CoveredLater(SceneObject part, float above)
    {
        const int Fewest = 64;
        if (part.Parent is not { } parent)
            return null;
        SKRectI? widest = null;
        bool isLater = false;
        for (int i = 0; i < parent.Children.Count; i++)
        {
            var sibling = parent.Children[i];
            if (sibling == part)
                isLater = true;
            else if (isLater && OpaqueOver(sibling, above) is { Width: >= Fewest, Height: >= Fewest } pixels)
                if (widest is not { } most || (long)pixels.Width * pixels.Height > (long)most.Width * most.Height)
                    widest = pixels;
        }
        return widest;
    }

    /// <summary>The whole pixels that the part's own graphic paints opaquely, if it is painted at all.</summary>
    SKRectI? OpaqueOver(SceneObject part, float above)
    {
        if (!part.IsActive || part.PaintParts.Canvas is not (null or { Enabled: true, OverridesSorting: false }))
            return null;
        if (
            part.PaintParts.Graphic
            is not Picture
            {
                Enabled: true,
                Sprite: { } sprite,
                FillAmount: >= 1,
                Tiled: false,
                KeepsAspect: false,
                MirrorsWithReading: false,
                DrawnMaterial: null,
            } picture
        )
            return null;
        float alpha = part.PaintParts.Group is { Enabled: true } group ? above * group.Alpha : above;
        if ((picture.Color * picture.Tint).A * alpha < 1 || PlaceOf(part.WorldMatrix) is not { } place)
            return null;
        if (place.SkewX != 0 || place.SkewY != 0 || place.Persp0 != 0 || place.Persp1 != 0)
            return null;
        if (sprite.OpaqueWithin(CanvasGeometry.BoxOf(picture.Rect)) is not { } inside)
            return null;
        var pixels = place.MapRect(inside);
        return new SKRectI(
            (int)MathF.Ceiling(pixels.Left),
            (int)MathF.Ceiling(pixels.Top),
            (int)MathF.Floor(pixels.Right),
            (int)MathF.Floor(pixels.Bottom)
        );
    }

    /// <summary>
    /// Paints the graphic as it is, but only around the pixels given, four times over in bands clipped to whole
    /// pixels, so that each pixel it paints is painted as before and those within are left for what covers them.
    /// </summary>
    void PaintAround(Graphic graphic, Ink ink, SKRect box, SKMatrix place, SKRectI covered)
    {
        const int Far = 1 << 20;
        ReadOnlySpan<SKRectI> bands =
        [
            new(-Far, -Far, Far, covered.Top),
            new(-Far, covered.Bottom, Far, Far),
            new(-Far, covered.Top, covered.Left, covered.Bottom),
            new(covered.Right, covered.Top, Far, covered.Bottom),
        ];
        foreach (var band in bands)
        {
            int saved = target.Save();
            target.ResetMatrix();
            target.ClipRect(band, antialias: false);
            target.SetMatrix(place);
            graphic.Paint(ink, box);
            target.RestoreToCount(saved);
        }
    }

    void PaintAroundHole(Ink ink, SKRect box, Material material)
    {
        var hole = material.GetVector(CanvasMaterials.HoleName);
        float radius = material.GetFloat(CanvasMaterials.HoleRadiusName);
        target.ClipRect(box);
        target.SetMatrix(screenToPixels);
        target.Translate(hole.X * Display.Width, hole.Y * Display.Height);
        target.Scale(radius * Display.Width / Math.Max(hole.Z, 0.001f), radius * Display.Height);
        ink.Flood(PaintCache.Hole);
    }

    void PaintGleaming(Graphic graphic, Ink ink, SKRect box, Material material)
    {
        var (band, across) = GleamOf(material, box);
        // The gleam shows only where the graphic has painted, so its layer need hold no more than the graphic may cover.
        var layer = SKRect.Inflate(box, band, band);
        if (CoveredBy(graphic, box) is { } covered)
            layer.Intersect(covered);
        if (PaintsInOne(graphic))
        {
            PaintGleamingBeneath(graphic, ink, box, layer, band, across);
            return;
        }
        target.SaveLayer(layer, null);
        target.Save();
        graphic.Paint(ink, box);
        target.Restore();
        target.Translate(across, box.MidY);
        target.Scale(band);
        target.DrawPaint(GleamPaint);
    }

    /// <summary>
    /// Whether the graphic leaves its pixels in one drawing on a target that is opaque beneath it, so that the target's
    /// opacity may stand in for a layer of its own while its gleam is laid.
    /// </summary>
    bool PaintsInOne(Graphic graphic)
    {
        if (
            !opaqueBeneath
            || graphic is not Picture { Sprite: not (null or HoledSprite), FillAmount: >= 1, Tiled: false }
        )
            return false;
        for (var part = graphic.Owner.Parent; part is not null; part = part.Parent)
            if (part.PaintParts.Mask is { Enabled: true, Stencil: not null })
                return false;
        return true;
    }

    /// <summary>
    /// Paints the graphic with its gleam laid over it as a layer would, without the layer: a layer sends a software
    /// renderer's work to a frame buffer of its own and back, and a frame with one waited milliseconds for it. The
    /// graphic first takes its opacity out of what lies beneath, which leaves in the target's opacity the share that it
    /// does not cover; the gleam is laid into the rest, and the graphic's colours, wholly opaque, fill what is left.
    /// </summary>
    void PaintGleamingBeneath(Graphic graphic, Ink ink, SKRect box, SKRect layer, float band, float across)
    {
        target.ClipRect(layer);
        int saved = target.Save();
        graphic.Paint(ink.With(SKBlendMode.DstOut), box);
        target.RestoreToCount(saved);
        saved = target.Save();
        target.Translate(across, box.MidY);
        target.Scale(band);
        target.DrawPaint(GleamBeneathPaint);
        target.RestoreToCount(saved);
        graphic.Paint(ink.With(SKBlendMode.DstOver, opaque: true), box);
    }

    /// <summary>
    /// Lays a small gleam on a canvas, as a shining graphic is painted: the first in a match, when a player takes the
    /// lead, would otherwise find the renderer unready for its layer and blending.
    /// </summary>
    internal static void PaintGleamOnce(SKCanvas canvas)
    {
        var box = SKRect.Create(16, 16, 32, 16);
        float band = box.Height * 0.6f;
        canvas.SaveLayer(SKRect.Inflate(box, band, band), null);
        using (var fill = new SKPaint { Color = SKColors.White })
            canvas.DrawRect(box, fill);
        canvas.Translate(box.MidX, box.MidY);
        canvas.Scale(band);
        canvas.DrawPaint(GleamPaint);
        canvas.Restore();

        // And without a layer, as a shining picture on a frame is, tinted and not.
        var picture = new Picture { Sprite = new ShapeSprite(8, new ShapeLayer(Color.White)) };
        foreach (var tint in (ReadOnlySpan<Color>)[Color.White, Color.Red])
        {
            var ink = new Ink(canvas, tint, null, 1);
            int saved = canvas.Save();
            canvas.Translate(0, 32);
            picture.Paint(ink.With(SKBlendMode.DstOut), box);
            canvas.Save();
            canvas.Translate(box.MidX, box.MidY);
            canvas.Scale(band);
            canvas.DrawPaint(GleamBeneathPaint);
            canvas.Restore();
            picture.Paint(ink.With(SKBlendMode.DstOver, opaque: true), box);
            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>The width of the gleam's band, and where its middle lies along the box now.</summary>
    static (float Band, float Across) GleamOf(Material material, SKRect box)
    {
        float phase = material.GetFloat(Material.PulseTimeName, Clock.UnscaledTime) % GleamSeconds / GleamSeconds;
        float band = Math.Min(box.Width, box.Height) * 0.6f;
        return (band, float.Lerp(box.Left - 2 * band, box.Right + 2 * band, phase * 1.5f));
    }

    /// <summary>
    /// Whether the gleam's band touches the layer that it is laid on. It runs past the box and waits there for a
    /// third of each sweep, and meanwhile the graphic is painted, and may be kept, as any other.
    /// </summary>
    static bool IsGleaming(Material material, SKRect box)
    {
        if (!CanvasMaterials.ShinesSweep)
            return false;
        var (band, across) = GleamOf(material, box);
        if (band <= 0)
            return false;
        var layer = SKRect.Inflate(box, band, band);
        // The gradient runs from (-1, -0.4) to (1, 0.4) in the band's units, and is clear at both ends and beyond.
        var (least, most) = (float.MaxValue, float.MinValue);
        foreach (
            var (x, y) in (ReadOnlySpan<(float, float)>)
                [
                    (layer.Left, layer.Top),
                    (layer.Left, layer.Bottom),
                    (layer.Right, layer.Top),
                    (layer.Right, layer.Bottom),
                ]
        )
        {
            float along = (((x - across) / band + 1) * 2 + ((y - box.MidY) / band + 0.4f) * 0.8f) / 4.64f;
            (least, most) = (Math.Min(least, along), Math.Max(most, along));
        }
        return most > 0 && least < 1;
    }

    void PaintParticles(ParticleEmitter emitter, float alpha)
    {
        if (emitter.Particles.IsEmpty || PlaceOf(emitter.Pose) is not { } place)
            return;
        var material = emitter.SharedMaterial;
        var tint = material.Color.WithAlpha(material.Color.A * alpha);
        var pixels = new Vector2(emitter.Size.Max * DensityOf(place));
        if ((emitter.Sprite?.ImageFor(pixels) ?? (material.Texture ?? SoftDot.Texture).Image) is not { } image)
            return;
        target.Save();
        foreach (ref readonly var particle in emitter.Particles)
        {
            target.SetMatrix(place);
            target.Translate(particle.Position.X, -particle.Position.Y);
            target.RotateDegrees(-particle.Rotation);
            var box = SKRect.Inflate(SKRect.Empty, particle.Size / 2, particle.Size / 2);
            new Ink(target, Shade(particle.Color) * tint, material, DensityOf(place)).DrawImage(
                image,
                image.Info.Rect,
                box
            );
        }
        target.Restore();
    }

    static Color Shade(Color color)
    {
        static float Step(float channel) => MathF.Round(channel * ParticleShades) / ParticleShades;
        return new(Step(color.R), Step(color.G), Step(color.B), color.A);
    }

    void PaintMasked(Mask mask, float alpha)
    {
        if (PlaceOf(mask.Owner.WorldMatrix) is not { } place)
            return;
        var box = CanvasGeometry.BoxOf(mask.Rect, mask.Inset);
        int saved = target.Save();
        target.SetMatrix(place);
        float radius = Math.Min(mask.CornerRadius, Math.Min(box.Width, box.Height) / 2);
        Corners.SetRect(box, radius, radius);
        target.ClipRoundRect(Corners, antialias: radius > 0);
        // Where a laid lead ends or a kept one stops may lie in a part clipped away: it is passed through all the same.
        if (!target.IsClipEmpty || lead is { IsFree: false })
        {
            if (mask.Stencil is not null)
                target.SaveLayer(box, null);
            PaintChildren(mask.Owner, alpha);
            mask.Stencil?.Draw(target, box, StencilPaint, DensityOf(place));
        }
        target.RestoreToCount(saved);
    }

    /// <summary>
    /// Adds all that painting the tree reads to the print, and the pixels that it may cover to the bounds, and graphic
    /// by graphic to those inked if given; false when the painting changes by itself, as particles and gleams do, or
    /// cannot be laid as a picture.
    /// </summary>
    public bool Print(
        SceneObject item,
        float alpha,
        ref PaintPrint print,
        ref SKRect bounds,
        ref int graphics,
        InkRuns? inked = null
    )
    {
        if (item.PaintParts.Group is { Enabled: true } group)
            alpha *= group.Alpha;
        print.AddIdentity(item);
        if (alpha < Invisible)
            return true;
        if (
            item.PaintParts.Graphic is { Enabled: true } graphic
            && !PrintGraphic(graphic, alpha, ref print, ref bounds, inked)
        )
            return false;
        if (item.PaintParts.Graphic is { Enabled: true } and not TouchArea)
            graphics++;
        if (item.PaintParts.Emitter is { Enabled: true } emitter && !emitter.Particles.IsEmpty)
            return false;
        if (item.PaintParts.Mask is { Enabled: true } mask)
        {
            if (PlaceOf(mask.Owner.WorldMatrix) is not { } place)
                return true;
            print.Add(place);
            print.Add(CanvasGeometry.BoxOf(mask.Rect, mask.Inset));
            print.Add(mask.CornerRadius);
            print.AddIdentity(mask.Stencil);
            print.Add(mask.Stencil?.Version ?? 0);
        }
        for (int i = 0; i < item.Children.Count; i++)
        {
            var child = item.Children[i];
            if (
                child.IsActive
                && child.PaintParts.Canvas is null or { Enabled: true, OverridesSorting: false }
                && !Print(child, alpha, ref print, ref bounds, ref graphics, inked)
            )
                return false;
        }
        return true;
    }

    /// <summary>
    /// Walks the tree in the order of painting and notes each graphic's running print and pixels, up to the first part
    /// that changes by itself or cannot be laid as a picture; false when it came to such a part.
    /// </summary>
    public bool Lead(SceneObject item, float alpha, LeadWalk walk)
    {
        if (item.PaintParts.Group is { Enabled: true } group)
            alpha *= group.Alpha;
        walk.Print.AddIdentity(item);
        if (alpha < Invisible)
            return true;
        var mask = item.PaintParts.Mask is { Enabled: true } enabled ? enabled : null;
        var maskPlace = mask is null ? null : PlaceOf(mask.Owner.WorldMatrix);
        // A stencil is laid over all of its part at once, which a picture of the part's first graphics would split.
        if (
            item.PaintParts.Emitter is { Enabled: true, Particles.IsEmpty: false }
            || mask is { Stencil: not null }
            || mask is not null && maskPlace is null
        )
            return StopAt(item, walk);
        var bounds = SKRect.Empty;
        if (item.PaintParts.Graphic is { Enabled: true } graphic)
        {
            if (!PrintGraphic(graphic, alpha, ref walk.Print, ref bounds))
                return StopAt(item, walk);
            if (graphic is not TouchArea)
                walk.Add(item, bounds);
        }
        if (mask is not null && maskPlace is { } place)
        {
            walk.Print.Add(place);
            walk.Print.Add(CanvasGeometry.BoxOf(mask.Rect, mask.Inset));
            walk.Print.Add(mask.CornerRadius);
        }
        for (int i = 0; i < item.Children.Count; i++)
        {
            var child = item.Children[i];
            if (
                child.IsActive
                && child.PaintParts.Canvas is null or { Enabled: true, OverridesSorting: false }
                && !Lead(child, alpha, walk)
            )
                return false;
        }
        return true;
    }

    static bool StopAt(SceneObject item, LeadWalk walk)
    {
        walk.Stop = item;
        return false;
    }

    bool PrintGraphic(Graphic graphic, float alpha, ref PaintPrint print, ref SKRect bounds, InkRuns? inked = null)
    {
        var material = graphic.DrawnMaterial;
        var box = CanvasGeometry.BoxOf(graphic.Rect);
        bool shines = material is { Shader: CanvasMaterials.ShineShader };
        if (material is { Blending: Blending.Additive } || shines && IsGleaming(material!, box))
            return false;
        var color = graphic.Color * graphic.Tint * (material?.Color ?? Color.White);
        color.A *= alpha;
        if (color.A < Invisible || PlaceOf(graphic.Owner.WorldMatrix) is not { } place)
            return true;

        print.Add(color);
        print.Add(place);
        print.Add(box);
        print.Add(Layouts.RightToLeft);
        if (material is not null)
        {
            print.AddIdentity(material);
            print.Add(material.Shader.GetHashCode());
            // Between sweeps, the gleam's clock alone changes, and the graphic looks the same.
            material.AddTo(ref print, leavingOut: shines ? Material.PulseTimeName : null);
        }
        if (CoveredBy(graphic, box) is not { } covered)
            return false;
        switch (graphic)
        {
            case Picture picture:
                print.AddIdentity(picture.Sprite);
                if (picture.Sprite is { } sprite)
                {
                    print.Add(sprite.Version);
                    print.Add(sprite.Border.GetHashCode());
                }
                print.Add(picture.KeepsAspect);
                print.Add(picture.Tiled);
                print.Add((int)picture.FillDirection);
                print.Add(picture.FillAmount);
                print.Add(picture.MirrorsWithReading);
                break;
            case TextBlock text when text.Text.Length > 0:
                var layout = text.Layout;
                print.Add(layout.Request.GetHashCode());
                print.Add(layout.Request.Text);
                print.Add(layout.Size);
                print.Add(CornerOf(text, layout, box));
                print.Add(text.Outline.GetHashCode());
                print.Add(text.Gradient.GetHashCode());
                break;
        }
        var pixels = place.MapRect(covered);
        bounds = bounds.IsEmpty ? pixels : SKRect.Union(bounds, pixels);
        if (graphic is not TouchArea)
            inked?.Add(pixels);
        return true;
    }

    /// <summary>
    /// Where in its painting space the graphic may leave pixels when painted into the box; null for a kind of graphic
    /// that is not known to keep within any bounds.
    /// </summary>
    static SKRect? CoveredBy(Graphic graphic, SKRect box)
    {
        switch (graphic)
        {
            case Picture picture:
                float reach = 8 + (picture.Sprite?.Overhang ?? 0);
                return SKRect.Inflate(box, reach, reach);
            case TextBlock text when text.Text.Length > 0:
                var layout = text.Layout;
                var corner = CornerOf(text, layout, box);
                return Inked(layout, text.Outline, new SKPoint(box.Left + corner.X, box.Top + corner.Y));
            case TextBlock or TouchArea:
                return SKRect.Inflate(box, 8, 8);
            default:
                return null;
        }
    }

    /// <summary>Where the text's layout has its top left within the box, as it is aligned.</summary>
    static Vector2 CornerOf(TextBlock text, TextLayout layout, SKRect box) =>
        (new Vector2(box.Width, box.Height) - layout.Size) * text.Alignment.InReadingDirection().FromTopLeft();

    /// <summary>
    /// What a text may cover: its glyphs' bounds, widened by its outline's stroke and moved by its shadow. A margin of
    /// two letters all round made a kept picture of a few labels several times larger than their ink, and a kept
    /// picture is blended whole wherever it is laid.
    /// </summary>
    static SKRect Inked(TextLayout layout, TextOutline? outline, SKPoint corner)
    {
        var ink = layout.InkBounds;
        if (ink.IsEmpty)
            return SKRect.Create(corner.X, corner.Y, layout.Size.X, layout.Size.Y);
        ink.Offset(corner);
        float reach = InkMargin;
        if (outline is { } line)
        {
            float size = layout.Request.Size;
            float drop = line.ShadowDrop * size;
            reach += Math.Max(line.Width, 0) * size;
            ink = new SKRect(ink.Left, ink.Top + Math.Min(drop, 0), ink.Right, ink.Bottom + Math.Max(drop, 0));
        }
        return SKRect.Inflate(ink, reach, reach);
    }

    /// <summary>From a pose's painting space to pixels; null when it is behind the camera or has no area.</summary>
    SKMatrix? PlaceOf(in Matrix4x4 pose)
    {
        var toScreen = pose * worldToScreen;
        var place = screenToPixels.PreConcat(CanvasGeometry.Flatten(toScreen)).PreConcat(FlipY);
        return toScreen.M44 > 0 && Math.Abs(place.ScaleX * place.ScaleY - place.SkewX * place.SkewY) > 1e-6f
            ? place
            : null;
    }
}
