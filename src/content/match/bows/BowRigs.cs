using Gameplay;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match.Arrow;
using Quiverhall.Game.Match.Bow;

namespace Quiverhall.Content.Match;

/// <summary>
/// The rig that a bow's parts are assembled on: the aim centre, the pivots, the nocked arrow with its effects, the
/// two hands and the string. It hangs on the overlay camera, its aim centre 60 cm ahead.
/// </summary>
public static class BowRigs
{
    /// <summary>The layer that only the overlay camera draws.</summary>
    public const int Layer = 9;

    public static readonly string[] Names = ["CompositeBow", "LongBow", "ShortBow"];

    /// <summary>
    /// Where the rig stands ahead of the overlay camera: at arm's length, and low and to the left, as an archer sees
    /// the bow beside the sight line, so that the target in the middle of the screen stays clear.
    /// </summary>
    public static readonly Vector3 Reach = new(-0.1f, -0.12f, 0.5f);

    /// <summary>
    /// The camera that draws the bow over the view. It sees in perspective, where a flat projection would show the
    /// arrow end on, as a dot.
    /// </summary>
    public static Camera OverlayCamera() =>
        new()
        {
            FieldOfView = 55f,
            Near = 0.02f,
            Far = 6f,
            Depth = 5,
            LayerMask = Layers.Mask(Layer),
        };

    /// <summary>
    /// A bow object with its controller and its rig; the references are handed back for the controller. The
    /// crosshair fills the view of the given camera, under the windows that cover the match.
    /// </summary>
    public static SceneObject Build(string name, int bowIndex, out BowReferences references, Camera? view = null)
    {
        var bow = new SceneObject(name);
        var root = SceneObject.Spawn("Root", bow);
        root.LocalPosition = Reach;
        var aim = Spawn("AimCenter", root, BowController.DEFAULT_AIM_POSITION);
        var stance = SceneObject.Spawn("Stance", root);
        var pull = Spawn("PullRotatePivot", stance, BowController.DEFAULT_AIM_POSITION);
        var wrist = Spawn("PullWristRotatePivot", pull, Vector3.Zero);
        var node = Spawn("BowPrefabNode", wrist, Vector3.Zero);
        stance.Add(new BowStance { pivot = BowController.DEFAULT_AIM_POSITION, wrist = wrist });
        var rest = Spawn("ArrowRestPoint", stance, BowController.DEFAULT_AIM_POSITION);
        // The arrow hangs from the rest, as the hand that draws it does from its own parent: the spawner moves both by
        // the rest's offset, so that the hand stays on the nock.
        var arrow = NockedArrow(rest, bowIndex, out SceneObject arrowEnd);
        var leftHand = Spawn("LeftHand", stance, BowController.DEFAULT_AIM_POSITION);
        var model = new ModelBuilder(bowIndex);
        Hands.BowHand(model, Hands.Leather, Hands.LeatherDark);
        model.Build().ToObject("Hand").SetParent(leftHand, keepWorldPose: false);
        var rightParent = Spawn("RightHandParent", stance, Vector3.Zero);
        var rightHand = Spawn("RightHand", rightParent, arrow.LocalPosition);
        var drawing = new ModelBuilder(bowIndex + 7);
        Hands.DrawingHand(drawing, Hands.Leather, Hands.LeatherDark, Hands.LeatherDark);
        var hand = drawing.Build().ToObject("Hand");
        hand.SetParent(rightHand, keepWorldPose: false);
        hand.LocalPosition = new Vector3(0, 0, -BowParts.ArrowLength[bowIndex]);
        rightHand.Add(new BareHand { bare = hand });
        String(root, arrowEnd, pull);
        // The bow's animator holds the flags that the match sets on the bow, as watching the rival from the side.
        var animator = bow.Add(new Animator());
        root.Add(new WatchingStance { animator = animator, reach = Reach });
        bow.SetLayerOfSubtree(Layer);
        Sight(bow, view);
        references = new BowReferences
        {
            Root = root,
            AimCenter = aim,
            pullRotatePivot = pull,
            pullWristRotatePivot = wrist,
            bowPrefabNode = node,
            arrowObjectNode = arrow,
            arrowRestPoint = rest,
            arrowEndTransform = arrowEnd,
            leftHand = new HandReferences { handObject = leftHand },
            rightHand = new HandReferences { handObject = rightHand },
            bowAnimator = animator,
        };
        bow.Add(new BowController { currentBowIndex = bowIndex, bowReferences = references });
        return bow;
    }

    /// <summary>
    /// The bow's crosshair, on a canvas of its own over the middle of the player's view. It belongs to that view
    /// rather than lying over everything, so that the round's summary and the lessons' boards cover it.
    /// </summary>
    static void Sight(SceneObject bow, Camera? view)
    {
        var canvas = RectObject.Spawn("CrossHairCanvas", bow);
        canvas.Add(
            new Canvas
            {
                Space = CanvasSpace.Camera,
                Camera = view,
                SortOrder = -10,
                ReceivesInput = false,
            }
        );
        ((RectObject)Catalog.Load<Template>(CrossHairContent.Path).Instantiate(canvas)).At(Alignment.Center);
        // A canvas on the player's view is set up and rastered the first time it is painted, which would otherwise
        // fall on the first frame of the first draw.
        AwaitedArt.PaintAhead(canvas);
    }

    static SceneObject Spawn(string name, SceneObject parent, Vector3 at)
    {
        var node = SceneObject.Spawn(name, parent);
        node.LocalPosition = at;
        return node;
    }

    /// <summary>The arrow on the string, its tip at its origin; every shot flies a copy of it.</summary>
    static SceneObject NockedArrow(SceneObject rest, int bowIndex, out SceneObject arrowEnd)
    {
        var arrow = Spawn("Arrow", rest, new Vector3(0, 0, 0.4f));
        SceneObject.Spawn("Effects", arrow);
        arrowEnd = Spawn("ArrowEnd", arrow, new Vector3(0, 0, -BowParts.ArrowLength[bowIndex]));
        arrow.Add(ArrowEffects.Controller());
        return arrow;
    }

    static void String(SceneObject root, SceneObject nock, SceneObject bow)
    {
        var holder = SceneObject.Spawn("String", root);
        var line = holder.Add(
            new LineRenderer
            {
                StartWidth = 0.003f,
                EndWidth = 0.003f,
                Colors = Gradient.Of(Color.Hex(0xF4EAD2)),
                SharedMaterial = Material.Unlit(Color.Hex(0xF4EAD2)),
            }
        );
        holder.Add(
            new BowString
            {
                line = line,
                nock = nock,
                bow = bow,
            }
        );
    }
}
