/*
 * Compares two ways of painting a gleaming picture, chosen by the painter's isOpaque flag, which
 * must look the same on an opaque frame. The test sets the gleam's time by hand and paints the
 * scene both ways at each moment of two seconds. It then paints once more without the material, to
 * make sure that there was a gleam to compare. Painted draws each image from scratch over the same
 * backdrop, and MostApart reduces a pair to its largest difference.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using SkiaSharp;

namespace Quiverhall.Engine.Tests;

public class GleamTests : CanvasTest
{
    const int Width = 540;
    const int Height = 960;

    [IsolatedFact]
    public void AGleamPaintedOnAnOpaqueFrameLooksAsOneLaidThroughALayerAllAlongItsSweep()
    {
        // A shaded, shadowed, half-transparent and tinted slab with smoothed corners, over a backdrop of many colours.
        var slab = new ShapeSprite(
            26,
            new ShapeLayer(Color.Black.WithAlpha(0.35f)) { Inset = new Insets(2, 10, 2, -8), Blur = 6 },
            new ShapeLayer(Color.Hex(0x143C4C)),
            new ShapeLayer(Color.Hex(0x3D9BE9), Color.Hex(0x1E5468)) { Inset = new Insets(3, 3, 3, 11) }
        );
        var shine = CanvasMaterials.Shine();
        var picture = Box(Screen, 420, 190, 30, 400)
            .Add(
                new Picture
                {
                    Sprite = slab,
                    Material = shine,
                    Color = Color.White.WithAlpha(0.9f),
                    Tint = Color.Hex(0xFFE0C0),
                }
            );
        // Plays a frame with the new picture in place before it is painted by hand.
        Step();
        int gleaming = 0;
        for (float time = 0; time < 2; time += 0.05f)
        {
            // Set directly instead of by the clock, so that all paintings of one round show the
            // same moment.
            shine.SetFloat(Material.PulseTimeName, time);
            using var layered = Painted(isOpaque: false);
            using var beneath = Painted(isOpaque: true);
            // Each way rounds to whole steps of colour in its own order.
            Assert.InRange(MostApart(layered, beneath), 0, 3);
            // The material is taken off just for this painting and must be put back, or the later
            // rounds would compare pictures without a gleam.
            picture.Material = null;
            using var plain = Painted(isOpaque: true);
            picture.Material = shine;
            // A difference above 40 of 255 in some channel counts as visible, far beyond the 3
            // allowed for rounding.
            if (MostApart(plain, beneath) > 40)
                gleaming++;
        }
        // The gleam sweeps two thirds of the time and rests for a third.
        Assert.InRange(gleaming, 15, 30);
    }

    /// <summary>
    /// The backdrop fills every pixel with opaque colour, which is what isOpaque promises the
    /// painter. The caller owns the bitmap and disposes of it.
    /// </summary>
    SKBitmap Painted(bool isOpaque)
    {
        var pixels = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(pixels);
        using var backdrop = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(Width, Height / 3f),
                [SKColors.Orange, SKColors.Teal, SKColors.White, SKColors.Navy],
                SKShaderTileMode.Mirror
            ),
        };
        canvas.DrawPaint(backdrop);
        CanvasPainter.Paint(canvas, Width, Height, Eye, isOpaque);
        return pixels;
    }

    /// <summary>
    /// Goes over the raw bytes, alpha included, and expects bitmaps of equal size. A maximum rather
    /// than an average keeps one wrong pixel from being lost among the rest.
    /// </summary>
    static int MostApart(SKBitmap a, SKBitmap b)
    {
        int most = 0;
        var one = a.GetPixelSpan();
        var other = b.GetPixelSpan();
        for (int i = 0; i < one.Length; i++)
            most = Math.Max(most, Math.Abs(one[i] - other[i]));
        return most;
    }
}
