using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Quiverhall.Bench;

/// <summary>
/// The yardstick for the game's frames: 300 lit spheres of 12 rings and 12 slices on a plane, each drawn by itself,
/// with nothing but Raylib in the window that is open.
/// </summary>
public static unsafe class BareScene
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 normal;
        void main()
        {
            normal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec3 normal;
        uniform vec4 colDiffuse;
        out vec4 colour;
        void main()
        {
            float light = 0.25 + 0.75 * max(dot(normalize(normal), normalize(vec3(0.4, 0.8, -0.3))), 0.0);
            colour = vec4(colDiffuse.rgb * light, 1.0);
        }
        """;

    /// <summary>Waits until the driver has drawn everything, so that a frame's time is its whole cost.</summary>
    public static void Finish() => finish.Value();

    static readonly Lazy<Action> finish = new(() =>
        Marshal.GetDelegateForFunctionPointer<Action>(
            NativeLibrary.GetExport(NativeLibrary.Load("libGL.so.1"), "glFinish")
        )
    );

    /// <summary>The milliseconds of each of the frames, after a few to warm up.</summary>
    public static List<double> Frames(int count)
    {
        Shader shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        Material material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        Mesh sphere = Raylib.GenMeshSphere(0.4f, 12, 12);
        Mesh plane = Raylib.GenMeshPlane(30, 30, 1, 1);
        var camera = new Camera3D(new(0, 7, -14), new(0, 0, 4), Vector3.UnitY, 50, CameraProjection.Perspective);
        List<double> times = [];
        try
        {
            for (int frame = -5; frame < count; frame++)
            {
                long started = Stopwatch.GetTimestamp();
                Draw(camera, material, sphere, plane);
                if (frame >= 0)
                    times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
        }
        finally
        {
            Raylib.UnloadMesh(sphere);
            Raylib.UnloadMesh(plane);
            Raylib.UnloadShader(shader);
        }
        return times;
    }

    static void Draw(Camera3D camera, Material material, Mesh sphere, Mesh plane)
    {
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Raylib.ClearBackground(new Color(140, 180, 220, 255));
        Raylib.BeginMode3D(camera);
        Rlgl.EnableDepthTest();
        material.Maps[0].Color = new Color(110, 150, 90, 255);
        Raylib.DrawMesh(plane, material, Matrix4x4.Identity);
        material.Maps[0].Color = new Color(200, 120, 80, 255);
        // Raylib takes its matrices transposed.
        for (int i = 0; i < 300; i++)
            Raylib.DrawMesh(
                sphere,
                material,
                Matrix4x4.Transpose(Matrix4x4.CreateTranslation(i % 20 - 9.5f, 0.4f, i / 20 * 1.2f - 4))
            );
        Raylib.EndMode3D();
        Rlgl.DrawRenderBatchActive();
        Raylib.SwapScreenBuffer();
        Finish();
    }
}
