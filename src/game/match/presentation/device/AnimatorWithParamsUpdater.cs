namespace Quiverhall.Game.Presentation;

/// <summary>Drives an animator's "animFactor" through a phase from 0 to 1 that wraps every animation length.</summary>
public sealed class AnimatorWithParamsUpdater : Behaviour
{
    public Animator? animator;
    public float animationLength = 1f;
    public float timer;

    protected override void OnUpdate()
    {
        if (animator is null)
            return;
        timer += Clock.Delta;
        animator.SetFloat("animFactor", timer % animationLength / animationLength);
    }
}
