using Keystane.UI;
using Keystane.Utility;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace UI.Controls;

/// <summary>Draws a label in the default font with "_IgnoreColor" set, leaving the material that it shares alone.</summary>
public class MaterialModifierForWhitening : Behaviour, IMaterialModifier
{
    public required Label label;

    readonly Material modified = new();

    public Material Modify(Material material)
    {
        if (label.Font.Name != TextUtility.DefaultFont.Name)
            return material;
        modified.CopyFrom(material);
        (modified.Shader, modified.Blending) = (material.Shader, material.Blending);
        modified.SetFloat(CanvasMaterials.IgnoreColorName, 1);
        return modified;
    }
}
