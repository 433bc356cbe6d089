using Quiverhall.Engine.Graphics;

namespace Quiverhall.Engine.Ui;

/// <summary>The effects that a <see cref="Graphic"/> can be drawn with. Each call makes a material of its own.</summary>
public static class CanvasMaterials
{
    /// <summary>How far a whitening material has turned its graphics white, from 0 to 1.</summary>
    public const string BlendName = "_Blend";

    /// <summary>At 1 a whitening material leaves a text's dark outline alone.</summary>
    public const string IgnoreColorName = "_IgnoreColor";

    /// <summary>The centre of the hole in viewport coordinates, and in z the screen's aspect over the hole's.</summary>
    public const string HoleName = "_Hole";

    /// <summary>The radius of the hole, in screen heights.</summary>
    public const string HoleRadiusName = "_HoleR";

    internal const string GreyShader = "Canvas/Grey";
    internal const string WhitenShader = "Canvas/Whiten";
    internal const string HoleShader = "Canvas/Hole";
    internal const string ShineShader = "Canvas/Shine";

    public static Material Grey() => new() { Shader = GreyShader };

    public static Material Whiten() => new() { Shader = WhitenShader };

    /// <summary>Cuts a soft-edged ellipse out of a picture that has no sprite.</summary>
    public static Material Hole() => new() { Shader = HoleShader };

    /// <summary>Sweeps a gleam across the graphic, by the clock or else by <see cref="Material.PulseTimeName"/>.</summary>
    public static Material Shine() => new() { Shader = ShineShader };

    /// <summary>
    /// Whether shines sweep. While it is false each one waits between its sweeps, so that a still picture shows the
    /// graphic at rest rather than a band of light caught across it.
    /// </summary>
    public static bool ShinesSweep { get; set; } = true;

    public static Material Glow() => new() { Blending = Blending.Additive };
}
