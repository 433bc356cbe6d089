using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Quiverhall.Bench;

/// <summary>
/// The yardstick for the game's frames: a range of the game's kind drawn by Raylib alone in the window that is open.
/// Its frame is shaped like a match's: a few dozen lit props, near ones first, on a ground that fills the lower half of
/// the view, a sky behind them, all into a picture of the window's size whose pixels look twice into a texture as the
/// sun's shadows do; then that picture laid on the window through a pass that compares each pixel with its
/// neighbours, as smoothing does, and a panel with a few shapes and texts over it. It stays loaded, so that its frames
/// can be taken between the game's, under the same load of the machine.
/// </summary>
public sealed unsafe class BareRange : IDisposable
{
    /// <summary>About as many meshes as the busiest arena's view draws.</summary>
    const int Props = 80;

    const string SceneVertex = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 toSun;
        out vec3 place;
        out vec3 normal;
        out vec3 sunPlace;
        void main()
        {
            place = (matModel * vec4(vertexPosition, 1.0)).xyz;
            normal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            sunPlace = (toSun * vec4(place + normal * 0.05, 1.0)).xyz * 0.5 + 0.5;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Only depth, from the sun.</summary>
    const string CasterVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 matModel;
        uniform mat4 toSun;
        void main() { gl_Position = toSun * matModel * vec4(vertexPosition, 1.0); }
        """;

    const string CasterFragment = """
        #version 330
        out vec4 colour;
        void main() { colour = vec4(1.0); }
        """;

    const string SceneFragment = """
        in vec3 place;
        in vec3 normal;
        in vec3 sunPlace;
        uniform vec4 colDiffuse;
        uniform sampler2D texture0;
        uniform vec3 eye;
        uniform vec2 sunTexel;
        out vec4 colour;
        void main()
        {
            vec3 facing = normalize(normal);
            float sun = max(dot(facing, SunDirection), 0.0);
        #ifdef SHADOWED
            // Two looks into the sun's depth, a texel apart, for a soft edge.
            float lit = 0.5 * (step(sunPlace.z, texture(texture0, sunPlace.xy + vec2(sunTexel.x, 0.0)).r)
                + step(sunPlace.z, texture(texture0, sunPlace.xy - vec2(sunTexel.x, 0.0)).r));
        #else
            float lit = 1.0;
        #endif
            vec3 paint = colDiffuse.rgb * colDiffuse.rgb;
            vec3 light = paint * (vec3(0.25, 0.3, 0.4) + vec3(1.0, 0.9, 0.75) * sun * lit);
            float depth = length(eye - place) * 0.006;
            colour = vec4(mix(sqrt(light), vec3(0.85, 0.75, 0.7), depth / (1.0 + depth)), 1.0);
        }
        """;

    const string SkyFragment = """
        #version 330
        in vec3 place;
        in vec3 normal;
        in vec3 sunPlace;
        uniform vec3 eye;
        out vec4 colour;
        void main()
        {
            float up = normalize(place - eye).y;
            colour = vec4(mix(vec3(0.85, 0.75, 0.7), vec3(0.35, 0.5, 0.8), smoothstep(0.0, 0.5, up)), 1.0);
        }
        """;

    const string LayFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 colour;
        float brightness(vec4 c) { return 0.5 * (dot(c.rgb, vec3(0.299, 0.587, 0.114)) + c.a); }
        void main()
        {
            vec4 own = texture(texture0, fragTexCoord);
            float mine = brightness(own);
            float left = brightness(texture(texture0, fragTexCoord - vec2(texel.x, 0.0)));
            float right = brightness(texture(texture0, fragTexCoord + vec2(texel.x, 0.0)));
            float below = brightness(texture(texture0, fragTexCoord - vec2(0.0, texel.y)));
            float above = brightness(texture(texture0, fragTexCoord + vec2(0.0, texel.y)));
            vec4 apart = abs(vec4(left, right, below, above) - mine);
            if (max(max(apart.x, apart.y), max(apart.z, apart.w)) < 0.03)
            {
                colour = own;
                return;
            }
            vec2 along = normalize(vec2(above - below, left - right) + 1e-5) * texel;
            colour = 0.5 * own + 0.25 * (texture(texture0, fragTexCoord + along) + texture(texture0, fragTexCoord - along));
        }
        """;

    /// <summary>Texels along a side of the sun's map.</summary>
    const int MapSize = 2048;

    static readonly Vector3 SunDirection = Vector3.Normalize(new(0.4f, 0.8f, -0.3f));

    readonly Shader scene;
    readonly Shader bare;
    readonly Shader sky;
    readonly Shader caster;
    readonly Shader lay;
    readonly Material solid;
    readonly Material plain;
    readonly Material dome;
    readonly Material depth;
    readonly Mesh ground;
    readonly Mesh box;
    readonly Mesh ball;
    readonly Mesh post;
    readonly Mesh heaven;
    readonly (Mesh Mesh, Matrix4x4 Pose, Color Color)[] props;
    readonly Matrix4x4[] limbs;
    readonly RenderTexture2D picture;
    readonly RenderTexture2D overlay;
    readonly RenderTexture2D sunMap;
    readonly Rectangle bowArea;
    readonly Camera3D camera = new(new(0, 1.8f, -2), new(0, 1.2f, 30), Vector3.UnitY, 50, CameraProjection.Perspective);
    readonly Camera3D hand = new(new(0, 0, -3), Vector3.Zero, Vector3.UnitY, 40, CameraProjection.Perspective);

    public BareRange(int width, int height)
    {
        string sunDirection = FormattableString.Invariant(
            $"#version 330\nconst vec3 SunDirection = vec3({SunDirection.X}, {SunDirection.Y}, {SunDirection.Z});\n"
        );
        scene = Raylib.LoadShaderFromMemory(
            sunDirection + SceneVertex,
            sunDirection + "#define SHADOWED\n" + SceneFragment
        );
        bare = Raylib.LoadShaderFromMemory(sunDirection + SceneVertex, sunDirection + SceneFragment);
        sky = Raylib.LoadShaderFromMemory(sunDirection + SceneVertex, SkyFragment);
        caster = Raylib.LoadShaderFromMemory(CasterVertex, CasterFragment);
        lay = Raylib.LoadShaderFromMemory(null, LayFragment);
        (solid, plain, dome, depth) = (Using(scene), Using(bare), Using(sky), Using(caster));
        ground = Raylib.GenMeshPlane(400, 400, 40, 40);
        box = Raylib.GenMeshCube(1, 1, 1);
        ball = Raylib.GenMeshSphere(0.5f, 16, 16);
        post = Raylib.GenMeshCylinder(0.5f, 1, 12);
        heaven = Raylib.GenMeshSphere(500, 24, 24);
        picture = Raylib.LoadRenderTexture(width, height);
        overlay = Raylib.LoadRenderTexture(width, height);
        sunMap = DepthTarget(MapSize);
        props = Lay();
        limbs = Bow();
        bowArea = new Rectangle(0, height * 0.25f, width * 0.45f, height * 0.75f);

        // The range stands still, so the sun's view of it is drawn once.
        Matrix4x4 toSun =
            Matrix4x4.CreateLookAt(new Vector3(0, 0, 45) + SunDirection * 100, new(0, 0, 45), Vector3.UnitY)
            * Matrix4x4.CreateOrthographic(110, 110, 1, 250);
        foreach (Shader shader in (Shader[])[scene, caster])
            Raylib.SetShaderValueMatrix(shader, Raylib.GetShaderLocation(shader, "toSun"), Matrix4x4.Transpose(toSun));
        Raylib.SetShaderValue(
            scene,
            Raylib.GetShaderLocation(scene, "sunTexel"),
            new Vector2(1f / MapSize),
            ShaderUniformDataType.Vec2
        );
        Raylib.SetShaderValue(
            lay,
            Raylib.GetShaderLocation(lay, "texel"),
            new Vector2(1f / width, 1f / height),
            ShaderUniformDataType.Vec2
        );
        Raylib.BeginTextureMode(sunMap);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        DrawRange(depth, depth);
        Raylib.EndTextureMode();
        solid.Maps[0].Texture = sunMap.Depth;
    }

    /// <summary>Waits until the driver has drawn everything, so that a frame's time is its whole cost.</summary>
    public static void Finish() => finish.Value();

    static readonly Lazy<Action> finish = new(() =>
        Marshal.GetDelegateForFunctionPointer<Action>(
            NativeLibrary.GetExport(NativeLibrary.Load("libGL.so.1"), "glFinish")
        )
    );

    /// <summary>Draws and shows one frame, and gives its milliseconds.</summary>
    public double Frame()
    {
        long started = Stopwatch.GetTimestamp();
        int width = Raylib.GetRenderWidth();
        int height = Raylib.GetRenderHeight();
        Rlgl.DisableScissorTest();
        Raylib.BeginTextureMode(picture);
        Rlgl.ClearScreenBuffers();
        Raylib.BeginMode3D(camera);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        foreach (Shader shader in (Shader[])[scene, bare, sky])
            Raylib.SetShaderValue(
                shader,
                Raylib.GetShaderLocation(shader, "eye"),
                camera.Position,
                ShaderUniformDataType.Vec3
            );
        DrawRange(solid, solid);
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(heaven, dome, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(camera.Position)));
        Raylib.EndMode3D();
        Raylib.EndTextureMode();

        // The bow in the hand, over the view, in the part of the screen where it hangs.
        Raylib.BeginTextureMode(overlay);
        Scissor(bowArea, height);
        Raylib.ClearBackground(Color.Blank);
        Raylib.BeginMode3D(hand);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        plain.Maps[0].Color = new Color(150, 90, 50, 255);
        foreach (Matrix4x4 limb in limbs)
            Raylib.DrawMesh(box, plain, Matrix4x4.Transpose(limb));
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        Rlgl.DisableScissorTest();

        Rlgl.Viewport(0, 0, width, height);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(lay);
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(picture.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Scissor(bowArea, height);
        Raylib.DrawTextureRec(overlay.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
        Panel(width);
        Rlgl.DrawRenderBatchActive();
        Raylib.SwapScreenBuffer();
        Finish();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    public void Dispose()
    {
        foreach (Mesh mesh in (Mesh[])[ground, box, ball, post, heaven])
            Raylib.UnloadMesh(mesh);
        foreach (RenderTexture2D target in (RenderTexture2D[])[picture, overlay, sunMap])
            Raylib.UnloadRenderTexture(target);
        foreach (Shader shader in (Shader[])[scene, bare, sky, caster, lay])
            Raylib.UnloadShader(shader);
    }

    static Material Using(Shader shader)
    {
        Material material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return material;
    }

    /// <summary>A frame buffer whose depth can be looked up, as the sun's map is.</summary>
    static RenderTexture2D DepthTarget(int size)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        uint color = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedR8G8B8A8, 1);
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(
            framebuffer,
            color,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Rlgl.FramebufferAttach(
            framebuffer,
            depth,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        if (!Rlgl.FramebufferComplete(framebuffer))
            throw new InvalidOperationException("The sun's map cannot be drawn into.");
        Rlgl.DisableFramebuffer();
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D
            {
                Id = color,
                Width = size,
                Height = size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            },
            Depth = new Texture2D
            {
                Id = depth,
                Width = size,
                Height = size,
                Mipmaps = 1,
                Format = (PixelFormat)19,
            },
        };
    }

    /// <summary>The props, nearest first, and then the ground.</summary>
    void DrawRange(Material props, Material floor)
    {
        // Raylib takes its matrices transposed.
        foreach (var (mesh, pose, color) in this.props)
        {
            props.Maps[0].Color = color;
            Raylib.DrawMesh(mesh, props, Matrix4x4.Transpose(pose));
        }
        floor.Maps[0].Color = new Color(110, 150, 90, 255);
        Raylib.DrawMesh(ground, floor, Matrix4x4.Identity);
    }

    static void Scissor(Rectangle area, int height)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)area.X, height - (int)(area.Y + area.Height), (int)area.Width, (int)area.Height);
    }

    /// <summary>A curved limb of boxes from the lower left corner up past the middle, as a bow is held.</summary>
    static Matrix4x4[] Bow()
    {
        var limbs = new Matrix4x4[24];
        for (int i = 0; i < limbs.Length; i++)
        {
            float along = i / (limbs.Length - 1f) * 2 - 1;
            float bend = 0.25f * (1 - along * along);
            limbs[i] =
                Matrix4x4.CreateScale(0.09f, 0.13f, 0.09f)
                * Matrix4x4.CreateRotationZ(0.35f - along * 0.2f)
                * Matrix4x4.CreateTranslation(0.6f - bend - along * 0.35f, along * 1.1f - 0.1f, 0);
        }
        return limbs;
    }

    /// <summary>Posts, boxes and balls down both sides of the range and across its end, nearest first.</summary>
    (Mesh, Matrix4x4, Color)[] Lay()
    {
        var random = new Random(3);
        var laid = new List<(Mesh Mesh, Matrix4x4 Pose, Color Color, float Distance)>();
        for (int i = 0; i < Props; i++)
        {
            float distance = 6 + i * 1.1f;
            float side = (i % 2 == 0 ? -1 : 1) * (1.5f + random.NextSingle() * 3 + distance * 0.2f);
            float size = 0.8f + random.NextSingle() * 1.6f;
            Mesh mesh = (i % 3) switch
            {
                0 => post,
                1 => box,
                _ => ball,
            };
            var scale = mesh.Equals(post) ? new Vector3(size * 0.4f, size * 2.5f, size * 0.4f) : new Vector3(size);
            Matrix4x4 pose =
                Matrix4x4.CreateScale(scale)
                * Matrix4x4.CreateRotationY(random.NextSingle() * 3)
                * Matrix4x4.CreateTranslation(side, mesh.Equals(post) ? 0 : size / 2, distance);
            var color = new Color(120 + random.Next(100), 80 + random.Next(80), 50 + random.Next(60), 255);
            laid.Add((mesh, pose, color, distance));
        }
        return [.. laid.OrderBy(prop => prop.Distance).Select(prop => (prop.Mesh, prop.Pose, prop.Color))];
    }

    /// <summary>A scoreboard of rounded boxes, rings and numbers across the top, and a button at the foot.</summary>
    static void Panel(int width)
    {
        float unit = width / 540f;
        Raylib.DrawRectangleRounded(
            new Rectangle(10 * unit, 10 * unit, 520 * unit, 130 * unit),
            0.25f,
            8,
            new Color(23, 72, 90, 255)
        );
        for (int side = 0; side < 2; side++)
        {
            float left = side == 0 ? 20 : 440;
            Raylib.DrawCircle((int)((left + 40) * unit), (int)(70 * unit), 36 * unit, new Color(255, 244, 220, 255));
            Raylib.DrawRectangleRounded(
                new Rectangle((left == 20 ? 100 : 330) * unit, 60 * unit, 110 * unit, 44 * unit),
                0.4f,
                6,
                new Color(20, 60, 76, 255)
            );
            Raylib.DrawText(
                side == 0 ? "17" : "29",
                (int)((left == 20 ? 140 : 370) * unit),
                (int)(66 * unit),
                (int)(32 * unit),
                Color.White
            );
        }
        Raylib.DrawRing(
            new Vector2(270 * unit, 56 * unit),
            30 * unit,
            38 * unit,
            0,
            250,
            32,
            new Color(91, 194, 76, 255)
        );
        Raylib.DrawText("00:22", (int)(248 * unit), (int)(48 * unit), (int)(20 * unit), Color.White);
        Raylib.DrawRectangleRounded(
            new Rectangle(24 * unit, 880 * unit, 56 * unit, 56 * unit),
            0.3f,
            6,
            new Color(61, 155, 233, 255)
        );
    }
}
