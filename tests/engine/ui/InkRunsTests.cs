/*
 * Checks how InkRuns divides an area into a few rectangles that hold the graphics drawn in it. One
 * test samples random pictures and checks rules that must hold for any of them: the runs stay
 * inside, lie apart and cover everything. The other uses two fixed pictures to check that the
 * division is also worthwhile. Both go through Split, which feeds a fresh InkRuns and returns the
 * runs it filled in.
 */
using CsCheck;
using Quiverhall.Engine.Ui;
using SkiaSharp;

namespace Quiverhall.Engine.Tests;

public class InkRunsTests
{
    /// <summary>
    /// The margin in pixels added on each side of a graphic.
    /// </summary>
    const int Widening = 2;

    /// <summary>A picture's area and the pixels of its graphics, a few wide or tall ones among many small.</summary>
    static readonly Gen<(SKRectI Area, SKRect[] Inked)> Pictures =
        from left in Gen.Int[-50, 300]
        from top in Gen.Int[-50, 300]
        from width in Gen.Int[1, 700]
        from height in Gen.Int[1, 400]
        let area = SKRectI.Create(left, top, width, height)
        from inked in Gen.Select(Gen.Float[-60, 760], Gen.Float[-60, 460], Gen.Float[0.1f, 300], Gen.Float[0.1f, 120])
            .Select((x, y, w, h) => SKRect.Create(left + x, top + y, w, h))
            .Array[0, 40]
        select (area, inked);

    [IsolatedFact]
    public void RunsLieApartWithinTheAreaAndHoldEveryPixelThatAGraphicMayCover() =>
        Pictures.Sample(picture =>
        {
            // Graphics may lie partly or wholly outside the area, and there may be none at all.
            var (area, inked) = picture;
            var runs = Split(area, inked);
            // Even an empty picture must give one run.
            Assert.InRange(runs.Length, 1, InkRuns.Most);
            foreach (var run in runs)
                Assert.True(
                    !run.IsEmpty && SKRectI.Intersect(run, area) == run,
                    $"The run {run} leaves the area {area}."
                );
            // Checked before the coverage below, which adds up areas: overlapping runs would count
            // pixels twice and could hide a gap.
            for (int i = 0; i < runs.Length; i++)
            for (int j = i + 1; j < runs.Length; j++)
                Assert.False(runs[i].IntersectsWith(runs[j]), $"The runs {runs[i]} and {runs[j]} overlap.");
            foreach (var pixels in inked)
            {
                // Only the part within the area has to be covered. For a graphic wholly outside,
                // both sides of the comparison are 0.
                var widened = SKRectI.Intersect(SKRectI.Inflate(SKRectI.Ceiling(pixels), Widening, Widening), area);
                long held = runs.Sum(run => Area(SKRectI.Intersect(run, widened)));
                Assert.True(
                    held == Area(widened),
                    $"{pixels} is not wholly within the runs {string.Join(", ", runs)}."
                );
            }
        });

    [IsolatedFact]
    public void ThinLinesAcrossAWideAreaAreLaidAloneAndGraphicsSpreadEverywhereAreLaidInOneRun()
    {
        var area = SKRectI.Create(0, 0, 300, 300);
        // A crosshair: two bars across the middle and one down from it.
        var cross = Split(
            area,
            [SKRect.Create(0, 148, 120, 4), SKRect.Create(180, 148, 120, 4), SKRect.Create(148, 0, 4, 120)]
        );
        // Each widened bar takes about 122 by 8 pixels, some 2,900 in all, against a limit of
        // 18,000. A single run around the cross would take over 46,000.
        Assert.InRange(cross.Sum(run => Area(run)), 1, Area(area) / 5);

        // Dots all over cannot be told apart in a few runs, and are laid in one around them all.
        var dots = Enumerable.Range(0, 400).Select(i => SKRect.Create(i % 20 * 15, i / 20 * 15, 1, 1)).ToArray();
        // The last dot ends at 286, and widening makes that 288. On the near side the margin is
        // cut off at 0.
        Assert.Equal([SKRectI.Create(0, 0, 288, 288)], Split(area, dots));
    }

    static SKRectI[] Split(SKRectI area, SKRect[] inked)
    {
        var runs = new InkRuns();
        // Begins a new collection, to which the graphics are then added before the split.
        runs.Start();
        foreach (var pixels in inked)
            runs.Add(pixels);
        var split = new InkRuns.Rectangles();
        int count = runs.Split(area, Widening, ref split);
        // Only the first count entries were filled in, so the rest of the buffer is cut off.
        return [.. ((ReadOnlySpan<SKRectI>)split)[..count]];
    }

    /// <summary>
    /// Widens to long before multiplying, so the product cannot overflow an int.
    /// </summary>
    static long Area(SKRectI box) => box.IsEmpty ? 0 : (long)box.Width * box.Height;
}
