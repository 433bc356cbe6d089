/*
 * Covers the toolkit's mesh, texture, camera and waiting helpers by comparing exact vertices,
 * pixels and flags. Some helpers change what they are given, such as the UV arithmetic, the mesh
 * colours and the gizmo pass, while others build a new object, such as the mesh copy and the
 * resized texture. The tests check which of the two happens as well as the numbers. The camera and
 * waiting tests also change shared engine state, namely the haze and the clock's time scale.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace FWSDK.Tests;

/// <summary>The toolkit's helpers for its quads, pictures and waits, which no screen of the game calls.</summary>
public sealed class EditorHelperTests : EngineTest
{
    [IsolatedFact]
    public void TheSmallBannerIsTheUpperPartOfTheAtlasAndUvArithmeticWorksInPlace()
    {
        var mesh = TextureOperations.CreateMeshOfType(TextureOperations.GraphicsComponent.SmallBanner);
        // The corners run clockwise from the top left and cover heights 0.375 to 1. Each UV equals
        // its corner's position, so the mesh shows that same part of the atlas undistorted.
        Assert.Equal(
            [new(0, 1, 0), new(1, 1, 0), new(1, 0.375f, 0), new(0, 0.375f, 0)],
            mesh.Vertices.ToArray().Select(vertex => vertex.Position)
        );
        Assert.All(
            mesh.Vertices.ToArray(),
            vertex => Assert.Equal(new Vector2(vertex.Position.X, vertex.Position.Y), vertex.Uv)
        );
        Assert.Equal([0, 1, 2, 2, 3, 0], mesh.Indices.ToArray());
        // A type without a mesh of its own gives an empty mesh, not null and not an exception.
        Assert.Empty(TextureOperations.CreateMeshOfType((TextureOperations.GraphicsComponent)1).Vertices.ToArray());
        Assert.Equal(
            new Vector2(1, 0.325f),
            TextureOperations.TilingToAtlasElementOfType(TextureOperations.GraphicsComponent.SmallBanner)
        );

        Vector2[] uv = [new(0, 0), new(1, 0.5f)];
        // The offset is applied first and the scale second: (1, 0.5) becomes (2, 1.5) and then (1,
        // 0.75). Both calls write into the caller's array and return it, so a caller that needs
        // the old values must copy them beforehand.
        Assert.Same(uv, TextureOperations.ScaleUv(TextureOperations.MoveUvByOffset(uv, new Vector2(1, 1)), 0.5f));
        Assert.Equal([new(0.5f, 0.5f), new(1, 0.75f)], uv);
    }

    [IsolatedFact]
    public void ItsCameraDrawsWithoutHazeAndGivesTheHazeBackAfterwards()
    {
        var eye = SceneObject.Spawn("Eye");
        var camera = eye.Add(new Camera());
        var helper = eye.Add(new DisableFogPerCamera());
        Step(1);

        camera.BeginDrawing();
        // The haze is global, so it may be off only between the start and the end of this camera's
        // drawing; otherwise other cameras would lose it too.
        Assert.False(Atmosphere.Current.HasHaze);
        camera.EndDrawing();
        Assert.True(Atmosphere.Current.HasHaze);

        // A disabled helper must leave the haze alone even though it is still attached to the
        // camera.
        helper.Enabled = false;
        camera.BeginDrawing();
        Assert.True(Atmosphere.Current.HasHaze);
    }

    [IsolatedFact]
    public void TheGizmoPassMapsTheQuadOnceAndScalesItToItsPictureWhenAskedTo()
    {
        var eye = SceneObject.Spawn("Eye").Add(new Camera { IsOrthographic = true, OrthographicSize = 5 });
        var quad = SceneObject.Spawn("Quad");
        var mesh = new Mesh();
        // Six unshared vertices form two triangles, the layout for which the gizmo pass writes its
        // UVs. Their positions play no part in the mapping.
        mesh.Set(
            [.. Enumerable.Range(0, 6).Select(i => new Vertex(new Vector3(i, 0, 0), -Vector3.UnitZ, Color.White))],
            [0, 1, 2, 3, 4, 5]
        );
        quad.Add(
            new MeshRenderer
            {
                Mesh = mesh,
                SharedMaterial = new Material { Texture = new Texture(512, 256) },
            }
        );
        var master = quad.Add(new MeshMaster { mainCamera = eye });

        master.OnDrawGizmos();
        Assert.Equal(
            [new(1, 0), new(0, 0), new(0, 1), new(1, 0), new(0, 1), new(1, 1)],
            mesh.Vertices.ToArray().Select(vertex => vertex.Uv)
        );
        // Without `pixelPerfect` the pass touches the UVs and leaves the scale as it was.
        Assert.Equal(Vector3.One, quad.LocalScale);

        master.pixelPerfect = true;
        master.OnDrawGizmos();
        // An orthographic size of 5 shows 10 units of height, and on a 1024 by 768 display 13.33
        // of width. The 512 by 256 picture takes half the width and a third of the height, so the
        // scale is about (6.67, 3.33, 1).
        Assert.Equal(new Vector3(512f / 1024 * (1024f / 768 * 10), 256f / 768 * 10, 1), quad.LocalScale);
    }

    [IsolatedFact]
    public void AQuadIsATenthOfItsSizeAroundTheOriginAndACopyAndItsColourStandApart()
    {
        var quad = UtilPMGUI.PrepareMesh(200, 100);
        // 200 by 100 becomes 20 by 10 units, hence corners at 10 and 5 from the centre. The lower
        // pair comes first, and the UVs and indices below depend on that order.
        Assert.Equal(
            [new(-10, -5, 0), new(10, -5, 0), new(-10, 5, 0), new(10, 5, 0)],
            quad.Vertices.ToArray().Select(vertex => vertex.Position)
        );
        Assert.Equal([new(0, 0), new(1, 0), new(0, 1), new(1, 1)], quad.Vertices.ToArray().Select(vertex => vertex.Uv));
        Assert.Equal([0, 2, 1, 2, 3, 1], quad.Indices.ToArray());

        var copy = UtilPMGUI.CreateMeshCopy(quad);
        UtilPMGUI.SetMeshColors(copy, Color.Red);
        Assert.All(copy.Vertices.ToArray(), vertex => Assert.Equal(Color.Red, vertex.Color));
        // The source stays white, which shows that the copy has vertices of its own.
        Assert.All(quad.Vertices.ToArray(), vertex => Assert.Equal(Color.White, vertex.Color));
    }

    [IsolatedFact]
    public void AResizedPictureBlendsNeighbouringPixelsOpaquelyAndLeavesTheSourceAlone()
    {
        var source = new Texture(2, 1);
        source.SetPixel(0, 0, new Color(0, 0, 0, 0.5f));
        source.SetPixel(1, 0, new Color(1, 1, 1, 0.5f));

        var wide = UtilPMGUI.ResizeTexture(source, 4, 1);

        // Target pixel x samples the source at x * 2 / 4, that is at 0, 0.5, 1 and 1.5. The second
        // value is an even blend, and the last has no right-hand neighbour and repeats the edge
        // pixel.
        Assert.Equal([0f, 0.5f, 1f, 1f], Enumerable.Range(0, 4).Select(x => MathF.Round(wide.GetPixel(x, 0).R, 2)));
        // The alpha of the source, 0.5 here, is not carried over; the result is fully opaque.
        Assert.All(Enumerable.Range(0, 4), x => Assert.Equal(1f, wide.GetPixel(x, 0).A));
        Assert.Equal(0.5f, source.GetPixel(1, 0).A, 0.01f);
    }

    [IsolatedFact]
    public void TheRealTimeWaitGoesOnWhileTheGameStandsStill()
    {
        bool done = false;
        IEnumerator<Wait> Waiting()
        {
            yield return Wait.For(UtilPMGUI.WaitForSecondsRealTime(1f));
            done = true;
        }
        SceneObject.Spawn("Waiter").Add(new Waiter()).StartRoutine(Waiting());
        // With a time scale of 0 a wait on game time would not end. This one must still finish
        // between 0.9 and 1.1 seconds of real time.
        Clock.TimeScale = 0;
        Run(0.9f);
        Assert.False(done);
        Run(0.2f);
        Assert.True(done);
    }

    /// <summary>
    /// An empty behaviour whose sole use is to own the routine.
    /// </summary>
    sealed class Waiter : Behaviour;
}
