using Gameplay;

namespace Quiverhall.Content.Match;

/// <summary>The slow flights that follow a perfect shot: the arrow lingers in the middle while the camera rides beside it.</summary>
static class ArrowAnimations
{
    [Resource(ArrowAnimationConfig.ResourcePath)]
    static ArrowAnimationConfig Config() =>
        new()
        {
            arrowAnimations = [Flight(8, 22, 0.42f), Flight(22, 38, 0.45f), Flight(38, 70, 0.48f)],
            skillShotArrowAnimation = Flight(20, 40, 0.5f),
            skillShotArrowAnimations = [Flight(20, 40, 0.5f), Flight(20, 40, 0.44f)],
        };

    /// <summary>A flight for a range of distances; <paramref name="linger"/> is how far the arrow has come at mid-time.</summary>
    static ArrowAnimation Flight(float nearest, float farthest, float linger) =>
        new()
        {
            arrowTranslate = Curve.Through((0, 0), (0.3f, linger - 0.06f), (0.7f, linger + 0.06f), (1, 1)),
            cameraXOffset = Curve.Through((0, 0.6f), (0.5f, 1), (1, 0.4f)),
            cameraXOffsetScale = 0.35f,
            cameraYOffset = Curve.Through((0, 0.2f), (0.5f, 0.5f), (1, 0.3f)),
            cameraYOffsetScale = 0.25f,
            cameraZOffset = Curve.Through((0, -1), (0.5f, -0.6f), (1, -1.4f)),
            cameraZOffsetScale = 1,
            cameraFOV = Curve.Through((0, 0), (0.5f, 1), (1, 0.2f)),
            cameraMinFOV = 38,
            cameraMaxFOV = 58,
            minTargetDistance = nearest,
            maxTargetDistance = farthest,
        };
}
