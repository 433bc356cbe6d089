using Quiverhall.Engine;

namespace Quiverhall.Content.Match;

/// <summary>
/// Lowers the bow held before the view, and takes it aside to the left, while the archer watches the other shoot from
/// the side: the rival's target may stand anywhere in that view, and the limb that would run across it steps out of
/// the way. The bow comes back up to the sight line as the archer's own view returns.
/// </summary>
sealed class WatchingStance : Behaviour
{
    /// <summary>How far the rig steps aside and down while watching, in metres before the overlay camera.</summary>
    public static readonly Vector3 Aside = new(-0.07f, -0.04f, 0f);

    /// <summary>The share of the way that the rig goes in a second; it settles in about half a second.</summary>
    const float Rate = 10f;

    public required Animator animator;

    public required Vector3 reach;

    protected override void OnUpdate()
    {
        Vector3 goal = animator.GetBool("IsSpecator") ? reach + Aside : reach;
        Vector3 now = Owner.LocalPosition;
        if (now == goal)
            return;
        float step = 1f - MathF.Exp(-Rate * Clock.Delta);
        Owner.LocalPosition = Vector3.DistanceSquared(now, goal) < 1e-8f ? goal : Vector3.Lerp(now, goal, step);
    }
}
