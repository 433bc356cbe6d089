using FWSDK;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Physics;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>
/// The cross-promotion's display object: the promoted picture, its close button in front and the dim backdrop behind,
/// each a unit quad that the object sizes in the overlay camera's units, and each touchable on the overlay's layer.
/// </summary>
static class CrossPromoContent
{
    static readonly Color Dim = Color.Hex(0x0A1C26).WithAlpha(0.72f);

    [Resource("PluginManager/CrossPromo/CrossPromo")]
    static PMCrossPromoObject Display()
    {
        var root = new SceneObject("CrossPromo");
        var dimness = Part("Dimness", root, Material.Transparent(Dim), depth: 1f);
        var creative = Part("GetIt", root, Material.Transparent(Color.White), depth: 0f);
        var close = Part(
            "Close",
            root,
            Material.Transparent(Color.White, Art.Load("house/close").ToTexture(2)),
            depth: -1f
        );
        root.SetLayerOfSubtree(PMCrossPromoMechanism.OverlayLayer);
        return root.Add(
            new PMCrossPromoObject
            {
                getItCollider = creative,
                closeCollider = close,
                dimnessCollider = dimness,
            }
        );
    }

    static ObserverColliderPMGUI Part(string name, SceneObject root, Material material, float depth)
    {
        var part = SceneObject.Spawn(name, root);
        part.LocalPosition = new(0, 0, depth);
        part.LocalScale = Vector3.Zero;
        var quad = part.Add(new MeshRenderer { Mesh = Mesh.Quad(), CastsShadow = false });
        material.IsLit = false;
        material.IsHazy = false;
        quad.SharedMaterial = material;
        part.Add(new BoxCollider { Size = new(1, 1, 0.1f) });
        return part.Add(new ObserverColliderPMGUI());
    }
}
