/*
 * Checks how a camera maps points, what it leaves in a render texture and what its view lets into
 * a draw list, and then how renderers keep their materials apart. Place puts quads along the z
 * axis, which is where a camera left at the origin looks, so the z of a card is also its depth in
 * view.
 */
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Engine.Tests.Graphics;

public class CameraTests : EngineTest
{
    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ConversionsRaysAndTheDrawingMatrixAgree(bool isOrthographic)
    {
        Camera camera = SceneObject.Spawn("camera").Add(new Camera { IsOrthographic = isOrthographic });
        (camera.Owner.Position, camera.Owner.EulerAngles) = (new Vector3(1, 2, -3), new Vector3(10, 25, 5));
        // The point is fixed while the scale is still 1. Tripling the owner's scale afterwards
        // must leave the view alone, so the depth below stays 9 and does not shrink to 3.
        Vector3 point = camera.Owner.ToWorldPoint(new Vector3(1, 2, 9));
        camera.Owner.LocalScale = new Vector3(3);

        Vector3 screen = camera.WorldToScreen(point);
        Vector4 clip = Vector4.Transform(point, camera.ViewProjection);
        Ray ray = camera.ScreenRay(screen.XY);

        Assert.True(screen is { X: > Display.Width / 2, Y: > Display.Height / 2 });
        Assert.Equal(9, screen.Z, 1e-3);
        Assert.Equal(0, Vector3.Distance(point, camera.ScreenToWorld(screen)), 1e-3);
        // After the division by W, clip space runs from -1 to 1, so adding one and halving maps it
        // to 0 to 1: a clip x of 0 lands on half the display's width.
        Assert.Equal(0, Vector2.Distance(screen.XY, (clip.AsVector2() / clip.W + Vector2.One) / 2 * Display.Size), 0.1);
        Assert.Equal(0, Vector3.Distance(point, ray.PointAt(Vector3.Distance(ray.Origin, point))), 1e-3);
    }

    [IsolatedFact]
    public void ATextureRemembersThatItsCameraRanAfterTheCameraIsOff()
    {
        var texture = new RenderTexture(40, 58);
        Camera camera = SceneObject.Spawn("preview").Add(new Camera { Target = texture });
        Step(2);
        camera.Enabled = false;
        int frame = texture.Frame;
        Step(2);

        Assert.Equal((camera, frame), (texture.Source, texture.Frame));
        // Turned away, the camera leaves the picture as it was; only a release gives it up.
        camera.Target = null;
        Assert.Equal((null, frame), (texture.Source, texture.Frame));
        Assert.Contains(texture, RenderTexture.InUse);
        texture.Release();
        Assert.Empty(RenderTexture.InUse);
    }

    [IsolatedFact]
    public void OnlyWhatIsInViewIsListedAndWhatBlendsComesLastFromFarToNear()
    {
        Camera camera = SceneObject.Spawn("camera").Add(new Camera { LayerMask = Layers.Mask(0) });
        Place(z: 5, Material.Transparent());
        Place(z: 20);
        Place(z: 9).Overrides.SetFloat(Material.AlphaName, 0.5f);
        Place(z: 2);
        Place(z: -4);
        Place(z: 2000);
        Place(z: 3).Owner.Layer = 4;
        Place(z: 4).Enabled = false;
        Place(z: 6).Owner.Position += Vector3.Right * 30;

        var list = new DrawList();
        list.Collect(camera);

        // Opaque cards go from near to far, 2 then 20, and blending ones follow from far to near,
        // 9 then 5; the card at 9 blends through its alpha override alone. The others drop out for
        // lying behind, too far off or to the side, for layer 4 or for being disabled.
        Assert.Equal([2f, 20f, 9f, 5f], list.Items.ToArray().Select(item => item.Pose.Translation.Z));
    }

    [IsolatedFact]
    public void ARenderersOwnMaterialLeavesTheSharedOneAndCopiesAlone()
    {
        var shared = Material.Lit(Color.Red);
        MeshRenderer first = Place(z: 1, shared);
        first.Material.Color = Color.Blue;
        MeshRenderer copy = first.Owner.Copy().Require<MeshRenderer>();
        copy.Material.Color = Color.Green;

        Assert.Equal([Color.Red, Color.Blue, Color.Green], [shared.Color, first.Material.Color, copy.Material.Color]);
    }

    static MeshRenderer Place(float z, Material? material = null)
    {
        SceneObject card = Mesh.Quad().ToObject("card", material);
        card.Position = new Vector3(0, 0, z);
        Scenes.Active.Add(card);
        return card.Require<MeshRenderer>();
    }
}
