using Quiverhall.Engine.Graphics;

namespace Quiverhall.Game.Match.Targets;

/// <summary>
/// Keeps a sign on a target the same size as seen from the shooting line, however far down the range the target
/// stands: past a depth its scale grows with the depth, which is the target's distance from the shooters, and it
/// follows a target that travels in depth.
/// </summary>
public sealed class RangeSign : Behaviour
{
    /// <summary>The depth, in metres, up to which the sign keeps the size that it was made with.</summary>
    public float fullSizeDepth = 20f;

    float shownDepth = float.NaN;

    protected override void OnStart() => Refresh();

    protected override void OnUpdate() => Refresh();

    void Refresh()
    {
        float depth = Owner.Position.Z;
        if (Maths.IsNear(depth, shownDepth))
            return;
        shownDepth = depth;
        Owner.LocalScale = new Vector3(Math.Max(1f, depth / fullSizeDepth));
    }
}
