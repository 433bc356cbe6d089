using Quiverhall.Engine.Graphics;

namespace Quiverhall.Game.Match.Bow;

/// <summary>One hand of the bow rig.</summary>
public sealed class HandReferences
{
    public Animator? handAnimator;
    public required SceneObject handObject;
    public MeshRenderer? handSleeve;
    public Material? normalMaterial;
    public Material? premiumMaterial;
}

/// <summary>The fixed rig that a bow's parts are assembled on, and the attachment points found on the assembly.</summary>
public sealed class BowReferences
{
    public required SceneObject Root;

    /// <summary>Moved and turned to aim; its local position is the aim point.</summary>
    public required SceneObject AimCenter;
    public required SceneObject pullRotatePivot;
    public required SceneObject pullWristRotatePivot;
    public required SceneObject bowPrefabNode;

    /// <summary>The nocked arrow, copied for each arrow that flies.</summary>
    public required SceneObject arrowObjectNode;
    public required SceneObject arrowRestPoint;

    /// <summary>The node inside the nocked arrow that holds the arrow's model.</summary>
    public required SceneObject arrowEndTransform;
    public Animator? arrowAnimator;
    public Animator? bowAnimator;
    public required HandReferences leftHand;
    public required HandReferences rightHand;

    public SceneObject? arrowRestTransform;
    public SceneObject? arrowStringTransform;
    public SceneObject? sightCenterTransform;
}
