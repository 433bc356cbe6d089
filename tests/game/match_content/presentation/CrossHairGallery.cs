using Gameplay.UI;
using Quiverhall.Content;
using Quiverhall.Engine.Ui;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests.Match.Presentation;

/// <summary>The crosshair as a bow carries it, with its drop marks laid out as the long bow shows them.</summary>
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
}
