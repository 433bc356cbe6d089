/*
 * Checks rules of the match's presentation by calling them directly with small values built in
 * memory, without loading a scene. The shader tests share a pattern: they switch features on
 * through a material or on a ShaderFeatureManager, let the manager reduce them, and then ask which
 * are still in use. The tie-break distances have a class of their own, because their text depends
 * on the language and the locale service has to be started first.
 */
using System.Globalization;
using Effects;
using Gameplay.UI;
using Postprocessing;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Presentation;

namespace Quiverhall.Game.Tests.Match.Presentation;

/// <summary>The presentation's rules that need no screen: formats, colours, lookups and the shader's cost limit.</summary>
public class PresentationRulesTests
{
    /// <summary>
    /// Fractions of a second are cut off, not rounded: 75.9 gives 01:15, and 0.4 already reads
    /// 00:00.
    /// </summary>
    [Theory]
    [InlineData(75.9f, "01:15")]
    [InlineData(5f, "00:05")]
    [InlineData(0.4f, "00:00")]
    [InlineData(600f, "10:00")]
    public void TheTurnClockShowsWholeMinutesAndSeconds(float seconds, string shown) =>
        Assert.Equal(shown, Scoreboard.GetTimeString(seconds));

    /// <summary>
    /// The smaller distance wins, and a negative one or NoValue is a miss. Beats is not strict: at
    /// 30 against 30 it holds both ways, while between two misses, such as -4 and -1, it holds
    /// neither way. One answer therefore does not settle the other, and both directions are
    /// checked.
    /// </summary>
    [Theory]
    [InlineData(12, 30, true, false)]
    [InlineData(-1, 30, false, true)]
    [InlineData(-1, -1, false, false)]
    [InlineData(30, 30, true, true)]
    [InlineData(SummaryScoresTable.NoValue, 30, false, true)]
    [InlineData(-4, -1, false, false)]
    [InlineData(-4, 30, false, true)]
    [InlineData(SummaryScoresTable.NoValue, -1, false, false)]
    public void NearerTheCentreWinsTheTieBreakAndAMissLosesToAnyHit(
        int player,
        int opponent,
        bool playerBeats,
        bool opponentBeats
    )
    {
        Assert.Equal(playerBeats, SummaryScoresManager.Beats(player, opponent));
        Assert.Equal(opponentBeats, SummaryScoresManager.Beats(opponent, player));
    }

    [Fact]
    public void TheLessonsDistanceBarTurnsFromGreenThroughYellowToRed()
    {
        const float Half = 100;
        Assert.Equal(new Color(0, 1, 0), TutorialDistanceBar.ColorFor(99, Half));
        // The result is nullable, as the check at 200 shows, so it is tested for null before its
        // red share is read. At 137.5 red has risen to 0.5, within 0.01.
        var halfway = TutorialDistanceBar.ColorFor(137.5f, Half);
        Assert.NotNull(halfway);
        Assert.Equal(0.5f, halfway.Value.R, 0.01f);
        Assert.Null(TutorialDistanceBar.ColorFor(200, Half));
        Assert.Equal(new Color(1, 0, 0), TutorialDistanceBar.ColorFor(400, Half));
    }

