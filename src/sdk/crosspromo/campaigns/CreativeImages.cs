namespace FWSDK;

/// <summary>One picture that a creative offers: its height over its width, its size in pixels and its path.</summary>
public readonly record struct CreativeImage(float Ratio, float Width, float Height, string Path);

/// <summary>Chooses, for each kind of creative, the offered picture that suits the screen best; null when none does.</summary>
public static class CreativeImages
{
    const float Tolerance = 0.01f;

    static bool Near(float a, float b) => Math.Abs(a - b) <= Tolerance;

    public static CreativeImage? Choose(
        PMCrossPromoCreativeType type,
        IReadOnlyList<CreativeImage> images,
        float screenWidth,
        float screenHeight,
        float heightFraction = 0
    ) =>
        type switch
        {
            PMCrossPromoCreativeType.fullscreen => Fullscreen(images, screenWidth, screenHeight),
            PMCrossPromoCreativeType.rect => Closest(images, screenWidth, screenHeight / screenWidth, sameSide: true),
            PMCrossPromoCreativeType.banner => Closest(
                images,
                screenWidth,
                screenHeight * 0.1f / screenWidth,
                sameSide: false
            ),
            PMCrossPromoCreativeType.screen_ad => ScreenAd(images, screenWidth, screenHeight * heightFraction),
            _ => null,
        };

    /// <summary>The screen's exact size wins at once; else the last picture of the screen's proportions.</summary>
    static CreativeImage? Fullscreen(IReadOnlyList<CreativeImage> images, float width, float height)
    {
        CreativeImage? taken = null;
        foreach (var image in images)
        {
            if (image.Width == width && image.Height == height)
                return image;
            if (Near(image.Ratio, height / width))
                taken = image;
        }
        return taken;
    }

    /// <summary>
    /// The target's proportions, nearest the screen's width among those; failing them, the nearest proportions, on the
    /// same side of square as the target when <paramref name="sameSide"/> asks for it.
    /// </summary>
    static CreativeImage? Closest(IReadOnlyList<CreativeImage> images, float width, float target, bool sameSide)
    {
        float bestRatio = -1;
        float bestWidth = -1;
        CreativeImage? taken = null;
        foreach (var image in images)
        {
            if (Near(bestRatio, target))
            {
                if (Near(image.Ratio, target) && Math.Abs(width - image.Width) < Math.Abs(width - bestWidth))
                    (taken, bestWidth, bestRatio) = (image, image.Width, target);
            }
            else if (Near(image.Ratio, target))
            {
                (taken, bestWidth, bestRatio) = (image, image.Width, target);
            }
            else if (
                (!sameSide || (target >= 1 && image.Ratio >= 1) || (target <= 1 && image.Ratio <= 1))
                && Math.Abs(target - bestRatio) > Math.Abs(target - image.Ratio)
            )
            {
                (taken, bestWidth, bestRatio) = (image, image.Width, image.Ratio);
            }
        }
        return taken;
    }

    /// <summary>The first picture of the wanted height that fits the width; else the first that fits when scaled to it.</summary>
    static CreativeImage? ScreenAd(IReadOnlyList<CreativeImage> images, float width, float targetHeight)
    {
        CreativeImage? taken = null;
        foreach (var image in images)
        {
            if (Near(targetHeight, image.Height))
            {
                if (image.Width <= width)
                    return image;
            }
            else if (taken is null && width >= targetHeight * image.Width / image.Height)
            {
                taken = image;
            }
        }
        return taken;
    }
}
