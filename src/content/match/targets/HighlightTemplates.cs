using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Content.Match;

/// <summary>The rings that the targets make for themselves: the draining show-time bar and the scored-zone flash.</summary>
static class HighlightTemplates
{
    // A dark band behind the ring, so that it reads against sky and grass alike; it leaves the face inside it clear. Every
    // target that shows its bar shares the one mesh, which is never changed. The first short-bow target makes it in the
    // middle of a turn, so its quads go straight into the mesh, as the bar's own do.
    static readonly Lazy<Mesh> Backing = new(() =>
        Band(new Vector3(0, 0, 0.02f), 0.78f, 1.08f, 40, new Color(0.04f, 0.1f, 0.14f, 1f))
    );

    /// <summary>A flat ring that faces -z, one quad to a side.</summary>
    static Mesh Band(Vector3 middle, float inner, float outer, int sides, Color color)
    {
        var mesh = new Mesh();
        mesh.Reserve(4 * sides, 6 * sides);
        Vector3 normal = -Vector3.UnitZ;
        for (int i = 0; i < sides; i++)
        {
            int first = mesh.Add(new Vertex(At(i, inner), normal, color));
            mesh.Add(new Vertex(At(i, outer), normal, color));
            mesh.Add(new Vertex(At(i + 1, outer), normal, color));
            mesh.Add(new Vertex(At(i + 1, inner), normal, color));
            mesh.AddTriangle(first + 3, first, first + 1);
            mesh.AddTriangle(first + 1, first + 2, first + 3);
        }
        return mesh;

        Vector3 At(int i, float radius)
        {
            var (x, y) = float.SinCosPi(2f * (i % sides) / sides);
            return middle + new Vector3(x, y, 0) * radius;
        }
    }

    [Resource(TargetController.HpBarPath)]
    static SceneObject HpBar()
    {
        var bar = new SceneObject("HPBarCircle");
        bar.Add(
            new MeshRenderer
            {
                Mesh = new Mesh(),
                SharedMaterial = Material.Transparent(),
                CastsShadow = false,
            }
        );
        bar.Add(new RadialHealthBar { emptyColor = new Color(0.05f, 0.08f, 0.1f, 0.45f) });
        bar.Add<HpBarCircle>();
        Backing
            .Value.ToObject("Backing", Material.Transparent(new Color(1f, 1f, 1f, 0.55f)))
            .SetParent(bar, keepWorldPose: false);
        return bar;
    }

    [Resource(RadiusTargetController.HighlightPath)]
    static SceneObject HitZone()
    {
        var ring = new SceneObject("HighlightHitZone") { LocalPosition = new Vector3(0, 0, -0.2f) };
        var renderer = ring.Add(
            new MeshRenderer
            {
                Mesh = new Mesh(),
                // Light added to the paint, so that the ring glows in its own colour rather than looking repainted.
                SharedMaterial = Material.Additive(new Color(1f, 0.92f, 0.6f, 0.9f)),
                CastsShadow = false,
            }
        );
        ring.Add(new HighlightHitZoneRadial { meshRenderer = renderer });
        return ring;
    }
}
