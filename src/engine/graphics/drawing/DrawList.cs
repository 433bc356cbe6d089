using System.Runtime.InteropServices;

namespace Quiverhall.Engine.Graphics;

/// <summary>What a camera sees, in drawing order: solid things from near to far, then those that blend from far to near.</summary>
public sealed class DrawList
{
    const int UsualQueue = 3000;

    /// <summary>
    /// Room from the start for more than a busy arena shows: a list that grew as a match's arrows, bursts and signs
    /// came into view left its outgrown arrays behind in the match.
    /// </summary>
    const int UsualItems = 256;

    readonly List<DrawItem> items = new(UsualItems);
    readonly List<Rank> ranks = new(UsualItems);
    readonly SkyDome sky = new();

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);

    /// <summary>Lists the scene afresh, leaving out whatever lies outside the camera's view or layers.</summary>
    public void Collect(Camera camera)
    {
        items.Clear();
        ranks.Clear();
        var frustum = new Frustum(camera.ViewProjection);
        Matrix4x4 view = camera.View;
        for (int i = 0; i < Renderer.All.Count; i++)
        {
            Renderer renderer = Renderer.All[i];
            if (!camera.Sees(renderer.Owner.Layer) || renderer.MeshFor(camera) is not { Indices.Length: > 0 } mesh)
                continue;
            Matrix4x4 pose = renderer.Pose;
            Bounds box = mesh.Bounds.Transformed(pose);
            if (frustum.Touches(box))
                Add(DrawItem.Of(renderer, mesh, pose), renderer.SortingOrder, Vector3.Transform(box.Center, view).Z);
        }
        if (camera.Backdrop == Backdrop.Sky)
            sky.AddTo(this, Atmosphere.Current, camera);
        CollectionsMarshal.AsSpan(ranks).Sort(CollectionsMarshal.AsSpan(items));
    }

    internal void AddDistant(Mesh mesh, Matrix4x4 pose, Material material) =>
        Add(new DrawItem(mesh, pose, material, material.Texture, Color.White), int.MinValue, float.MaxValue);

    void Add(DrawItem item, int order, float depth)
    {
        if (item.Tint.A <= 0)
            return;
        int queue = item.Material.Queue < 0 ? UsualQueue : item.Material.Queue;
        ranks.Add(
            item.Blends || item.Material.IsOnTop
                ? new Rank(item.Material.IsOnTop ? 2 : 1, order, queue, -depth, items.Count)
                : new Rank(0, 0, 0, depth, items.Count)
        );
        items.Add(item);
    }

    readonly record struct Rank(int Stage, int Order, int Queue, float Depth, int Arrival) : IComparable<Rank>
    {
        public int CompareTo(Rank other) =>
            (Stage, Order, Queue, Depth, Arrival).CompareTo(
                (other.Stage, other.Order, other.Queue, other.Depth, other.Arrival)
            );
    }
}
