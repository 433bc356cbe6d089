/*
 * Takes four chests through drop, opening and two reward pulls, checking the animator's states and
 * when the sparks play.
 */
using Quiverhall.Content;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

public class ChestModelTests : ScreenTest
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
            Run(1.5f);
            Assert.True(animator.IsIn("Base.Idle"));
            animator.SetTrigger("OpenChest");
            Run(1f);
            Assert.True(animator.IsIn("Base.OpenIdle"));
            // Every reward pulled out of the open chest throws up its sparks.
            var sparks = chest.Require<UI.Chests.PlayPullParticles>().particles!;
            Assert.False(sparks.IsPlaying);
            // A second pull shows that the sparks can be thrown again after they have died down.
            for (int pull = 0; pull < 2; pull++)
            {
                animator.SetTrigger("PullOut");
                // The sparks must be playing 0.15 s after the trigger and be over 1.2 s later, so
                // that the next pull starts from stillness.
                Run(0.15f);
                Assert.True(sparks.IsPlaying, $"{name}'s pull-out {pull + 1} threw no sparks.");
                Run(1.2f);
                Assert.False(sparks.IsPlaying);
            }
        }
    }
}
