using Quiverhall.Engine.Audio;

namespace Keystane.Audio;

/// <summary>Small objects with an emitter each, which ride on a caller's object while their sound plays.</summary>
public class AudioGameobjectObjectPool : BaseObjectPool<SceneObject>
{
    public AudioGameobjectObjectPool(int size)
    {
        Root.Persist();
        Populate((uint)Math.Max(0, size));
    }

    public SceneObject Root { get; } = new($"{typeof(AudioGameobjectObjectPool)}Root");

    public override void Release(SceneObject element)
    {
        element.SetParent(Root, keepWorldPose: false);
        element.LocalPosition = Vector3.Zero;
        base.Release(element);
    }

    public override void Clear()
    {
        base.Clear();
        objectsInUse.ForEach(DestroyElement);
        Root.Destroy();
    }

    protected override SceneObject CreateElement()
    {
        var carrier = SceneObject.Spawn("3dSoundGameObject", Root);
        carrier.Add<SoundEmitter>();
        carrier.Add<ComponentWatcher>().Destroyed += () => TakeBackDestroyed(carrier);
        return carrier;
    }

    protected override void DestroyElement(SceneObject obj) => obj.Destroy();

    // The object that it rode on has gone. The pool drops it when it next comes up.
    void TakeBackDestroyed(SceneObject carrier)
    {
        if (objectsInUse.Contains(carrier))
            base.Release(carrier);
    }
}
