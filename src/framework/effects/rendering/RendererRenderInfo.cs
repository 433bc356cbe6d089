/*
 * Gives effects access to a 3D renderer, with colour and alpha written to the renderer's overrides
 * under property names that can be changed. Callers may also fetch the whole override block, edit
 * it and hand it back.
 */
using Quiverhall.Engine.Graphics;

namespace Keystane.Effects;

/// <summary>A 3D renderer, written through its overrides so that its material is not copied.</summary>
public class RendererRenderInfo(SceneObject go) : RenderInfo
{
    /// <summary>
    /// A missing renderer fails here, at construction, so the members below need no null check.
    /// </summary>
    readonly Renderer renderer =
        go.Get<Renderer>()
        ?? throw new ArgumentException("Given game object does not contain a valid Renderer!", nameof(go));

    public MaterialValues PropertyBlock => renderer.Overrides;
    public string AlphaPropertyId { get; set; } = Material.AlphaName;
    public string ColorPropertyId { get; set; } = Material.ColorName;
    public override bool SupportsPropertyBlock => true;

    public override Color Color
    {
        get => GetRenderingMaterial().GetColor(ColorPropertyId);
        set => PropertyBlock.SetColor(ColorPropertyId, value);
    }

    public override float Alpha
    {
        get => PropertyBlock.GetFloat(AlphaPropertyId);
        set => PropertyBlock.SetFloat(AlphaPropertyId, value);
    }

    public override void SetMaterialPropertyBlock(MaterialValues block)
    {
        // A caller may hand back the very block that GetMaterialPropertyBlock gave out; its edits
        // are already in place, so there is nothing to copy.
        if (block != PropertyBlock)
            PropertyBlock.CopyFrom(block);
    }

    public override MaterialValues GetMaterialPropertyBlock() => PropertyBlock;

    public override Material GetRenderingMaterial() => renderer.Material;

    public override void Disable() => renderer.Enabled = false;

    public override void Enable() => renderer.Enabled = true;
}
