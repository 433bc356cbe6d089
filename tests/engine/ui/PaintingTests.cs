/*
 * Checks what the canvas paints, mostly by comparing single pixels with expected colours, and the
 * caches that spare it work. AssertShown paints the scene and AssertAhead paints only what waits
 * to be painted ahead; both hand a half size picture to AssertPixels, which takes its points in
 * canvas units from the middle with Y upwards. Other tests look at the rasters themselves: whether
 * an image is reused, drawn apart from others, or made on several threads. The last ones compare
 * whole pictures of text and measure allocation, after rounds that fill the caches.
 */
using Quiverhall.Engine.Ui;
using SkiaSharp;

namespace Quiverhall.Engine.Tests;

public class PaintingTests : CanvasTest
{
    /// <summary>
    /// Two colours, one above the other, show at once whether art is upright, and its edges show
    /// where it has been stretched or clipped.
    /// </summary>
    const string RedOverBlue = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 20">
          <rect width="20" height="10" fill="red"/><rect y="10" width="20" height="10" fill="blue"/>
        </svg>
        """;

    [IsolatedFact]
    public void ArtIsUprightTintedMaskedAndFilled()
    {
        var window = Box(Screen, 200, 400).Add<Mask>().Rect;
        var art = Box(window, 400, 400).Add(new Picture { Sprite = Sprite.FromSvg(RedOverBlue) });
        // The window reaches 100 to each side, so at 150 the mask hides the art and the black
        // background shows.
        AssertShown((0, 100, Color.Red), (0, -100, Color.Blue), (150, 100, Color.Black));

        (art.FillDirection, art.FillAmount) = (FillDirection.Clockwise, 0.25f);
        // Grey halves the red to 0.5, and the group's alpha halves that over black to 0.25. A
        // quarter clockwise leaves only the top right of the art, so the points to the left and
        // below turn black.
        art.Color = Color.Grey;
        var group = window.Add(new CanvasGroup { Alpha = 0.5f });
        AssertShown((50, 100, new Color(0.25f, 0, 0)), (-50, 100, Color.Black), (50, -100, Color.Black));

        // Taken away again, as a window's fade is when it ends.
        group.DestroyNow();
        AssertShown((50, 100, new Color(0.5f, 0, 0)), (-50, 100, Color.Black));
    }

    [IsolatedFact]
    public void ArtThatTurnsToFillShowsTheCornersThatItHasSweptEitherWay()
    {
        // A picture without a sprite paints as a plain white rectangle, which is what the expected
        // colours rest on.
        var art = Box(Screen, 400, 400).Add(new Picture());
        // Near the corners from twelve o'clock clockwise: top right, bottom right, bottom left, top left.
        (int X, int Y)[] corners = [(190, 190), (190, -190), (-190, -190), (-190, 190)];
        foreach (
            var (direction, amount, shown) in ((FillDirection, float, bool[])[])
                [
                    (FillDirection.Clockwise, 0.25f, [true, false, false, false]),
                    (FillDirection.Clockwise, 0.5f, [true, true, false, false]),
                    (FillDirection.Clockwise, 0.75f, [true, true, true, false]),
                    (FillDirection.Anticlockwise, 0.25f, [false, false, false, true]),
                    (FillDirection.Anticlockwise, 0.75f, [false, true, true, true]),
                    (FillDirection.Clockwise, 0.99f, [true, true, true, true]),
                ]
        )
        {
            (art.FillDirection, art.FillAmount) = (direction, amount);
            AssertShown([.. corners.Select((at, i) => (at.X, at.Y, shown[i] ? Color.White : Color.Black))]);
        }
    }

    [IsolatedFact]
    public void ArtThatTurnsToFillEndsWhereItsAmountSays()
    {
        var art = Box(Screen, 400, 400).Add(new Picture());
        foreach (var direction in (FillDirection[])[FillDirection.Clockwise, FillDirection.Anticlockwise])
        foreach (float amount in (float[])[0.1f, 0.4f, 0.5f, 0.6f, 0.9f])
        {
            (art.FillDirection, art.FillAmount) = (direction, amount);
            // Probes 6 degrees either side of each edge, about 16 units along a circle of radius
            // 150, which is clear of a smoothed edge. For 0.1 clockwise the sector ends at 36
            // degrees, so 30, at (75, 130), is white and 42, at (100, 111), is black.
            float turn = direction == FillDirection.Clockwise ? 1 : -1;
            // Just within the sector's end and just past it, and either side of twelve o'clock where it begins.
            AssertShown(
                At(turn * (amount * 360 - 6), Color.White),
                At(turn * (amount * 360 + 6), Color.Black),
                At(turn * 6, Color.White),
                At(turn * -6, Color.Black)
            );
        }

        static (int X, int Y, Color Color) At(float degrees, Color color)
        {
            // Angles start at twelve o'clock and grow clockwise, so sine gives X and cosine gives
            // Y.
            float radians = degrees * MathF.PI / 180;
            return ((int)MathF.Round(150 * MathF.Sin(radians)), (int)MathF.Round(150 * MathF.Cos(radians)), color);
        }
    }

    [IsolatedFact]
    public void ShadedArtStillPaintsOnceWhatItWasReadFromIsCollected()
    {
        var art = Sprite.FromSvg(
            """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 20">
              <defs><linearGradient id="shade"><stop offset="0" stop-color="red"/><stop offset="1" stop-color="blue"/></linearGradient></defs>
              <rect width="20" height="20" fill="url(#shade)"/>
            </svg>
            """
        );
        AwaitedArt.ReadAhead(art);
        Assert.True(SpinWait.SpinUntil(() => art.IsRead, 10_000), "The art was never read ahead.");
        // The first round lets finalizers run on what reading left behind, and the second collects
        // what they let go. The gradient must not depend on any of it.
        for (int i = 0; i < 2; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        // The gradient runs from left to right over 400 units, so 10 units in from the left edge
        // it has gone 10 / 400 = 0.025 of the way to blue.
        Box(Screen, 400, 400).Add(new Picture { Sprite = art });
        AssertShown(
            (-190, 0, new Color(0.975f, 0, 0.025f)),
            (0, 0, new Color(0.5f, 0, 0.5f)),
            (190, 0, new Color(0.025f, 0, 0.975f))
        );
    }

    [IsolatedFact]
    public void ArtReadAheadIsReadWithoutBeingDrawnAndBrokenArtFailsOnlyWhereItIsDrawn()
    {
        var art = Sprite.FromSvg(RedOverBlue);
        // Cut off in the middle of a tag, so that it cannot be parsed. Reading it ahead must
        // neither throw here nor keep the good art beside it from being read; the error comes to
        // whoever asks for its size.
        var broken = Sprite.FromSvg("<svg xmlns=\"http://www.w3.org/2000/svg\"><rect");
        AwaitedArt.ReadAhead(art, broken);
        Assert.True(SpinWait.SpinUntil(() => art.IsRead, 10_000), "The art was never read ahead.");
        Assert.Equal(new Vector2(20, 20), art.Size);
        Assert.ThrowsAny<Exception>(() => broken.Size);
    }

    [IsolatedFact]
    public void AwaitedArtIsReadOnceAheadOfItsFirstFrame()
    {
        var hidden = Box(Screen, 100, 100).Add(new Picture { Sprite = Sprite.FromSvg(RedOverBlue) });
        var masked = Box(Screen, 100, 100).Add(new Mask { Stencil = Sprite.FromSvg(RedOverBlue) });
        hidden.Owner.SetActive(false);

        // Finds the art of a hidden picture and the stencil of a mask. The second call adds
        // neither again and null adds nothing, so two wait.
        AwaitedArt.AddBelow(Screen);
        AwaitedArt.AddBelow(Screen);
        AwaitedArt.Add(null);
        Assert.Equal(2, AwaitedArt.Count);
        AwaitedArt.ReadAll();
        Assert.Equal(0, AwaitedArt.Count);

        // Read art waits no more, and it paints as art read in its first frame does.
        AwaitedArt.Add(hidden.Sprite);
        AwaitedArt.Add(masked.Stencil);
        Assert.Equal(0, AwaitedArt.Count);
        hidden.Owner.SetActive(true);
        masked.Owner.SetActive(false);
        AssertShown((0, 25, Color.Red), (0, -25, Color.Blue));

        // Where nothing ever draws, the waiting art stays within bounds.
        for (int i = 0; i < 1000; i++)
            AwaitedArt.Add(Sprite.FromSvg(RedOverBlue));
        Assert.InRange(AwaitedArt.Count, 1, 256);
        // Empties the list, which is static and would otherwise keep the last of these sprites
        // waiting.
        AwaitedArt.ReadAll();
    }

    [IsolatedFact]
    public void ArtRasteredAheadIsWhatTheFramePaintsAndBrokenArtIsLeftToIt()
    {
        const string GreenDot = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 20"><circle cx="10" cy="10" r="8" fill="lime"/></svg>
            """;
        RectObject Window()
        {
            // Each call makes three new sprites, so a second window finds none of its art rastered
            // by the first, although the two look alike.
            var window = Box(Screen, 200, 400).Add(new Mask { Stencil = Sprite.FromSvg(GreenDot) }).Rect;
            Box(window, 200, 200, y: 100).Add(new Picture { Sprite = Sprite.FromSvg(RedOverBlue) });
            Box(window, 160, 80, y: -100).Add(new Picture { Sprite = Sprite.FromSvg(GreenDot), KeepsAspect = true });
            return window;
        }

