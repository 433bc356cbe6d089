/*
 * Fades an object by blending between two stored opacities and handing the result to the renderer
 * wrapper that RendererEffector finds.
 */
namespace Keystane.Effects;

/// <summary>A fade between two opacities.</summary>
public class AlphaEffectorData : EffectorData
{
    public override Type InstanceType => typeof(AlphaEffector);

    public float StartAlpha
    {
        get => Get(floatValues, 0);
        set => Set(floatValues, 0, value);
    }

    public float EndAlpha
    {
        // Reads 0 while unset, so fresh data stays fully transparent throughout.
        get => Get(floatValues, 1);
        set => Set(floatValues, 1, value);
    }
}

/// <summary>Fades whatever draws its object.</summary>
public class AlphaEffector : RendererEffector
{
    AlphaEffectorData data = new();

    public AlphaEffectorData Data
    {
        get => data;
        set => data = value;
    }

    public override bool AssignData(EffectorData? newData) => base.AssignData(newData) && Adopt(out data);

    /// <summary>
    /// Clamping keeps an overshooting curve within the two opacities: from 0.2 to 0.8, t = 1.3
    /// gives 0.8. Without a renderer nothing is set.
    /// </summary>
    public override void ProcessPlayForward(float t, bool transition) =>
        Renderer?.Alpha = float.Lerp(data.StartAlpha, data.EndAlpha, Math.Clamp(t, 0, 1));

    public override void Reset() => ProcessPlayForward(0, transition: false);
}
