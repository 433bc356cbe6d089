using Gameplay;
using Items;
using Quiverhall.Content.Match;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match.Arrow;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Match.Cameras;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

/// <summary>
/// Each bow in a set of each rarity, as the archer holds it in the meadow: at rest, at full draw and just after the
/// release; in its plainest and its finest set also its arrow in flight with the camera riding it, and at the hit; and
/// from the side, where its silhouette shows.
/// </summary>
public class BowGallery : ScreenTest
{
    static readonly string[][] Parts =
    [
        ["Riser:MainPart", "Broadheads:ArrowHead", "Sight:Sight", "Stabilizer:Stabilizer"],
        ["Longbow:MainPart", "Arrows:ArrowHead", "String:String", "Quiver:Quiver"],
        ["Shortbow:MainPart", "Darts:ArrowHead", "Limbs:Limbs", "Gloves:HandGloves"],
    ];

    // The field of view of each bow at rest and at full zoom, and the short bow's cant, as its round holds it.
    static readonly (float Braced, float Drawn)[] Views = [(50, 42), (50, 28), (55, 55)];

    /// <summary>The least length of string that the archer sees at every stage of a shot, in heights of the view.</summary>
    const float StringShown = 0.1f;

    [IsolatedTheory]
    [InlineData(0, "Fieldcraft", "Common")]
    [InlineData(0, "Bluewater", "Rare")]
    [InlineData(0, "Stormcaller", "Epic")]
    [InlineData(0, "Sunforged", "Legendary")]
    [InlineData(1, "Hedgerow", "Common")]
    [InlineData(1, "Riverreed", "Rare")]
    [InlineData(1, "Emberhollow", "Epic")]
    [InlineData(1, "Kingsyew", "Legendary")]
    [InlineData(2, "Kestrel", "Common")]
    [InlineData(2, "Saltwind", "Rare")]
    [InlineData(2, "Viper", "Epic")]
    [InlineData(2, "Phoenix", "Legendary")]
    public void AtRestDrawnReleasedInFlightAndAtTheHit(int bowIndex, string set, string rarity)
    {
        Bundle.Open("""{ "name": "parts", "folder": "Bundles/parts" }""");
        Scenes.Load("Bundles/arena_meadow/Meadow");
        Scenes.Load("Game");
        SceneObject boss = Catalog
            .Load<Template>("Prefabs/Targets/Boss")
            .Instantiate(new Vector3(-1.5f, 0.15f, 24), Quaternion.Identity);
        var (spawner, rig) = HoldThePlayersBow(bowIndex, set, rarity);
        var overlay = Scenes.FindObject("OverlayCamera")!;
        spawner.InstantiateBow(LoadoutOf(bowIndex, set, rarity), bowIndex, preregisteredUser: false);
        Assert.Single(rig.pullWristRotatePivot.Children, child => child.Get<ComponentReprezentation>() is not null);
        Assert.Single(rig.arrowEndTransform.Children);
        if (bowIndex == 2)
            Cant(spawner);
        Camera main = Camera.Main!;
        main.FieldOfView = Views[bowIndex].Braced;
        string name = $"bow-{set}{BowRigs.Names[bowIndex]}";
        Step();
        Vector3 braced = TipInBow(rig);
        Screenshot($"{name}-rest");
        Camera view = overlay.Require<Camera>();
        QuiverStaysBelowTheView(rig, view, name);
        var faults = new List<string>();
        faults.AddRange(BowWholeness.PiecesApart(rig.Root).Select(fault => $"at rest {fault}"));
        faults.AddRange(
            BowWholeness.StringFaults(rig, view, StringShown, braced: true).Select(fault => $"at rest {fault}")
        );

        Draw(spawner, rig, 1f);
        main.FieldOfView = Views[bowIndex].Drawn;
        Step();
        Vector3 drawn = TipInBow(rig);
        Assert.True(drawn.Z < braced.Z - 0.01f, $"The limbs of {name} do not flex: {braced} to {drawn}.");
        Screenshot($"{name}-drawn");
        QuiverStaysBelowTheView(rig, view, name);
        faults.AddRange(BowWholeness.PiecesApart(rig.Root).Select(fault => $"drawn {fault}"));
        faults.AddRange(BowWholeness.StringFaults(rig, view, StringShown).Select(fault => $"drawn {fault}"));

        Release(spawner, rig);
        for (int frame = 0; frame < 4; frame++)
            Step();
        Vector3 thrown = TipInBow(rig);
        Assert.True(thrown.Z > braced.Z + 0.005f, $"The limbs of {name} do not swing forward on release: {thrown}.");
        Screenshot($"{name}-released");
        faults.AddRange(BowWholeness.StringFaults(rig, view, StringShown).Select(fault => $"released {fault}"));
        Assert.True(faults.Count == 0, $"{name}:\n{string.Join('\n', faults)}");
        for (int frame = 0; frame < 40; frame++)
            Step();
        Assert.True(Vector3.Distance(TipInBow(rig), braced) < 0.002f, $"The limbs of {name} do not come to rest.");
        rig.arrowObjectNode.SetActive(true);
        Draw(spawner, rig, 0f);
        Step();

        if (rarity is not ("Common" or "Legendary"))
            return;
        overlay.Require<Camera>().Enabled = false;
        var controller = rig.arrowObjectNode.Require<ArrowController>();
        SceneObject arrow = Fly(rig, controller, to: new Vector3(-1.44f, 1.66f, 24.2f));
        Screenshot($"{name}-flight");

        Vector3 point = Hit(boss, arrow, controller);
        Vector3 middle = boss.Find("Mount/Board/Center")!.Position;
        // Where the bow's round zooms onto a hit, narrowed to the zoom's last field of view.
        var (look, end) = ArrowCameraController.ZoomFraming(ShippedMode(bowIndex), middle, point);
        LookFrom(end, at: look, fieldOfView: 30);
        Screenshot($"{name}-hit");

        // From the side the bow is seen as the menu's previews show it, without the archer's arms, which only the view
        // from behind the bow frames.
        Draw(spawner, rig, 0f);
        rig.leftHand.handObject.SetActive(false);
        rig.rightHand.handObject.SetActive(false);
        Step();
        Camera side = FromTheSide(rig);
        Screenshot($"{name}-side");
        faults.AddRange(BowWholeness.PiecesApart(rig.Root).Select(fault => $"from the side {fault}"));
        faults.AddRange(
            BowWholeness.StringFaults(rig, side, 3 * StringShown).Select(fault => $"from the side {fault}")
        );
        Assert.True(faults.Count == 0, $"{name}:\n{string.Join('\n', faults)}");
    }

