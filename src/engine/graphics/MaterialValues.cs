using Quiverhall.Engine.Ui;

namespace Quiverhall.Engine.Graphics;

/// <summary>Numbers, colours, vectors and textures by name: those of a material, or one renderer's overrides of them.</summary>
public class MaterialValues
{
    readonly Dictionary<string, Vector4> values = [];
    readonly Dictionary<string, Texture> textures = [];

    public bool Has(string name) => values.ContainsKey(name) || textures.ContainsKey(name);

    public Vector4? Find(string name) => values.TryGetValue(name, out Vector4 value) ? value : null;

    public float GetFloat(string name, float fallback = 0f) => Find(name)?.X ?? fallback;

    public void SetFloat(string name, float value) => values[name] = new Vector4(value, 0f, 0f, 0f);

    public Vector4 GetVector(string name) => Find(name) ?? Vector4.Zero;

    public void SetVector(string name, Vector4 value) => values[name] = value;

    /// <summary>White when the colour was never set.</summary>
    public Color GetColor(string name) => Find(name) is { } v ? new Color(v.X, v.Y, v.Z, v.W) : Color.White;

    public void SetColor(string name, Color color) => values[name] = new Vector4(color.R, color.G, color.B, color.A);

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? texture)
    {
        if (texture is null)
            textures.Remove(name);
        else
            textures[name] = texture;
    }

    /// <summary>Adds every value, but the one named to be left out, to a print of what a painting reads.</summary>
    internal void AddTo(ref PaintPrint print, string? leavingOut = null)
    {
        foreach (var (name, value) in values)
        {
            if (name == leavingOut)
                continue;
            print.Add(name.GetHashCode());
            print.Add(value.X, value.Y, value.Z, value.W);
        }
        foreach (var (name, texture) in textures)
        {
            print.Add(name.GetHashCode());
            print.AddIdentity(texture);
            print.Add(texture.Version);
        }
    }

    public void Clear()
    {
        values.Clear();
        textures.Clear();
    }

    /// <summary>Replaces all values with those of another set.</summary>
    public void CopyFrom(MaterialValues other)
    {
        if (other == this)
            return;
        Clear();
        foreach (var (name, value) in other.values)
            values[name] = value;
        foreach (var (name, texture) in other.textures)
            textures[name] = texture;
    }
}
