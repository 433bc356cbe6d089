/*
 * Instantiates seven target templates and reads how the cross's effective visibility answers when
 * the board that the target's element refers to is switched off and on.
 */
using Quiverhall.Game.Match.Targets;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

/// <summary>The cross over a forbidden target belongs to the target's board and never floats over an empty easel.</summary>
public class ForbiddenCrossTests : ScreenTest
{
    [IsolatedTheory]
    [InlineData("Boss")]
    [InlineData("Pinboss")]
    [InlineData("Shield")]
    [InlineData("Popper")]
    [InlineData("Deer")]
    [InlineData("Boar")]
    [InlineData("Wolf")]
    public void ACrossShowsOnlyWhileItsBoardIsUp(string name)
    {
        SceneObject target = Catalog
            .Load<Template>("Prefabs/Targets/" + name)
            .Instantiate(Vector3.Zero, Quaternion.Identity);
        var element = target.Require<TargetElement>();
        TargetController board = element.targetController;
        // The cross's own flag is set just once, here; the later answers can change only with the
        // board's owner, which shows that the cross hangs beneath it.
        element.crossGameObject.SetActive(true);
        Assert.True(element.crossGameObject.IsActiveInScene);

        board.Owner.SetActive(false);
        Assert.False(element.crossGameObject.IsActiveInScene, $"{name}'s cross stays over its hidden board.");
        board.Owner.SetActive(true);
        Assert.True(element.crossGameObject.IsActiveInScene);
    }
}
