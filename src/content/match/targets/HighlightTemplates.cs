using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Content.Match;

/// <summary>The rings that the targets make for themselves: the draining show-time bar and the scored-zone flash.</summary>
static class HighlightTemplates
{
    // A dark band behind the ring, so that it reads against sky and grass alike; it leaves the face inside it clear. Every
    // target that shows its bar shares the one mesh, which is never changed.
    static readonly Lazy<Mesh> Backing = new(() =>
        new ModelBuilder()
            .Paint(new Color(0.04f, 0.1f, 0.14f, 1f), 0f)
            .Ring(new Vector3(0, 0, 0.02f), 0.78f, 1.08f, 40)
            .Build()
    );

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