    // R and L: shown with the distance on the right or the left of the bar; -: hidden.
    [Theory]
    [InlineData("0 0 0", "TTT", "R--")]
    [InlineData("0 -0.1 -0.2", "TTT", "RRR")]
    [InlineData("0 -0.1 -0.13", "TTT", "RRL")]
    [InlineData("0 -0.05 -0.1", "TTT", "RLR")]
    [InlineData("0 -0.057 -0.1", "TTT", "RLR")]
    [InlineData("0 -0.03 -0.06", "TTT", "RL-")]
    [InlineData("0 -0.01 -0.1", "TTT", "R-R")]
    [InlineData("0 -0.1 -0.4", "TTT", "RR-")]
    [InlineData("0 -0.02 -0.2", "-TT", "-RR")]
    public void DropMarksStandApartOrTheirDistanceGoesToTheOtherSide(string heights, string allowed, string shown)
    {
        // The invariant culture keeps the point a decimal sign on machines whose own culture uses
        // a comma.
        float[] marks = [.. heights.Split(' ').Select(y => float.Parse(y, CultureInfo.InvariantCulture))];
        var chosen = new MarkSide[marks.Length];
        // Fills chosen in place, one side per mark. In "0 -0.1 -0.13" the third mark is only 0.03
        // below the second, so it goes left. In "0 -0.05 -0.1" the second goes left, and the third
        // returns to the right, 0.1 clear of the first. In "0 -0.03 -0.06" neither side has room
        // for the third, so it is hidden. A mark that is not allowed takes up no room: in the last
        // case the second stays on the right, 0.02 below it.
        DistanceMeter.ChooseReadable(marks, [.. allowed.Select(c => c == 'T')], chosen);
        Assert.Equal(
            shown,
            string.Concat(
                chosen.Select(side =>
                    side switch
                    {
                        MarkSide.Right => 'R',
                        MarkSide.Left => 'L',
                        _ => '-',
                    }
                )
            )
        );
    }

    [Fact]
    public void ARotationTurnsCounterClockwise()
    {
        // The angle is in degrees, and a clockwise turn would give -1 for Y. The tolerance is
        // there because a quarter turn in floats need not land exactly on 0 and 1.
        var turned = new Vector2(1, 0).Rotate(90);
        Assert.Equal(0, turned.X, 1e-5f);
        Assert.Equal(1, turned.Y, 1e-5f);
    }

    [Fact]
    public void ADeepChildIsFoundByNameOrByPartOfIt()
    {
        // Two objects are named "Sight", and the expected one lies deeper, under first and mount.
        // The search must therefore finish the first branch before it enters the second; a search
        // level by level would return the other one.
        var root = new SceneObject("bow");
        var first = SceneObject.Spawn("first", root);
        var second = SceneObject.Spawn("second", root);
        var sight = SceneObject.Spawn("Sight", SceneObject.Spawn("mount", first));
        SceneObject.Spawn("Sight", second);
        var slide = SceneObject.Spawn("RestSlide_01", second);

        Assert.Same(sight, root.FindDeepChild("Sight"));
        // "RestSlide_" is only part of the name "RestSlide_01", which this lookup accepts.
        Assert.Same(slide, root.FindDeepChildContain("RestSlide_"));
        Assert.Null(root.FindDeepChild("Quiver"));
    }

    [Fact]
    public void OnlyTheTwoNotchedModelsCountAsNotched()
    {
        Assert.True(IPhoneXFixes.Utils.IsNotchedModel("iPhone10,6"));
        Assert.True(IPhoneXFixes.Utils.IsNotchedModel("iPhone10,3"));
        // This model shares its beginning with the two notched ones, so matching on "iPhone10"
        // alone would fail here.
        Assert.False(IPhoneXFixes.Utils.IsNotchedModel("iPhone10,1"));
    }

    [Fact]
    public void VoiceOversPlayUnlessTheLanguageSwitchesThemOff()
    {
        // The list holds exceptions: German has no entry and plays, while English is silenced by
        // its own.
        var config = new VoiceOversConfig { voiceOversList = [new() { languauge = "English", enabled = false }] };
        Assert.False(config.ShouldPlayVoiceOver("English"));
        Assert.True(config.ShouldPlayVoiceOver("German"));
    }

