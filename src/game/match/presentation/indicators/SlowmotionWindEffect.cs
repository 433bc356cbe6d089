/*
 * Keeps a particle emitter lined up with a moving scene object although a different camera draws
 * each. PlayEffect switches the wind camera on and places the emitter at once, then a tween calls
 * Follow again as it runs. A separate routine switches the camera off one second after the tween's
 * duration.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match.Cameras;

namespace Gameplay.UI;

/// <summary>Wind streaks, drawn by their own camera, that follow an object on screen for a while.</summary>
public sealed class SlowmotionWindEffect : Behaviour
{
    public required ParticleEmitter windParticles;
    public required Camera windCamera;

    CameraController? cameraController;

    public void PlayEffect(CameraController cameraController, float duration, SceneObject followTransform)
    {
        this.cameraController = cameraController;
        windCamera.Enabled = true;
        Follow(followTransform);
        windParticles.Play();
        Tween.Value(0f, 1f, duration, _ => Follow(followTransform)).For(this);
        StartRoutine(SwitchOffAfter(duration + 1f));
    }

    protected override void OnCreate() => windCamera.Enabled = false;

    IEnumerator<Wait> SwitchOffAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        windCamera.Enabled = false;
    }

    void Follow(SceneObject followed)
    {
        if (cameraController is null || !followed.IsAlive())
            return;
        // Viewport coordinates link the two cameras: the same share of the picture is turned back
        // into a wind camera position.
        var viewport = cameraController.MainCamera.WorldToViewport(followed.Position);
        var world = windCamera.ViewportToWorld(viewport);
        windParticles.Owner.Position = new Vector3(world.X, world.Y, windParticles.Owner.Position.Z);
    }
}
