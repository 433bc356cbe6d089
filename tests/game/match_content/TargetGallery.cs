using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match.Targets;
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
            var view = LookFrom(look + new Vector3(-0.6f, 0.2f, -4.5f), at: look, fieldOfView: 40);
            // Up close, as the arrow's camera flies to a hit, the signs sized to read from the line are left out.
            foreach (var sign in target.GetAllInChildren<TextRenderer>(includeInactive: true))
                if (sign.Owner.Parent?.Get<RangeSign>() is not null)
                    view.LayerMask &= ~Layers.Mask(sign.Owner.Layer);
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

    /// <summary>
    /// The numbers of the animals' marked zones read from the shooting line, at the nearest and the furthest depths
    /// where the arenas stand animals, before the draw and at the composite bow's closest zoom: each stands over the
    /// smallest type, whole on the screen, and apart from the other.
    /// </summary>
    [IsolatedFact]
    public void TheZoneNumbersReadFromTheLine()
    {
        Scenes.Load("Bundles/arena_meadow/Meadow");
        var eye = new Vector3(0, 1.8f, 0);
        var faults = new List<string>();
        foreach (string name in (string[])["Wolf", "Deer", "Boar"])
        foreach (float depth in (float[])[8, 16, 30.5f])
        {
            var target = Catalog
                .Load<Template>("Prefabs/Targets/" + name)
                .Instantiate(new Vector3(0, 0.15f, depth), Quaternion.Identity);
            var labels = target.GetAllInChildren<TextRenderer>().Where(text => text.Owner.Name == "Points").ToList();
            Assert.Equal(2, labels.Count);
            foreach (float fieldOfView in (float[])[50, 36])
            {
                Step();
                Camera view = LookFrom(
                    eye,
                    target.Find("Mount/Board")!.Position + new Vector3(0, 0.6f, 0),
                    fieldOfView
                );
                Step();
                Step();
                if (depth == 16)
                    Screenshot($"zone-numbers-{name}-{fieldOfView:0}");
                string where = $"{name} at {depth} m, {fieldOfView}°";
                var areas = new List<Area>();
                foreach (var label in labels)
                {
                    float em = label.FontSize * label.CharacterSize / 10;
                    Vector3 top = view.WorldToViewport(label.Owner.ToWorldPoint(Vector3.Zero));
                    Vector3 foot = view.WorldToViewport(label.Owner.ToWorldPoint(new Vector3(0, -em, 0)));
                    float units = MathF.Abs(top.Y - foot.Y) * Display.Height;
                    if (units < Proof.SmallestType - 0.5f)
                        faults.Add($"{where}: the \"{label.Text}\" is {units:0} units high");
                    Vector2 least = -label.Anchor.ToAnchor() * label.Size;
                    var corners = new[] { least, least + label.Size }
                        .Select(corner => view.WorldToViewport(label.Owner.ToWorldPoint(new Vector3(corner, 0))))
                        .Select(corner => new Vector2(corner.X * Display.Width, corner.Y * Display.Height))
                        .ToList();
                    var area = Area.Between(Vector2.Min(corners[0], corners[1]), Vector2.Max(corners[0], corners[1]));
                    if (area.X < 0 || area.Y < 0 || area.Max.X > Display.Width || area.Max.Y > Display.Height)
                        faults.Add($"{where}: the \"{label.Text}\" leaves the screen");
                    areas.Add(area);
                }
                if (areas[0].Overlaps(areas[1]))
                    faults.Add($"{where}: the \"{labels[0].Text}\" and the \"{labels[1].Text}\" run into each other");
            }
            target.DestroyNow();
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
