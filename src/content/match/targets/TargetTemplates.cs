using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Physics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Content.Match;

/// <summary>
/// The targets a set can spawn, by name under "Prefabs/Targets/". Each carries the element on its root, the movement
/// on its mount, and below that the board with the colliders of its zones.
/// </summary>
static class TargetTemplates
{
    /// <summary>The long-bow boss: ten rings on a 1.6 m face.</summary>
    public const string Boss = "Boss";

    /// <summary>The tie-break boss, scored in millimetres from its middle.</summary>
    public const string Pinboss = "Pinboss";

    /// <summary>The small boss that pops up on a post in short-bow rounds, with a draining ring.</summary>
    public const string Popper = "Popper";

    /// <summary>The skill-shot shield, whose few rings follow the event's configuration.</summary>
    public const string Shield = "Shield";

    public const float BossRadius = 0.8f;
    public const float PopperRadius = 0.36f;
    public const float EaselBar = 0.62f;
    const float PopperPost = 1.05f;

    /// <summary>
    /// Builds the models that the targets share, while the match loads, so that the round that first sets up a kind
    /// of target need not.
    /// </summary>
    public static void BuildModels()
    {
        BossModels.Boss(BossRadius);
        BossModels.Boss(PopperRadius);
        BossModels.Shield(BossRadius, ShieldFactors);
        for (int ring = 0; ring < ShieldFactors.Length; ring++)
        {
            BossModels.ShieldDisc(ShieldFactors[ring] * BossRadius, ring);
            BossModels.ShieldEdge(ShieldFactors[ring] * BossRadius);
        }
        BossModels.Easel(EaselBar, BossRadius);
        BossModels.Post(PopperPost);
        BossModels.ForbiddenCross();
        _ = PlaqueModel;
        foreach (AnimalModels.Kind kind in AnimalModels.All)
            AnimalModels.Figure(kind);
    }

    [ResourceSet]
    static void Register()
    {
        Catalog.Add<Template>(
            TargetElement.TemplateFolder + Boss,
            () => new Template(() => RoundTarget(Boss, RadiusTargetCollider.Mode.Standard))
        );
        Catalog.Add<Template>(
            TargetElement.TemplateFolder + Pinboss,
            () => new Template(() => RoundTarget(Pinboss, RadiusTargetCollider.Mode.DistanceFromMiddle))
        );
        Catalog.Add<Template>(TargetElement.TemplateFolder + Popper, () => new Template(PopUpTarget));
        Catalog.Add<Template>(
            TargetElement.TemplateFolder + Shield,
            () => new Template(() => RoundTarget(Shield, RadiusTargetCollider.Mode.IrregularZonesStandard))
        );
        foreach (AnimalModels.Kind kind in AnimalModels.All)
            Catalog.Add<Template>(
                TargetElement.TemplateFolder + kind.Name,
                () => new Template(() => AnimalTarget(kind))
            );
    }

    static SceneObject RoundTarget(string name, RadiusTargetCollider.Mode mode)
    {
        float radius = BossRadius;
        var hinge = new Vector3(0, EaselBar, 0.1f);
        var root = new SceneObject(name);
        Vector3 middle = new(0, radius + 0.04f, -0.02f);
        Mesh face = name == Shield ? BossModels.Shield(radius, ShieldFactors) : BossModels.Boss(radius);
        var (mount, board) = Board<RadiusTargetController>(
            root,
            hinge,
            face,
            middle,
            MainMovement: TargetMotions.Stand(hinge)
        );
        // The easel and its plaque stand and fall with the board, so that a range shows no empty stands in front of
        // the boss that is up.
        var easel = BossModels.Easel(EaselBar, radius).ToObject("Easel");
        easel.SetParent(board, keepWorldPose: false);
        easel.LocalPosition = -hinge;
        RadiusTargetCollider collider = Face(board, middle, radius, mode);
        if (name == Shield)
            ShieldRings(board, middle, radius, collider);
        board.Get<RadiusTargetController>()!.linerRendererMaterial = Material.Unlit(Color.Hex(0xFFE14A));
        Finish(root, mount, board, hinge + middle, radius);
        DistancePlaque(board, hinge, radius);
        MultiplierSign(board, middle, radius);
        return root;
    }

