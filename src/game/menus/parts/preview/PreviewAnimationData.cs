namespace UI.Parts;

/// <summary>How one preview slot drifts and zooms while its model turns.</summary>
public sealed class PreviewAnimationData
{
    /// <summary>Offsets of the model root from its base position, reached one after the other.</summary>
    public Vector3 firstStepOffset;
    public Vector3 secondStepOffset;

    /// <summary>Fields of view in degrees: where a loop ends and where it zooms to.</summary>
    public float startFOV = 30f;
    public float zoomedFOV = 26f;
}
