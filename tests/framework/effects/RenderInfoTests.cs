/*
 * Checks three wrappers that let a picture, a canvas group and a mesh renderer be faded, tinted,
 * switched off and asked for their material in the same way. The tests build a bare component in
 * code, change it through the wrapper and compare what the wrapper reports with what the component
 * holds. Where a wrapper can't do what is asked, the test announces the error with ExpectError
 * before making the call that logs it.
 */
using Keystane.Effects;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Framework.Tests;

public class RenderInfoTests : FrameworkTest
{
    public RenderInfoTests() => StartCore();

    [IsolatedFact]
    public void AGraphicKeepsItsTintWhenFadedAndDrawsWithItsModifiedMaterial()
    {
        var item = new RectObject("picture");
        var picture = item.Add<Picture>();
        picture.Color = new Color(1, 0.5f, 0.25f, 1);
        var info = new GraphicRenderInfo(item);

        // Only the fourth channel may change: (1, 0.5, 0.25, 1) becomes (1, 0.5, 0.25, 0.4).
        info.Alpha = 0.4f;
        Assert.Equal(new Color(1, 0.5f, 0.25f, 0.4f), picture.Color);
        Assert.Equal(0.4f, info.Alpha);
        info.Color = Color.Black;
        Assert.Equal(Color.Black, picture.Color);
        Assert.False(info.SupportsPropertyBlock);

        var own = Material.Unlit();
        picture.Material = own;
        // The modifier sits on the same object as the picture, so the wrapper hands out what
        // Modify returns. Once it is disabled, the picture's own material comes back.
        var modifier = item.Add<Whitening>();
        Assert.Same(modifier.Made, info.GetRenderingMaterial());
        modifier.Enabled = false;
        Assert.Same(own, info.GetRenderingMaterial());

        info.Disable();
        Assert.False(picture.Enabled);
        info.Enable();
        Assert.True(picture.Enabled);

        ExpectError("Ui renderers does not support batched rendering with property blocks");
        info.SetMaterialPropertyBlock(new());
        Assert.False(info.GetMaterialPropertyBlock().Has(Material.AlphaName));
    }

    [IsolatedFact]
    public void ACanvasGroupHasOnlyAnAlphaAndSaysSoForTheRest()
    {
        var group = new RectObject("group").Add<CanvasGroup>();
        var info = new CanvasGroupRenderInfo(group);

        info.Alpha = 0.3f;
        Assert.Equal((0.3f, 0.3f), (group.Alpha, info.Alpha));
        ExpectError("Can't set color");
        info.Color = Color.Black;
        Assert.Equal(Color.White, info.Color);

        // Both getters report an error and still return an object, so a caller doesn't get null.
        ExpectError("CanvasGroup does not support batched rendering with property blocks");
        ExpectError("Canvas Group does not support material sharing!");
        Assert.False(info.GetMaterialPropertyBlock().Has(Material.AlphaName));
        Assert.NotNull(info.GetRenderingMaterial());
        info.Disable();
        info.Enable();
        Assert.True(group.Enabled);
        Assert.Equal(
            ["Could not disable renderer of CanvasGroup", "Could not enable renderer of CanvasGroup"],
            Logged.Where(entry => entry.Message.Contains("renderer of CanvasGroup")).Select(entry => entry.Message)
        );
    }

    [IsolatedFact]
    public void ARendererIsFadedThroughItsOverridesAndItsMaterialIsCopiedOnlyWhenRead()
    {
        var item = SceneObject.Spawn("model");
        var renderer = item.Add<MeshRenderer>();
        var shared = Material.Lit(Color.Red);
        renderer.SharedMaterial = shared;
        // A value that has nothing to do with tint is set first, to show later that alpha and
        // colour join the existing overrides instead of replacing them.
        renderer.Overrides.SetFloat("_Glow", 2);
        var info = new RendererRenderInfo(item);

        info.Alpha = 0.25f;
        info.Color = Color.Green;
        Assert.Equal(0.25f, renderer.Overrides.GetFloat(Material.AlphaName));
        Assert.Equal(Color.Green, renderer.Overrides.GetColor(Material.ColorName));
        Assert.Equal(2, info.GetMaterialPropertyBlock().GetFloat("_Glow"));
        Assert.Same(shared, renderer.SharedMaterial);

        // The colour is read from the material, so it is red and not the green override. The read
        // also swaps the shared material for a copy, which is why the check that it is still
        // shared has to come first.
        Assert.Equal(Color.Red, info.Color);
        Assert.NotSame(shared, renderer.SharedMaterial);

        var block = new MaterialValues();
        block.SetFloat(Material.AlphaName, 0.75f);
        info.SetMaterialPropertyBlock(block);
        // Alpha, unlike colour, is read from the overrides: 0.75 was put nowhere but in the block.
        Assert.Equal(0.75f, info.Alpha);
        Assert.True(info.SupportsPropertyBlock);
        info.Disable();
        Assert.False(renderer.Enabled);

        var error = Assert.Throws<ArgumentException>(() => new RendererRenderInfo(SceneObject.Spawn("bare")));
        Assert.Equal("go", error.ParamName);
    }

    /// <summary>
    /// Ignores the material it is given and returns one fixed instance, so the test can compare by
    /// reference.
    /// </summary>
    sealed class Whitening : Behaviour, IMaterialModifier
    {
        public Material Made { get; } = Material.Unlit(Color.White);

        public Material Modify(Material material) => Made;
    }
}
