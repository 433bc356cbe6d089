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

    /// <summary>A thing must cover more than one part in this many of the picture to be drawn before the scenery behind it.</summary>
    const int LeastOccluding = 8;

    // Room for all the scenery of a busy view, so that a match never regrows it.
    readonly List<int> deferred = new(16);

    readonly Texture blank = Texture.Solid(Color.White);
    readonly GpuCache<Texture, GpuTexture> textures = new(texture => new GpuTexture(gl, texture), capacity: 256);
    ShaderProgram? current;
    float nearWithin;

    /// <summary>
    /// A look-up of the sun's map blends four texels. Where a texel covers fewer pixels than this on the screen, one
    /// look-up gives an edge that the eye cannot tell from the softer one of two.
    /// </summary>
    const float MostPixelsForOneLookup = 1.5f;

    /// <summary>
    /// By whether they move in the wind, how they take shadows (not at all, with one look-up, with two) and whether
    /// they have a texture, so that no corner or pixel pays for more than it shows.
    /// </summary>
    readonly ShaderProgram[,,] programs =
    {
        {
            { Compile(gl), Compile(gl, "TEXTURED") },
            { Compile(gl, "SHADOWED", "ONE_LOOKUP"), Compile(gl, "SHADOWED", "ONE_LOOKUP", "TEXTURED") },
            { Compile(gl, "SHADOWED"), Compile(gl, "SHADOWED", "TEXTURED") },
        },
        {
            { Compile(gl, "STILL"), Compile(gl, "STILL", "TEXTURED") },
            {
                Compile(gl, "STILL", "SHADOWED", "ONE_LOOKUP"),
                Compile(gl, "STILL", "SHADOWED", "ONE_LOOKUP", "TEXTURED"),
            },
            { Compile(gl, "STILL", "SHADOWED"), Compile(gl, "STILL", "SHADOWED", "TEXTURED") },
        },
    };

    /// <param name="size">The size of the picture that the meshes are drawn into.</param>
    public void Draw(ReadOnlySpan<DrawItem> items, Camera camera, ShadowMap? shadows, Size size)
    {
        Matrix4x4 viewProjection = camera.ViewProjection;
        current = null;
        nearWithin = shadows is null ? 0 : NearWithin(camera, shadows, size);
        var (occluder, farSide) = FindOccluder(items, viewProjection, size);
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly DrawItem item = ref items[i];
            if (i < occluder && IsClusteredSolid(item))
            {
                Draw(item, camera, shadows, new DepthPart(farSide, IsNearer: true, IsSplit: true));
                deferred.Add(i);
            }
            else
                Draw(item, camera, shadows, default);
            if (i == occluder)
                foreach (int behind in deferred)
                    Draw(items[behind], camera, shadows, new DepthPart(farSide, IsNearer: false, IsSplit: true));
        }
        deferred.Clear();
    }

    /// <summary>
    /// A solid thing that lies wholly before the eye and fills much of the view, such as a target seen up close, and
    /// the depth of its far side. Solid things are drawn from near to far by their middles, and the ground, whose
    /// middle may lie behind the eye, would come first and be shaded behind it only to be covered: the pieces of
    /// scenery beyond its far side are drawn after it instead. Of several such things the one whose far side is
    /// nearest is taken, as it sends the most behind it: the far hills also fill the view by their bounds, and taken
    /// for their size they sent nothing behind them while the zoom onto a hit shaded the lane under the target's face.
    /// </summary>
    (int Index, float FarSide) FindOccluder(ReadOnlySpan<DrawItem> items, in Matrix4x4 viewProjection, Size size)
    {
        var (found, farSide) = (-1, float.MaxValue);
        long least = (long)size.Width * size.Height / LeastOccluding;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly DrawItem item = ref items[i];
            if (item.Blends || item.Material.IsOnTop)
                continue;
            Matrix4x4 toClip = item.Pose * viewProjection;
            if (DepthsOf(item.Mesh.Bounds, toClip) is not (> 0, var far) || far >= farSide)
                continue;
            Rectangle covered = Pixels.Covered(item.Mesh.Bounds, toClip, size);
            if ((long)covered.Width * covered.Height > least)
                (found, farSide) = (i, far);
        }
        return (found, farSide);
    }

    /// <summary>The least and the greatest depth of a box's corners, in clip space.</summary>
    static (float Least, float Greatest) DepthsOf(in Bounds box, in Matrix4x4 toClip)
    {
        var (least, greatest) = (float.MaxValue, float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            float depth = Vector3.Transform(box.Min + box.Size * new Vector3(i & 1, i >> 1 & 1, i >> 2), toClip).Z;
            (least, greatest) = (Math.Min(least, depth), Math.Max(greatest, depth));
        }
        return (least, greatest);
    }

    bool IsClusteredSolid(in DrawItem item)
    {
        if (item.Blends)
            return false;
        GpuMesh mesh = meshes[item.Mesh];
        mesh.Prepare();
        return mesh.IsClustered;
    }

    void Draw(in DrawItem item, Camera camera, ShadowMap? shadows, in DepthPart depth)
    {
        GpuMesh mesh = meshes[item.Mesh];
        Matrix4x4 toClip = item.Pose * camera.ViewProjection;
        if (shadows is null || !item.Material.IsLit)
        {
            if (mesh.Shows(toClip, default, depth))
                Draw(mesh, Sunlight.Unreached, item, toClip, default, depth, camera, shadows);
            return;
        }

        // Beyond the sun's map nothing is shaded, and the look-ups are most of what a software renderer spends on
        // a pixel: far from the eye one does. Scenery is split by where the map meets it, unless it blends and must
        // keep its order.
        var sunlit = new SunlitPart(item.Pose * shadows.ToLight, item.Pose * camera.View, nearWithin, default, true);
        mesh.Prepare();
        if (!mesh.IsClustered || item.Blends)
        {
            if (mesh.Shows(toClip, default))
                Draw(mesh, sunlit.Of(item.Mesh.Bounds), item, toClip, default, default, camera, shadows);
            return;
        }
        // Most of a thing's pieces meet the map in one way, and a part that holds none of them is not made ready: that
        // would switch programs twice for nothing.
        foreach (Sunlight part in (ReadOnlySpan<Sunlight>)[Sunlight.Unreached, Sunlight.Far, Sunlight.Near])
            if (mesh.Shows(toClip, sunlit with { Which = part }, depth))
                Draw(mesh, part, item, toClip, sunlit with { Which = part }, depth, camera, shadows);
    }

    void Draw(
        GpuMesh mesh,
        Sunlight sunlight,
        in DrawItem item,
        in Matrix4x4 toClip,
        in SunlitPart part,
        in DepthPart depth,
        Camera camera,
        ShadowMap? shadows
    )
    {
        Prepare(sunlight, mesh, item, camera, shadows);
        mesh.Draw(toClip, part, depth);
    }

    /// <summary>
    /// The depth within which a texel of the sun's map covers too many pixels for one look-up. Only the player's own
    /// view takes one: the zoom onto a hit and the views of the rival's shots dwell on a target's face, where the edge
    /// of the sunlit rim shows the difference.
    /// </summary>
    static float NearWithin(Camera camera, ShadowMap shadows, Size size)
    {
        if (!camera.IsMain)
            return float.MaxValue;
        float pixelsPerMetre = size.Height / 2f * camera.Projection.M22;
        if (camera.IsOrthographic)
            return shadows.Texel * pixelsPerMetre > MostPixelsForOneLookup ? float.MaxValue : float.MinValue;
        return shadows.Texel * pixelsPerMetre / MostPixelsForOneLookup;
    }

    /// <summary>Makes ready to draw an item with the sun's shadows as they meet it.</summary>
    void Prepare(Sunlight sunlight, GpuMesh mesh, in DrawItem item, Camera camera, ShadowMap? shadows)
    {
        bool isTextured = item.Texture is not null || item.Clip is not null;
        bool isStill = !mesh.Sways && item.Material.Finish.Sway == 0;
        ShaderProgram program = programs[isStill ? 1 : 0, (int)sunlight, isTextured ? 1 : 0];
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