    /// <summary>
    /// The match scene's own archer, holding a bow of a set before the view as a round holds it, drawn over the scene by
    /// the overlay camera; the other archer's rig, which waits for a bow that only a match gives it, is put away.
    /// </summary>
    internal static (BowSpawner Spawner, BowReferences Rig) HoldThePlayersBow(int bowIndex, string set, string rarity)
    {
        BowController bow = Scenes.FindObject("PlayerBow")!.Require<BowController>();
        // Bare, the other archer's rig is a pair of floating arms.
        Scenes.FindObject("OpponentBow")!.SetActive(false);
        bow.Owner.SetParent(Scenes.FindObject("OverlayCamera")!, keepWorldPose: false);
        BowReferences rig = bow.bowReferences;
        BowSpawner spawner = bow.bowSpawner;
        spawner.bowReferences ??= rig;
        // No round is played: the bow stands as outside one.
        spawner.selectedGameModes ??= new GameModesList([]);
        // The round would hold the arrow where its state puts it; here the gallery draws it.
        bow.Enabled = false;
        spawner.InstantiateBow(LoadoutOf(bowIndex, set, rarity), bowIndex, preregisteredUser: false);
        return (spawner, rig);
    }

    static OwnedComponent[][] LoadoutOf(int bowIndex, string set, string rarity)
    {
        OwnedComponent[][] loadout =
        [
            [],
            [],
            [],
        ];
        loadout[bowIndex] =
        [
            .. Parts[bowIndex]
                .Select(part => part.Split(':'))
                .Select(fields => Loadouts.Part(set + fields[0], fields[1], rarity)),
        ];
        return loadout;
    }

    /// <summary>The bow framed whole from its right, a little ahead and above, its whole height in the view.</summary>
    static Camera FromTheSide(BowReferences rig)
    {
        var pieces = rig.pullWristRotatePivot.GetAllInChildren<MeshRenderer>().Select(piece => piece.Bounds).ToList();
        Bounds bow = pieces.Aggregate((all, piece) => all.Including(piece));
        float distance = 0.62f * bow.Size.Y / MathF.Tan(25f * MathF.PI / 180f);
        Vector3 from = bow.Center + Vector3.Normalize(new Vector3(1f, 0.08f, 0.2f)) * distance;
        return LookFrom(from, at: bow.Center, fieldOfView: 50);
    }

    /// <summary>
    /// The long bow's quiver rides low on the limb, out of the archer's view, where its top would stand at the screen's
    /// bottom edge as a block cut in half.
    /// </summary>
    static void QuiverStaysBelowTheView(BowReferences rig, Camera overlay, string name)
    {
        SceneObject? quiver = rig
            .pullWristRotatePivot.Subtree()
            .FirstOrDefault(node => node.Get<ComponentReprezentation>()?.componentData?.Type == "Quiver");
        if (quiver is null)
            return;
        var (_, high) = PreviewFraming.Extent(overlay, quiver.GetAllInChildren<MeshRenderer>());
        Assert.True(high.Y < 0, $"The quiver of {name} reaches {high.Y:0.000} of the screen's height.");
    }

