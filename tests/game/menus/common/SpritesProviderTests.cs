/*
 * Checks how the provider is looked up through Instance and Required as it comes, goes or is
 * missing. Each test begins without one, and Asleep puts one on an inactive object, so a lookup
 * that saw only active objects would fail.
 */
using Quiverhall.Testing;
using UI.Menu;

namespace Quiverhall.Game.Tests.Common;

/// <summary>How code outside the menu reaches the menu's shared pictures.</summary>
public class SpritesProviderTests : EngineTest
{
    [IsolatedFact]
    public void TheProviderIsFoundWhileItIsLoadedAndForgottenWhenItGoes()
    {
        Assert.Null(SpritesProvider.Instance);
        // The second read shows that a miss neither creates a provider nor changes the next
        // answer.
        Assert.Null(SpritesProvider.Instance);

        var first = Asleep();
        Assert.Same(first, SpritesProvider.Instance);

        first.Owner.DestroyNow();
        Assert.Null(SpritesProvider.Instance);
        Assert.Null(SpritesProvider.Instance);

        Assert.Same(Asleep(), SpritesProvider.Instance);
    }

    [IsolatedFact]
    public void AProviderBuiltAsideIsFoundOnceItJoinsTheScene()
    {
        var aside = new SceneObject("Provider");
        var built = aside.Add<SpritesProvider>();
        Assert.Null(SpritesProvider.Instance);

        aside.SetParent(SceneObject.Spawn("Page"), keepWorldPose: false);
        Assert.Same(built, SpritesProvider.Instance);
    }

    [IsolatedFact]
    public void AScreenThatNeedsTheProviderWhereThereIsNoneSaysSoOnceAndDrawsWithout()
    {
        ExpectError("needs the sprites provider");
        var stand = SpritesProvider.Required;
        Assert.Same(stand, SpritesProvider.Required);
        Assert.Empty(stand.RarityFrameSprites);
        Assert.Null(stand.GrayscaleMaterial);
        Assert.Single(Logged, entry => entry.IsFailure && entry.Message.Contains("needs the sprites provider"));

        var loaded = Asleep();
        Assert.Same(loaded, SpritesProvider.Required);
    }

    /// <summary>On a page that is not shown yet, as the menu holds it.</summary>
    static SpritesProvider Asleep()
    {
        // The holder is switched off before the component is added, so the provider is not active
        // at any moment.
        var holder = SceneObject.Spawn("Provider", SceneObject.Spawn("Page"));
        holder.SetActive(false);
        return holder.Add<SpritesProvider>();
    }
}