    /// <summary>The rings of the shield at rest, as shares of its radius; the event's configuration rescales them.</summary>
    static readonly float[] ShieldFactors = RiggedShieldController.basicZonesFactors;

    static void ShieldRings(SceneObject board, Vector3 middle, float radius, RadiusTargetCollider collider)
    {
        // Five for the innermost ring, one less for each ring out, and one for the rest of the face.
        collider.maxPoints = 5;
        collider.zoneAmount = 5;
        collider.irregularZonesFactors = [.. ShieldFactors];
        List<SceneObject> insides = [];
        List<SceneObject> outsides = [];
        for (int ring = 0; ring < ShieldFactors.Length; ring++)
        {
            // Smaller rings lie a little nearer the shooter, so that each covers the one round it.
            var at = middle + new Vector3(0, 0, -0.006f - 0.003f * (ShieldFactors.Length - ring));
            var disc = BossModels.ShieldDisc(ShieldFactors[ring] * radius, ring).ToObject($"Inside{ring}");
            disc.SetParent(board, keepWorldPose: false);
            disc.LocalPosition = at;
            insides.Add(disc);
            var edge = BossModels.ShieldEdge(ShieldFactors[ring] * radius).ToObject($"Outside{ring}");
            edge.SetParent(board, keepWorldPose: false);
            edge.LocalPosition = at + new Vector3(0, 0, -0.001f);
            outsides.Add(edge);
        }
        board.Add(
            new RiggedShieldController
            {
                radiusTargetCollider = collider,
                insides = [.. insides],
                outsides = [.. outsides],
            }
        );
    }

    static SceneObject PopUpTarget()
    {
        float radius = PopperRadius;
        var hinge = new Vector3(0, PopperPost, 0.02f);
        var root = new SceneObject(Popper);
        BossModels.Post(PopperPost).ToObject("Post").SetParent(root, keepWorldPose: false);
        Vector3 middle = new(0, radius + 0.02f, -0.02f);
        var (mount, board) = Board<RadiusTargetController>(
            root,
            hinge,
            BossModels.Boss(radius),
            middle,
            TargetMotions.Stand(hinge, 60f)
        );
        Face(board, middle, radius, RadiusTargetCollider.Mode.Standard);
        // A pop-up that was hit drops soon: in the rounds it stands in no view zooms onto it, and its going down is
        // what tells the archers, who shoot side by side, that it is taken.
        mount.Require<TargetMoveController>().closeHitAnimation = TargetMotions.FallAfterHit(TargetMotions.QuickFall);
        var target = board.Get<RadiusTargetController>()!;
        target.repeatable = true;
        target.repeatTimes = -1;
        // The draining ring hugs the face's rim, a little nearer the shooter, so that it reads as the target's own: its
        // inner edge, at 0.8 of the ring's own unit, lies just outside the face.
        target.hpBarPosition = middle + new Vector3(0, 0, -0.03f);
        target.hpBarScale = new Vector3(radius * 1.04f / 0.8f);
        Finish(root, mount, board, hinge + middle, radius);
        return root;
    }

    static SceneObject AnimalTarget(AnimalModels.Kind kind)
    {
        var root = new SceneObject(kind.Name);
        var hinge = new Vector3(0, 0.08f, 0f);
        var (mount, board) = Board<AnimalTargetController>(
            root,
            hinge,
            AnimalModels.Figure(kind),
            Vector3.Zero,
            TargetMotions.Walk(hinge, speed: 1.1f, seconds: 8f),
            close: TargetMotions.FallWhereItIs(sink: AnimalModels.SinkWhenDown)
        );
        var movement = mount.Require<TargetMoveController>();
        movement.openAnimation = TargetMotions.Rise(hinge, sink: AnimalModels.SinkWhenDown);
        movement.reverseAnimations = true;
        movement.looped = true;
        movement.closeHitAnimation = TargetMotions.FallAfterHit(
            TargetMotions.AfterTheHeldZoom,
            sink: AnimalModels.SinkWhenDown
        );
        var heart = new Vector3(kind.Heart, AnimalModels.Front);
        foreach (AnimalModels.Part part in kind.Parts)
            BodyPart(board, part, kind.KillRadius);
        var controller = board.Require<AnimalTargetController>();
        controller.TargetCenter.LocalPosition = heart;
        controller.AITargetPoints =
        [
            Marker(board, "AimHeart", heart),
            Marker(board, "AimHead", kind.Parts.First(p => p.Name == "Head").Middle with { Z = AnimalModels.Front }),
        ];
        Finish(root, mount, board, hinge + heart, 0.6f);
        return root;
    }

