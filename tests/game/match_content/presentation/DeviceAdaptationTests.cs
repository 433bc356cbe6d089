/*
 * Exercises the code that adapts a game to weak or notched devices, to the back key and to an
 * animator that loops on a parameter. A test sets up device state or spawns a few bare objects,
 * triggers the piece under test, and reads the outcome from those same objects or from Device and
 * Lifecycle. Input and time take effect when the harness advances frames, so a press needs a Step
 * and a phase needs a Run before it can be checked.
 */
using Keystane;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Presentation;

namespace Quiverhall.Game.Tests;

/// <summary>The pieces that fit a scene to the device: the weak-device arena, the back key and a looping parameter.</summary>
public class DeviceAdaptationTests : GameGallery
{
    [IsolatedTheory]
    [InlineData(899, true)]
    [InlineData(900, false)]
    public void LowMemoryIsBelow900MegabytesAndEveryDeviceIsALowGeneration(int megabytes, bool low)
    {
        // Memory is set before DeviceData is built, so the object is made under that amount. 899
        // counts as low and 900 does not, while LowGen is true for both.
        Device.MemoryMegabytes = megabytes;

        var device = new DeviceData();

        Assert.Equal((low, true), (device.LowMemory, device.LowGen));
    }

    [IsolatedTheory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void AWeakDeviceLosesTheRichObjectsAndSwapsShadersOnlyWhenEveryMaterialHasItsGroup(int groups, bool swaps)
    {
        StartMenus(typeof(GameHost.GameHostClient), typeof(Modules.AppModule));
        Assert.NotNull(Core.GetModule<Modules.AppModule>());
        var arena = SceneObject.Spawn("arena");
        SceneObject lanterns = SceneObject.Spawn("lanterns", arena),
            banners = SceneObject.Spawn("banners", arena);
        // Three replacement shaders stand against three or two groups of walls. With two groups
        // one shader has no group, and then none is swapped, not even for the groups that exist.
        Material[] low = [.. Enumerable.Range(0, 3).Select(i => new Material { Shader = "plain " + i })];
        var renderers = new List<MeshRenderer>();
        var controller = arena.Add(
            new LowDevicesController
            {
                highObjects = [lanterns],
                baseIOSObjects = [banners],
                lowQualityAndroidMaterialShaders = low,
                shaderReplacementRefObjects =
                [
                    .. Enumerable
                        .Range(0, groups)
                        .Select(i =>
                        {
                            // A material of its own for each wall lets the check tell which
                            // replacement reached which group.
                            var renderer = SceneObject
                                .Spawn("wall " + i, arena)
                                .Add(new MeshRenderer { SharedMaterial = new Material { Shader = "lit" } });
                            renderers.Add(renderer);
                            return new ReplacementObjects { replacementObjects = [renderer] };
                        }),
                ],
            }
        );

        controller.SetLowerDevice();

        Assert.Equal((false, false), (lanterns.IsActive, banners.IsActive));
        // Group i takes shader "plain i", so the order matters too; without a swap the two walls
        // still read "lit".
        Assert.Equal(
            swaps ? ["plain 0", "plain 1", "plain 2"] : Enumerable.Repeat("lit", groups),
            renderers.Select(renderer => renderer.SharedMaterial.Shader)
        );
    }

    [IsolatedFact]
    public void OnlyTheTwoNotchedModelsHaveANotch()
    {
        Assert.Equal(
            [true, true, false, false],
            ((string[])["iPhone10,3", "iPhone10,6", "iPhone10,1", Device.Model]).Select(
                IPhoneXFixes.Utils.IsNotchedModel
            )
        );
        Assert.False(IPhoneXFixes.Utils.IsIPhoneX());
    }

    [IsolatedFact]
    public void TheBackKeyQuitsOnlyWhereTheQuittingPieceIsPlaced()
    {
        InputQueue.Press(Key.Back);
        Step();
        Assert.False(Lifecycle.IsQuitRequested);

        SceneObject.Spawn("bow test").Add(new QuitOnEscapeOrBack());
        Step();
        // A step without a press shows that the earlier press was not kept for the newly placed
        // piece.
        Assert.False(Lifecycle.IsQuitRequested);
        InputQueue.Press(Key.Back);
        Step();
        Assert.True(Lifecycle.IsQuitRequested);
    }

    [IsolatedFact]
    public void TheLoopingParameterRunsFromZeroToOneAndWrapsEveryLength()
    {
        var animator = SceneObject.Spawn("flag").Add(new Animator());
        animator.Owner.Add(new AnimatorWithParamsUpdater { animator = animator, animationLength = 2 });

        var phases = new List<float>();
        foreach (float seconds in (float[])[0.5f, 2f])
        {
            Run(seconds);
            phases.Add(animator.GetFloat("animFactor"));
        }

        // With a length of 2, the first reading is 0.5 / 2 = 0.25. The second comes at 2.5
        // seconds, which wraps to 0.5 and gives 0.25 again. Rounding absorbs the frames' small
        // error.
        Assert.Equal([0.25f, 0.25f], phases.Select(phase => MathF.Round(phase, 2)));
    }
}