    [Fact]
    public void AShaderOverItsCostDropsTheLeastValuableFeaturesFirst()
    {
        var manager = new ShaderFeatureManager();
        var material = new Material { Shader = UniversalShaderUtility.ShaderName };
        // The mask is stored as a float property, hence the cast to a number. Each feature it
        // names also gets a texture below, so a feature that ends up off was not lacking its
        // picture.
        material.SetFloat(
            "_FeatureMask",
            (int)(FeatureFlags.MainTexture | FeatureFlags.NormalMap | FeatureFlags.CubeReflection)
        );
        material.SetFloat("_LightMode", (int)LightingMode.Lambert);
        material.SetFloat("_LodLimit", 250);
        material.Texture = Texture.Solid(Color.White);
        material.SetTexture("_BumpMap", Texture.Solid(Color.White));
        material.SetTexture("_Cube", Texture.Solid(Color.White));

        manager.UpdateMaterialInstance(material);

        // The reported figure is 320, above the limit of 250 set on the material. Reflection and
        // normal map are given up, while the main texture and the Lambert lighting stay.
        Assert.Equal(320, manager.MaxCurrentLod);
        Assert.False(manager.IsFeatureUsed(FeatureName.CubemapReflection));
        Assert.False(manager.IsFeatureUsed(FeatureName.NormalMap));
        Assert.True(manager.IsFeatureUsed(FeatureName.MainTexture));
        Assert.True(manager.IsFeatureUsed(FeatureName.LightingLambert));
    }

    [Fact]
    public void BlinnPhongOverTheLimitFallsBackToLambert()
    {
        var manager = new ShaderFeatureManager();
        manager.SetFeatureEnabled(FeatureName.LightingBlinnPhong, true);
        manager.SetFeatureEnabled(FeatureName.Color, true);
        // The limit is taken from the current cost, not written as a fixed number, so the test
        // still forces a reduction if the features' costs change.
        manager.OptimizeToLod(manager.MaxCurrentLod - 5);

        // Lighting is exchanged for a cheaper model and not simply removed, and Color survives.
        Assert.False(manager.IsFeatureUsed(FeatureName.LightingBlinnPhong));
        Assert.True(manager.IsFeatureUsed(FeatureName.LightingLambert));
        Assert.True(manager.IsFeatureUsed(FeatureName.Color));
    }

    [Fact]
    public void ABlendModeSetsItsQueueAndOnlyItsKeyword()
    {
        var material = new Material();
        var manager = new ShaderFeatureManager();
        // Cutout goes first so that Fade has an earlier mode to replace; a keyword left over from
        // it would show up in the exact list below.
        manager.SetupMaterialWithBlendMode(material, Postprocessing.BlendMode.Cutout);
        manager.SetupMaterialWithBlendMode(material, Postprocessing.BlendMode.Fade);

        Assert.Equal(3000, material.Queue);
        Assert.Equal(["_ALPHABLEND_ON"], material.Keywords);
        Assert.Equal(
            (5f, 10f, 0f),
            (material.GetFloat("_SrcBlend"), material.GetFloat("_DstBlend"), material.GetFloat("_ZWrite"))
        );
    }

    [Fact]
    public void TheCurveHelpersReadAndScaleEachMode()
    {
        var range = Spread.Between(1.5f, 2f);
        Assert.Equal(2f, Utilities.GetMaxCurveValue(range));
        // The range is passed by reference and changed in place, with both ends scaled: 1.5 to 2
        // becomes 3 to 4.
        Utilities.ScaleMinMaxCurve(ref range, 2);
        Assert.Equal((3f, 4f), (range.Min, range.Max));
    }
}

/// <summary>The result table's tie-break distances, which are written in the player's language.</summary>
public class TieBreakDistanceTests : FrameworkTest
{
    /// <summary>
    /// The border between a miss and a hit lies just below zero: 0 is a real distance and reads "0
    /// mm", while -1 is a dash.
    /// </summary>
    [IsolatedTheory]
    [InlineData(-1, "-")]
    [InlineData(-4, "-")]
    [InlineData(SummaryScoresTable.NoValue, "-")]
    [InlineData(0, "0 mm")]
    [InlineData(309, "309 mm")]
    public void ATieBreakDistanceReadsAlikeOnBothSidesAndEveryNegativeIsAMiss(int score, string shown)
    {
        // The distance is written in the player's language, so the locale service is started
        // before the text is asked for.
        StartCore(typeof(Keystane.Localization.LocaleService));
        Assert.Equal(shown, SummaryScoresTable.Distance(score));
    }
}
