/*
 * Decides which shader keywords a material gets, working on a table of features that holds a
 * wanted and a used state for each. UpdateMaterialInstance stores the material, reads its
 * properties into the table and then applies the material's own cost limit. It leaves the keywords
 * alone: SetAllKeywords must follow to write the blend state and the used features to the
 * material. ReadFeatures has to come before OptimizeToLod, because it resets both states that the
 * optimization starts from.
 */
using Quiverhall.Engine.Graphics;

namespace Postprocessing;

/// <summary>Reads a material's wishes into features, drops the least valuable ones to meet a cost limit, and writes the keywords back.</summary>
public sealed class ShaderFeatureManager
{
    /// <summary>
    /// Each entry gives cost, quality impact, fallback and keyword. A negative quality impact
    /// exempts the feature from dropping, so a fallback such as LightingLambert should keep one.
    /// </summary>
    public readonly Dictionary<FeatureName, ShaderFeature> shaderFeatures = new()
    {
        [FeatureName.LightingUnlit] = new(100, -1, FeatureName.None, "LIGHTING_UNLIT"),
        [FeatureName.LightingVertexLit] = new(110, -1, FeatureName.None, "LIGHTING_VERTEXLIT"),
        [FeatureName.LightingLambert] = new(120, -1, FeatureName.None, "LIGHTING_LAMBERT"),
        [FeatureName.LightingBlinnPhong] = new(130, 70, FeatureName.LightingLambert, "LIGHTING_BLINNPHONG"),
        [FeatureName.LightingOrenNayar] = new(140, 70, FeatureName.LightingLambert, "LIGHTING_ORENNAYAR"),
        [FeatureName.Color] = new(10, -2, FeatureName.None, "USE_COLOR"),
        [FeatureName.VertexColor] = new(10, -2, FeatureName.None, "USE_VC"),
        [FeatureName.MainTexture] = new(50, -3, FeatureName.None, "USE_TEXTURE"),
        [FeatureName.NormalMap] = new(100, 50, FeatureName.None, "USE_BUMPMAP"),
        [FeatureName.CubemapReflection] = new(50, 30, FeatureName.None, "USE_REFLECTIONS"),
        [FeatureName.SkyboxReflection] = new(40, 30, FeatureName.None, "USE_SKYBOX"),
    };

    public FeatureFlags featureFlags;
    public BlendMode blendMode;

    /// <summary>The material that the features are set on; none until one is given (<see cref="UpdateMaterialInstance"/>).</summary>
    public Material? currentMaterial;

    /// <summary>The cost of every enabled feature together.</summary>
    public int MaxCurrentLod =>
        shaderFeatures.Values.Where(feature => feature.isEnabled).Sum(feature => feature.lodImpact);

    public bool GetFeatureToggleValue(FeatureName name) =>
        (featureFlags & UniversalShaderUtility.NameToFlag(name)) != 0;

    /// <summary>
    /// Changes the mask and the current material's copy of it, but no feature state. A toggle takes
    /// effect on the keywords only after ReadFeatures and SetAllKeywords have run.
    /// </summary>
    public void SetFeatureToggleValue(FeatureName name, bool state)
    {
        var flag = UniversalShaderUtility.NameToFlag(name);
        featureFlags = state ? featureFlags | flag : featureFlags & ~flag;
        currentMaterial?.SetFloat("_FeatureMask", (int)featureFlags);
    }

    public bool IsFeatureEnabled(FeatureName name) => shaderFeatures[name].isEnabled;

    public bool IsFeatureUsed(FeatureName name) => shaderFeatures[name].isUsed;

    public int GetFeatureLodImpact(FeatureName name) => shaderFeatures[name].lodImpact;

    public int GetFeatureQualityImpact(FeatureName name) => shaderFeatures[name].qualityImpact;

    /// <summary>Features that are never dropped sort after every droppable one.</summary>
    public int GetFeatureQualitySortingValue(FeatureName name) =>
        GetFeatureQualityImpact(name) is var quality && quality >= 1 ? quality : -100 * quality;

    /// <summary>
    /// What replacing the feature by its fallback saves: LightingBlinnPhong costs 130 and
    /// LightingLambert 120, so the difference is 10.
    /// </summary>
    public int GetFallbackLodDifference(FeatureName name) =>
        shaderFeatures[name].fallbackFeature is var fallback && fallback == FeatureName.None
            ? 0
            : GetFeatureLodImpact(name) - GetFeatureLodImpact(fallback);

    public void UpdateMaterialInstance(Material material)
    {
        currentMaterial = material;
        ReadFeatures(material);
        OptimizeToLod((int)material.GetFloat("_LodLimit"));
    }

