namespace UI.Menu;

/// <summary>One preview camera's looping move towards its bow and back.</summary>
public record PreviewAnimationData
{
    public Vector3 firstStepOffset { get; init; }
    public Vector3 secondStepOffset { get; init; }
    public float startFOV { get; init; }
    public float zoomedFOV { get; init; }
}
