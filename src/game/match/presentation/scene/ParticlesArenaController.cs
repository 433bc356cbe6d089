using Quiverhall.Engine.Graphics;

namespace Gameplay.UI;

/// <summary>The arena's particles and banners that follow the wind of the turn.</summary>
public sealed class ParticlesArenaController : Behaviour
{
    public ParticleEmitter[] windControlled = [];
    public SceneObject[] windToRightGO = [];
    public SceneObject[] windToLeftGO = [];

    /// <summary>Wind to the right drifts the particles towards negative x; a calm still drifts them a little.</summary>
    public void SetWindControlled(Vector2 direction, float speedValue)
    {
        float side = direction.X < 0 ? 1f : -1f;
        float speed = side * (Maths.IsNear(speedValue, 0f) ? 0.01f : speedValue);
        Material.Globals.SetVector(Material.WindName, new Vector4(1f, 0f, 0f, speed));
        foreach (var emitter in windControlled)
            emitter.DriftX =
                emitter.DriftX.Mode == SpreadMode.TwoConstants
                    ? emitter.DriftX with
                    {
                        Min = speed,
                        Max = 2f * speed,
                    }
                    : emitter.DriftX with
                    {
                        Min = speed,
                        Max = speed,
                    };
        foreach (var right in windToRightGO)
            right.SetActive(direction.X >= 0);
        foreach (var left in windToLeftGO)
            left.SetActive(direction.X < 0);
    }
}