    /// <summary>The short bow is held canted, where its round's tuning puts it.</summary>
    static void Cant(BowSpawner spawner)
    {
        SceneObject model = spawner.instBow!.Owner;
        model.LocalPosition = new Vector3(-0.1f, -0.08f, 0);
        model.LocalEulerAngles = new Vector3(0, 0, -12f);
        spawner.AdjustPositionsOfParts(2);
    }

    /// <summary>Draws the string as a round does: the arrow back along itself, the hand with it.</summary>
    internal static void Draw(BowSpawner spawner, BowReferences rig, float pulled)
    {
        SceneObject arrow = rig.arrowObjectNode;
        Vector3 rest = spawner.arrowObjectDefaultPosition;
        arrow.LocalPosition = rest;
        Vector3 end = arrow.Parent!.ToLocalPoint(rig.arrowEndTransform.Position);
        Vector3 back = Vector3.Normalize(arrow.LocalPosition - end);
        arrow.LocalPosition = rest - back * 0.3f * pulled;
        rig.rightHand.handObject.LocalPosition = arrow.LocalPosition;
    }

    /// <summary>Looses the string as a shot does: the nocked arrow is gone and the string comes back to the brace at once.</summary>
    static void Release(BowSpawner spawner, BowReferences rig)
    {
        rig.arrowObjectNode.SetActive(false);
        Draw(spawner, rig, 0f);
    }

    static Vector3 TipInBow(BowReferences rig)
    {
        SceneObject model = rig.pullWristRotatePivot.Children.First(child =>
            child.Get<ComponentReprezentation>() is not null
        );
        SceneObject tip = model.Subtree().First(node => node.Name == BowString.Top && node.IsActiveInScene);
        return model.ToLocalPoint(tip.Position);
    }

    /// <summary>The first of the shipped bow modes that the bow plays, with what the zoom onto its hits reads.</summary>
    static BowMode ShippedMode(int bowIndex)
    {
        using var document = System.Text.Json.JsonDocument.Parse(Catalog.Find<string>("Core/config")!);
        var row = document
            .RootElement.GetProperty("BowModesConfig")
            .GetProperty("modes")
            .EnumerateArray()
            .First(mode => mode.GetProperty("BowIndex").GetInt32() == bowIndex);
        return new BowMode
        {
            BowIndex = bowIndex,
            focusOnArrow = row.TryGetProperty("focusOnArrow", out var focus) && focus.GetBoolean(),
        };
    }

    /// <summary>A copy of the nocked arrow on its way down the range, its trail behind it and the camera riding it.</summary>
    SceneObject Fly(BowReferences rig, ArrowController controller, Vector3 to)
    {
        SceneObject arrow = rig.arrowEndTransform.Children[0].Copy();
        arrow.SetLayerOfSubtree(0);
        controller.arrowTrailParticlePrefab!.Instantiate(arrow);
        Vector3 from = rig.arrowObjectNode.Position;
        Vector3 at = from;
        for (int frame = 0; frame <= 24; frame++)
        {
            float share = frame / 40f;
            at = Vector3.Lerp(from, to, share) + new Vector3(0, 0.9f * share * (1 - share), 0);
            arrow.Position = at;
            arrow.LookAt(at + (to - from));
            Step();
        }
        LookFrom(at + new Vector3(0.08f, 0.2f, -1.5f), at: at + new Vector3(0, 0.05f, 4f), fieldOfView: 45);
        return arrow;
    }

    /// <summary>The arrow sinks into the red: the board takes it and rocks, the straw flies and the ring lights.</summary>
    Vector3 Hit(SceneObject boss, SceneObject arrow, ArrowController controller)
    {
        var board = boss.Find("Mount/Board")!.Require<RadiusTargetController>();
        // A round builds its targets for play, which gives the board its ring.
        board.Initialize();
        Vector3 middle = boss.Find("Mount/Board/Center")!.Position;
        Vector3 point = middle + new Vector3(0.15f, 0.12f, 0);
        arrow.Position = point + new Vector3(0, 0, 0.12f);
        arrow.LookAt(arrow.Position + new Vector3(0.02f, -0.03f, 1f));
        foreach (var trail in arrow.Subtree().Where(node => node.Name == "Trail").ToList())
            trail.DestroyNow();
        board.PutObjectOnTarget(arrow);
        controller.arrowHitDecayParticlePrefab!.Instantiate(point - new Vector3(0, 0, 0.01f), Quaternion.Identity);
        board.HighlightHit([new TargetHitData { points = 7, targetID = 1 }, 1]);
        for (int frame = 0; frame < 8; frame++)
            Step();
        return point;
    }
}
