/*
 * Checks the shipped catalogue, chest and build settings against the limits that the code reading
 * them depends on. Each test calls Launch first and then reads the loaded settings, so a failure
 * points at the data or at how it is loaded.
 */
using Chests;
using Items;

namespace Quiverhall.Game.Tests.App;

/// <summary>The shipped tuning keeps the promises that the code relies on.</summary>
public class TuningTests : EconomyTest
{
    [IsolatedFact]
    public void The_catalogue_gives_every_slot_its_own_default_and_the_bots_a_part_of_each_rarity()
    {
        Launch();
        var parts = Catalogue.AllComponents;
        Assert.True(parts.Count >= 60);
        Assert.Equal(4, parts.Select(part => part.Rarity).Distinct().Count());
        Assert.Equal(6, parts.Select(part => part.Arena).Distinct().Count());
        Assert.All(parts, part => Assert.DoesNotContain(part.Name, name => name is '-' or ';' or '#'));
        // OfType drops the stats for which a part has no values, so a part is judged only on what
        // it has. Levels index these arrays from zero, so a highest level of 10 needs 11 values.
        Assert.All(
            parts,
            part =>
                Assert.All(
                    Enum.GetValues<ComponentStat>().Select(part.Values).OfType<int[]>(),
                    values => Assert.True(values.Length >= Catalogue.GetMaxRarityLevel(part.Rarity) + 1, part.Name)
                )
        );
        // Two entries that share a default make the distinct count smaller than the full one.
        Assert.Equal(
            Catalogue.DefaultItems.Count,
            Catalogue.DefaultItems.Select(entry => entry.defaultValue).Distinct().Count()
        );
        // Legendary is not asked for here, so a bow type without a legendary part still passes.
        foreach (var bow in Catalogue.itemConstructions)
        foreach (string type in bow.Types)
        foreach (string rarity in new[] { "Common", "Rare", "Epic" })
            Assert.Contains(
                parts,
                part => part.bowModeRequirement == bow.BowName && part.Type == type && part.Rarity == rarity
            );
    }

    [IsolatedFact]
    public void Every_chest_at_every_arena_finds_enough_parts_for_its_batches()
    {
        Launch();
        // The position of an entry in PerArenaData serves as its arena number, so reordering that
        // data changes which parts are counted.
        foreach (var chest in ChestsConfig.Instance.Chests)
        foreach (var (arena, data) in chest.PerArenaData.Index())
        {
            Assert.True(Catalogue.GetComponentsByRarityAndArena("Common", arena, false).Count >= data.CommonBatches);
            // A rarity that cannot drop is skipped, whatever its batch count says. Common has no
            // chance to test and must hold for each arena.
            if (data.RareChance > 0)
                Assert.True(Catalogue.GetComponentsByRarityAndArena("Rare", arena, false).Count >= data.RareBatches);
            if (data.EpicChance > 0)
                Assert.True(Catalogue.GetComponentsByRarityAndArena("Epic", arena, false).Count >= data.EpicBatches);
            // One legendary part is enough, as no batch count is compared.
            if (data.LegendaryChance > 0)
                Assert.NotEmpty(Catalogue.GetComponentsByRarityAndArena("Legendary", arena, false));
        }
        Assert.All(ChestsConfig.Instance.ChestsCycle, name => Assert.NotNull(ChestsConfig.Instance.GetChest(name)));
        Assert.All(
            ChestsConfig.Instance.ComingBackChests,
            entry => Assert.NotNull(ChestsConfig.Instance.GetChest(entry.ChestName))
        );
    }

    [IsolatedFact]
    public void The_build_records_its_environment_and_ships_no_service_code()
    {
        Launch();
        var build = Quiverhall.Game.App.BuildConfigurationConfig.Instance;
        Assert.Equal(Quiverhall.Game.App.BuildConfigurationConfig.Environment.Production, build.buildEnvironment);
        // Both configurations are checked, although only the production one is selected.
        foreach (var environment in new[] { build.testBuildConfiguration, build.productionBuildConfiguration })
        {
            Assert.Equal("quiverhall", environment.ORVEXID);
            Assert.StartsWith("https://", environment.ORVEXServer);
            Assert.StartsWith("https://", environment.assetBundlesServer);
            // The service's code comes with the remote parameters, never inside the build.
            Assert.Equal("", environment.ORVEXCode);
        }
    }
}
