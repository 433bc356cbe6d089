namespace Quiverhall.Content.Match;

/// <summary>
/// Bends a bow's limbs with the draw: each limb is a chain of pivots from the riser out to the tip that carries the
/// string, and every pivot turns back by its share of the bend as the nock comes back from the braced string.
/// </summary>
sealed class LimbFlex : Behaviour
{
    /// <summary>How far the nock travels from brace to full draw.</summary>
    public const float Draw = 0.3f;

    /// <summary>The pivots of the upper limb, then of the lower, each turned back about x by its angle at full draw.</summary>
    public SceneObject[] pivots = [];

    /// <summary>Degrees at full draw, one for each pivot; the lower limb's are negative.</summary>
    public float[] bends = [];

    /// <summary>How far behind the grip the string stands when the bow is braced.</summary>
    public float braced;

    /// <summary>The fall in the draw within one step that only a release makes.</summary>
    const float Loosed = 0.3f;

    /// <summary>How quickly the limbs' swing after a release dies away, per second, and how fast it rings, in radians per second.</summary>
    const float Damping = 9f;
    const float Ringing = 38f;

    float pulled;
    float swing;
    float swung;
    SceneObject? nock;
    SceneObject? searchedUnder;
    float shown = -1f;

    /// <summary>The share of the full draw that the string is at, from 0 to 1.</summary>
    public float Pull { get; private set; }

    // Before the string is drawn in the late update, so that it always meets the tips where they are.
    protected override void OnUpdate()
    {
        Pull = FindNock() is { } end ? Math.Clamp((-Owner.ToLocalPoint(end.Position).Z - braced) / Draw, 0f, 1f) : 0f;
        float bent = Pull + Recoil();
        if (MathF.Abs(bent - shown) < 1e-4f)
            return;
        shown = bent;
        for (int i = 0; i < pivots.Length; i++)
            pivots[i].LocalRotation = Quaternion.Euler(bends[i] * bent, 0, 0);
    }

    /// <summary>
    /// How far the limbs swing past the draw after a release: a loosed string throws them forward through the brace
    /// and they ring down to rest, where a let-down draw simply follows the hand.
    /// </summary>
    float Recoil()
    {
        if (Pull < pulled - Loosed)
        {
            swing = shown - Pull;
            swung = 0f;
        }
        pulled = Pull;
        if (swing == 0f)
            return 0f;
        swung += Clock.Delta;
        float left = MathF.Exp(-swung * Damping);
        if (left < 0.02f)
            return swing = 0f;
        return swing * left * MathF.Cos(swung * Ringing);
    }

    /// <summary>The nock of the arrow on the rig that holds the bow, or its limbs; a bow on display is never drawn.</summary>
    SceneObject? FindNock()
    {
        if (nock.IsAlive() || Owner.Parent == searchedUnder)
            return nock;
        searchedUnder = Owner.Parent;
        nock = null;
        SceneObject? holder = Owner.Parent;
        for (int up = 0; up < 3 && holder is not null; up++, holder = holder.Parent)
            if (holder is { Name: "PullWristRotatePivot", Parent.Parent: { } root })
                return nock = root.Find("ArrowRestPoint/Arrow/ArrowEnd");
        return null;
    }
}
