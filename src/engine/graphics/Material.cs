using Quiverhall.Engine.Ui;

namespace Quiverhall.Engine.Graphics;

/// <summary>How a surface joins what is behind it.</summary>
public enum Blending
{
    Opaque,
    Transparent,
    Additive,
}

/// <summary>The look of a surface. Its colour and texture multiply the colours of the mesh's vertices.</summary>
public sealed class Material : MaterialValues
{
    public const string ColorName = "_Color";
    public const string TextureName = "_MainTex";

    /// <summary>Multiplies the colour's alpha; below 1 it makes even an opaque surface see-through.</summary>
    public const string AlphaName = "_Alpha";

    /// <summary>The world rectangle outside which nothing is drawn: its middle in x and y, then its size.</summary>
    public const string ClipName = "_ClipRect";

    /// <summary>A second tint, for marking a surface for a while.</summary>
    public const string HighlightName = "_HighlightedColor";

    /// <summary>The colour in which a marked surface pulses as <see cref="PulseTimeName"/> runs up from 0.</summary>
    public const string PulseColorName = "_GlowColor";
    public const string PulseTimeName = "_CurrentTime";

    /// <summary>In <see cref="Globals"/>: the direction the wind comes from, and in w its speed.</summary>
    public const string WindName = "_WindVector";

    /// <summary>Values that hold for every material.</summary>
    public static MaterialValues Globals { get; } = new();

    public string Name { get; set; } = "";

    /// <summary>Names the family of effects that reads this material's values and keywords.</summary>
    public string Shader { get; set; } = "";
    public HashSet<string> Keywords { get; private init; } = [];
    public Dictionary<string, string> Tags { get; private init; } = [];

    public Color Color
    {
        get => GetColor(ColorName);
        set => SetColor(ColorName, value);
    }

    public Texture? Texture
    {
        get => GetTexture(TextureName);
        set => SetTexture(TextureName, value);
    }

    public Vector2 TextureScale { get; set; } = Vector2.One;
    public Vector2 TextureOffset { get; set; }
    public Blending Blending { get; set; }

    /// <summary>Whether sun, sky and shadows shade the surface.</summary>
    public bool IsLit { get; set; } = true;
    public bool IsHazy { get; set; } = true;
    public bool IsTwoSided { get; set; }

    /// <summary>Draws the surface even where something is in front of it.</summary>
    public bool IsOnTop { get; set; }

    /// <summary>Added to the finish of every vertex.</summary>
    public Finish Finish { get; set; }

    /// <summary>Among surfaces that blend, lower queues are drawn first; -1 takes the usual place.</summary>
    public int Queue { get; set; } = -1;

    public static Material Lit(Color? color = null) => new() { Color = color ?? Color.White };

    public static Material Unlit(Color? color = null) => new() { Color = color ?? Color.White, IsLit = false };

    public static Material Metal(Color? color = null) =>
        new() { Color = color ?? Color.White, Finish = new Finish(Sheen: 1f) };

    /// <summary>Unlit, two-sided and see-through, for marks, pictures and smoke.</summary>
    public static Material Transparent(Color? color = null, Texture? texture = null) =>
        Blended(Blending.Transparent, color, texture);

    /// <summary>Only ever brightens, for glows and sparks.</summary>
    public static Material Additive(Color? color = null, Texture? texture = null) =>
        Blended(Blending.Additive, color, texture);

    public Material Copy()
    {
        var copy = new Material
        {
            Name = Name,
            Shader = Shader,
            Keywords = [.. Keywords],
            Tags = new(Tags),
            TextureScale = TextureScale,
            TextureOffset = TextureOffset,
            Blending = Blending,
            IsLit = IsLit,
            IsHazy = IsHazy,
            IsTwoSided = IsTwoSided,
            IsOnTop = IsOnTop,
            Finish = Finish,
            Queue = Queue,
        };
        copy.CopyFrom(this);
        return copy;
    }

    static Material Blended(Blending blending, Color? color, Texture? texture) =>
        new()
        {
            Blending = blending,
            Color = color ?? Color.White,
            Texture = texture,
            IsLit = false,
            IsHazy = false,
            IsTwoSided = true,
        };
}
