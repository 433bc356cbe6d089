namespace Quiverhall.Engine.Graphics;

/// <summary>Draws a mesh at its object's pose; lit and in the mesh's own colours unless given a material.</summary>
public sealed class MeshRenderer() : Renderer(Standard)
{
    static readonly Material Standard = Material.Lit();

    public Mesh? Mesh { get; set; }

    public override Mesh? MeshFor(Camera? camera) => Mesh;
}

/// <summary>Puts meshes into a scene.</summary>
public static class MeshObjects
{
    /// <summary>A detached object that draws the mesh.</summary>
    public static SceneObject ToObject(this Mesh mesh, string name, Material? material = null)
    {
        var model = new SceneObject(name);
        MeshRenderer renderer = model.Add(new MeshRenderer { Mesh = mesh });
        renderer.SharedMaterial = material ?? renderer.SharedMaterial;
        return model;
    }
}
