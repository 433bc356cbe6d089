using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match.Bow;

namespace Quiverhall.Game.Tests;

/// <summary>
/// What a bow in the hand must show whole: every piece of it touching the rest, and its string running from tip to tip
/// through the nock, with enough of it in the archer's view to be seen.
/// </summary>
static class BowWholeness
{
    /// <summary>How close two pieces come where one is fitted to the other.</summary>
    const float Touching = 0.008f;

    /// <summary>
    /// The pieces drawn under the rig, grouped into those that touch one another; a bow holds together when there is one
    /// group. Each fault names the pieces of a group that stands apart.
    /// </summary>
    public static IEnumerable<string> PiecesApart(SceneObject rig)
    {
        var pieces = rig.GetAllInChildren<MeshRenderer>().Where(piece => piece.MeshFor(null) is not null).ToList();
        var groups = Enumerable.Range(0, pieces.Count).ToArray();
        int Group(int piece) => groups[piece] == piece ? piece : groups[piece] = Group(groups[piece]);
        var cells = new Dictionary<(int, int, int), List<int>>();
        for (int i = 0; i < pieces.Count; i++)
            foreach (var cell in Cells(pieces[i]))
            {
                if (!cells.TryGetValue(cell, out var owners))
                    cells[cell] = owners = [];
                if (!owners.Contains(i))
                    owners.Add(i);
            }
        foreach (var ((x, y, z), owners) in cells)
            for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
            for (int dz = -1; dz <= 1; dz++)
                if (cells.TryGetValue((x + dx, y + dy, z + dz), out var near))
                    foreach (int a in owners)
                    foreach (int b in near)
                        groups[Group(a)] = Group(b);
        var apart = Enumerable.Range(0, pieces.Count).GroupBy(Group).OrderByDescending(group => group.Count()).Skip(1);
        foreach (var group in apart)
            yield return "stands apart: " + string.Join(", ", group.Select(i => pieces[i].Owner.Path).Take(4));
    }

    /// <summary>
    /// The cells of a grid as fine as <see cref="Touching"/> that a piece's surface passes through, sampled across each
    /// triangle, so that a long thin piece such as a string counts along its whole length.
    /// </summary>
    static IEnumerable<(int, int, int)> Cells(MeshRenderer piece)
    {
        Matrix4x4 pose = piece.Pose;
        var mesh = piece.MeshFor(null)!;
        Vector3[] corners = [.. mesh.Vertices.ToArray().Select(vertex => Vector3.Transform(vertex.Position, pose))];
        int[] triangles = mesh.Indices.ToArray();
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            Vector3 a = corners[triangles[t]],
                b = corners[triangles[t + 1]],
                c = corners[triangles[t + 2]];
            float longest = MathF.Max(
                Vector3.Distance(a, b),
                MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a))
            );
            int steps = Math.Max(1, (int)MathF.Ceiling(longest / Touching));
            for (int i = 0; i <= steps; i++)
            for (int j = 0; i + j <= steps; j++)
            {
                Vector3 at = (a + (b - a) * i / steps + (c - a) * j / steps) / Touching;
                yield return ((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y), (int)MathF.Floor(at.Z));
            }
        }
    }

    /// <summary>
    /// Faults of the string: not drawn, not held by both limb tips or the nock, bent at the nock while braced, or seen
    /// over less than the given share of the view's height, where a view is given.
    /// </summary>
    public static IEnumerable<string> StringFaults(
        BowReferences rig,
        Camera? view,
        float leastShown,
        bool braced = false
    )
    {
        var strung = rig.Root.GetInChildren<BowString>();
        if (strung is not { line: { Enabled: true, Owner.IsActiveInScene: true } line } || line.Points.Count != 3)
        {
            yield return "has no string";
            yield break;
        }
        SceneObject model = rig.pullWristRotatePivot.Children.First(child =>
            child.Get<ComponentReprezentation>() is not null
        );
        Vector3 Tip(string name) => model.Subtree().First(node => node.Name == name && node.IsActiveInScene).Position;
        foreach (
            var (at, held, by) in new[]
            {
                (line.Points[0], Tip(BowString.Top), "the upper tip"),
                (line.Points[1], rig.arrowEndTransform.Position, "the nock"),
                (line.Points[2], Tip(BowString.Bottom), "the lower tip"),
            }
        )
            if (Vector3.Distance(at, held) > 0.002f)
                yield return $"has a string {Vector3.Distance(at, held) * 100:0.0} cm off {by}";
        // A braced string runs straight from tip to tip; one bent at the nock looks half drawn.
        float bent = Bent(line.Points[0], line.Points[1], line.Points[2]);
        if (braced && bent > Straight)
            yield return $"bends its braced string {bent * 100:0.0} cm at the nock";
        if (view is null)
            yield break;
        float shown = Shown(view, line.Points[0], line.Points[1]) + Shown(view, line.Points[1], line.Points[2]);
        if (shown < leastShown)
            yield return $"shows its string over {shown:P0} of the view's height, from {view.WorldToViewport(line.Points[0])} through {view.WorldToViewport(line.Points[1])} to {view.WorldToViewport(line.Points[2])}";
    }

    /// <summary>
    /// How far a braced string may pass from the straight line between its tips: the nocked arrow lies beside the riser,
    /// over its rest, and the string steps aside to it by that much.
    /// </summary>
    const float Straight = 0.025f;

    /// <summary>How far the middle point stands off the straight line between the ends.</summary>
    static float Bent(Vector3 from, Vector3 middle, Vector3 to)
    {
        Vector3 along = Vector3.Normalize(to - from);
        Vector3 off = middle - from;
        return (off - along * Vector3.Dot(off, along)).Length();
    }

    /// <summary>How much of a straight length lies in the view, in heights of the view.</summary>
    static float Shown(Camera view, Vector3 from, Vector3 to)
    {
        const int Steps = 200;
        float shown = 0;
        Vector2? previous = null;
        for (int step = 0; step <= Steps; step++)
        {
            Vector3 point = view.WorldToViewport(Vector3.Lerp(from, to, step / (float)Steps));
            bool inside = point.Z > view.Near && point.X is >= 0 and <= 1 && point.Y is >= 0 and <= 1;
            // Measured in heights of the view, across as well as up.
            Vector2 here = new(point.X * view.Aspect, point.Y);
            if (inside && previous is { } last)
                shown += Vector2.Distance(last, here);
            previous = inside ? here : null;
        }
        return shown;
    }
}
