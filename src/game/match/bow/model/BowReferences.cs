using Quiverhall.Engine.Graphics;

namespace Quiverhall.Game.Match.Bow;

/// <summary>One hand of the bow rig.</summary>
public sealed class HandReferences
{
    /// <summary>None on a rig whose hands are posed by code rather than played, as the built rigs are.</summary>
    public Animator? handAnimator;
    public required SceneObject handObject;

    /// <summary>The sleeve and its two looks, where a rig's hand wears one.</summary>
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

    /// <summary>None on a rig whose arrow and bow are posed by code rather than played, as the built rigs are.</summary>
    public Animator? arrowAnimator;

    /// <inheritdoc cref="arrowAnimator"/>
    public Animator? bowAnimator;
    public required HandReferences leftHand;
    public required HandReferences rightHand;

    public SceneObject? arrowRestTransform;
    public SceneObject? arrowStringTransform;
    public SceneObject? sightCenterTransform;
}
