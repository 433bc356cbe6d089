namespace Postprocessing;

/// <summary>One switchable feature of the mobile shader: what it costs, how much it matters, and what stands in for it.</summary>
public sealed class ShaderFeature(int lodImpact, int qualityImpact, FeatureName fallbackFeature, string shaderKeyword)
{
    public int lodImpact = lodImpact;

    /// <summary>Negative for a feature that is never dropped.</summary>
    public int qualityImpact = qualityImpact;
    public FeatureName fallbackFeature = fallbackFeature;
    public string shaderKeyword = shaderKeyword;

    /// <summary>The material asks for it.</summary>
    public bool isEnabled;

    /// <summary>Its keyword is switched on.</summary>
    public bool isUsed;
}
