using Quiverhall.Engine.Graphics;

namespace FWSDK;

/// <summary>Which clock an animation runs on.</summary>
public enum TimeMode
{
    /// <summary>Real time since start, which goes on whatever the time scale.</summary>
    RealTime = 0,
    GameTime = 1,
}

/// <summary>One kind of change of an animated object, between two states described by their kinds and values.</summary>
[Serialized]
public sealed class AnimationDataPMGUI
{
    public AnimationType animationType;
    public EasePMGUI ease = EasePMGUI.EaseOutExpo;
    public bool isUsed;

    public PositionType positionFromType;
    public PositionType positionToType;
    public Vector3 positionFrom;
    public Vector3 positionTo;
    public PlacementManagerPMGUI.ScreenEdgePosition positionFromEdge;
    public PlacementManagerPMGUI.ScreenEdgePosition positionToEdge;
    public Vector2 edgeMarginFrom;
    public Vector2 edgeMarginTo;

    /// <summary>Fixed positions are points of the overlay camera's space, edge positions world points; both end in the parent's.</summary>
    public bool compensateLocalPosition;

    public ScaleType scaleFromType;
    public ScaleType scaleToType;
    public Vector3 scaleFrom = Vector3.One;
    public Vector3 scaleTo = Vector3.One;

    public RotationType rotationFromType;
    public RotationType rotationToType;
    public Vector3 rotationFrom;
    public Vector3 rotationTo;

    public ColorType colorFromType;
    public ColorType colorToType;
    public Color colorFrom = Color.White;
    public Color colorTo = Color.White;
    public AlphaType alphaFromType;
    public AlphaType alphaToType;
    public float alphaFrom;
    public float alphaTo = 1f;
    public Material? material;

    public enum AnimationType
    {
        Move = 0,
        Scale = 1,
        Rotate = 2,
    }

    public enum PositionType
    {
        LocalPosition = 0,
        CurrentPosition = 1,
        ScreenEdgeInside = 2,
        ScreenEdgeOutside = 3,
        RelativeVector = 4,
    }

    public enum ScaleType
    {
        LocalScale = 0,
        CurrentScale = 1,
        RelativeScale = 2,
    }

    public enum RotationType
    {
        LocalRotation = 0,
        CurrentRotation = 1,
    }

    public enum ColorType
    {
        Color = 0,
        CurrentColor = 1,
    }

    public enum AlphaType
    {
        Alpha = 0,
        CurrentAlpha = 1,
    }
}
