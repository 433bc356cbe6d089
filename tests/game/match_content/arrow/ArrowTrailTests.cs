/*
 * Checks that colouring one arrow trail leaves another made from the same recipe alone, for both
 * the plain and the perfect recipe of the bow's arrow controller. Two copies are spawned, the
 * first given a rarity with a colour of its own and the second a name that matches none, and their
 * ribbons and sparks are then compared.
 */
using Quiverhall.Content.Match;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match.Arrow;

namespace Quiverhall.Game.Tests;

public class ArrowTrailTests : EngineTest
{
    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachTrailTakesItsOwnRarityWhateverTheOthersOfItsRecipeTake(bool perfect)
    {
        SceneObject bow = BowRigs.Build("Bow", 0, out _);
        var controller = bow.GetInChildren<ArrowController>(includeInactive: true)!;
        Template recipe = perfect
            ? controller.arrowTrailPerfectSlowMotionParticlePrefab!
            : controller.arrowTrailParticlePrefab!;
        SceneObject first = recipe.Instantiate();
        SceneObject second = recipe.Instantiate();
        // Taken before any rarity is set, because the check below is by reference: an unknown
        // rarity must leave this very gradient in place.
        Gradient untouched = Ribbon(second).Colors;

        first.Require<ArrowTrailColorizer>().SetRarity("Epic");
        second.Require<ArrowTrailColorizer>().SetRarity("Nothing of the sort");

        Color epic = perfect ? Color.Hex(0xFFD23F) : Color.Hex(0xB05CF0);
        // The ribbon starts at 0.55 alpha, while the sparks below take the same colour opaque.
        Assert.Equal(epic with { A = 0.55f }, Ribbon(first).Colors.Evaluate(0));
        Assert.Same(untouched, Ribbon(second).Colors);
        Assert.NotSame(Ribbon(first), Ribbon(second));
        if (perfect)
        {
            var (firstSparks, secondSparks) = (first.Require<ParticleEmitter>(), second.Require<ParticleEmitter>());
            Assert.Equal(epic, firstSparks.StartColor);
            Assert.Equal(Color.Hex(0xFFD23F), secondSparks.StartColor);
        }
    }

    static TrailRenderer Ribbon(SceneObject trail) => trail.Children[0].Require<TrailRenderer>();
}
