using Quiverhall.Engine.Graphics;

namespace Keystane.Effects;

/// <summary>One face for whatever draws an object: a canvas group, a single graphic or a 3D renderer.</summary>
public abstract class RenderInfo
{
    public abstract Color Color { get; set; }
    public abstract float Alpha { get; set; }
    public virtual bool SupportsPropertyBlock => false;

    public abstract void SetMaterialPropertyBlock(MaterialValues block);
    public abstract MaterialValues GetMaterialPropertyBlock();
    public abstract Material? GetRenderingMaterial();
    public abstract void Disable();
    public abstract void Enable();
}
