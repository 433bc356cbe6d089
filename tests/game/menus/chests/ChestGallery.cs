/*
 * Drops and opens four chests, checks the animator's state at each stage, and takes a picture of
 * each chest closed and open.
 */
using Quiverhall.Content;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

public class ChestGallery : ScreenTest
{
    [IsolatedFact]
    public void ChestsDropAndOpen()
    {
        foreach (string name in new[] { "WoodenChest", "GoldenChest", "LegendaryChest", "CrownChest" })
        {
            var chest = Show(ChestModels.Folder + name);
            chest.SetLayerOfSubtree(0);
            var animator = chest.Require<Animator>();
            animator.SetBool("DropChest", true);
            // The drop must have settled into idle before the camera is set and the opening is
            // triggered, or the closed picture would show a moving chest.
            Run(1.5f);
            Assert.True(animator.IsIn("Base.Idle"));
            LookFrom(new(0, 2.2f, -4.2f), at: new(0, 0.6f, 0), fieldOfView: 40);
            Screenshot($"chest-{name}-closed");
            animator.SetTrigger("OpenChest");
            Run(1f);
            Assert.True(animator.IsIn("Base.OpenIdle"));
            Screenshot($"chest-{name}-open");
        }
    }
}
