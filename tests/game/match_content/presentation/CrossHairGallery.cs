using Gameplay.UI;
using Quiverhall.Content;
using Quiverhall.Engine.Ui;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests.Match.Presentation;

/// <summary>The crosshair as a bow carries it: the long bow's drop marks, and the short bow's sight.</summary>
public class CrossHairGallery : ScreenTest
{
    [IsolatedFact]
    public void TheLongBowsSightShowsWhereArrowsDrop()
    {
        Scenes.Load("Bundles/arena_meadow/Meadow");
        LookFrom(new Vector3(0, 1.7f, 0), at: new Vector3(0, 1.4f, 40), fieldOfView: 28);
        var canvas = RectObject.Spawn("canvas").Add<Canvas>().Rect;
        var crosshair = Catalog.Load<Template>(CrossHairContent.Path).Instantiate(canvas).Require<CrossHair>();
        crosshair.Rect.At(Alignment.Center);
        crosshair.SetCrosshairVisibility(true);
        crosshair.distanceMeter.Owner.SetActive(true);
        float[] drops = [-0.05f, -0.16f, -0.3f];
        for (int i = 0; i < drops.Length; i++)
        {
            var mark = crosshair.distanceMeter.distanceBars[i];
            mark.distanceLabel.SetTextDirectly($"{20 * (i + 1)}");
            mark.Rect.AnchoredPosition = new Vector2(0, drops[i]);
            mark.Hide();
            mark.Show(onlyIfFitsInCrosshair: true);
        }
        // Alone over the range, with made-up marks, the sight is no screen of the game: it is pictured in the rounds.
        Run(0.5f);

        Assert.True(crosshair.distanceMeter.distanceBars[1].Owner.IsActive);
        Assert.False(crosshair.distanceMeter.distanceBars[2].Owner.IsActive);
    }

    /// <summary>
    /// The short bow's sight leaves its middle clear, where the gold of the target it sits on shows, and at the full
    /// draw its load ring has closed in round a pop-up's face, not over it.
    /// </summary>
    [IsolatedFact]
    public void TheShortBowsSightLeavesTheGoldInView()
    {
        var canvas = RectObject.Spawn("canvas").Add<Canvas>().Rect;
        var crosshair = Catalog.Load<Template>(CrossHairContent.Path).Instantiate(canvas).Require<CrossHair>();
        crosshair.Rect.At(Alignment.Center);
        crosshair.SetCrosshairVisibility(true);
        // As the short bow's round lays it out, with no accuracy bonus, drawn past the share that a release needs.
        crosshair.sightAnimator.Owner.SetActive(false);
        crosshair.bottomCrosshairLine.SetActive(false);
        crosshair.shortBowCrosshairParent.SetActive(true);
        crosshair.shortBowCrosshairAnimator.Owner.LocalScale = new Vector3(CrossHair.animationScaleFactor);
        crosshair.shortBowCrosshairAnimator.Owner.SetActive(true);
        Run(CrossHair.loaderLength + 0.5f);

        var frame = Texture.Decode(Screenshots.Capture())!;
        var sight = CanvasGeometry.ScreenArea(crosshair.rect);
        float pixels = (float)frame.Width / Display.Width;
        // The sight is 600 reference units wide.
        float unit = sight.Size.X / 600 * pixels;
        var middle =
            new Vector2(sight.Min.X + sight.Size.X / 2, Display.Height - sight.Min.Y - sight.Size.Y / 2) * pixels;
        // Off on a diagonal, clear of the sight's lines and rings.
        Color ground = frame.GetPixel((int)(middle.X + 150 * unit), (int)(middle.Y + 150 * unit));
        bool Clear(float radius, float angle)
        {
            var at = middle + radius * unit * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            Color seen = frame.GetPixel((int)at.X, (int)at.Y);
            return MathF.Abs(seen.R - ground.R) + MathF.Abs(seen.G - ground.G) + MathF.Abs(seen.B - ground.B) < 0.1f;
        }

        var covered = new List<string>();
        for (float radius = 0; radius <= 14; radius += 1)
        for (float angle = 0; angle < MathF.Tau; angle += MathF.PI / 16)
            if (!Clear(radius, angle))
                covered.Add($"{radius:0} units from the middle at {angle * 180 / MathF.PI:0} degrees");
        for (float radius = 14; radius <= 60; radius += 2)
        for (int corner = 0; corner < 4; corner++)
            if (!Clear(radius, MathF.PI / 4 + corner * MathF.PI / 2))
                covered.Add($"{radius:0} units out on a diagonal");
        Assert.True(covered.Count == 0, "The short bow's sight covers " + string.Join(", ", covered.Take(8)));
        Assert.False(
            Enumerable.Range(0, 4).All(corner => Clear(71, MathF.PI / 4 + corner * MathF.PI / 2)),
            "The load ring did not close in round the face at the full draw."
        );
    }
}
