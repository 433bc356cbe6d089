using Keystane;
using Quiverhall.Engine.Audio;

namespace Gameplay.UI;

/// <summary>Owns the ear of the game: a persistent object with the audio listener, which can follow any object.</summary>
public sealed class DynamicAudioListener : CoreModule
{
    public SceneObject? gameObject;

    /// <summary>Back into the framework's persistent scene, at the world's origin.</summary>
    public void Reset()
    {
        if (gameObject is null)
            return;
        gameObject.SetParent(null);
        Core.Scene.Add(gameObject);
        gameObject.SetParent(null);
        gameObject.Position = Vector3.Zero;
    }

    /// <summary>Hears from the target's position.</summary>
    public void BindToObject(SceneObject target)
    {
        if (gameObject is null)
            return;
        gameObject.SetParent(target, keepWorldPose: false);
        gameObject.LocalPosition = Vector3.Zero;
    }

    protected override void Initialize()
    {
        gameObject = new SceneObject("DynamicAudioListener");
        gameObject.Add<SoundListener>();
        Reset();
    }

    protected override void Deinitialize() { }
}
