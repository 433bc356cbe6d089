using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace FWSDK.Tests;

/// <summary>The toolkit's helpers for authoring its quads, which no screen of the game calls.</summary>
public sealed class EditorHelperTests : EngineTest
{
    [IsolatedFact]
    public void TheSmallBannerIsTheUpperPartOfTheAtlasAndUvArithmeticWorksInPlace()
    {
        var mesh = TextureOperations.CreateMeshOfType(TextureOperations.GraphicsComponent.SmallBanner);
        Assert.Equal(
            [new(0, 1, 0), new(1, 1, 0), new(1, 0.375f, 0), new(0, 0.375f, 0)],
            mesh.Vertices.ToArray().Select(vertex => vertex.Position)
        );
        Assert.All(
            mesh.Vertices.ToArray(),
            vertex => Assert.Equal(new Vector2(vertex.Position.X, vertex.Position.Y), vertex.Uv)
        );
        Assert.Equal([0, 1, 2, 2, 3, 0], mesh.Indices.ToArray());
        Assert.Empty(TextureOperations.CreateMeshOfType((TextureOperations.GraphicsComponent)1).Vertices.ToArray());
        Assert.Equal(
            new Vector2(1, 0.325f),
            TextureOperations.TilingToAtlasElementOfType(TextureOperations.GraphicsComponent.SmallBanner)
        );

        Vector2[] uv = [new(0, 0), new(1, 0.5f)];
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
        Assert.False(Atmosphere.Current.HasHaze);
        camera.EndDrawing();
        Assert.True(Atmosphere.Current.HasHaze);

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
        Assert.Equal(Vector3.One, quad.LocalScale);

        master.pixelPerfect = true;
        master.OnDrawGizmos();
        Assert.Equal(new Vector3(512f / 1024 * (1024f / 768 * 10), 256f / 768 * 10, 1), quad.LocalScale);
    }
}
