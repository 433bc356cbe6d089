using Quiverhall.Engine.Graphics;

namespace UI.Chests;

/// <summary>The burst of sparks from an open chest as a reward is pulled out of it; the chest's pull-out plays it.</summary>
public class PlayPullParticles : Behaviour
{
    public required ParticleEmitter particles;

    public void PlayParticles() => particles.Play();
}
