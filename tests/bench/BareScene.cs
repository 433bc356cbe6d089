using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Quiverhall.Bench;

/// <summary>
/// The yardstick for the game's frames: 300 lit spheres of 12 rings and 12 slices on a plane, each drawn by itself,
/// with nothing but Raylib in the window that is open. It stays loaded, so that its frames can be taken between the
/// game's, under the same load of the machine.
/// </summary>
public sealed unsafe class BareScene : IDisposable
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

    readonly Shader shader;
    readonly Material material;
    readonly Mesh sphere;
    readonly Mesh plane;
    readonly Camera3D camera = new(new(0, 7, -14), new(0, 0, 4), Vector3.UnitY, 50, CameraProjection.Perspective);

    public BareScene()
    {
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        sphere = Raylib.GenMeshSphere(0.4f, 12, 12);
        plane = Raylib.GenMeshPlane(30, 30, 1, 1);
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
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(sphere);
        Raylib.UnloadMesh(plane);
        Raylib.UnloadShader(shader);
    }
}
