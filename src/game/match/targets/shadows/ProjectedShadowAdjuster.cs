using Quiverhall.Engine.Graphics;

namespace Quiverhall.Game.Match.Targets;

/// <summary>What the shadow adjusters share: their parent, their projector and the inverse interpolation they use.</summary>
public abstract class ProjectedShadowAdjuster : Behaviour
{
    public SceneObject? parentTransform;
    public ShadowProjector? projector;

    /// <summary>Whether the projector came from the scene, whose values then stand.</summary>
    protected bool ProjectorWasSet { get; private set; }

    protected SceneObject Parent =>
        parentTransform ?? throw new InvalidOperationException($"{Owner.Path} has no parent.");

    protected ShadowProjector Projector =>
        projector ?? throw new InvalidOperationException($"{Owner.Path} has no projector.");

    protected override void OnCreate()
    {
        ProjectorWasSet = projector is not null;
        parentTransform ??= Owner.Parent;
        projector ??= Owner.Get<ShadowProjector>();
        if (!ProjectorWasSet && projector is not null)
            TakeProjectorValues(projector);
    }

    protected abstract void TakeProjectorValues(ShadowProjector own);

    /// <summary>(v − a) / (b − a), clamped to [0, 1].</summary>
    protected static float Reach(float a, float b, float v) => Maths.Clamp01((v - a) / (b - a));
}

/// <summary>A shadow that is recomputed only when its parent turns.</summary>
public abstract class TurningShadowAdjuster : ProjectedShadowAdjuster
{
    public float lastSavedParentRotation;

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateShadow();
    }

    protected override void OnUpdate()
    {
        if (!Maths.IsNear(Parent.EulerAngles.Y, lastSavedParentRotation))
            UpdateShadow();
    }

    public abstract void UpdateShadow();
}