    /// <summary>The element, mount and board of a target; the board holds the model and is what shows and hides.</summary>
    static (SceneObject Mount, SceneObject Board) Board<T>(
        SceneObject root,
        Vector3 hinge,
        Mesh model,
        Vector3 middle,
        TargetAnimation MainMovement,
        TargetAnimation? close = null
    )
        where T : TargetController
    {
        var mount = SceneObject.Spawn("Mount", root);
        mount.LocalPosition = hinge;
        var board = SceneObject.Spawn("Board", mount);
        // The model is centred on its face, which must lie where the colliders score it.
        var shape = model.ToObject("Model");
        shape.SetParent(board, keepWorldPose: false);
        shape.LocalPosition = middle;
        board.Add<BoardRock>();
        var center = Marker(board, "Center", middle);
        var controller = board.Add(Create<T>(center, board));
        var movement = mount.Add(
            new TargetMoveController
            {
                openAnimation = TargetMotions.Rise(hinge),
                closeAnimation = close ?? TargetMotions.Fall(hinge),
                closeHitAnimation = TargetMotions.FallAfterHit(TargetMotions.AfterTheZoom),
                animations = [MainMovement],
                hideTarget = true,
                targetController = controller,
            }
        );
        controller.targetMoveController = movement;
        if (controller.AITargetPoints.Count == 0)
            controller.AITargetPoints = [center];
        return (mount, board);
    }

    static T Create<T>(SceneObject center, SceneObject board)
        where T : TargetController =>
        typeof(T) == typeof(AnimalTargetController)
            ? (T)(TargetController)new AnimalTargetController { TargetCenter = center, MainWholeTarget = board }
            : (T)(TargetController)new RadiusTargetController { TargetCenter = center, MainWholeTarget = board };

    static SceneObject Marker(SceneObject parent, string name, Vector3 at)
    {
        var marker = SceneObject.Spawn(name, parent);
        marker.LocalPosition = at;
        return marker;
    }

    /// <summary>The scoring face, in a holder scaled so that its edge lies at 10, as the ring highlight expects.</summary>
    static RadiusTargetCollider Face(SceneObject board, Vector3 middle, float radius, RadiusTargetCollider.Mode mode)
    {
        var holder = SceneObject.Spawn("CollidersHolder", board);
        holder.LocalPosition = middle;
        holder.LocalScale = new Vector3(radius / 10f);
        var face = SceneObject.Spawn("Face", holder);
        var size = SceneObject.Spawn("Size", face);
        size.LocalScale = new Vector3(20f, 20f, 1f);
        face.Add(new MeshCollider { Mesh = FaceCollider });
        return face.Add(new RadiusTargetCollider { sizeCube = size, mode = mode });
    }

    // The drum's front and sides, a little wider than the scoring face so that its rim holds arrows.
    static readonly Mesh FaceCollider = new ModelBuilder()
        .Cylinder(new Vector3(0, 0, -0.05f), new Vector3(0, 0, BossModels.Depth * 10f / BossRadius), 10.2f, sides: 20)
        .Build();

    static void BodyPart(SceneObject board, AnimalModels.Part part, float killRadius)
    {
        var zone = SceneObject.Spawn(part.Name, board);
        zone.LocalPosition = part.Middle;
        if (part.Round)
            zone.Add(new SphereCollider { Radius = part.Size.X / 2 });
        else
            zone.Add(new BoxCollider { Size = part.Size });
        var collider = zone.Add(new AnimalTargetCollider { points = part.Points });
        if (part.Name is "Heart" or "Head")
            collider.pointsLabels = [ZoneNumber(zone, part, killRadius)];
    }

