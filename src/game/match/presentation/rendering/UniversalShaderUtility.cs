/*
 * Describes the configurable mobile shader's features and reads them off materials. Tools can
 * gather the scenes' materials with FindAllValidMaterials, turn a feature's name into its mask bit
 * with NameToFlag, and test that bit with IsFeatureEnabled. Both material methods rely on the
 * shader name check in IsUsingMobileUniversalShader.
 */
using Quiverhall.Engine.Graphics;

namespace Postprocessing;

public enum FeatureName
{
    None,
    LightingUnlit,
    LightingVertexLit,
    LightingLambert,
    LightingBlinnPhong,
    LightingOrenNayar,
    Color,
    VertexColor,
    MainTexture,
    NormalMap,
    CubemapReflection,
    SkyboxReflection,
}

/// <summary>The bits of the material value "_FeatureMask".</summary>
[Flags]
public enum FeatureFlags
{
    None = 0,
    Color = 1,
    MainTexture = 2,
    NormalMap = 4,
    CubeReflection = 8,
}

public enum BlendMode
{
    Opaque,
    Cutout,
    Fade,
    Transparent,
}

public enum LightingMode
{
    Unlit,
    VertexLit,
    Lambert,
    BlinnPhong,
    OrenNayar,
}

public enum ColorMode
{
    Custom,
    Vertex,
}

public enum ReflectionSource
{
    Cubemap,
    Skybox,
}

/// <summary>The feature set of the configurable mobile shader, for the tools that prepare its materials.</summary>
public static class UniversalShaderUtility
{
    public const string ShaderName = "CustomMobile/Universal";

    public static ShaderFeatureManager FeatureManager => field ??= new ShaderFeatureManager();

    /// <summary>
    /// Two names can share a bit: Color and VertexColor both give 1, CubemapReflection and
    /// SkyboxReflection both give 8. The lighting names have no bit and give None, for which
    /// IsFeatureEnabled returns false.
    /// </summary>
    public static FeatureFlags NameToFlag(FeatureName featureName) =>
        featureName switch
        {
            FeatureName.Color or FeatureName.VertexColor => FeatureFlags.Color,
            FeatureName.MainTexture => FeatureFlags.MainTexture,
            FeatureName.NormalMap => FeatureFlags.NormalMap,
            FeatureName.CubemapReflection or FeatureName.SkyboxReflection => FeatureFlags.CubeReflection,
            _ => FeatureFlags.None,
        };

    /// <summary>
    /// Renderers may share a material, so Distinct keeps it from being listed once per renderer.
    /// </summary>
    public static List<Material> FindAllValidMaterials() =>
        [
            .. Scenes
                .FindAll<Renderer>(includeInactive: true)
                .Select(renderer => renderer.SharedMaterial)
                .Where(IsUsingMobileUniversalShader)
                .Distinct(),
        ];

    public static bool IsUsingMobileUniversalShader(Material material) => material.Shader == ShaderName;

    public static bool IsFeatureEnabled(Material material, FeatureFlags feature)
    {
        if (!IsUsingMobileUniversalShader(material))
        {
            EngineLog.Error("This material doesn't use mobile universal shader!");
            return false;
        }
        // The mask is held as a float and cut to an int before the test. A mask of 5 holds Color
        // (1) and NormalMap (4): 5 & 4 is 4, so true, while 5 & 2 is 0, so false. If several flags
        // are passed, one set bit is enough.
        return ((FeatureFlags)(int)material.GetFloat("_FeatureMask") & feature) != 0;
    }
}
