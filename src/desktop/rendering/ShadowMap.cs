using System.Runtime.InteropServices;
using Quiverhall.Engine.Graphics;
using Silk.NET.OpenGL;

namespace Quiverhall.Desktop.Rendering;

/// <summary>
/// The sun's view of the scene. Scenery is drawn into a map of its own only when it changes; each frame then redraws
/// just the patch in which a smaller thing has moved, on a copy of that map.
/// </summary>
sealed class ShadowMap(GL gl, GpuCache<Mesh, GpuMesh> meshes)
{
    /// <summary>Whatever measures more than this many metres across counts as scenery.</summary>
    const float ScenerySize = 12f;

    /// <summary>How far towards the sun something may stand outside the area and still shade it.</summary>
    const float CasterReach = 60f;

    static readonly Size MapSize = new(2048, 4096);

    /// <summary>Look-ups reach a few texels beyond the surface, off it and to either side; this is more, in the map's units.</summary>
    static readonly float LookupReach = 2f * 8 / Math.Min(MapSize.Width, MapSize.Height);
    static readonly Rectangle Whole = new(default, MapSize);
    static readonly Matrix4x4 ClipToMap =
        Matrix4x4.CreateScale(0.5f, 0.5f, 1) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0);

    readonly ShaderProgram program = new(gl, "caster.vert", "caster.frag");
    readonly (uint Framebuffer, uint Texture) sceneryMap = CreateMap(gl);
    readonly (uint Framebuffer, uint Texture) fullMap = CreateMap(gl);
    readonly Casters scenery = new();
    readonly Casters props = new();
    Matrix4x4 toLight;
    float texel;

    /// <summary>Brings the map up to date and gives the number of meshes that this took to draw.</summary>
    public int Update(Camera camera, Bounds area, Vector3 toSun)
    {
        bool sunMoved = Aim(area, toSun);
        Collect(camera);
        bool sceneryChanged =
            sunMoved
            || !CollectionsMarshal.AsSpan(scenery.Now).SequenceEqual(CollectionsMarshal.AsSpan(scenery.Before));
        Rectangle stale = sceneryChanged ? Whole : ChangedPatch();
        if (stale.IsEmpty)
            return 0;

        program.Use();
        gl.Viewport(Whole);
        gl.Enable(EnableCap.DepthTest);
        int drawn = 0;
        if (sceneryChanged)
        {
            gl.BindFramebuffer(GLEnum.Framebuffer, sceneryMap.Framebuffer);
            gl.Clear(ClearBufferMask.DepthBufferBit);
            drawn += Draw(scenery.Now, Whole);
        }
        gl.Copy(sceneryMap.Framebuffer, fullMap.Framebuffer, stale, ClearBufferMask.DepthBufferBit);
        return drawn + Draw(props.Now, stale);
    }

    /// <summary>From world space to the map's, with x and y from -1 to 1 across it.</summary>
    public Matrix4x4 ToLight => toLight;

    /// <summary>The width of one of the map's texels, in metres.</summary>
    public float Texel => texel;

    /// <summary>
    /// Whether a box, given in the space that the matrix takes to the map's, comes near enough to the map for any of it
    /// to be shaded. Beyond the map's edge a look-up always finds sunlight, so a surface there is drawn as well without.
    /// </summary>
    public static bool Reaches(in Bounds box, in Matrix4x4 toMap)
    {
        Vector3 half = box.Size / 2;
        Vector4 middle = Vector4.Transform(box.Center, toMap);
        float acrossX = Math.Abs(toMap.M11 * half.X) + Math.Abs(toMap.M21 * half.Y) + Math.Abs(toMap.M31 * half.Z);
        float acrossY = Math.Abs(toMap.M12 * half.X) + Math.Abs(toMap.M22 * half.Y) + Math.Abs(toMap.M32 * half.Z);
        return Math.Abs(middle.X) - acrossX < 1 + LookupReach && Math.Abs(middle.Y) - acrossY < 1 + LookupReach;
    }

    public void Bind(ShaderProgram surface)
    {
        surface.SetTexture("shadowMap", 1, fullMap.Texture);
        surface.Set("toShadowMap", toLight * ClipToMap);
        surface.Set("shadowTexel", texel);
        surface.Set("shadowStep", new Vector2(0.5f / MapSize.Width, 0.5f / MapSize.Height));
    }

    static (uint, uint) CreateMap(GL gl)
    {
        uint texture = gl.CreateTexture(MapSize, InternalFormat.DepthComponent16);
        gl.SetTextureOption(GLEnum.TextureCompareMode, GLEnum.CompareRefToTexture);
        gl.SetTextureWrap(GLEnum.ClampToBorder);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureBorderColor, [1f, 1f, 1f, 1f]);

        uint framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, texture, 0);
        gl.DrawBuffer(GLEnum.None);
        gl.ReadBuffer(GLEnum.None);
        return (framebuffer, texture);
    }

    bool Aim(Bounds area, Vector3 toSun)
    {
        // The map's long side runs down the range, unless the sun stands in line with that.
        Vector3 up = Math.Abs(toSun.Z) < 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookToLeftHanded(area.Center, -toSun, up);
        Vector3 size = area.Transformed(view).Size;
        Matrix4x4 before = toLight;
        toLight = view * Matrix4x4.CreateOrthographicLeftHanded(size.X, size.Y, -size.Z / 2 - CasterReach, size.Z / 2);
        texel = Math.Max(size.X / MapSize.Width, size.Y / MapSize.Height);
        return toLight != before;
    }

    void Collect(Camera camera)
    {
        scenery.StartOver();
        props.StartOver();
        for (int i = 0; i < Renderer.All.Count; i++)
        {
            if (
                Renderer.All[i] is not MeshRenderer { CastsShadow: true, Mesh: { } mesh } renderer
                || renderer.SharedMaterial is not { IsLit: true, Blending: Blending.Opaque }
                || !camera.Sees(renderer.Owner.Layer)
            )
                continue;
            Rectangle patch = Pixels.Covered(mesh.Bounds, renderer.Pose * toLight, MapSize);
            if (!patch.IsEmpty)
                (renderer.Bounds.Size.Length() > ScenerySize ? scenery : props).Now.Add(
                    new(mesh, mesh.Version, renderer.Pose, patch)
                );
        }
    }

    Rectangle ChangedPatch()
    {
        Rectangle changed = default;
        for (int i = 0; i < Math.Max(props.Now.Count, props.Before.Count); i++)
        {
            var (now, before) = (props.Now.ElementAtOrDefault(i), props.Before.ElementAtOrDefault(i));
            if (now != before)
                changed = Pixels.Join(changed, Pixels.Join(now.Patch, before.Patch));
        }
        return changed;
    }

    int Draw(List<Caster> casters, Rectangle area)
    {
        int drawn = 0;
        foreach (Caster caster in casters)
        {
            if (!caster.Patch.IntersectsWith(area))
                continue;
            program.Set("toLight", caster.Pose * toLight * GlCalls.ToGlDepth);
            meshes[caster.Mesh].Draw(caster.Pose * toLight);
            drawn++;
        }
        return drawn;
    }

    readonly record struct Caster(Mesh Mesh, int Version, Matrix4x4 Pose, Rectangle Patch);

    sealed class Casters
    {
        public List<Caster> Now { get; private set; } = [];
        public List<Caster> Before { get; private set; } = [];

        public void StartOver()
        {
            (Now, Before) = (Before, Now);
            Now.Clear();
        }
    }
}
