using Quiverhall.Engine.Graphics;

namespace Gameplay.UI;

/// <summary>Turns the arena's sky one degree a second once the arena scene is active.</summary>
public sealed class SkyRotate : Behaviour
{
    Material? skyboxMat;
    bool initialized;

    public void Initialize()
    {
        skyboxMat = Atmosphere.Current.Sky;
        initialized = true;
    }

    protected override void OnUpdate()
    {
        if (!initialized || skyboxMat is null)
            return;
        float rotation = skyboxMat.GetFloat(Atmosphere.RotationName) + Clock.Delta;
        skyboxMat.SetFloat(Atmosphere.RotationName, rotation % 360f);
    }
}
