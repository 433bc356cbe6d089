/*
 * Loads a set of stands into an arena layout, checks the scene objects that result, and saves the
 * layout back for comparison with the set. Templates are registered in the catalog first, because
 * LoadData spawns stands and arms by asset name. The set deliberately mixes enabled, disabled and
 * unknown entries. Saving is then checked through Describe, which turns each stand into one line
 * of text, so a mismatch shows up as readable values.
 */
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tests;

/// <summary>The stands of a target set: scenery with arms, spawned from their templates and read back from a layout.</summary>
public class StandTests : EngineTest
{
    /// <summary>
    /// Just "Easel" and "Arm" get templates. The "Hook" arm and the "Scaffold" stand in the test
    /// have none, which makes them the cases of an unknown asset.
    /// </summary>
    static void AddTemplates()
    {
        Catalog.Add(
            StandElement.TemplateFolder + "Easel",
            () =>
                new Template(() =>
                {
                    var root = SceneObject.Spawn("Easel");
                    // ArmsParent is where the loaded arms are hung, and where the test looks for
                    // them.
                    root.Add(new StandElement { ArmsParent = SceneObject.Spawn("arms", root) });
                    return root;
                })
        );
        Catalog.Add(StandElement.TemplateFolder + "Arm", () => new Template(() => SceneObject.Spawn("Arm")));
    }

    static StandData.StandArmData Arm(string name, float height, bool enabled = true) =>
        new()
        {
            AssetName = name,
            Position = new Vector3(0, height, 0),
            IsEnabled = enabled,
        };

    static string Describe(StandData stand) =>
        $"{stand.AssetName} {stand.IsEnabled} at {Rounded(stand.Position)} turned {Rounded(stand.Rotation)} "
        + $"sized {Rounded(stand.Scale)}: "
        + string.Join(
            ", ",
            stand.ArmsData.Select(arm => $"{arm.AssetName} {arm.IsEnabled} at {Rounded(arm.Position)}")
        );

    /// <summary>
    /// Two decimals hide the small float errors a rotation can pick up on its way through the
    /// scene, and the invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    static string Rounded(Vector3 value) =>
        FormattableString.Invariant($"({value.X:0.##} {value.Y:0.##} {value.Z:0.##})");

    [IsolatedFact]
    public void ASetsStandsStandWhereItSaysAndALayoutReadsBackAsTheSameSet()
    {
        AddTemplates();
        var set = new TargetsSetData
        {
            Stands =
            [
                new StandData
                {
                    AssetName = "Easel",
                    Position = new Vector3(1, 0, 30),
                    Rotation = new Vector3(0, 90, 0),
                    Scale = new Vector3(2),
                    ArmsData = [Arm("Arm", 1), Arm("Arm", 2, enabled: false), Arm("Hook", 3)],
                },
                new StandData
                {
                    AssetName = "Easel",
                    Position = new Vector3(-4, 0, 40),
                    IsEnabled = false,
                },
                new StandData { AssetName = "Scaffold", Position = new Vector3(0, 0, 50) },
            ],
        };
        var configuration = SceneObject
            .Spawn("layout")
            .Add(new TargetsArenaConfiguration { targetsBowMode = TargetsBowMode.LongBow, variantId = 3 });

        // The variant passed here is 0 while the component holds 3. The save below reports 3, so
        // loading does not overwrite the component's own variant.
        configuration.LoadData(set, variantId: 0, initialize: true);

        // The second stand is disabled, so a search of active objects alone would miss it.
        var stands = configuration.Owner.GetAllInChildren<StandElement>(includeInactive: true);
        // Three stands went in and two came out: the one without a template is left out and does
        // not stop the load. The same goes for the third arm below.
        Assert.Equal(2, stands.Count);
        var (first, second) = (stands[0], stands[1]);
        Assert.True(first.Owner.IsActive);
        Assert.False(second.Owner.IsActive);
        Assert.Equal(new Vector3(1, 0, 30), first.Owner.Position);
        var arms = first.ArmsParent?.Children ?? [];
        Assert.Equal(["Arm", "Arm"], arms.Select(arm => arm.Name));
        Assert.Equal([true, false], arms.Select(arm => arm.IsActive));
        // An arm's position is relative to its parent, so it stays (0, 2, 0) although the stand is
        // moved, turned and scaled.
        Assert.Equal(new Vector3(0, 2, 0), arms[1].LocalPosition);

        // A placer copying an arm by hand names the copy after the original, and the copy still reads as that template.
        first.ArmsParent?.Children[0].Name = "Arm (1)";
        var saved = configuration.SaveData("Meadow");

        Assert.NotNull(saved);
        Assert.Equal(("Meadow", 3), (saved.ArenaName, saved.VariantId));
        // The second stand was given neither rotation nor scale and reads back as zero and one.
        // Entries without a template are absent, since the save reads the scene and not the set
        // that was loaded.
        Assert.Equal(
            [
                "Easel True at (1 0 30) turned (0 90 0) sized (2 2 2): Arm True at (0 1 0), Arm False at (0 2 0)",
                "Easel False at (-4 0 40) turned (0 0 0) sized (1 1 1): ",
            ],
            saved.TargetsSet.Stands.Select(Describe)
        );

        // The bow mode is the one thing changed since the successful save, so the null result
        // comes from it.
        configuration.targetsBowMode = TargetsBowMode.ShortBow;
        Assert.Null(configuration.SaveData("Meadow"));
    }
}