    /// <summary>
    /// The number of a marked zone, as a tag that stands over the figure above its zone: the heart's in the heart's
    /// gold over the back, the head's light over the head, each in a dark outline. Zones a few centimetres across would
    /// hold no number that reads from the line, so the tag keeps one size on the screen, over 30 units, wherever the
    /// animal stands and however far the bow zooms; the arrow's camera, flying up to the hit, leaves it out.
    /// </summary>
    static TextRenderer ZoneNumber(SceneObject zone, AnimalModels.Part part, float killRadius)
    {
        bool head = part.Name == "Head";
        var tag = SceneObject.Spawn("PointsTag", zone);
        // The heart's stands on the back, clear of the red ring round it, and the head's over the head's crown; far
        // down the range, where the tags stand wider than the gap between the zones, the heart's grows towards the tail
        // and the head's towards the muzzle, so that they never meet.
        float rise = head ? part.Size.Y / 2 + 0.03f : killRadius + 0.04f;
        tag.LocalPosition = new Vector3(head ? 0.08f : -0.06f, rise, AnimalModels.Front - 0.02f);
        tag.Add(new RangeSign { fullSizeDepth = ZoneNumberDepth });
        var label = SceneObject.Spawn("Points", tag);
        label.Layer = RangeSignLayer;
        var text = label.Add(
            new TextRenderer
            {
                Text = part.Points.ToString("N0", Device.Culture),
                FontSize = 40,
                // At the full-size depth, in the view before the draw, the type stands 40 of the screen's 1,920 units.
                CharacterSize = 40f / 1920f * 2 * ZoneNumberDepth * MathF.Tan(25f * MathF.PI / 180f) * 10 / 40,
                Style = FontStyle.Bold,
                Color = head ? Palette.Paper : Woods.Gold,
                Outline = new TextOutline(Palette.Line, 0.12f),
                Anchor = head ? Alignment.BottomRight : Alignment.BottomLeft,
            }
        );
        // A tag over a far figure stands taller than its back, and nothing of the range hides it.
        text.Material.IsOnTop = true;
        return text;
    }

    /// <summary>The depth at which a zone's number has the size that it is made with.</summary>
    const float ZoneNumberDepth = 10f;

    /// <summary>
    /// The shadow and the decorations' parent that every target has on its root, and the cross on its board: the
    /// cross rises, falls and hides with the board, so a target that is not up never shows one.
    /// </summary>
    static void Finish(SceneObject root, SceneObject mount, SceneObject board, Vector3 middle, float radius)
    {
        var attachments = SceneObject.Spawn("Attachements", root);
        var cross = BossModels.ForbiddenCross().ToObject("Cross", Material.Unlit());
        cross.SetParent(board, keepWorldPose: false);
        cross.LocalPosition = middle - mount.LocalPosition + new Vector3(0, 0, -0.25f);
        cross.LocalScale = new Vector3(0.3f * radius / 0.8f);
        cross.SetActive(false);
        var shadow = SceneObject.Spawn("Shadow", root);
        shadow.LocalPosition = new Vector3(0, 2.5f, middle.Z);
        shadow.LocalEulerAngles = new Vector3(90, 0, 0);
        shadow.Add(new ShadowProjector { OrthographicSize = radius * 1.1f, Far = 3f });
        shadow.Add(new TargetsShadowAdjuster { parentTransform = mount, finalAspectRatio = radius * 1.1f });
        root.Add(
            new TargetElement
            {
                targetMoveController = mount.Require<TargetMoveController>(),
                targetController = board.Require<TargetController>(),
                AttachementsParent = attachments,
                crossGameObject = cross,
            }
        );
    }

    /// <summary>
    /// The layer of the signs that are read from the shooting line, which the arrow's camera, flying up to a face and
    /// zooming onto its hit, leaves out: from there a sign sized for the range would fill the view.
    /// </summary>
    public const int RangeSignLayer = 10;

    /// <summary>
    /// The widest that the multiplier sign's words stand, in radii of the face: the duel's two lanes stand five radii
    /// apart, and two signs side by side keep a gap between them.
    /// </summary>
    public const float FullFormRoom = 4.2f;

