/*
 * Folds a renderer's values into the tint, added light and clip rectangle of one draw, which
 * DrawList then culls by alpha and sorts by whether it blends.
 */
using Quiverhall.Engine.Ui;

namespace Quiverhall.Engine.Graphics;

/// <summary>One mesh to draw, with its material's values and its renderer's overrides worked out.</summary>
public readonly record struct DrawItem(Mesh Mesh, Matrix4x4 Pose, Material Material, Texture? Texture, Color Tint)
{
    const float PulsesPerSecond = 1.5f;

    /// <summary>Light added to the surface.</summary>
    public Vector3 Pulse { get; init; }

    /// <inheritdoc cref="Material.ClipName"/>
    public Vector4? Clip { get; init; }

    public bool Blends => Material.Blending != Blending.Opaque || Tint.A < 1;

    internal static DrawItem Of(Renderer renderer, Mesh mesh, Matrix4x4 pose)
    {
        Vector4 tint =
            (renderer.Value(Material.ColorName) ?? Vector4.One)
            * (renderer.Value(Material.HighlightName) ?? Vector4.One);
        // Unset factors count as 1; a colour alpha of 0.8, a highlight alpha of 0.5 and an alpha
        // value of 0.5 give 0.2.
        float alpha = tint.W * (renderer.Value(Material.AlphaName)?.X ?? 1f);
        // Squared below, so the sine's negative half also adds light: time 1/3 gives the full
        // pulse colour, 2/3 none.
        float beat = float.SinPi((renderer.Value(Material.PulseTimeName)?.X ?? 0f) * PulsesPerSecond);
        return new DrawItem(
            mesh,
            pose,
            renderer.SharedMaterial,
            renderer.Texture,
            new Color(tint.X, tint.Y, tint.Z, alpha)
        )
        {
            Pulse = (renderer.Value(Material.PulseColorName) ?? Vector4.Zero).AsVector3() * beat * beat,
            Clip = renderer.Value(Material.ClipName),
        };
    }
}
