/*
 * Lets effects fade a whole canvas group through the same interface as other drawn objects. Only
 * the alpha reaches the group; the other members log and change nothing, and those that must
 * return something give a neutral value.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Keystane.Effects;

/// <summary>A canvas group, which has an alpha and nothing else.</summary>
public class CanvasGroupRenderInfo(CanvasGroup canvasGroup) : RenderInfo
{
    const string NoPropertyBlocks = "CanvasGroup does not support batched rendering with property blocks";

    public override Color Color
    {
        // White whatever was set before, since the setter only logs.
        get => Color.White;
        set => Log.Error($"Can't set color {value} for Canvas Group");
    }

    public override float Alpha
    {
        get => canvasGroup.Alpha;
        set => canvasGroup.Alpha = value;
    }

    public override void SetMaterialPropertyBlock(MaterialValues block) => Log.Error(NoPropertyBlocks);

    public override MaterialValues GetMaterialPropertyBlock()
    {
        Log.Error(NoPropertyBlocks);
        // A new block on each call, not tied to the group, so values written to it show nowhere.
        return new();
    }

    public override Material GetRenderingMaterial()
    {
        Log.Error("Canvas Group does not support material sharing!");
        return new();
    }

    public override void Disable() => Log.Warning("Could not disable renderer of CanvasGroup");

    public override void Enable() => Log.Warning("Could not enable renderer of CanvasGroup");
}
