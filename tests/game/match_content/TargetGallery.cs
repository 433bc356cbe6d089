using Quiverhall.Engine.Graphics;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

/// <summary>Each target close up, as the zoomed bow sees it in the meadow.</summary>
public class TargetGallery : ScreenTest
{
    [IsolatedFact]
    public void EveryTargetReadsAtOnce()
    {
        Scenes.Load("Bundles/arena_meadow/Meadow");
        (string Name, float Height)[] targets =
        [
            ("Boss", 1.4f),
            ("Pinboss", 1.4f),
            ("Shield", 1.4f),
            ("Popper", 1.4f),
            ("Deer", 1f),
            ("Boar", 0.6f),
            ("Wolf", 0.7f),
        ];
        for (int i = 0; i < targets.Length; i++)
        {
            var (name, height) = targets[i];
            // Each in the lane, where the rounds stand their targets, clear of the distance boards along the range's sides.
            var at = new Vector3(0f, 0.15f, 20f + i * 3f);
            SceneObject target = Catalog.Load<Template>("Prefabs/Targets/" + name).Instantiate(at, Quaternion.Identity);
            Step();
            // Across, the view centres on the whole figure, which for an animal reaches from its tail to its head.
            float middle = target
                .GetAllInChildren<MeshRenderer>()
                .Select(piece => piece.Bounds)
                .Aggregate((all, piece) => all.Including(piece))
                .Center.X;
            var look = new Vector3(middle, at.Y + height, at.Z);
            LookFrom(look + new Vector3(-0.6f, 0.2f, -4.5f), at: look, fieldOfView: 40);
            Screenshot($"target-{name}");
            if (name == "Boss")
            {
                target.Find("Mount/Board/Cross")!.SetActive(true);
                Step();
                Screenshot("target-Boss-forbidden");
                target.Find("Mount/Board/Cross")!.SetActive(false);
            }
            // Left standing, it would stand in the view of the next one, which stands behind it.
            target.DestroyNow();
        }
    }
}
