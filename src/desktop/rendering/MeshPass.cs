using Quiverhall.Engine.Graphics;
using Silk.NET.OpenGL;
using Texture = Quiverhall.Engine.Ui.Texture;

namespace Quiverhall.Desktop.Rendering;

/// <summary>Draws a camera's meshes into the bound frame buffer, in the light of the current atmosphere.</summary>
sealed class MeshPass(GL gl, GpuCache<Mesh, GpuMesh> meshes) : IDisposable
{
    /// <summary>The wind speed at which cloth and grass lean half as far as they can.</summary>
    const float FreshWind = 2f;

    static readonly Vector4 NoClip = new(0, 0, float.MaxValue, float.MaxValue);

    readonly Texture blank = Texture.Solid(Color.White);
    readonly GpuCache<Texture, GpuTexture> textures = new(texture => new GpuTexture(gl, texture), capacity: 256);
    ShaderProgram? current;

    /// <summary>By whether they take shadows and whether they have a texture, so that no pixel pays for either unasked.</summary>
    readonly ShaderProgram[,] programs =
    {
        { Compile(gl), Compile(gl, "TEXTURED") },
        { Compile(gl, "SHADOWED"), Compile(gl, "SHADOWED", "TEXTURED") },
    };

    public void Draw(ReadOnlySpan<DrawItem> items, Camera camera, ShadowMap? shadows)
    {
        Matrix4x4 viewProjection = camera.ViewProjection;
        current = null;
        foreach (ref readonly DrawItem item in items)
        {
            GpuMesh mesh = meshes[item.Mesh];
            Matrix4x4 toClip = item.Pose * viewProjection;
            if (shadows is null || !item.Material.IsLit)
            {
                Prepare(false, item, camera, shadows);
                mesh.Draw(toClip);
                continue;
            }

            // Beyond the sun's map nothing is shaded, and the look-ups are most of what a software renderer spends on
            // a pixel. Scenery that reaches past the map is split there, unless it blends and must keep its order.
            Matrix4x4 toMap = item.Pose * shadows.ToLight;
            mesh.Prepare();
            if (!mesh.IsClustered || item.Blends)
            {
                Prepare(ShadowMap.Reaches(item.Mesh.Bounds, toMap), item, camera, shadows);
                mesh.Draw(toClip);
                continue;
            }
            Prepare(false, item, camera, shadows);
            mesh.Draw(toClip, new SunlitPart(toMap, IsReached: false, IsSplit: true));
            Prepare(true, item, camera, shadows);
            mesh.Draw(toClip, new SunlitPart(toMap, IsReached: true, IsSplit: true));
        }
    }

    /// <summary>Makes ready to draw an item with or without the sun's shadows.</summary>
    void Prepare(bool isShadowed, in DrawItem item, Camera camera, ShadowMap? shadows)
    {
        bool isTextured = item.Texture is not null || item.Clip is not null;
        ShaderProgram program = programs[isShadowed ? 1 : 0, isTextured ? 1 : 0];
        if (program != current)
        {
            (current = program).Use();
            SetView(program, camera);
            SetLight(program, Atmosphere.Current);
            shadows?.Bind(program);
        }
        if (isTextured)
            SetTexture(program, item);
        SetSurface(program, item);
        SetState(item);
    }

    public void EndFrame() => textures.EndFrame();

    public void Dispose() => textures.Dispose();

    static ShaderProgram Compile(GL gl, params string[] defines) => new(gl, "surface.vert", "surface.frag", defines);

    static void SetView(ShaderProgram program, Camera camera)
    {
        SceneObject eye = camera.Owner;
        Vector4 wind = Material.Globals.GetVector(Material.WindName);
        program.Set("viewProjection", camera.ViewProjection * GlCalls.ToGlDepth);
        program.Set("eye", camera.IsOrthographic ? new Vector4(-eye.Forward, 0) : new Vector4(eye.Position, 1));
        program.Set("wind", -wind.AsVector3() * wind.W / (Math.Abs(wind.W) + FreshWind));
        program.Set("time", Clock.Time);
    }

    static void SetLight(ShaderProgram program, Atmosphere air)
    {
        program.Set("toSun", air.ToSun);
        program.Set("sunLight", AsLight(air.SunColor) * air.SunStrength);
        program.Set("skyLight", AsLight(air.SkyLight));
        program.Set("groundLight", AsLight(air.GroundLight));
        program.Set("horizonColor", Rgb(air.HorizonColor));
        program.Set("skyColor", Rgb(air.SkyColor));
    }

    static void SetSurface(ShaderProgram program, in DrawItem item)
    {
        Material material = item.Material;
        Atmosphere air = Atmosphere.Current;
        program.Set("pose", item.Pose);
        program.Set("normalPose", item.Pose.ForNormals());
        program.Set("tint", new Vector4(Rgb(item.Tint), item.Tint.A));
        program.Set("pulse", item.Pulse);
        program.Set("isLit", material.IsLit ? 1f : 0f);
        program.Set("materialFinish", new Vector3(material.Finish.Sheen, material.Finish.Glow, material.Finish.Sway));
        program.Set("hazeRange", new Vector2(air.HazeStart, air.HasHaze && material.IsHazy ? 1 / air.HazeDistance : 0));
        program.Set("covering", new Vector2(item.Blends ? 0 : 1, material.Blending == Blending.Additive ? 0 : 1));
    }

    static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    /// <summary>Squaring is near enough to undoing the screen's brightness curve.</summary>
    static Vector3 AsLight(Color color) => Rgb(color) * Rgb(color);

    void SetTexture(ShaderProgram program, in DrawItem item)
    {
        Vector2 offset = item.Material.TextureOffset;
        gl.ActiveTexture(TextureUnit.Texture0);
        textures[item.Texture ?? blank].Bind(program, "picture", 0);
        program.Set("textureFrame", new Vector4(item.Material.TextureScale, offset.X, offset.Y));
        program.Set("clipArea", item.Clip ?? NoClip);
    }

    void SetState(in DrawItem item)
    {
        gl.Switch(EnableCap.Blend, item.Blends);
        gl.Switch(EnableCap.DepthTest, !item.Material.IsOnTop);
        gl.Switch(EnableCap.CullFace, !item.Material.IsTwoSided);
        gl.DepthMask(item.Material.Blending == Blending.Opaque);
        gl.FrontFace(item.Pose.IsMirrored() ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
    }
}
