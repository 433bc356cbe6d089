/*
 * Checks how a flight's distance selects two animations and the weight between them, for distances
 * between, outside and exactly on the prepared ones, and that a config without animations gives
 * null.
 */
using Gameplay;

namespace Quiverhall.Game.Tests.Match;

public class ArrowAnimationTests
{
    /// <summary>
    /// TargetDistance comes out as the middle of the two limits: 9 and 11 give 10.
    /// </summary>
    static ArrowAnimation Made(float centre) =>
        new()
        {
            arrowTranslate = Curve.Linear(),
            cameraXOffset = Curve.Linear(),
            cameraYOffset = Curve.Linear(),
            cameraZOffset = Curve.Linear(),
            cameraFOV = Curve.Linear(),
            minTargetDistance = centre - 1,
            maxTargetDistance = centre + 1,
        };

    /// <summary>
    /// At 40 the neighbours are 30 and 60, so the factor is (40 - 30) / (60 - 30) = 1/3. Past
    /// either end both sides are the same animation.
    /// </summary>
    [Theory]
    [InlineData(40f, 30f, 60f, 1 / 3f)]
    [InlineData(5f, 10f, 10f, 1f)]
    [InlineData(80f, 60f, 60f, 0f)]
    [InlineData(30f, 30f, 30f, 0f)]
    public void AFlightBlendsTheAnimationsMadeForTheNearestShorterAndLongerDistances(
        float distance,
        float shorter,
        float longer,
        float factor
    )
    {
        var config = new ArrowAnimationConfig { arrowAnimations = [Made(10), Made(30), Made(60)] };
        var blend = config.GetRandomArrowAnimation(distance)!;
        Assert.Equal((shorter, longer), (blend.shorterAnimation.TargetDistance, blend.longerAnimation.TargetDistance));
        Assert.Equal(factor, blend.lerpFactor, 4);
        Assert.Null(new ArrowAnimationConfig().GetRandomArrowAnimation(distance));
    }
}
