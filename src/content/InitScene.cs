using Quiverhall.Engine.Graphics;

namespace Quiverhall.Content;

/// <summary>The first scene, which stands while the services start.</summary>
static class InitScene
{
    [Resource(GameBoot.FirstScene)]
    static IEnumerable<SceneObject> Build()
    {
        var backdrop = new SceneObject("Backdrop");
        backdrop.Add(
            new Camera
            {
                Depth = -100,
                LayerMask = 0,
                Backdrop = Backdrop.Color,
                BackdropColor = Color.Hex(0x0F2B3A),
            }
        );
        return [backdrop];
    }
}
