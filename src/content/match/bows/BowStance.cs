using Quiverhall.Game.Match.Bow;

namespace Quiverhall.Content.Match;

/// <summary>
/// Turns the bow, its arrow and its hands about the sight, so that the archer sees the bow from behind its shoulder
/// rather than edge on: the limbs' sweep, the riser's side and the string stand clear, and the arrow still points in
/// at the target. Each bow has its own stance, taken up whenever another bow is mounted.
/// </summary>
sealed class BowStance : Behaviour
{
    /// <summary>
    /// The stance of the composite, the long and the short bow, as pitch, turn and cant in degrees. The tall long bow
    /// is canted as far as the others, or at full draw its string would run from a tip above the view to a nock left of
    /// it and never cross the view.
    /// </summary>
    public static readonly Vector3[] Angles = [new(-4f, 20f, -15f), new(-3f, 22f, -16f), new(-4f, 20f, -15f)];

    /// <summary>Marks a bow's main part with the stance that it is held in.</summary>
    public sealed class Held : Behaviour
    {
        public required int bow;
    }

    /// <summary>The point that the bow turns about, which the sight is brought onto.</summary>
    public required Vector3 pivot;

    public required SceneObject wrist;

    SceneObject? mounted;

    protected override void OnUpdate() => Follow();

    protected override void OnLateUpdate() => Follow();

    void Follow()
    {
        SceneObject? model = Mounted();
        if (ReferenceEquals(model, mounted))
            return;
        mounted = model;
        Owner.LocalEulerAngles = model?.Get<Held>() is { } held ? Angles[held.bow] : Vector3.Zero;
        Owner.LocalPosition = pivot - Vector3.Transform(pivot, Owner.LocalRotation);
    }

    SceneObject? Mounted()
    {
        var children = wrist.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].Get<ComponentReprezentation>() is not null)
                return children[i];
        return null;
    }
}
