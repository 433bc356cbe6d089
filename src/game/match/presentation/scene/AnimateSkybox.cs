using Quiverhall.Engine.Graphics;

namespace Gameplay.UI;

/// <summary>Turns a scene's sky at a set speed for as long as it lives.</summary>
public sealed class AnimateSkybox : Behaviour
{
    /// <summary>Degrees a second.</summary>
    public float speed = 10f;

    Material? skyboxMaterial;

    protected override void OnCreate()
    {
        skyboxMaterial = Atmosphere.Current.Sky;
        StartRoutine(Turn(skyboxMaterial));
    }

    IEnumerator<Wait> Turn(Material sky)
    {
        float rotation = 0f;
        while (true)
        {
            rotation += Clock.Delta * speed;
            sky.SetFloat(Atmosphere.RotationName, rotation);
            yield return Wait.EndOfFrame;
        }
    }
}
