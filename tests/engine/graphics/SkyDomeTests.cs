/*
 * Adds the sky to a draw list and checks that the clouds' triangles, placed by their pose, turn
 * their fronts to a camera that stands away from the origin.
 */
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Engine.Tests.Graphics;

public class SkyDomeTests : EngineTest
{
    [IsolatedFact]
    public void EveryCloudFacesTheEyeAtTheSkysMiddle()
    {
        Camera camera = SceneObject.Spawn("eye").Add(new Camera { Backdrop = Backdrop.Sky });
        camera.Owner.Position = new Vector3(3, 2, -5);
        Atmosphere air = SceneObject.Spawn("air").Add(new Atmosphere { CloudCover = 1 });
        var list = new DrawList();

        new SkyDome().AddTo(list, air, camera);

        DrawItem clouds = list.Items[0];
        Vector3 eye = camera.Owner.Position;
        int[] indices = clouds.Mesh.Indices.ToArray();
        Assert.True(indices.Length > 3000);
        foreach (int[] corners in indices.Chunk(3))
        {
            var (a, b, c) = (At(corners[0]), At(corners[1]), At(corners[2]));
            Vector3 front = Vector3.Cross(b - a, c - a);
            // Scaling by both lengths makes this a limit on the angle: the cosine may fall to
            // -0.001, which forgives triangles seen edge-on, whereas one without area fails.
            Assert.True(Vector3.Dot(front, eye - a) > -1e-3f * front.Length() * Vector3.Distance(eye, a));
        }

        Vector3 At(int index) => Vector3.Transform(clouds.Mesh.Vertices[index].Position, clouds.Pose);
    }
}
