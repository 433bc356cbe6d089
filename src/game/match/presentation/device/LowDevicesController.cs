using Keystane;
using Modules;
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Game.Presentation;

/// <summary>Strips an arena's rich objects and swaps its shaders on weak devices.</summary>
public sealed class LowDevicesController : Behaviour
{
    public SceneObject[] highObjects = [];
    public SceneObject[] baseIOSObjects = [];
    public Material[] lowQualityMaterialShaders = [];

    /// <summary>Whose shaders go onto the renderers of the replacement groups, one material a group.</summary>
    public Material[] lowQualityAndroidMaterialShaders = [];
    public ReplacementObjects[] shaderReplacementRefObjects = [];

    public void SetLowerDevice()
    {
        var device = Core.Require<AppModule>().DeviceData;
        if (!device.LowGen && !device.LowMemory)
            return;
        foreach (var item in highObjects.Concat(baseIOSObjects))
            item.SetActive(false);
        if (shaderReplacementRefObjects.Length < lowQualityAndroidMaterialShaders.Length)
            return;
        for (int i = 0; i < lowQualityAndroidMaterialShaders.Length; i++)
            foreach (var renderer in shaderReplacementRefObjects[i].replacementObjects)
                renderer.SharedMaterial.Shader = lowQualityAndroidMaterialShaders[i].Shader;
    }
}

/// <summary>The renderers whose shared material takes one low-quality shader.</summary>
public sealed class ReplacementObjects
{
    public List<Renderer> replacementObjects = [];
}