    /// <summary>
    /// Rebuilds the feature table from the material's properties. With neither an argument nor a
    /// current material, the table and flags stay as they were.
    /// </summary>
    public void ReadFeatures(Material? material = null)
    {
        material ??= currentMaterial;
        if (material is null)
            return;
        featureFlags = (FeatureFlags)(int)material.GetFloat("_FeatureMask");
        blendMode = (BlendMode)(int)material.GetFloat("_BlendMode");
        int lighting = (int)material.GetFloat("_LightMode");
        int color = (int)material.GetFloat("_ColorMode");
        int reflection = (int)material.GetFloat("_ReflMode");
        bool Has(FeatureFlags flag) => (featureFlags & flag) != 0;

        // The light mode is an offset from LightingUnlit, so mode 0 selects that feature, and at
        // most one lighting feature is enabled. The loop steps through the enum by value: a member
        // added inside this range also needs an entry in shaderFeatures, or the lookup throws.
        for (var feature = FeatureName.LightingUnlit; feature <= FeatureName.LightingOrenNayar; feature++)
            SetFeatureEnabled(feature, lighting == feature - FeatureName.LightingUnlit);
        // Color and VertexColor share one flag and the colour mode picks between them, so they are
        // never enabled together. A white tint leaves Color off.
        SetFeatureEnabled(
            FeatureName.Color,
            color == 0 && material.GetColor("_Color") != Color.White && Has(FeatureFlags.Color)
        );
        SetFeatureEnabled(FeatureName.VertexColor, color == 1 && Has(FeatureFlags.Color));
        SetFeatureEnabled(
            FeatureName.MainTexture,
            material.GetTexture("_MainTex") is not null && Has(FeatureFlags.MainTexture)
        );
        // Light modes 0 and 1 rule the normal map out even when its texture and flag are set.
        SetFeatureEnabled(
            FeatureName.NormalMap,
            material.GetTexture("_BumpMap") is not null && lighting is not (0 or 1) && Has(FeatureFlags.NormalMap)
        );
        // Both reflection kinds answer to the CubeReflection flag; the reflection mode selects
        // which one, and only the cubemap needs a texture.
        SetFeatureEnabled(
            FeatureName.CubemapReflection,
            reflection == 0 && material.GetTexture("_Cube") is not null && Has(FeatureFlags.CubeReflection)
        );
        SetFeatureEnabled(FeatureName.SkyboxReflection, reflection == 1 && Has(FeatureFlags.CubeReflection));
    }

    /// <summary>Drops the enabled features of least quality, putting their fallbacks in, until the total cost fits.</summary>
    public void OptimizeToLod(int maximumLod)
    {
        // Only enabled features are visited. A fallback that an earlier run switched on stays used
        // until ReadFeatures resets it, so read again before applying another limit.
        var enabled = shaderFeatures.Where(pair => pair.Value.isEnabled).ToList();
        int cost = enabled.Sum(pair => pair.Value.lodImpact);
        if (maximumLod >= cost)
        {
            enabled.ForEach(pair => pair.Value.isUsed = true);
            return;
        }
        bool fits = false;
        // Ascending order puts the negative, exempt features first and then the droppable ones
        // from least impact up. With MainTexture (50) and LightingBlinnPhong (130) the cost is
        // 180. Under a limit of 170 the texture is kept, the lighting gives way to
        // LightingLambert, and the cost becomes 170, which fits.
        foreach (var (name, feature) in enabled.OrderBy(pair => pair.Value.qualityImpact))
        {
            if (fits || feature.qualityImpact < 0)
            {
                feature.isUsed = true;
                continue;
            }
            feature.isUsed = false;
            // The fallback becomes used without becoming enabled, so IsFeatureEnabled still
            // reports the material's wish and MaxCurrentLod does not count the fallback.
            if (feature.fallbackFeature != FeatureName.None)
                shaderFeatures[feature.fallbackFeature].isUsed = true;
            cost -= GetFallbackLodDifference(name);
            fits = maximumLod >= cost;
        }
    }

    /// <summary>
    /// Sets both states alike, which overrides any earlier decision of OptimizeToLod for this
    /// feature.
    /// </summary>
    public void SetFeatureEnabled(FeatureName name, bool state) =>
        (shaderFeatures[name].isEnabled, shaderFeatures[name].isUsed) = (state, state);

    public void SetAllKeywords(Material? material = null)
    {
        material ??= currentMaterial;
        if (material is null)
            return;
        SetupMaterialWithBlendMode(material, blendMode);
        for (var feature = FeatureName.LightingUnlit; feature <= FeatureName.SkyboxReflection; feature++)
            SetKeyword(material, feature);
        // SetFeatureToggleValue writes the mask to the current material only, so a different
        // material passed in receives it here.
        material.SetFloat("_FeatureMask", (int)featureFlags);
    }

    public void SetupMaterialWithBlendMode(Material material, BlendMode newBlendMode)
    {
        var setup = newBlendMode switch
        {
            BlendMode.Opaque => ("", 1, 0, 1, "", -1),
            BlendMode.Cutout => ("TransparentCutout", 1, 0, 1, "_ALPHATEST_ON", 2450),
            BlendMode.Fade => ("Transparent", 5, 10, 0, "_ALPHABLEND_ON", 3000),
            BlendMode.Transparent => ("Transparent", 1, 10, 0, "_ALPHAPREMULTIPLY_ON", 3000),
            _ => ((string, int, int, int, string, int)?)null,
        };
        // An unknown blend mode leaves the material's blend state untouched.
        if (setup is not var (renderType, source, destination, zWrite, keyword, queue))
            return;
        material.Tags["RenderType"] = renderType;
        material.SetFloat("_SrcBlend", source);
        material.SetFloat("_DstBlend", destination);
        material.SetFloat("_ZWrite", zWrite);
        // Removing the other modes' keywords matters when a material changes mode: going from
        // Cutout to Fade must take _ALPHATEST_ON away.
        foreach (string blendKeyword in (string[])["_ALPHATEST_ON", "_ALPHABLEND_ON", "_ALPHAPREMULTIPLY_ON"])
            if (blendKeyword == keyword)
                material.Keywords.Add(blendKeyword);
            else
                material.Keywords.Remove(blendKeyword);
        material.Queue = queue;
    }

    public void SetKeyword(Material? material, FeatureName name)
    {
        // Without the caller's material or a current one there is nothing to set.
        material ??= currentMaterial;
        // The used state decides, not the enabled one, so a dropped feature loses its keyword and
        // its fallback gains one.
        var feature = shaderFeatures[name];
        if (feature.isUsed)
            material?.Keywords.Add(feature.shaderKeyword);
        else
            material?.Keywords.Remove(feature.shaderKeyword);
    }
}
