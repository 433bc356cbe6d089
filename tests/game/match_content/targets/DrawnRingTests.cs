using System.Globalization;
using Gameplay;
using Keystane;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match.Arrow;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Game.Tests.Match.Presentation;

namespace Quiverhall.Game.Tests.Match;

/// <summary>
/// What a shot announces is what the painted face shows where its arrow goes in: on the shipped targets of each bow,
/// through the real release and flight, the ring under the arrow's shaft on the drawn face, not the scoring zones, is
/// compared with the announced score.
/// </summary>
public class DrawnRingTests() : MatchWindowsTest(alone: false)
{
    public static TheoryData<string, string, int> Bows =>
        new()
        {
            // The long bow's third turn counts double.
            { "LongBow", "Boss", 2 },
            { "LongBow", "Boss", 0 },
            { "ParallelShortBow", "Popper", 0 },
            { "TieBreakerLongBow", "Pinboss", 0 },
        };

    [IsolatedTheory]
    [MemberData(nameof(Bows))]
    public void TheAnnouncedScoreIsTheRingDrawnWhereTheArrowGoesIn(string bow, string template, int turn)
    {
        var rig = new MatchRig();
        ArrowAnimationConfig.Instance = new ArrowAnimationConfig();
        GameStateData.windValue = 0;
        var row = BowModesConfig.Instance.GetGameMode(bow)!;
        BaseGameMode round = bow switch
        {
            "LongBow" => new LongBowGameMode(),
            "ParallelShortBow" => new ParallelShortBowGameMode(),
            _ => new TieBreakerLongBowGameMode(),
        };
        round.whosTurn = WhosTurn.Player;
        round.whosStartedGame = WhosTurn.Player;
        round.currentFullTurn = turn;
        rig.Plays(round, row);
        MatchRig.BeganAMomentAgo();
        var player = rig.Player.Bow;
        player.bowReferences.arrowObjectNode.Add<ArrowController>();
        Vector3 eye = rig.References.CameraController.MainCamera.Owner.Position;
        int multiplier = Math.Max(1, (int)row.GetCombackMultiplier(turn));

        var (board, drawn) = Target(template, new Vector3(eye.X, 0, bow == "ParallelShortBow" ? 11 : 26));
        var announced = new List<string>();
        board.PointsScored += announced.Add;
        var aiming = Assert.IsType<PlayerBowStateHandler>(player.stateHandler).aimingHandler;
        Vector3 middle = board.TargetCenter.Position;
        float radius = board.Owner.GetInChildren<RadiusTargetCollider>(includeInactive: true)!.FaceRadius;
        var faults = new List<string>();
        int shots = 0;
        // Just inside and just outside ring edges all round the face, where a mismatch would show first.
        for (int ring = 1; ring <= 10; ring++)
            foreach (float side in (float[])[-0.3f, 0.3f])
            {
                float angle = (ring * 37 + (side > 0 ? 180 : 0)) * MathF.PI / 180;
                float from = (ring - 0.5f + side) * radius / 10;
                Vector3 aim = middle + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * from;
                announced.Clear();
                Vector3 direction = Vector3.Normalize(aim - eye);
                TargetHitData record = aiming.CalculateTarget(eye + direction, eye, direction);
                if (record.targetID != board.targetID)
                    continue;
                // Each shot is the player's, in the same turn, with the next arrow nocked as the bow's reload does.
                (round.whosTurn, round.currentFullTurn) = (WhosTurn.Player, turn);
                GameStateData.CurrentGameState = GameState.Enabled;
                player.bowReferences.arrowObjectNode.SetActive(true);
                player.SetBowState(BowState.Release);
                player.ShootArrow(record);
                shots++;
                var arrow = Scenes.FindAll<ArrowController>().Single(arrow => arrow.flying);
                RunUntil(() => !arrow.flying, limit: 5);
                if (drawn.Under(arrow.Owner.Position, arrow.Owner.Forward) is not { } face)
                {
                    faults.Add($"The arrow aimed at {from:0.000} m from the middle went into no painted ring.");
                    continue;
                }
                string said = Assert.Single(announced);
                int points = said == "Miss!" ? 0 : int.Parse(said, CultureInfo.InvariantCulture);
                if (template == "Pinboss")
                {
                    // The tie-break tells the distance from the middle, in millimetres.
                    float millimetres = float.Parse(said, CultureInfo.InvariantCulture);
                    if (MathF.Abs(millimetres - face.FromMiddle * 1000) > 2)
                        faults.Add(
                            $"\"{said}\" mm was announced for an arrow drawn {face.FromMiddle * 1000:0} mm out."
                        );
                }
                else if (!face.Rings.Contains(points / multiplier))
                    faults.Add(
                        $"\"{said}\" was announced for an arrow drawn in the {face.Colour} ring worth "
                            + $"{string.Join(" or ", face.Rings)} at {face.FromMiddle:0.000} m from the middle."
                    );
                Run(1.2f);
            }
        // Aims that miss the board are passed over, but most of the twenty must reach it for the check to say anything.
        Assert.True(shots >= 15, $"Only {shots} of the twenty aims reached the face.");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The shipped target standing on the range as the only one, up and taking hits, and its painted face.</summary>
    static (TargetController Board, DrawnFace Face) Target(string template, Vector3 at)
    {
        var holder = SceneObject.Spawn("holder");
        var manager = SceneObject.Spawn("targets").Add(new TargetsManager { targetsHolder = holder });
        var root = Catalog.Load<Template>("Prefabs/Targets/" + template).Instantiate(at, Quaternion.Identity);
        root.SetParent(holder);
        var board = root.GetInChildren<TargetController>()!;
        board.targetID = 4;
        // A short bow's target stays up for a while, as its set gives it; the test's shots come well within it.
        board.shortBowLastingTime = 1000;
        // Standing as it was built, the pose of a target that is up, rather than following a set's clock.
        var movement = root.GetInChildren<TargetMoveController>()!;
        movement.currentAnimationType = TARGET_ANIMATION_TYPE.ACTIVE;
        movement.Enabled = false;
        manager.GetTargetsProvider().Initialize(manager, [board]);
        var model = board.Owner.Children.First(child => child.Name == "Model");
        return (board, new DrawnFace(model));
    }

    /// <summary>Where an arrow's shaft goes into a drawn face: its paint, the rings of that paint, and how far out.</summary>
    sealed record Entry(string Colour, int[] Rings, float FromMiddle);

    /// <summary>
    /// A boss's face as it is drawn: the triangles of its mesh, each of one colour, in rings round the face's middle.
    /// </summary>
    sealed class DrawnFace(SceneObject model)
    {
        static readonly (string Name, Color Colour)[] Paints =
        [
            ("gold", Color.Hex(0xFFC928)),
            ("red", Color.Hex(0xE23A2E)),
            ("blue", Color.Hex(0x2E8BE0)),
            ("black", Color.Hex(0x26282C)),
            ("white", Color.Hex(0xF6F1E6)),
            ("line", Color.Hex(0x3A3026)),
        ];

        readonly Mesh mesh = model.Require<MeshRenderer>().Mesh!;

        /// <summary>The first painted triangle that the shaft meets from the shooter's side, in the model's own space.</summary>
        public Entry? Under(Vector3 tip, Vector3 forward)
        {
            Matrix4x4.Invert(model.WorldMatrix, out var toModel);
            Vector3 origin = Vector3.Transform(tip - forward * 2f, toModel);
            Vector3 along = Vector3.Normalize(Vector3.TransformNormal(forward, toModel));
            var vertices = mesh.Vertices;
            var indices = mesh.Indices;
            (float Distance, int First)? nearest = null;
            for (int i = 0; i + 2 < indices.Length; i += 3)
            {
                var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
                // Only the flat paint of the face, not the straw of the drum round it.
                if (MathF.Abs(a.Position.Z) > 0.02f || Paint(a.Color) is null)
                    continue;
                if (
                    Hit(origin, along, a.Position, b.Position, c.Position) is { } t
                    && (nearest is null || t < nearest.Value.Distance)
                )
                    nearest = (t, i);
            }
            if (nearest is not { } found)
                return null;
            var corners = new[]
            {
                vertices[indices[found.First]],
                vertices[indices[found.First + 1]],
                vertices[indices[found.First + 2]],
            };
            Vector3 point = origin + along * found.Distance;
            float fromMiddle = new Vector2(point.X, point.Y).Length();
            string colour = Paint(corners[0].Color)!;
            // The ring a triangle paints runs between two radii, which its corners lie on; a line between two rings
            // belongs to both.
            float step = Radius / 10;
            float inner = corners.Min(corner => new Vector2(corner.Position.X, corner.Position.Y).Length());
            float outer = corners.Max(corner => new Vector2(corner.Position.X, corner.Position.Y).Length());
            int[] rings =
                colour == "line"
                    ? [10 - (int)MathF.Round(outer / step) + 1, 10 - (int)MathF.Round(outer / step)]
                    : [10 - (int)MathF.Round(inner / step)];
            return new Entry(colour, rings, fromMiddle);
        }

        /// <summary>The face's radius, as far as its paint reaches.</summary>
        float Radius => field > 0 ? field : field = MaxRadius();

        float MaxRadius()
        {
            float most = 0;
            foreach (var vertex in mesh.Vertices)
                if (MathF.Abs(vertex.Position.Z) <= 0.02f && Paint(vertex.Color) is { } paint && paint != "line")
                    most = MathF.Max(most, new Vector2(vertex.Position.X, vertex.Position.Y).Length());
            return most / MathF.Cos(MathF.PI / 48);
        }

        /// <summary>The name of the paint that a corner's colour is a shade of; none for the straw and the rope.</summary>
        static string? Paint(Color colour)
        {
            var (name, paint) = Paints.MinBy(p => Distance(p.Colour, colour));
            return Distance(paint, colour) < 0.12f ? name : null;
        }

        static float Distance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

        static float? Hit(Vector3 origin, Vector3 along, Vector3 a, Vector3 b, Vector3 c)
        {
            Vector3 ab = b - a,
                ac = c - a;
            Vector3 p = Vector3.Cross(along, ac);
            float det = Vector3.Dot(ab, p);
            if (MathF.Abs(det) < 1e-9f)
                return null;
            Vector3 s = origin - a;
            float u = Vector3.Dot(s, p) / det;
            if (u < 0 || u > 1)
                return null;
            Vector3 q = Vector3.Cross(s, ab);
            float v = Vector3.Dot(along, q) / det;
            if (v < 0 || u + v > 1)
                return null;
            float t = Vector3.Dot(ac, q) / det;
            return t > 0 ? t : null;
        }
    }
}
