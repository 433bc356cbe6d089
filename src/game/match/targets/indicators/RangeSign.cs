using Quiverhall.Engine.Graphics;

namespace Quiverhall.Game.Match.Targets;

/// <summary>
/// Keeps a sign on a target one size on the screen, however far down the range the target stands and however far the
/// view zooms in while aiming: its scale grows with the depth, which is the target's distance from the shooters, and
/// with the height of the view, and it follows a target that travels in depth.
/// </summary>
public sealed class RangeSign : Behaviour
{
    /// <summary>The depth, in metres, at which the sign has the size that it was made with in the widest view.</summary>
    public float fullSizeDepth = 20f;

    /// <summary>The view before the draw, in degrees from top to bottom; aiming narrows it.</summary>
    public float fullSizeFieldOfView = 50f;

    float shownDepth = float.NaN;
    float shownFieldOfView = float.NaN;

    protected override void OnStart() => Refresh();

    protected override void OnUpdate() => Refresh();

    void Refresh()
    {
        float depth = Owner.Position.Z;
        // A sign seen by no camera, as a gallery may build one, keeps the widest view's size.
        float fieldOfView = Camera.Main?.FieldOfView ?? fullSizeFieldOfView;
        if (Maths.IsNear(depth, shownDepth) && Maths.IsNear(fieldOfView, shownFieldOfView))
            return;
        (shownDepth, shownFieldOfView) = (depth, fieldOfView);
        Owner.LocalScale = new Vector3(ScaleAt(depth, fieldOfView, fullSizeDepth, fullSizeFieldOfView));
    }

    /// <summary>The sign's scale where it stands, in the view before the draw: the largest that it is in the scene.</summary>
    public float WidestScale => ScaleAt(Owner.Position.Z, fullSizeFieldOfView, fullSizeDepth, fullSizeFieldOfView);

    /// <summary>The scale that shows a sign at a depth and through a view as big as it is at its full-size depth.</summary>
    internal static float ScaleAt(float depth, float fieldOfView, float fullSizeDepth, float fullSizeFieldOfView) =>
        Math.Max(depth, 0.1f) / fullSizeDepth * HalfHeight(fieldOfView) / HalfHeight(fullSizeFieldOfView);

    static float HalfHeight(float fieldOfView) => MathF.Tan(Math.Clamp(fieldOfView, 1f, 170f) * MathF.PI / 360f);
}