        var painted = Window();
        Runtime.Step();
        var paintedFirst = CanvasPainter.Snapshot(540, 960);

        // The same window of new sprites: each of the three is rastered once, on the pool, and the frame finds them all.
        painted.SetActive(false);
        Window();
        Runtime.Step();
        // The count is of rasters made by this call, so the second call, which finds them all
        // there, returns 0.
        Assert.Equal(3, CanvasPainter.RasterAhead(540, 960, [Eye]));
        Assert.Equal(0, CanvasPainter.RasterAhead(540, 960, [Eye]));
        var rasteredFirst = CanvasPainter.Snapshot(540, 960);
        // Byte for byte, since art rastered on another thread must not differ even slightly from
        // art that the frame rasters itself.
        Assert.True(paintedFirst.Rgba.SequenceEqual(rasteredFirst.Rgba), "Art rastered ahead paints otherwise.");

        var broken = Box(Screen, 40, 40, y: 400)
            .Add(new Picture { Sprite = Sprite.FromSvg("<svg xmlns=\"http://www.w3.org/2000/svg\"><rect") });
        // The broken art is counted as tried but throws nothing here; its error appears when the
        // size is read.
        Assert.Equal(1, CanvasPainter.RasterAhead(540, 960, [Eye]));
        Assert.ThrowsAny<Exception>(() => broken.Sprite!.Size);
        broken.Owner.DestroyNow();
    }

    [IsolatedFact]
    public void AHiddenWindowIsPaintedAheadOnceWhenItIsOnACanvas()
    {
        // Made without a parent, so at first it belongs to no canvas. It has the canvas's full
        // size, so that places in it are the same as places on the screen.
        var window = new RectObject("window") { SizeDelta = new Vector2(1080, 1920) };
        window.Add(new CanvasGroup { Alpha = 0 });
        var art = Box(window, 100, 100).Add(new Picture { Sprite = Sprite.FromSvg(RedOverBlue) });
        art.Owner.SetActive(false);
        var timer = Plate(window, 200, 200, x: 300).Require<Picture>();
        (timer.FillDirection, timer.FillAmount) = (FillDirection.Clockwise, 0);
        var gone = Box(Screen, 10, 10);

        // Neither request may count as waiting after the step: the window is on no canvas yet, and
        // the other object is destroyed. The window's request is kept all the same, and counts as
        // soon as the window is put under Screen.
        AwaitedArt.PaintAhead(window);
        AwaitedArt.PaintAhead(gone);
        gone.Destroy();
        Step();
        Assert.False(AwaitedArt.HasAhead);
        window.SetParent(Screen, keepWorldPose: false);
        Assert.True(AwaitedArt.HasAhead);

        // Hidden, faded out and empty as it is, the window paints whole, and the timer in every kind of wedge, which
        // together cover it, tinted and not: red, and neither black nor white, on every side.
        var ahead = PaintedAhead();
        AssertPixels(ahead, [(0, 25, Color.Red), (0, -25, Color.Blue)]);
        foreach (var (x, y) in ((int, int)[])[(350, 0), (250, 0), (300, 90), (300, -90)])
        {
            var seen = ahead.GetPixel(270 + x / 2, 480 + y / 2);
            Assert.True(
                seen.R > 0.97f && seen.G is > 0.4f and < 0.9f,
                $"The timer painted ahead shows {seen} at ({x}, {y})."
            );
        }
        Assert.False(AwaitedArt.HasAhead);
        // Painting ahead used the request up, so a second time nothing is painted. The true frame
        // is black there as well, because the window is still faded out.
        AssertAhead((0, 25, Color.Black), (350, 0, Color.Black));
        AssertShown((0, 25, Color.Black), (350, 0, Color.Black));
    }

    [IsolatedFact]
    public void TheWedgesPaintedAheadHoldEveryKindThatAFillClipsTo()
    {
        foreach (float turn in (float[])[1, -1])
        {
            // No two shares may give the same kind, or one kind would be painted ahead twice.
            var ahead = PaintCache.WedgeKinds.Select(share => KindOf(turn * share)).ToList();
            Assert.Equal(ahead.Count, ahead.Distinct().Count());
            // Goes round in half degrees, 1/720 of a turn, leaving out the empty and the full
            // turn. Each kind of wedge met on the way must be among those painted ahead, or a
            // timer would meet it first while it is shown.
            var met = Enumerable.Range(1, 719).Select(step => KindOf(turn * step / 720f)).Distinct();
            Assert.All(met, kind => Assert.Contains(kind, ahead));
        }

        static (int Corners, bool IsCut, bool IsStraight) KindOf(float turns)
        {
            var (outline, operation) = PaintCache.Wedge(turns);
            return PaintCache.KindOf(outline, operation == SKClipOperation.Difference);
        }
    }

    [IsolatedFact]
    public void ASizeThatAPicturePassesThroughBorrowsARasterUntilThePictureStaysThere()
    {
        foreach (var sprite in (Sprite[])[Sprite.FromSvg(RedOverBlue), new ShapeSprite(20, new ShapeLayer(Color.Red))])
        {
            var settled = Drawn(sprite, 200);
            // Growing from a quarter of its size past it and back, it draws the raster of its size.
            foreach (float scale in (float[])[0.25f, 0.5f, 0.75f, 1.1f, 1.25f, 1])
                Assert.Same(settled, Drawn(sprite, 200 * scale));

            // Held at half its size, it rasters that size after a moment, and draws that from then on.
            var held = Enumerable.Range(0, 30).Select(_ => Drawn(sprite, 100)).ToList();
            Assert.Same(settled, held[0]);
            Assert.InRange(held[^1].Width, 1, settled.Width * 0.6f);
            Assert.Same(held[^1], Drawn(sprite, 100));

            // Far smaller than any raster, it rasters at once.
            Assert.InRange(Drawn(sprite, 20).Width, 1, settled.Width / 8);
        }

        // Nor does art of other proportions borrow.
        var stretched = Sprite.FromSvg(RedOverBlue);
        // The stretched art was drawn only as a square, and a square raster would be distorted at
        // 200 by 120, so a new one is made at once.
        var square = Drawn(stretched, 200);
        Assert.NotSame(square, Drawn(stretched, 200, 120));
    }

    [IsolatedFact]
    public void AShapesShadedLayerKeepsItsOpacityAtEverySize()
    {
        // Two colours that differ slightly make this a shaded layer rather than a plain one, while
        // both are half opaque. Over red it must give (1, 0.5, 0.5); if the opacity were lost the
        // result would be nearly white.
        var veil = new ShapeLayer(Color.White.WithAlpha(0.5f), new Color(1, 1, 0.98f, 0.5f));
        var art = Box(Screen, 400, 400)
            .Add(new Picture { Sprite = new ShapeSprite(0, new ShapeLayer(Color.Red), veil) });
        foreach (float size in (float[])[400, 200])
        {
            art.Rect.SizeDelta = new Vector2(size);
            AssertShown((0, 0, new Color(1, 0.5f, 0.5f)));
        }
    }

    [IsolatedFact]
    public void AShapesShadingRunsFromItsTopToItsBottomAtEveryHeight()
    {
        var art = Box(Screen, 400, 400)
            .Add(new Picture { Sprite = new ShapeSprite(0, new ShapeLayer(Color.Red, Color.Blue)) });
        // Back to the first height too, after another that made its own shading.
        foreach (float height in (float[])[400, 200, 400])
        {
            // The middle must be half way between the colours. With the shading of the 400 high
            // shape kept for the 200 high one, it would be only 100 / 400 of the way down, and so
            // too red.
            art.Rect.SizeDelta = new Vector2(400, height);
            AssertShown((0, 0, new Color(0.5f, 0, 0.5f)));
        }
    }

    [IsolatedFact]
    public void PaintingAheadRastersTheSizeAtWhichAPictureIsShown()
    {
        var art = Sprite.FromSvg(RedOverBlue);
        var larger = Drawn(art, 100);
        var window = Box(Screen, 100, 100).Add(new Picture { Sprite = art });
        window.Owner.SetActive(false);
        // On a picture 540 wide, the 100 units of the window are 50 pixels, so painting ahead must
        // make a raster for 50 and not settle for the one of 100.
        AwaitedArt.PaintAhead(window.Owner);
        AssertAhead((0, 25, Color.Red));

        // Drawn half as wide as the larger raster that it could borrow, it finds one of its own.
        Assert.NotSame(larger, Drawn(art, 50));
    }

    [IsolatedFact]
    public void AHiddenWindowIsLaidOutBeforeItIsPaintedAhead()
    {
        var window = Box(Screen, 400, 100).Add(new StackLayout { Axis = Axis.Horizontal }).Rect;
        // Only 100 wide until the row is laid out, so it would end 50 from the middle. The points
        // at 150 have colour only if painting ahead lays out the window first, as no step is taken
        // here.
        Box(window, 100, 100)
            .Add(new LayoutItem { GrowX = 1 })
            .Rect.Add(new Picture { Sprite = Sprite.FromSvg(RedOverBlue) });
        window.SetActive(false);
        AwaitedArt.PaintAhead(window);

        // Its row stretches the art across the window, as it will when the window shows.
        AssertAhead((150, 25, Color.Red), (-150, -25, Color.Blue));
    }

    /// <summary>The image that a sprite draws, a frame after the last.</summary>
    static SKImage Drawn(Sprite sprite, float width, float? height = null)
    {
        // The step makes each call a new frame, which the tests that hold or pass through a size
        // count on. Without a height the size is square.
        Runtime.Step();
        return sprite.ImageFor(new Vector2(width, height ?? width))
            ?? throw new InvalidOperationException("The sprite drew nothing.");
    }

    [IsolatedFact]
    public void EachRasterHoldsOnlyItsOwnDrawingAtItsOwnSize()
    {
        using var paint = new SKPaint { Color = SKColors.Lime };
        using var large = Rasters.Draw(new Vector2(300, 200), canvas => canvas.Clear(SKColors.Red));
        // Drawn while another raster is being drawn, as art that holds art is.
        using var inner = Rasters.Draw(
            new Vector2(40, 30),
            canvas =>
            {
                using var nested = Rasters.Draw(new Vector2(10, 10), inside => inside.Clear(SKColors.Blue));
                canvas.DrawImage(nested, 0, 0, Rasters.Smooth);
                canvas.DrawRect(20, 0, 10, 10, paint);
            }
        );
        // Larger than the rasters before it and drawn on only in its far corner, so that anything
        // left over elsewhere would show.
        using var huge = Rasters.Draw(new Vector2(900, 700), canvas => canvas.DrawRect(890, 690, 10, 10, paint));
        Assert.Throws<InvalidOperationException>(() =>
            Rasters.Draw(
                new Vector2(50, 50),
                canvas =>
                {
                    // Leaves the canvas moved and clipped when it throws. If that carried over,
                    // the next drawing would land at (40, 40) and its pixel at (5, 5) would stay
                    // empty.
                    canvas.Translate(40, 40);
                    canvas.ClipRect(SKRect.Create(5, 5));
                    throw new InvalidOperationException("broken art");
                }
            )
        );
        using var after = Rasters.Draw(new Vector2(50, 50), canvas => canvas.DrawRect(0, 0, 10, 10, paint));

        Assert.Equal((300, 200, SKColors.Red), (large.Width, large.Height, PixelOf(large, 299, 199)));
        Assert.Equal((40, 30), (inner.Width, inner.Height));
        // The nested blue square, the lime one drawn after it, the gap between them and the far
        // corner: the outer drawing goes on undisturbed after the inner one, and what is not drawn
        // is clear.
        Assert.Equal(
            [SKColors.Blue, SKColors.Lime, SKColors.Empty, SKColors.Empty],
            [PixelOf(inner, 5, 5), PixelOf(inner, 25, 5), PixelOf(inner, 15, 5), PixelOf(inner, 35, 25)]
        );
        Assert.Equal((SKColors.Lime, SKColors.Empty), (PixelOf(huge, 895, 695), PixelOf(huge, 450, 350)));
        Assert.Equal(SKColors.Lime, PixelOf(after, 5, 5));
        // Rows of 40 pixels at 4 bytes each are packed tight, so the image does not lie in the
        // wider memory of a larger scratch.
        using var pixels = inner.PeekPixels();
        Assert.Equal(40 * 4, pixels.RowBytes);
    }

    [IsolatedFact]
    public void ThreadsThatRasterAtOnceEachGetTheirOwnDrawingAndLeaveOnlyAFewScratches()
    {
        SKColor[] colors =
        [
            SKColors.Red,
            SKColors.Lime,
            SKColors.Blue,
            SKColors.Yellow,
            SKColors.Cyan,
            SKColors.Magenta,
        ];
        // Holds the threads until all six are ready, so that their first drawings really overlap.
        using var start = new Barrier(colors.Length);
        // Threads add to this at once, hence the concurrent bag. The check comes after they are
        // joined, since an exception thrown on such a thread would end the whole test process.
        var wrong = new System.Collections.Concurrent.ConcurrentBag<string>();
        Thread[] threads =
        [
            .. colors.Select(color => new Thread(() =>
            {
                start.SignalAndWait();
                for (int i = 0; i < 30; i++)
                {
                    // A width that differs on every round, together with the colour of the last
                    // pixel, tells a drawing of another thread or another size from the right one.
                    using var image = Rasters.Draw(new Vector2(64 + i, 48), canvas => canvas.Clear(color));
                    if ((image.Width, PixelOf(image, 63 + i, 47)) != (64 + i, color))
                        wrong.Add($"{color} drawn as {PixelOf(image, 63 + i, 47)}");
                }
            })),
        ];
        foreach (var thread in threads)
            thread.Start();
        foreach (var thread in threads)
            thread.Join();

        Assert.Empty(wrong);
        // Six threads draw at once, yet afterwards no more than two scratches may be kept for
        // reuse.
        Assert.InRange(Rasters.FreeScratches, 1, 2);
    }

    /// <summary>
    /// Counts from the top left of the raster, unlike AssertPixels, and works on images whose
    /// pixels are in memory.
    /// </summary>
    static SKColor PixelOf(SKImage image, int x, int y)
    {
        using var pixels = image.PeekPixels();
        return pixels.GetPixelColor(x, y);
    }

    [IsolatedFact]
    public void MaterialsGreyWhitenAndCutAHole()
    {
        var plate = Plate(Screen, 1080, 1920).Require<Picture>();
        (plate.Color, plate.Material) = (Color.Red, CanvasMaterials.Grey());
        AssertShown((0, 0, new Color(0.3f, 0.3f, 0.3f)));

        plate.Material = CanvasMaterials.Whiten();
        plate.Material.SetFloat(CanvasMaterials.BlendName, 0.5f);
        AssertShown((0, 0, new Color(1, 0.5f, 0.5f)));

        plate.Material = CanvasMaterials.Hole();
        // The hole's middle, half way across and three quarters up, is (0, 480) from the canvas's
        // middle. It reaches 280 to the side but not 220 upwards, and the plate stays red beyond
        // it.
        plate.Material.SetVector(CanvasMaterials.HoleName, new Vector4(0.5f, 0.75f, 0.5625f / 2, 1));
        plate.Material.SetFloat(CanvasMaterials.HoleRadiusName, 0.1f);
        AssertShown((280, 480, Color.Black), (0, 700, Color.Red), (0, -480, Color.Red));
    }

    [IsolatedFact]
    public void AShapeKeepsItsCornersAtAnySize()
    {
        Box(Screen, 900, 1500).Add(new Picture { Sprite = new ShapeSprite(80, new ShapeLayer(Color.Green)) });
        // The shape ends at 450 and 750, and its top right corner turns about (370, 670) with a
        // radius of 80. The point (440, 740) is 99 from there and so outside, while (440, 660) and
        // (360, 740) lie by the straight sides, within the shape.
        AssertShown((440, 740, Color.Black), (440, 660, Color.Green), (360, 740, Color.Green), (460, 0, Color.Black));
    }

    [IsolatedFact]
    public void TexturesSurviveEncodingAndRubbishIsRefused()
    {
        var texture = new Texture(2, 3);
        texture.SetPixel(1, 2, Color.Red);
        Assert.Equal(Color.Red, Texture.Decode(texture.EncodePng())?.GetPixel(1, 2));
        // What is no image gives null rather than an exception.
        Assert.Null(Texture.Decode("<html>not found</html>"u8));
    }

    [IsolatedFact]
    public void ATextureOfAnImageKeepsItsPixelsWhenReadWrittenAndUploaded()
    {
        using var surface = SKSurface.Create(new SKImageInfo(2, 2, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(new SKColor(255, 0, 0, 128));
        using var image = surface.Snapshot();
        var texture = Texture.From(image)!;
        var uploaded = new byte[16];
        texture.CopyPremultiplied(uploaded);
        // Red at alpha 128 is stored with its colour already multiplied, so 255 becomes 128.
        Assert.Equal([128, 0, 0, 128], uploaded[..4]);

        texture.SetPixel(1, 1, Color.Blue);
        Assert.Equal(Color.Red.WithAlpha(128 / 255f), texture.GetPixel(0, 0));
        texture.CopyPremultiplied(uploaded);
        // The pixel at (1, 1) is the second in the bytes: Y counts from the bottom in a texture,
        // while its bytes start with the top row. The first pixel is still the red one, unchanged
        // by the write beside it.
        Assert.Equal([128, 0, 0, 128, 0, 0, 255, 255], uploaded[..8]);
        Assert.Equal(Color.Blue, Texture.Decode(texture.EncodePng())?.GetPixel(1, 1));
    }

    [IsolatedFact]
    public void ATextThatGrowsIsDrawnAtStepsOfSizeAndAtItsOwnSizeOnceItStays()
    {
        var box = Box(Screen, 900, 300);
        box.Add(
            new TextBlock
            {
                Text = "Go 42!",
                FontSize = 160,
                Outline = new TextOutline(Color.Black, 0.08f),
            }
        );
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        // Sets the scale, lets the given number of frames pass and returns the painted bytes. Its
        // results depend on the calls before it, because the text's last size decides how the next
        // is drawn, so the order of the calls below matters.
        byte[] Painted(float scale, int steps = 1)
        {
            box.LocalScale = new Vector3(scale, scale, 1);
            for (int i = 0; i < steps; i++)
                Runtime.Step();
            surface.Canvas.Clear(SKColors.Black);
            CanvasPainter.Paint(surface.Canvas, 540, 960, Eye);
            return surface.PeekPixels().GetPixelSpan().ToArray();
        }

        // Sixteen steps double the size, so one is a factor of about 1.044. A scale of 1.03 lies
        // 0.68 of a step up and is drawn at that step; 1.01 lies 0.23 up and is drawn at 1.
        float step = MathF.Pow(2, 1 / 16f);
        Painted(step);
        byte[] atTheStep = Painted(step);
        Painted(1);
        byte[] first = Painted(1.03f);
        // The same scale for a second frame counts as staying, so the text is now drawn at its own
        // size.
        byte[] steady = Painted(1.03f);
        byte[] shrinking = Painted(1.01f);
        Painted(1);
        byte[] atRest = Painted(1);
        // A picture taken long after the last, as of a screen now and then, shows the text at its own size.
        byte[] later = Painted(1.03f, steps: 10);
        Assert.Equal(atTheStep, first);
        Assert.NotEqual(atTheStep, steady);
        Assert.Equal(atRest, shrinking);
        Assert.Equal(steady, later);
    }

    [IsolatedFact]
    public void AClockThatComesBackToItsTextsPaintsThemWithoutAllocating()
    {
        // Made in advance, as building the strings inside the turn would itself allocate.
        string[] seconds = [.. Enumerable.Range(0, 20).Select(second => $"00:{second:00}")];
        var clock = Box(Screen, 300, 100).Add(new TextBlock { Text = "<color=red>0</color>" });
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));

        void Turn()
        {
            foreach (string shown in seconds)
            {
                clock.Text = shown;
                Runtime.Step();
                CanvasPainter.Paint(surface.Canvas, 270, 480, Eye);
            }
        }
        // Turns before the measurement let each of the twenty texts be met and kept, so what is
        // measured is coming back to them.
        Turn();
        Turn();
        Assert.Equal(0, QuietestAllocation(Turn));
    }

    [IsolatedFact]
    public void AnIdleFrameAndItsPaintingAllocateNothing()
    {
        var view = Plate(Screen, 900, 1500).Add(new Mask { CornerRadius = 20 }).Rect;
        var list = Box(view, 900, 0).Add<StackLayout>().Rect;
        list.Add(new SizeFitter { FitsHeight = true });
        view.Add(new ScrollView { Content = list });
        // One sprite of each sort, used by the rows in turn, so that both are covered along with
        // masks, scrolling, fitted sizes, partly filled pictures and outlined text.
        Sprite[] sprites = [Sprite.FromSvg(RedOverBlue), new ShapeSprite(20, new ShapeLayer(Color.Red, Color.Blue))];
        for (int i = 0; i < 20; i++)
        {
            var row = Box(list, 0, 0).Add(new StackLayout { Axis = Axis.Horizontal }).Rect;
            Box(row, 80, 80)
                .Add(
                    new Picture
                    {
                        Sprite = sprites[i % 2],
                        Color = Color.Yellow,
                        FillAmount = 0.7f,
                    }
                );
            Box(row, 0, 0)
                .Add(
                    new TextBlock
                    {
                        Text = $"Row <b>{i}</b>",
                        BestFit = true,
                        Outline = new(Color.Black, 0.1f, 0.1f),
                    }
                );
        }
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        var target = surface.Canvas;

        void FiveFrames()
        {
            for (int frame = 0; frame < 5; frame++)
            {
                Runtime.Step();
                CanvasPainter.Paint(target, 270, 480, Eye);
                CanvasPainter.PaintOverlay(target, 270, 480);
            }
        }
        // The first frames lay out the list and raster its art and text, which does allocate; only
        // after them is the scene idle.
        FiveFrames();
        Assert.Equal(0, QuietestAllocation(FiveFrames));
    }

    static void AssertShown(params (int X, int Y, Color Color)[] expectations) =>
        AssertPixels(CanvasPainter.Snapshot(540, 960), expectations);

    /// <summary>What painting ahead leaves on a black picture.</summary>
    static void AssertAhead(params (int X, int Y, Color Color)[] expectations) =>
        AssertPixels(PaintedAhead(), expectations);

    /// <summary>
    /// Paints only what waits to be painted ahead, and uses it up: a second call shows black unless
    /// something new was asked for.
    /// </summary>
    static Texture PaintedAhead()
    {
        using var surface = SKSurface.Create(new SKImageInfo(540, 960, SKColorType.Rgba8888));
        surface.Canvas.Clear(SKColors.Black);
        CanvasPainter.PaintAhead(surface.Canvas, 540, 960);
        using var image = surface.Snapshot();
        return Texture.From(image)!;
    }

    static void AssertPixels(Texture picture, (int X, int Y, Color Color)[] expectations)
    {
        foreach (var (x, y, expected) in expectations)
        {
            // The picture has one pixel to two units, so (150, 100) is read at (345, 530). Y is
            // added, since a texture counts its rows from the bottom.
            var seen = picture.GetPixel(270 + x / 2, 480 + y / 2);
            var error = seen - expected;
            // The error is the length of the difference in red, green and blue together, and alpha
            // is not compared. The margin of 0.03 allows for rounding and smoothing.
            Assert.True(new Vector3(error.R, error.G, error.B).Length() < 0.03f, $"({x}, {y}) shows {seen}");
        }
    }
}
