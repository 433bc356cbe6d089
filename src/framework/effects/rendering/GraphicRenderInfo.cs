/*
 * Passes colour, alpha, material and visibility straight to the one Graphic of an object, and
 * refuses property blocks with a logged error.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Keystane.Effects;

/// <summary>A single picture or text on a canvas.</summary>
public class GraphicRenderInfo(SceneObject go) : RenderInfo
{
    const string NoPropertyBlocks = "Ui renderers does not support batched rendering with property blocks";

    /// <summary>
    /// Looked up once, at construction; a Graphic that replaces it later is not picked up.
    /// </summary>
    readonly Graphic renderer = go.Require<Graphic>();

    public override Color Color
    {
        get => renderer.Color;
        set => renderer.Color = value;
    }

    public override float Alpha
    {
        get => renderer.Alpha;
        set => renderer.Alpha = value;
    }

    public override void SetMaterialPropertyBlock(MaterialValues block) => EngineLog.Error(NoPropertyBlocks);

    public override MaterialValues GetMaterialPropertyBlock()
    {
        EngineLog.Error(NoPropertyBlocks);
        // An empty block tied to nothing; callers can check SupportsPropertyBlock, which stays
        // false here, before asking.
        return new();
    }

    public override Material? GetRenderingMaterial() => renderer.DrawnMaterial;

    public override void Disable() => renderer.Enabled = false;

    public override void Enable() => renderer.Enabled = true;
}
