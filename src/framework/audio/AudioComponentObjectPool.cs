/*
 * Pools SoundEmitter components that all sit on one persistent Root, created up front in the
 * requested number.
 */
using Quiverhall.Engine.Audio;

namespace Keystane.Audio;

/// <summary>The emitters of 2D sounds, all on one object that outlives scenes.</summary>
public class AudioComponentObjectPool : BaseObjectPool<SoundEmitter>
{
    public AudioComponentObjectPool(int size)
    {
        Root.Persist();
        // A negative size counts as 0; cast directly, -1 would become 4294967295.
        Populate((uint)Math.Max(0, size));
    }

    public SceneObject Root { get; } = new($"{typeof(AudioComponentObjectPool)}Root");

    public override void Clear()
    {
        base.Clear();
        Root.Destroy();
    }

    protected override SoundEmitter CreateElement() => Root.Add<SoundEmitter>();

    protected override void DestroyElement(SoundEmitter obj) => obj.Destroy();
}
