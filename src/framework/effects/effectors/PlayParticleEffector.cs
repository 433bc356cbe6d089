/*
 * Starts the particle emitter on an object named by the effect's data, and keeps hold of that
 * emitter so that StopPlaying can halt it later.
 */
using Quiverhall.Engine.Graphics;

namespace Keystane.Effects;

/// <summary>The object whose particles to start.</summary>
public class PlayParticleEffectorData : EffectorData
{
    public override Type InstanceType => typeof(PlayParticleEffector);

    public SceneObject? ParticleSystemGameObject
    {
        get => Get(objectValues, 0) as SceneObject;
        // Replaces the whole list, so position 0 is the only object this data holds.
        set => objectValues = [value];
    }
}

/// <summary>Starts a particle emitter as its effect sets off.</summary>
public class PlayParticleEffector : TriggerEffector
{
    ParticleEmitter? particleSystem;
    PlayParticleEffectorData data = new();

    public PlayParticleEffectorData Data
    {
        get => data;
        set => data = value;
    }

    public override bool AssignData(EffectorData? newData) => base.AssignData(newData) && Adopt(out data);

    protected override bool TryPlay()
    {
        // Covers both an unset reference and an object that has since been destroyed.
        if (data.ParticleSystemGameObject is not { } carrier || !carrier.IsAlive())
        {
            Log.Error("Particle system object is null");
            return false;
        }

        // Looked up anew on each start, so a carrier changed in the data takes effect at the next
        // one.
        particleSystem = carrier.Get<ParticleEmitter>();
        if (particleSystem is null)
            Log.Error("Particle system not found in object");
        particleSystem?.Play();
        return particleSystem is not null;
    }

    protected override void StopPlaying()
    {
        particleSystem?.Stop();
        particleSystem?.Clear();
    }
}
