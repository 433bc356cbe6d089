using Quiverhall.Engine.Graphics;

namespace Quiverhall.Game.Tests;

/// <summary>Where a turning preview's model falls in its camera's frame.</summary>
static class PreviewFraming
{
    /// <summary>The least and greatest viewport points of the meshes' vertices, from 0 to 1 across the frame.</summary>
    public static (Vector2 Low, Vector2 High) Extent(Camera camera, IEnumerable<MeshRenderer> parts)
    {
        Vector2 low = new(float.MaxValue),
            high = new(float.MinValue);
        foreach (var part in parts)
        {
            if (part.MeshFor(null) is not { } mesh)
                continue;
            foreach (var vertex in mesh.Vertices)
            {
                Vector3 point = camera.WorldToViewport(Vector3.Transform(vertex.Position, part.Pose));
                low = Vector2.Min(low, new Vector2(point.X, point.Y));
                high = Vector2.Max(high, new Vector2(point.X, point.Y));
            }
        }
        Assert.True(low.X <= high.X, "Nothing is drawn.");
        return (low, high);
    }

    /// <summary>Fails unless the extent lies inside the frame.</summary>
    public static void AssertInside((Vector2 Low, Vector2 High) extent, string when) =>
        Assert.True(
            extent.Low.X > 0 && extent.Low.Y > 0 && extent.High.X < 1 && extent.High.Y < 1,
            $"{when} the model reaches {extent.Low} to {extent.High} of the frame."
        );
}