    /// <summary>
    /// The turn's score multiplier, in gold letters over the face, when the turn counts more than once: above its own
    /// board, clear of the distance plaque at the easel's foot and of the bow, the glove and the nocked arrow, which
    /// come in from the lower left and point at the face's foot. It keeps one size on the screen, so that far down the
    /// range its words would stand wider than the gap between the lanes and run into the other lane's sign: there it
    /// shows the multiplier alone, and where it stands wider than the face it reaches out to the right of it, away
    /// from the bow, which in the rival's turn lies beside the rival's target. While the archer aims it gives way to
    /// the sight, whose arms and drop marks stand over and above the face, wherever the archer holds them.
    /// </summary>
    static void MultiplierSign(SceneObject board, Vector3 middle, float radius)
    {
        var sign = SceneObject.Spawn("MultiplierSign", board);
        var above = (middle + new Vector3(0, radius + 0.06f, -0.1f), Alignment.Bottom);
        sign.LocalPosition = above.Item1;
        // At 8 m before the draw its letters stand as high as at 10 m, so that the capitals of the longest word still
        // stand over 30 units.
        sign.Add(new RangeSign { fullSizeDepth = 8f });
        TextRenderer Letters(string name, Vector3 at, Color color)
        {
            var label = SceneObject.Spawn(name, sign);
            label.Layer = RangeSignLayer;
            label.LocalPosition = at;
            label.LocalScale = new Vector3(ScoreMultiplierIndicator.DEFAULT_LABEL_SCALE);
            var letters = label.Add(
                new TextRenderer
                {
                    FontSize = 60,
                    CharacterSize = 0.5f,
                    Style = FontStyle.Bold,
                    Color = color,
                    // A dark edge reads over the easel's timber and the grass alike.
                    Outline = new TextOutline(Woods.Line, 0.08f),
                    Anchor = Alignment.Bottom,
                    Enabled = false,
                }
            );
            // Nothing of the range, as a branch nearer the view, hides the letters.
            letters.Material.IsOnTop = true;
            return letters;
        }
        board.Add(
            new ScoreMultiplierIndicator
            {
                fullFormRoom = FullFormRoom * radius,
                fullFormPlace = above,
                shortFormPlace = above,
                hidesWhileAiming = true,
                faceHalfWidth = radius,
                multiplierLabelShadow = Letters("MultiplierShadow", new Vector3(0.018f, -0.018f, 0.01f), Woods.Line),
                multiplierLabel = Letters("Multiplier", Vector3.Zero, Color.Hex(0xFFD23F)),
            }
        );
    }

    static Mesh PlaqueModel =>
        field ??= new ModelBuilder(seed: 2)
            .Paint(Woods.TimberDark, Woods.Timber)
            .Box(new Vector3(0, 0.2f, 0.05f), new Vector3(0.5f, 0.24f, 0.05f), bevel: 0.015f)
            .Paint(Woods.TimberDark)
            .Beam(new Vector3(0, 0, 0.08f), new Vector3(0, 0.14f, 0.08f), 0.05f)
            .Build();

    /// <summary>
    /// A painted board at the easel's foot that reads the target's distance: the depth of the board, which the drop
    /// panel shows too, not that of the stand a little nearer.
    /// </summary>
    static void DistancePlaque(SceneObject board, Vector3 hinge, float radius)
    {
        var plaque = PlaqueModel.ToObject("Plaque");
        plaque.SetParent(board, keepWorldPose: false);
        plaque.LocalPosition = new Vector3(radius * 0.9f, 0, -0.2f) - hinge;
        var label = SceneObject.Spawn("Distance", plaque);
        label.LocalPosition = new Vector3(0, 0.2f, 0.018f);
        // At the indicator's own scale of 0.03 the figures stand 12 cm high.
        var text = label.Add(
            new TextRenderer
            {
                FontSize = 40,
                CharacterSize = 1f,
                Style = FontStyle.Bold,
                Color = Color.Hex(0xFFF4DC),
            }
        );
        label.LocalScale = new Vector3(DistanceIndicator.DEFAULT_LABEL_SCALE);
        board.Add(new DistanceIndicator { distanceLabel = text });
    }
}
