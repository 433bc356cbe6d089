using System.Globalization;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

/// <summary>
/// The plaque at a target's foot reads the same distance as the drop panel: the depth of the whole visible target,
/// not that of the stand it is set on.
/// </summary>
public class DistancePlaqueTests : ScreenTest
{
    [IsolatedTheory]
    [InlineData("Boss")]
    [InlineData("Pinboss")]
    [InlineData("Shield")]
    public void ThePlaqueReadsTheDepthThatTheDropPanelShows(string name)
    {
        // The stand at 17.45 m holds its board a little further off, at 17.55 m, on the near side of a whole metre.
        SceneObject target = Catalog
            .Load<Template>("Prefabs/Targets/" + name)
            .Instantiate(new Vector3(1, 0, 17.45f), Quaternion.Identity);
        var board = target.Require<TargetElement>().targetController;
        var plaque = target.GetInChildren<DistanceIndicator>()!.distanceLabel;
        Step();
        Assert.Equal(Panel(board), plaque.Text);
        Assert.Equal("18 m", plaque.Text);

        // A target that travels in depth carries its reading along.
        target.Position = new Vector3(1, 0, 32.3f);
        Step();
        Assert.Equal(Panel(board), plaque.Text);
    }

    /// <summary>What the drop panel shows for the target, less its localized unit.</summary>
    static string Panel(TargetController board) =>
        board.MainWholeTarget.Position.Z.ToString("0", CultureInfo.InvariantCulture) + " m";
}
